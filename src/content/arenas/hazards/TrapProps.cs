/*
 * Builds the meshes for the three traps once, when the class is first used, and keeps them in
 * static fields for reuse. Each trap has one gantry and a row of cages that differ only in colour.
 * Cages runs a shape method once per colour, and each of those methods starts from Shell and lays
 * its trimmings against the shell's faces. The trimmings are placed from the size constants, so
 * most of them follow when a constant changes.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The gantries of the three traps, and the cages that hang from them. A cage stands on its origin.</summary>
static class TrapProps
{
    /// <summary>
    /// The centre line of the beam, which is 0.6 thick and so spans 8.0 to 8.6. The pillars, knobs,
    /// sign and hanging rods all take their heights from it.
    /// </summary>
    const float BeamHeight = 8.3f;
    const float CageWidth = 1.8f;
    const float CageHeight = 2.6f;

    public static readonly Mesh ToyGantry = Gantry("PUZZLE!", 0xff5fb8, Cream);
    public static readonly Mesh PipeGantry = Gantry("SCRUB!", 0x2c8f9b, 0xe0a040);
    public static readonly Mesh CandyGantry = Gantry("WRAP!", 0xf03e5a, Cream);

    public static readonly Mesh[] ToyBlocks = Cages("Toy block", ToyBlock, 0xff6fc0, 0xb98cff, 0xff9ad5, 0x7fd4ff);
    public static readonly Mesh[] Loos = Cages("Loo", Loo, 0x2f8fff, 0x35c76f, 0xff8a1f, 0xb06cff);
    public static readonly Mesh[] Presents = Cages("Present", Present, 0xf03e5a, 0x35c76f, 0x2f8fff, 0xb06cff);

    /// <summary>
    /// The array keeps the order of the colours and is as long as their list. Names count from 1,
    /// so the first colour of Loos becomes "Loo 1".
    /// </summary>
    static Mesh[] Cages(string name, Func<Color, Shape> shapeIn, params Color[] colors) =>
        [.. colors.Select((color, i) => shapeIn(color).Detail(0.7f).Shaded(0.2f).ToMesh($"{name} {i + 1}"))];

    /// <summary>
    /// Stands on the origin, so for the trimmings the top is at CageHeight and the front face at
    /// -CageWidth / 2.
    /// </summary>
    static Shape Shell(Color color) => Box(CageWidth, CageHeight, CageWidth, round: 0.14f).On().Paint(color).Glow(0.3f);

    /// <summary>
    /// One panel and one stud are made and then repeated around the upright axis. The stud sits off
    /// centre in both x and z, so its four copies land near the corners of the top.
    /// </summary>
    static Shape ToyBlock(Color color) =>
        Group(
            Shell(color),
            Group(
                    Box(1.4f, 2.1f, 0.08f, round: 0.04f).Paint(Cream),
                    Lettering("?", 1.3f, 0.12f).At(0, 0, -0.06f).Paint(color.Darker(0.2f))
                )
                .Glow(0.4f)
                .At(0, CageHeight / 2, -CageWidth / 2)
                .Around(4),
            Cylinder(0.28f, 0.3f, round: 0.06f).At(0.45f, CageHeight + 0.1f, 0.45f).Around(4).Paint(color)
        );

    /// <summary>
    /// The door is on the front only. Its parts step outward along -z, from the panel to the spot
    /// at -0.06 and the letters at -0.08, so that none is buried in the one behind.
    /// </summary>
    static Shape Loo(Color color) =>
        Group(
            Shell(color),
            Dome(1.2f, sides: 12).Scale(0.95f, 0.35f, 0.95f).At(0, CageHeight - 0.05f, 0).Paint(Cream),
            Rod(V(0.55f, CageHeight, 0.5f), V(0.55f, CageHeight + 0.75f, 0.5f), 0.1f).Paint(Steel),
            Group(
                    Box(1.3f, 2.15f, 0.1f, round: 0.05f).Paint(color.Lighter(0.25f)),
                    Spot(0.42f, Cream).At(0, 0.5f, -0.06f),
                    Lettering("WC", 0.28f).At(0, 0.5f, -0.08f).Paint(Ink),
                    Pane(0.8f, 0.06f).Spread(3, V(0, 0.16f, 0)).At(0, -0.7f, -0.06f).Paint(Ink),
                    Sphere(0.09f).At(0.48f, -0.15f, -0.1f).Paint(Gold)
                )
                .Glow(0.4f)
                .At(0, 1.2f, -CageWidth / 2)
        );

    /// <summary>
    /// The trimmings are nested by size: the lid is 1.94 wide and reaches 2.625 high, while the
    /// ribbons are 2.0 and 2.66, so the gold still shows over the lid. The stars stand in two
    /// columns and three rows by integer division, with the right column 0.2 higher: star 3 is at x
    /// 0.55 and y 0.45 + 0.62 + 0.2 = 1.27.
    /// </summary>
    static Shape Present(Color color) =>
        Group(
            Shell(color),
            Box(CageWidth + 0.14f, 0.45f, CageWidth + 0.14f, round: 0.08f)
                .At(0, CageHeight - 0.2f, 0)
                .Paint(color.Lighter(0.2f)),
            Repeat(
                    6,
                    i =>
                        Star(0.17f, 0)
                            .At(i % 2 * 1.1f - 0.55f, 0.45f + i / 2 * 0.62f + i % 2 * 0.2f, -CageWidth / 2 - 0.01f)
                )
                .Around(4)
                .Glow(0.6f),
            Group(
                    Repeat(2, i => Box(0.36f, CageHeight + 0.06f, CageWidth + 0.2f).On().Turn(y: 90 * i)),
                    Hoop(0.3f, 0.11f).Scale(1.3f, 0.9f, 2).Turn(z: 25).At(0.42f, CageHeight + 0.3f, 0).Mirrored(),
                    Sphere(0.2f).At(0, CageHeight + 0.15f, 0)
                )
                .Paint(Gold)
                .Gloss()
                .Glow(0.4f)
        );

    /// <summary>
    /// The pillar and its knob are made at x = 5 and mirrored to -5, which the beam of length 10
    /// joins. The last group, a rod with the rings and arrows on the road below it, is repeated for
    /// each lane at steps of 2, so that step has to match the spacing of the lanes.
    /// </summary>
    static Mesh Gantry(string title, Color color, Color stripe) =>
        Group(
                Cylinder(0.4f, BeamHeight).On().Stripes(V(0.4f, 1, 0), 0.6f, color, stripe).At(5, 0, 0).Mirrored(),
                (Sphere(0.65f).At(0, BeamHeight + 0.3f, 0) + Cylinder(0.75f, 0.5f, round: 0.15f).On())
                    .At(5, 0, 0)
                    .Mirrored()
                    .Paint(Gold)
                    .Gloss(),
                Box(10, 0.6f, 0.6f, round: 0.2f).At(0, BeamHeight, 0).Paint(color),
                Signboard(title, 1.6f, color.Darker(0.15f), Cream).At(0, BeamHeight + 1.1f, -0.3f),
                Group(
                        Rod(V(0, BeamHeight, 0), V(0, BeamHeight - 1.1f, 0), 0.06f).Paint(Ink),
                        (Disc(0.9f, hole: 0.7f, sides: 16) + Disc(0.45f, hole: 0.25f, sides: 12))
                            .At(0, 0.04f, 0)
                            .Paint(color.Lighter(0.3f))
                            .Glow(),
                        Chevron(1).Turn(x: 90).Spread(3, V(0, 0, 3)).At(0, 0.04f, -7).Paint(stripe).Glow(0.7f)
                    )
                    .Spread(SplineBase.Lanes, V(2, 0, 0))
            )
            .Detail(0.7f)
            .ToMesh($"{title} gantry");
}
