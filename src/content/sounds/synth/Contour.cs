namespace Vantor.Content;

/// <summary>A frequency over the course of a sound: steady, or gliding through two or three values.</summary>
public readonly record struct Contour(float Start, float Middle, float End)
{
    /// <summary>The value at a share, from 0 to 1, of the sound's length.</summary>
    public float this[float share] =>
        Start == Middle && Middle == End ? Start
        : share < 0.5f ? Start * MathF.Pow(Middle / Start, 2 * share)
        : Middle * MathF.Pow(End / Middle, 2 * share - 1);

    public static implicit operator Contour(float hertz) => new(hertz, hertz, hertz);

    public static implicit operator Contour((float From, float To) glide) =>
        new(glide.From, MathF.Sqrt(glide.From * glide.To), glide.To);

    public static implicit operator Contour((float From, float Via, float To) glide) =>
        new(glide.From, glide.Via, glide.To);

    public static Contour operator *(Contour contour, float factor) =>
        new(contour.Start * factor, contour.Middle * factor, contour.End * factor);
}
