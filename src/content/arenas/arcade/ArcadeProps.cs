/*
 * Builds the smaller scenery of the arcade arena, mostly as arrays of variants made once from a
 * list of colours, sprites or seeds. The districts in PixelPickle pick from these arrays and
 * decide where the props stand. Noise is keyed by seed and part index, so the variants of one kind
 * differ from each other. Cabinet and Tower hold the longer recipes; Cabinet also serves the giant
 * one in ArcadeLandmarks.
 */
using static Vantor.Content.PixelArt;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The woods, towers, circuits and cabinets inside the arcade game.</summary>
public static class ArcadeProps
{
    /// <summary>
    /// The crown keeps cells closer than 2.3 to its centre, which trims the corners off the block:
    /// (2, 1, 0) measures 2.24 and stays, (2, 2, 0) measures 2.83 and goes.
    /// </summary>
    public static readonly Prop[] Trees = Prop.Variants<Color>(
        [0x2fe0a0, 0xff62c8, 0x38b8ff],
        leaves =>
            Box(0.8f, 3.6f, 0.8f).On(0, -0.5f).Paint(0x6a44b8)
            + Voxels(
                    0.85f,
                    2,
                    cell =>
                        cell.Length() < 2.3f
                            ? leaves
                                .Lighter(cell.Y * 0.08f + 0.1f)
                                .Darker(0.2f * Noise.At((int)(cell.X + 7 * cell.Z), (int)cell.Y))
                            : (Color?)null
                )
                .At(0, 4.4f, 0)
                .Glow(0.35f)
    );

    public static readonly Prop[] Mounds = Prop.Variants(
        Enumerable.Range(0, 4),
        seed =>
            Repeat(
                9,
                i =>
                {
                    // Heights are whole steps of 2.2. The lower bound of 0.1 makes the rounding up
                    // give at least one step, so no column is flat. Column 4 is the middle of the
                    // 3 by 3 grid and may reach five steps (11), the others three (6.6).
                    float height = 2.2f * MathF.Ceiling(Noise.Between(0.1f, i == 4 ? 5 : 2.8f, i, seed));
                    // The box is one unit taller and sunk by one, so its top still lies at height
                    // and its foot is hidden on uneven ground.
                    return (
                        Box(2.6f, height + 1, 2.6f).On(0, -1).Gradient(Casing, 0x7a52e0)
                        + Box(2.7f, 0.4f, 2.7f).At(0, height, 0).Paint(Neon.Cycle(seed % 2)).Glow(0.6f)
                    ).At((i % 3 - 1) * 2.6f, 0, (i / 3 - 1) * 2.6f);
                }
            )
    );

    public static readonly Prop[] Towers = Prop.Variants(Enumerable.Range(0, 6), Tower);

    /// <summary>
    /// Index pairs each game with its position, which picks the neon colour: the pickle gets cyan,
    /// the cat magenta, and so on to violet for the gem.
    /// </summary>
    public static readonly Prop[] Cabinets = Prop.Variants(
        new[] { (Pickle, "PICKLE"), (Cat, "MEOW"), (Rocket, "ZOOM"), (Life, "LUV"), (Gem, "BLING") }.Index(),
        game => Cabinet(Neon.Cycle(game.Index), game.Item.Item1, game.Item.Item2)
    );

    public static readonly Prop[] Sprites = Prop.Variants(
        [Pickle, Cat, Rocket, Trophy],
        sprite => sprite.Scale(0.45f).On()
    );

    /// <summary>
    /// These stay centred, without On, because the districts hang them in the air through Aloft.
    /// </summary>
    public static readonly Prop[] Bonuses = Prop.Variants([Life, DoorKey, Gem], sprite => sprite.Scale(0.42f));

    public static readonly Prop[] Flowers = Prop.Variants(
        Neon[..4],
        petals =>
            Pixels(0.26f, 0.26f, ".p. pwp .p. .g. gg.", ('p', petals), ('w', Color.White), ('g', 0x2fe0a0))
                .On()
                .Glow(0.8f)
    );

