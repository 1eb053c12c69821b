namespace Vantor.Platform;

/// <summary>Something drawn in an element's box.</summary>
public abstract class Visual : ElementPart
{
    [Saved]
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour at the bottom edge, which makes a gradient.</summary>
    [Saved]
    public Color Shade { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool Grey
    {
        get => Element.Grey;
        set => Element.Grey = value;
    }

    internal abstract void Draw(DrawList list, in Pen pen);

    /// <summary>The colour at a fraction of the height.</summary>
    private protected Color ColorAt(float height) => Color * Color.Blend(Shade, Color.White, height);
}
