namespace Vantor.Game;

/// <summary>Gives an item to the first runner through it. A player gets the card that its node is named after.</summary>
public sealed class EquipmentPickup : Component
{
    public MeshRenderer bubble = null!;

    /// <summary>Where the item's model turns.</summary>
    public Node slot = null!;
    public Node? effect;
    public SoundClip? sound;

    /// <summary>Makes it show, and hand out, one of the player's cards.</summary>
    public void Dress(EquipmentCard card, Color tint)
    {
        slot.DestroyChildren();
        ResourcesManager.Instance.GetPickupEquipmentInstance(card.Name)?.Copy(slot);
        bubble.OwnMaterial.tint = tint;
        Node.Name = card.Name;
    }

    protected override void OnContact(Collider other)
    {
        if (other.Tag is not (Tags.Player or Tags.Recovering or Tags.Stealthed) || other.Runner is not { } runner)
            return;

        if (runner.IsOwned)
        {
            if (CardFor(runner) is not { } card)
                return;
            runner.equipmentBehavior!.Take(card);
        }
        Effects.Show(effect, bubble.Node.Position, sound);
        Node.Active = false;
    }

    EquipmentCard? CardFor(RunnerController runner) =>
        runner.IsLocalHuman ? BackendDataManager.Instance.GetEquipmentCard(Node.Name) : Rng.Pick(runner.equipmentCards);
}
