/*
 * Assembles thrown items and a puddle from painted primitives; a read or call builds the shape
 * anew. The order of calls decides the place: At before Turn swings a part about the origin, while
 * Turn before At tilts it where it stands. Puddle stretches only x and z, so its thickness stays
 * the same for any radius, and its outer drops reach 1.2 times that radius.
 */
namespace Vantor.Content;

public static partial class ItemModels
{
    public static readonly Color Jam = 0xd81b55;
    public static readonly Color Milk = 0xfffdf5;

    static readonly Color Willow = 0xf3d08c;

    /// <summary>
    /// The handle runs from -0.17 to 0.33 and encloses the origin, so the grip stays put when the
    /// last Turn tips the bat 20 degrees.
    /// </summary>
    public static Shape CricketBat =>
        Group(
                Cylinder(0.055f, 0.5f, round: 0.03f).At(0, 0.08f, 0).Stripes(Vector3.Up, 0.07f, Cherry, 0xb01e3c),
                Box(0.13f, 0.95f, 0.32f, round: 0.06f).At(0, 0.78f, 0).Gradient(0xe0ae62, Willow),
                Box(0.14f, 0.22f, 0.33f, round: 0.02f).At(0, 0.56f, 0).Stripes(Vector3.Up, 0.075f, 0x2a6df0, Snow),
                Ellipsoid(0.08f, 0.09f, 0.09f).At(0, 0.95f, 0).Paint(Cherry)
            )
            .Turn(x: 20);

    /// <summary>
    /// The label's radius of 0.267 clears the 0.26 jar, and the hearts sit at 0.27 to show on it.
    /// </summary>
    public static Shape JamJar =>
        Group(
                Cylinder(0.26f, 0.5f, round: 0.1f).Gradient(0x9c1046, Jam).Gloss(),
                Cylinder(0.267f, 0.22f).At(0, -0.03f, 0).Paint(0xfff0cf).Matt(),
                (Heart(0.09f, 0.04f).Paint(Cherry) + Ellipsoid(0.06f, 0.025f, 0.03f).At(0, 0.07f, 0).Paint(Leaf))
                    .At(0, -0.04f, 0.27f)
                    .Around(4),
                Lathe(16, (0.33f, 0.17f), (0.24f, 0.25f), (0.26f, 0.34f), (0, 0.37f)).Wedges(16, Cherry, Snow).Matt(),
                Torus(0.25f, 0.022f).At(0, 0.25f, 0).Paint(Gold)
            )
            .At(0, 0.16f, 0.08f);

    /// <summary>
    /// Patches take size and tilt from i % 3: radii 0.11, 0.13 and 0.15 at 55, 91 and 127 degrees
    /// from the top.
    /// </summary>
    public static Shape MilkBomb =>
        Group(
                Sphere(0.33f).Paint(Milk).Gloss(),
                Repeat(7, i => Patch(0.11f + 0.02f * (i % 3)).Turn(x: 55 + i % 3 * 36, y: i * 103)),
                Cylinder(0.12f, 0.14f, round: 0.03f).At(0, 0.35f, 0).Paint(0x2a8cff),
                Tube(0.025f, V(0, 0.4f, 0), V(0.03f, 0.53f, 0), V(0.14f, 0.6f, 0)).Paint(Willow),
                Star(0.11f, 0.06f, points: 6).At(0.17f, 0.62f, 0).Paint(0xffd23c).Glow()
            )
            .At(0, 0.18f, 0.1f);

    /// <summary>
    /// Modelled upright and laid along +z by the final Ahead, so heights here become distances
    /// forward. A leaf is tipped 145 degrees, outward and back toward the tail, before Around
    /// copies it.
    /// </summary>
    public static Shape CarrotRocket =>
        Group(
                SmoothLathe((0, -0.42f), (0.17f, -0.38f), (0.22f, -0.2f), (0.18f, 0.15f), (0.09f, 0.5f), (0, 0.68f))
                    .Stripes(Vector3.Up, 0.17f, 0xff8a1e, 0xf5730f),
                Ellipsoid(0.03f, 0.25f, 0.11f).At(0, 0.2f, 0).Turn(x: 145).At(0, -0.28f, 0.1f).Around(4).Paint(Leaf),
                Cone(0.13f, 0.14f, top: 0.08f).At(0, -0.46f, 0).Paint(Steel),
                (Torus(0.07f, 0.022f).Paint(Steel) + Ellipsoid(0.07f, 0.03f, 0.07f).Paint(Aqua).Glow(0.5f))
                    .Across()
                    .At(0.195f, 0, 0)
                    .Mirrored()
            )
            .Ahead();

    public static Shape MagnetBall =>
        Group(
                Sphere(0.21f).Paint(Steel).Gloss(),
                Torus(0.21f, 0.025f).Paint(Aqua).Glow(),
                Torus(0.31f, 0.1f, arc: 180).Ahead().Paint(Cherry),
                Cylinder(0.1f, 0.2f).At(0.31f, 0.1f, 0).Paint(Cherry).Mirrored(),
                Cylinder(0.105f, 0.18f, round: 0.02f).At(0.31f, 0.28f, 0).Paint(Snow).Mirrored(),
                Extrude(
                        0.04f,
                        (-0.02f, -0.16f),
                        (0.11f, 0.04f),
                        (0.02f, 0.04f),
                        (0.05f, 0.17f),
                        (-0.1f, -0.03f),
                        (0, -0.03f)
                    )
                    .At(0, 0.42f, 0)
                    .Paint(0xffe63c)
                    .Glow()
            )
            .At(0, 0.35f, 0.06f);

    /// <summary>A splash lying on the road.</summary>
    public static Shape Puddle(Color color, float radius) =>
        Group(
                Ellipsoid(0.8f, 0.07f, 0.8f),
                Repeat(7, i => Ellipsoid(0.3f, 0.06f, 0.36f).At(0, 0, 0.55f + 0.09f * (i % 3)).Turn(y: i * 51)),
                Repeat(5, i => Ellipsoid(0.1f, 0.05f, 0.1f).At(0, 0, 1.1f).Turn(y: 25 + i * 77))
            )
            .Detail(0.6f)
            .Paint(color)
            .Gloss()
            .Scale(radius, 1, radius);

    /// <summary>
    /// Rises to 0.295 + 0.045 = 0.34, just 0.01 above MilkBomb's sphere of 0.33. If that sphere is
    /// resized, this height must follow, or the patches sink in or float.
    /// </summary>
    static Shape Patch(float radius) => Ellipsoid(radius, 0.045f, radius * 0.8f).At(0, 0.295f, 0).Paint(Ink);
}
