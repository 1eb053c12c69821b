namespace Vantor.Game;

/// <summary>Stands in some places and not in others, and shows one of its variants, picked at random.</summary>
public sealed class BillboardPlacer : Component
{
    public float probabilityOfExistence = 0.5f;

    /// <summary>The variants; an empty entry is a chance of showing none.</summary>
    public Node?[] gameObjectsArray = [];

    protected override void OnCreate()
    {
        if (Rng.Value > probabilityOfExistence)
        {
            Node.Active = false;
            return;
        }

        foreach (Node? variant in gameObjectsArray)
            variant?.Active = false;
        float pick = Rng.Value;
        float share = 0;
        foreach (Node? variant in gameObjectsArray)
        {
            if (variant is null)
                continue;
            share += 1f / gameObjectsArray.Length;
            if (pick < share)
            {
                variant.Active = true;
                return;
            }
        }
    }
}
