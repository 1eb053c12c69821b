namespace Vantor.Game;

/// <summary>Something that gives way to a broken version of itself, or that is cleared away when the race begins.</summary>
public sealed class DestructableObject : Component
{
    /// <summary>The seconds for which it stays after it is broken.</summary>
    public float delay;
    public bool onStart;
    public bool removeOnLevelStart;
    public bool removeOnLevelViewStart;

    /// <summary>The broken version, inactive until it is needed.</summary>
    public Node? DestroyedObject;

    public void DestroyIt()
    {
        if (DestroyedObject.Exists())
        {
            DestroyedObject.SetParent(null);
            DestroyedObject.Active = true;
        }
        if (delay > 0)
            Node.Destroy(delay);
        else
            DestroyImmediately();
    }

    public void DestroyImmediately() => Node.Destroy();

    protected override void OnFirstFrame()
    {
        if (removeOnLevelStart)
            GameController.Instance?.onRaceStarted += DestroyImmediately;
        if (removeOnLevelViewStart)
            GameController.Instance?.onRaceViewStarted += DestroyImmediately;
        if (onStart)
            DestroyIt();
    }

    protected override void OnDestroy()
    {
        if (GameController.Instance is not { } hub)
            return;
        hub.onRaceStarted -= DestroyImmediately;
        hub.onRaceViewStarted -= DestroyImmediately;
    }
}
