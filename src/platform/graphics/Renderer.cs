namespace Vantor.Platform;

/// <summary>Something that cameras show while it is enabled.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> shown = [];

    int slot = -1;

    /// <summary>Every enabled renderer of the loaded scenes, in no particular order.</summary>
    public static IReadOnlyList<Renderer> Shown => shown;

    /// <summary>A box in world space around all that it draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether the main camera has it in view. This holds without a window too.</summary>
    public bool IsVisible => slot >= 0 && Camera.Main is { } camera && camera.Frustum.Intersects(Bounds);

    protected override void OnEnable()
    {
        slot = shown.Count;
        shown.Add(this);
    }

    protected override void OnDisable()
    {
        if (slot < 0)
            return;

        var last = shown[^1];
        shown[slot] = last;
        last.slot = slot;
        shown.RemoveAt(shown.Count - 1);
        slot = -1;
    }
}
