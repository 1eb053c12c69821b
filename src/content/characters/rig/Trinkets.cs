/*
 * Builds small ornaments about the origin from basic solids, for the caller to place; Goggles
 * alone takes a skull, and sets a mirrored pair of Portholes on it.
 */
namespace Vantor.Content;

/// <summary>Things that more than one figure wears.</summary>
public static class Trinkets
{
    /// <summary>
    /// The outline runs from -1 to 1 in y, so size is half the finished height.
    /// </summary>
    public static Shape Bolt(float size) =>
        Extrude(0.25f, (0.35f, 1), (-0.6f, -0.15f), (-0.08f, -0.15f), (-0.35f, -1), (0.6f, 0.2f), (0.08f, 0.2f))
            .Scale(size);

    /// <summary>
    /// The turn lays the cone along x with its narrow end inward. Only the cone is mirrored; the
    /// sphere is added afterwards as a single knot.
    /// </summary>
    public static Shape BowTie(float size, Color color) =>
        (
            Cone(0.55f * size, size, top: 0.15f * size, sides: 8)
                .Turn(z: 90)
                .Scale(1, 1, 0.5f)
                .At(0.55f * size, 0, 0)
                .Mirrored() + Sphere(0.3f * size, sides: 7)
        ).Paint(color);

    /// <summary>A lens in a rim, facing +z.</summary>
    public static Shape Porthole(float radius, Color rim, Color glass) =>
        Torus(radius, radius * 0.26f, sides: 14).Turn(x: 90).Paint(rim).Gloss()
        + Dome(radius, sides: 12).Scale(1, 0.4f, 1).Turn(x: 90).Gradient(glass, glass.Lighter(0.7f)).Glow(0.5f).Gloss();

    /// <summary>Goggles pushed up to a pitch.</summary>
    public static Shape Goggles(Egg skull, float pitch, Color rim, Color glass) =>
        skull.Put(Porthole(0.095f, rim, glass), 26, pitch, 0.04f).Mirrored();

    /// <summary>
    /// Teeth go round the y axis before the turn makes the cog face z. Each is centred on the rim
    /// and 0.6 radii deep, so it reaches from 0.7 to 1.3 radii with its root buried in the disc.
    /// </summary>
    public static Shape Cog(float radius, Color color, int teeth = 7) =>
        (
            Cylinder(radius, radius * 0.4f, sides: 12)
            + Box(radius * 0.45f, radius * 0.36f, radius * 0.6f).At(0, 0, radius).Around(teeth)
        )
            .Turn(x: 90)
            .Paint(color)
            .Gloss();
}
