/*
 * Assembles what a runner wears, carries or rides from painted primitives. JetBoot and Skate add
 * their own parts to the shared Boot and keep its origin at the ankle, so a change to Boot reaches
 * both. NewspaperHat is a four-sided cone with Newsprint laid on its faces: a face is 0.56 * cos
 * 45 = 0.396 from the axis at its foot and leans about 30 degrees, which is where Newsprint's 0.4
 * and -30 come from. Cone and print are flattened by the same 0.62; if only one changes, the text
 * leaves the paper.
 */
namespace Vantor.Content;

public static partial class ItemModels
{
    /// <summary>Around a foot whose ankle is at the origin.</summary>
    public static Shape JetBoot =>
        Boot(Cherry, Steel)
        + Group(
                Capsule(0.085f, 0.34f).Paint(Steel).PaintBeyond(Vector3.Up, 0.09f, Gold),
                Cone(0.09f, 0.08f, top: 0.05f).At(0, -0.18f, 0).Paint(Ink),
                Cone(0.065f, 0.2f).Turn(x: 180).At(0, -0.32f, 0).Gradient(Flame, 0xffee55).Glow()
            )
            .Turn(x: 20)
            .At(0, 0.1f, -0.23f);

    /// <summary>
    /// Spread sets two wheels 0.28 apart about z 0.08, the middle of the sole, so they stand at
    /// -0.06 and 0.22; Mirrored then makes four. They reach down to -0.245, a tenth below the sole,
    /// and a runner on skates stands that much higher.
    /// </summary>
    public static Shape Skate =>
        Boot(0x22c9c0, 0xff5fa8)
        + (Cylinder(0.075f, 0.07f, round: 0.025f).Paint(Gold) + Cylinder(0.03f, 0.08f).Paint(Cherry))
            .Across()
            .At(0.13f, -0.17f, 0.08f)
            .Spread(2, V(0, 0, 0.28f))
            .Mirrored();

    /// <summary>
    /// The five stalks are 72 degrees apart and lean outward as they rise. The leaves step by 51
    /// degrees, and seven steps make 357, nearly a full turn; i % 2 lifts every second one by 0.07.
    /// The tassel starts at 0.94, the height of the cap's board (0.88 + 0.06), so the two must move
    /// together.
    /// </summary>
    public static Shape SmartCelery =>
        Group(
                Repeat(5, i => Limb(V(0, -0.15f, 0.07f), V(0, 0.62f, 0.11f), 0.085f, 0.06f).Turn(y: i * 72))
                    .Gradient(0xeefcc0, 0x8fe04a),
                Repeat(7, i => Sphere(0.12f).At(0, 0.7f + 0.07f * (i % 2), 0.15f).Turn(y: i * 51))
                    .Paint(0x35b53c)
                    .Matt(),
                (Eye(0.06f) + Torus(0.08f, 0.016f).Ahead().At(0, 0, 0.04f).Paint(Ink))
                    .At(0.085f, 0.42f, 0.16f)
                    .Mirrored(),
                Bow(0.09f).At(0, 0.17f, 0.17f).Paint(Cherry),
                (Cylinder(0.14f, 0.1f) + Box(0.46f, 0.035f, 0.46f).At(0, 0.06f, 0).Turn(y: 40))
                    .At(0, 0.88f, 0)
                    .Paint(Ink),
                Limb(V(0.26f, 0.94f, 0.04f), V(0.28f, 0.76f, 0.04f), 0.012f, 0.03f).Paint(Gold)
            )
            .Detail(0.7f);

    /// <summary>
    /// Ten bubbles to a row stand 36 degrees apart, and a row is turned 18 degrees further than the
    /// one below, so its bubbles sit over the gaps. Subtracting 2 centres the five rows, from -0.26
    /// to 0.26 on a roll 0.7 high. The loose sheet uses the same spacing of 0.13, so its bubbles
    /// line up with those rows.
    /// </summary>
    public static Shape BubbleRoll =>
        Group(
                Cylinder(0.22f, 0.7f, round: 0.04f).Paint(0x8fd8ff),
                Cylinder(0.08f, 0.76f).Paint(0xc98f52),
                Repeat(5, row => Dome(0.062f, 8).Ahead().At(0, 0.13f * (row - 2), 0.2f).Around(10).Turn(y: row * 18))
                    .Paint(0xe6f9ff),
                Box(0.36f, 0.66f, 0.025f).At(0.2f, 0, 0.2f).Paint(0xa8e2ff),
                Dome(0.055f, 8).Ahead().At(0.3f, 0, 0.21f).Spread(5, V(0, 0.13f, 0)).Paint(0xe6f9ff)
            )
            .Gloss()
            .At(0, 0.2f, 0.08f);

