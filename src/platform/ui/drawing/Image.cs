namespace Vantor.Platform;

public enum ImageFit
{
    /// <summary>Fills the box; the borders of a nine-slice sprite keep their size.</summary>
    Stretch,

    /// <summary>Keeps its shape and shows all of it.</summary>
    Contain,

    /// <summary>Keeps its shape and fills the box.</summary>
    Cover,

    /// <summary>Repeats a sprite that has a repeating texture to itself.</summary>
    Tile,

    /// <summary>A plain colour that needs no sprite.</summary>
    Solid,
}

public enum FillDirection
{
    Right,
    Up,
    Clockwise,
}

/// <summary>Shows a sprite, or a plain colour. Without a sprite it shows nothing.</summary>
public sealed partial class Image : Visual
{
    const float EdgeTolerance = 0.5f;

    [Saved]
    public Sprite? Sprite { get; set; }

    [Saved]
    public ImageFit Fit { get; set; }

    /// <summary>How many tiles pass by in a second.</summary>
    [Saved]
    public Vector2 Drift { get; set; }

    /// <summary>How much of it is shown, from 0 to 1.</summary>
    [Saved]
    public float Fill { get; set; } = 1;

    [Saved]
    public FillDirection FillDirection { get; set; }

    [Saved]
    public bool BlocksPointer { get; set; }

    /// <summary>Carries each side that reaches the stage's edge on to the edge of the window.</summary>
    [Saved]
    public bool Bleeds { get; set; }

    /// <summary>Promises that the sprite has no clear pixels, so that what lies behind it need not be drawn.</summary>
    [Saved]
    public bool Opaque { get; set; }

    /// <summary>The area that it takes in its own space.</summary>
    internal Rect AreaUnder(in Matrix3x2 pose)
    {
        if (!Bleeds || !Matrix3x2.Invert(pose, out Matrix3x2 inverse))
            return Element.LocalRect;

        (Vector2 min, Vector2 max) = Element.LocalRect.Transformed(pose);
        Rect window = Rect.OfWindow;
        for (int axis = 0; axis < 2; axis++)
        {
            if (min[axis] <= EdgeTolerance)
                min[axis] = MathF.Min(min[axis], window.Min[axis]);
            if (max[axis] >= Stage.Size[axis] - EdgeTolerance)
                max[axis] = MathF.Max(max[axis], window.Max[axis]);
        }
        return new Rect(min, max).Transformed(inverse);
    }

    bool HidesWindow(Rect area, in Pen pen) =>
        (Opaque || Fit == ImageFit.Solid)
        && Color.A * Shade.A * pen.Tint.A * Fill >= 1
        && pen.Pose.M12 == 0
        && area.Transformed(pen.Pose).Within(pen.Clip).Grown(EdgeTolerance).Within(Rect.OfWindow) == Rect.OfWindow;
}
