/*
 * Measures an element and places it with all that it holds. Place runs from parent to child: a
 * layout's Arrange calls Place on its items, and Place itself handles the children that float or
 * have no layout above them. Measured sizes are kept for one layout pass.
 */
namespace Vantor.Platform;

public sealed partial class Element
{
    (int Pass, float Width) measuredWidth;
    (int Pass, float Width, float Height) measuredHeight;
    /// <summary>
    /// Null until the first placement, so that one always moves the node.
    /// </summary>
    Vector2? lastCentre;

    internal float PreferredWidth()
    {
        if (Size.X > 0)
            return Size.X;
        if (measuredWidth.Pass != Canvases.LayoutPass)
            measuredWidth = (Canvases.LayoutPass, Get<IContent>()?.PreferredWidth() ?? 0);
        return measuredWidth.Width;
    }

    internal float PreferredHeight(float width)
    {
        if (Size.Y > 0)
            return Size.Y;
        // The width is part of the key, since content may need another height at another width.
        if ((measuredHeight.Pass, measuredHeight.Width) != (Canvases.LayoutPass, width))
            measuredHeight = (Canvases.LayoutPass, width, Get<IContent>()?.PreferredHeight(width) ?? 0);
        return measuredHeight.Height;
    }

    /// <summary>Gives the element a box in its parent's space, and lays out what it holds.</summary>
    internal void Place(Rect box)
    {
        // Set before the children are placed, because LocalRect and the layout's inner box derive
        // from it.
        LaidOutSize = Vector2.Max(box.Size, Vector2.Zero);

        // A node that a tween has moved stays there until its box moves.
        Vector2 centre = box.Centre + Position;
        if (lastCentre != centre)
            Node.LocalPosition = new Vector3(centre, 0);
        lastCentre = centre;

        Layout? layout = Get<Layout>();
        layout?.Arrange();
        for (int i = 0; i < Node.Children.Count; i++)
            if (Shown(Node.Children[i]) is { } child && (layout is null || child.Floats))
                child.Place(child.AnchoredIn(LocalRect));
    }

    Rect AnchoredIn(Rect parent)
    {
        // Equal anchors make the span a point, and the preferred size counts. With anchors 0 and 1
        // in a parent 200 wide, a Size.X of -20 gives 180.
        var span = new Rect(parent.At(AnchorMin), parent.At(AnchorMax));
        float width = AnchorMin.X == AnchorMax.X ? PreferredWidth() : span.Size.X + Size.X;
        float height = AnchorMin.Y == AnchorMax.Y ? PreferredHeight(width) : span.Size.Y + Size.Y;
        var size = new Vector2(width, height);
        Vector2 corner = span.At(Pivot) - size * Pivot;
        return new Rect(corner, corner + size);
    }
}