    /// <summary>The bubbles around a wrapped runner, whose feet are at the origin.</summary>
    public static Shape BubbleSuit =>
        Repeat(
                5,
                row =>
                    Sphere(0.24f, 8)
                        .At(0, 0.45f + 0.33f * row, 0.62f - 0.05f * Math.Abs(row - 2))
                        .Around(9)
                        .Turn(y: row * 20)
            )
            .Gloss();

    /// <summary>Stands on the origin, its face toward +z.</summary>
    public static Shape NewspaperHat =>
        Group(
                Lathe(4, (0.56f, 0), (0, 0.68f)).Faceted().Paint(Snow).Scale(1, 1, 0.62f),
                Lathe(4, (0, -0.02f), (0.58f, -0.02f), (0.68f, 0.17f), (0.5f, 0.12f))
                    .Faceted()
                    .Paint(0xe4e0ee)
                    .Scale(1, 1, 0.66f),
                Repeat(4, Newsprint).Scale(1, 1, 0.62f)
            )
            .Matt();

    /// <summary>
    /// The small figure is grouped so that one Stripes and one Glow run through its whole body
    /// without a break at the joints. Its feet end at 0.13 and the glowing disc at 0.10, so it
    /// hovers just above the projector.
    /// </summary>
    public static Shape HologramProjector =>
        Group(
            Cylinder(0.36f, 0.14f, round: 0.05f).Paint(Ink),
            Torus(0.33f, 0.045f).At(0, 0.06f, 0).Paint(Steel),
            Cylinder(0.22f, 0.04f).At(0, 0.08f, 0).Paint(Aqua).Glow(),
            Group(
                    Sphere(0.15f).At(0, 0.8f, 0) + Cone(0.06f, 0.14f).At(0.09f, 0.97f, 0).Mirrored(),
                    Capsule(0.11f, 0.34f).At(0, 0.52f, 0),
                    Limb(V(0.1f, 0.6f, 0), V(0.28f, 0.72f, 0), 0.045f).Mirrored(),
                    Limb(V(0.05f, 0.4f, 0), V(0.13f, 0.18f, 0), 0.05f).Mirrored()
                )
                .Stripes(Vector3.Up, 0.04f, Aqua, 0x22a8f5)
                .Glow(0.8f)
        );

    /// <summary>Its deck is at the height of the origin.</summary>
    public static Shape Hoverboard =>
        Group(
            Cylinder(0.45f, 0.12f, round: 0.055f).Scale(1, 1, 2.3f).At(0, -0.06f, 0).Paint(0xff4fa8),
            Cylinder(0.36f, 0.02f).Scale(1, 1, 2.5f).Stripes(V(0.6f, 0, 1).Normalized, 0.2f, Gold, Violet),
            (Cylinder(0.27f, 0.12f, round: 0.04f).Paint(Ink) + Torus(0.26f, 0.045f).At(0, -0.08f, 0).Paint(Aqua).Glow())
                .At(0, -0.17f, 0)
                .Spread(2, V(0, 0, 1.05f)),
            Ellipsoid(0.035f, 0.18f, 0.16f).Turn(x: -30, z: -20).At(0.22f, 0.08f, -0.86f).Mirrored().Paint(Aqua)
        );

    /// <summary>
    /// The sole's underside is at -0.145, and parts added below the boot are measured against that.
    /// PaintBeyond runs after At, so the white toe cap starts at z 0.24 as seen from the ankle, not
    /// from the middle of the ellipsoid.
    /// </summary>
    static Shape Boot(Color leather, Color trim) =>
        Group(
                Ellipsoid(0.17f, 0.14f, 0.27f)
                    .At(0, -0.02f, 0.09f)
                    .Paint(leather)
                    .PaintBeyond(Vector3.Forward, 0.24f, Snow),
                Cylinder(0.145f, 0.3f).At(0, 0.1f, -0.02f).Paint(leather),
                Torus(0.14f, 0.045f).At(0, 0.25f, -0.02f).Paint(trim),
                Box(0.32f, 0.07f, 0.54f, round: 0.034f).At(0, -0.11f, 0.08f).Paint(trim)
            )
            .Detail(0.8f);

    /// <summary>A headline and some columns of text on one of the hat's four sides.</summary>
    static Shape Newsprint(int side) =>
        Group(
                Box(0.2f, 0.07f, 0.012f).At(0, 0.5f, 0).Paint(side % 2 == 0 ? Cherry : Ink),
                Repeat(4, line => Box(0.27f + 0.06f * line, 0.022f, 0.012f).At(0, 0.41f - 0.055f * line, 0))
                    .Paint(0x6b6688)
            )
            .Turn(x: -30)
            .At(0, 0, 0.4f)
            .Turn(y: 45 + side * 90);
}
