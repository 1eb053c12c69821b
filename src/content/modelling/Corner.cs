/*
 * Holds the data of one triangle corner and can blend two corners into a new one on the edge
 * between them.
 */
namespace Vantor.Content;

/// <summary>One corner of a triangle while a shape is being built.</summary>
public record struct Corner(
    Vector3 Position,
    Vector3 Normal,
    Color Color,
    float Glow = 0,
    float Gloss = 0.6f,
    SkinWeight Skin = default
)
{
    public Corner(Vector3 position, Vector3 normal)
        : this(position, normal, Color.White) { }

    /// <summary>
    /// Gloss and skin come from the first corner unblended, so the order of the arguments matters.
    /// The normal is rescaled because blending shortens it.
    /// </summary>
    public static Corner Between(in Corner from, in Corner to, float share) =>
        new(
            Vector3.Lerp(from.Position, to.Position, share),
            Vector3.Lerp(from.Normal, to.Normal, share).Normalized,
            Color.Blend(from.Color, to.Color, share),
            float.Lerp(from.Glow, to.Glow, share),
            from.Gloss,
            from.Skin
        );
}