    /// <summary>
    /// Each of the four bars has at least two steps. A noise value of 0.5 adds (int)2.5 = 2 more,
    /// and the hues then climb 170, 202, 234, 266.
    /// </summary>
    public static readonly Prop[] Equalisers = Prop.Variants(
        Enumerable.Range(0, 3),
        seed =>
            Repeat(
                    4,
                    bar =>
                        Repeat(
                            2 + (int)(Noise.At(bar, seed) * 5),
                            step =>
                                Box(0.85f, 0.42f, 0.4f)
                                    .At(bar - 1.5f, 0.25f + step * 0.55f, 0)
                                    .Paint(Color.Hsv(170 + step * 32, 0.8f, 1))
                        )
                )
                .Glow()
    );

    /// <summary>
    /// Crystal 0 is the tall, nearly upright one. Crystals 1 to 3 lean out by 32 degrees at 120,
    /// 240 and 360, evenly around it.
    /// </summary>
    public static readonly Prop[] Crystals = Prop.Variants<Color>(
        [Cyan, Magenta, Amber],
        color =>
            Repeat(
                    4,
                    i =>
                        Lathe(4, (0.35f, -0.3f), (0.6f, 2), (0, 2.9f))
                            .Scale(i == 0 ? 1.4f : 0.8f)
                            .Turn(x: i == 0 ? 4 : 32, y: i * 120)
                )
                .Faceted()
                .Gradient(color.Darker(0.4f), color.Lighter(0.4f))
                .Glow(0.55f)
    );

    public static readonly Prop[] Components = Prop.Variants(
        [
            Group(
                Box(4.4f, 1.1f, 3.4f, round: 0.15f).On(0, 0.7f).Paint(0x2a2456),
                Box(0.3f, 1.4f, 3.9f).On().Spread(6, V(0.7f, 0, 0)).Paint(Steel),
                Lettering("PKL-64", 0.7f).At(0, 1.35f, -2).Paint(Cyan).Glow()
            ),
            Cylinder(1.2f, 4.4f, round: 0.2f).On().Paint(0x2f6fff).PaintBeyond(Vector3.Up, 3.9f, Steel),
            Capsule(0.75f, 3.8f)
                .Turn(z: 90)
                .At(0, 2, 0)
                .Stripes(Vector3.Right, 0.45f, 0xf2c98a, 0xff3d6a, 0xf2c98a, Violet)
                + Tube(0.12f, V(1.7f, 2, 0), V(2.4f, 1.7f, 0), V(2.5f, 0, 0)).Mirrored().Paint(Steel),
            .. Neon[..3]
                .Select(light =>
                    Post(0.1f, 2.6f, Steel).At(0.35f, 0, 0).Mirrored()
                    + (Capsule(0.8f, 2.6f).Cut(Vector3.Down, 0.5f) + Cylinder(0.95f, 0.25f).At(0, -0.5f, 0))
                        .At(0, 3, 0)
                        .Paint(light)
                        .Glow()
                ),
        ],
        component => component
    );

    public static readonly Prop[] Buttons = Prop.Variants(
        Neon[..4],
        color =>
            Cylinder(1.1f, 0.4f, sides: 10).On().Paint(Casing)
            + Cylinder(0.85f, 0.85f, round: 0.2f, sides: 10).On().Paint(color).Glow(0.7f)
    );

    public static readonly Prop[] Gates = Prop.Variants(Neon[..2], color => NeonFrame(5.4f, 8.4f, 0.3f, color));

    public static readonly Prop PitProp = Prop.Of(
        Group(
            Box(0.8f, 9, 0.8f).On(5.5f, -1).Mirrored().Paint(0x7a52e0),
            Box(13, 0.9f, 1).At(0, 8.2f, 0).Paint(0x7a52e0),
            Block(0.8f, Amber).At(3, 7.3f, 0).Mirrored()
        )
    );

    public static readonly Prop Beacon = Prop.Of(
        Box(0.25f, 0.6f, 0.25f).On().Paint(Casing) + Block(0.5f, Amber).At(0, 0.85f, 0)
    );

    public static readonly Prop[] RoadPaint =
    [
        RoadSigns.Painted("READY?", Amber),
        RoadSigns.Painted("+1000", Lime),
        RoadSigns.Painted("COMBO", Magenta),
    ];

    /// <summary>
    /// i % 2 shifts every other tile sideways by its own width while i moves it on by its own
    /// length, so the four tiles touch only at their corners in a zigzag.
    /// </summary>
    public static readonly Prop[] DeadPixels =
    [
        .. Neon[..2]
            .Select(color =>
                Prop.Marking(Repeat(4, i => Tile(0.3f, 0.4f).At(i % 2 * 0.3f, 0, i * 0.4f)).Paint(color).Glow(0.6f))
            ),
    ];

