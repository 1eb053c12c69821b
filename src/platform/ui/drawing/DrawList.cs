namespace Vantor.Platform;

/// <summary>The interface as batches of quads, from the back to the front.</summary>
public sealed partial class DrawList
{
    /// <summary>How far a badge or a glow may stick out of a list's item before it is missed at the list's edge.</summary>
    const float Overhang = 60;

    readonly List<DrawBatch> batches = [];

    public int Count { get; private set; }

    /// <summary>True when the first quads fill the window with something opaque, so that no scene need be drawn.</summary>
    public bool CoversWindow { get; private set; }

    public DrawBatch this[int index] => batches[index];

    public void Rebuild()
    {
        Canvases.LayOut();
        (Count, CoversWindow) = (0, false);
        foreach (Canvas canvas in Canvases.Showing)
        {
            Node? parent = canvas.Node.Parent;
            var pen = new Pen
            {
                Pose = parent?.Get<Element>()?.StagePose ?? Matrix3x2.Identity,
                Tint = Color.White.WithAlpha(FadeGroup.AlphaAt(parent)),
                Clip = Rect.OfWindow,
            };
            Visit(canvas.Element, pen);
        }
    }

    /// <summary>Drops everything so far, as it is about to be hidden.</summary>
    internal void CoverWindow() => (Count, CoversWindow) = (0, true);

    void Visit(Element element, Pen pen)
    {
        IReadOnlyList<Component> parts = element.Node.Components;
        pen.Pose = element.LocalPose * pen.Pose;
        pen.Grey |= element.Grey;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is FadeGroup group)
                pen.Tint = pen.Tint.WithAlpha(pen.Tint.A * Mathx.Clamp01(group.Alpha));
            else if (parts[i] is IFlourish flourish and Component { Enabled: true })
                flourish.Apply(ref pen);
        if (pen.Tint.A <= 0)
            return;

        if (element.Get<Visual>() is { Enabled: true, Alpha: > 0 } visual)
            visual.Draw(this, pen);
        if (element.Masks)
            pen.Clip = pen.Clip.Within(element.LocalRect.Transformed(pen.Pose));
        if (pen.Clip.Size is { X: > 0, Y: > 0 })
            VisitChildren(element, pen);
    }

    void VisitChildren(Element element, in Pen pen)
    {
        bool isList = element.Get<Layout>() is not null;
        IReadOnlyList<Node> children = element.Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (Canvases.OnSameCanvas(children[i]) is not { } child)
                continue;
            if (!isList || child.LocalRect.Grown(Overhang).Transformed(child.LocalPose * pen.Pose).Overlaps(pen.Clip))
                Visit(child, pen);
        }
    }
}
