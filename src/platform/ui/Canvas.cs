namespace Vantor.Platform;

/// <summary>The top of a tree of elements, which covers the stage. One inside another only changes the drawing order.</summary>
public sealed class Canvas : ElementPart
{
    /// <summary>Higher canvases are drawn over lower ones and meet the pointer first.</summary>
    public int sortOrder;

    internal bool IsNested => Node.Parent?.GetInParents<Canvas>() is not null;

    protected override void OnEnable() => Canvases.Add(this);

    protected override void OnDisable() => Canvases.Remove(this);
}
