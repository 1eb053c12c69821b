using System.Runtime.InteropServices;

namespace Vantor.Platform;

public enum Paint
{
    Solid,
    Picture,
    Glyphs,
}

/// <summary>A corner of a quad, on the stage, with a premultiplied colour.</summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public uint Color;

    /// <summary>For glyphs, the factor and the offset that turn distance into cover. For pictures, x is the greyness.</summary>
    public Vector2 Effect;
}

/// <summary>Quads that one call can draw, each as four corners going round.</summary>
public sealed class DrawBatch
{
    public Paint Paint { get; internal set; }
    public Texture? Texture { get; internal set; }
    public Rect Clip { get; internal set; }
    public ReadOnlySpan<DrawVertex> Corners => CollectionsMarshal.AsSpan(CornerList);

    internal List<DrawVertex> CornerList { get; } = [];

    /// <summary>Where its visuals lie on the stage.</summary>
    internal List<Rect> Areas { get; } = [];

    internal bool Overlaps(Rect area)
    {
        foreach (Rect taken in Areas)
            if (taken.Overlaps(area))
                return true;
        return false;
    }
}
