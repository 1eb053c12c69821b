namespace Vantor.Platform;

/// <summary>A display colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>From a hue in degrees, and saturation and value from 0 to 1.</summary>
    public static Color Hsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            float sector = Mathx.Repeat(offset + hue / 60, 6);
            return value * (1 - saturation * Mathx.Clamp01(MathF.Min(sector, 4 - sector)));
        }
    }

    public static Color Blend(Color from, Color to, float t) =>
        new(
            Mathx.Lerp(from.R, to.R, t),
            Mathx.Lerp(from.G, to.G, t),
            Mathx.Lerp(from.B, to.B, t),
            Mathx.Lerp(from.A, to.A, t)
        );

    /// <summary>Lets art be painted with plain 0xRRGGBB numbers.</summary>
    public static implicit operator Color(uint rgb) => Hex(rgb);

    public static implicit operator Color(int rgb) => Hex((uint)rgb);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Lighter(float amount) => Blend(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Blend(this, Black.WithAlpha(A), amount);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Four bytes with red lowest, as a vertex or a pixel holds them.</summary>
    public uint Pack() => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    static uint Byte(float channel) => (uint)(Mathx.Clamp01(channel) * 255 + 0.5f);
}