    /// <summary>
    /// The side profile is extruded to the cabinet's width and turned so that its front faces -Z.
    /// The other parts are placed by hand against that profile: the screen centre at 4.35 is midway
    /// between the points (0.4, 5.6) and (0.6, 3.1), and its 4.5 degree tilt follows their slope.
    /// Move a profile point and those numbers must follow. Sprites are drawn at 0.17 per pixel, so
    /// the pickle's 12 rows take 2.04 of the 2.2 high screen; a 13th would stick out.
    /// </summary>
    public static Shape Cabinet(Color color, Shape sprite, string title) =>
        Group(
            Extrude(
                    3.6f,
                    (-1.4f, -1),
                    (-1.4f, 7),
                    (1.2f, 7),
                    (1.2f, 5.8f),
                    (0.4f, 5.6f),
                    (0.6f, 3.1f),
                    (1.9f, 2.7f),
                    (1.9f, 2.2f),
                    (1.2f, 1.9f),
                    (1.2f, -1)
                )
                .Turn(y: 90)
                .Gradient(Casing, color.Darker(0.25f))
                .Glow(0.2f),
            (Pane(3, 2.2f).Paint(0x140f3c) + sprite.Scale(0.17f, 0.17f, 0.03f).At(0, 0, -0.03f))
                .Turn(x: 4.5f)
                .At(0, 4.35f, -0.55f)
                .Glow(),
            (Pane(3.3f, 1).Paint(color) + Lettering(title, 0.55f).At(0, 0, -0.03f).Paint(Ink))
                .At(0, 6.4f, -1.23f)
                .Glow(),
            (Rod(Vector3.Zero, V(0, 0.6f, 0), 0.06f).Paint(Steel) + Sphere(0.24f).At(0, 0.7f, 0).Paint(0xff3d6a)).At(
                -0.9f,
                2.85f,
                -1.3f
            ),
            Dome(0.2f).Spread(3, V(0.5f, 0, 0)).At(0.7f, 2.88f, -1.3f).Paint(Amber).Glow(),
            Chevron(1.8f).Spread(3, V(0, 1.3f, 0)).At(0.4f, 3.4f, -0.03f).Paint(color).Glow().OnEnds(3.6f)
        );

    /// <summary>
    /// Style must lie between 0 and 5: an odd style indexes a list of three ornaments by style / 2,
    /// so 7 would run past its end.
    /// </summary>
    static Shape Tower(int style)
    {
        // The product is taken before the remainder, so styles 0 to 5 give 4, 9, 8, 7, 6 and 5
        // floors: each height once, with neighbours in the list not simply climbing.
        int floors = 4 + style * 5 % 6;
        float height = floors * 1.7f + 1;
        var light = Neon.Cycle(style);
        // Three windows to a floor: i % 3 picks the column and i / 3, a whole-number division, the
        // floor. Noise below 0.3 leaves a window out. White falls on every fourth index, which
        // drifts across the three columns instead of lighting one of them.
        var windows = Repeat(
            floors * 3,
            i =>
                Noise.At(i, style) < 0.3f
                    ? Nothing
                    : Pane(1, 0.9f)
                        .At((i % 3 - 1) * 1.6f, 1.5f + i / 3 * 1.7f, -2.85f)
                        .Paint(i % 4 == 0 ? Color.White : light)
        );
        // The windows are made for the -Z wall, then turned by 90 degrees and mirrored to cover
        // both side walls. The +Z wall stays bare.
        return Group(
            Box(5.6f, height + 1, 5.6f).On(0, -1).Gradient(0x2a1f6e, 0x5a3fc0),
            (windows + windows.Turn(y: 90).Mirrored()).Glow(0.9f),
            (Box(5.9f, 0.3f, 5.9f).At(0, height, 0) + Box(0.2f, height, 0.2f).On(2.8f, 0, -2.8f).Mirrored())
                .Paint(light)
                .Glow(),
            (
                style % 2 == 0
                    ? Box(3, 2, 3).Paint(0x5a3fc0) + Box(0.2f, 6, 0.2f).Paint(light).Glow()
                    : new[] { Life, Gem, Cat }[style / 2].Scale(0.55f).Turn(y: 90)
            ).On(0, height)
        );
    }
}
