namespace Vantor.Platform;

/// <summary>A node or a component: something that can be destroyed while others still refer to it.</summary>
public abstract class SceneObject
{
    /// <summary>True from the moment of destruction. Plain fields stay readable.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Marks this as destroyed and runs its hooks at once; it is unlinked at the end of the frame.</summary>
    public abstract void Destroy();

    /// <summary>Destroys this after some seconds of game time, whether it is active or not.</summary>
    public void Destroy(float delay) => Routines.Start(DestroyAfter(delay), owner: null);

    internal abstract void Unlink();

    Steps DestroyAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        Destroy();
    }
}
