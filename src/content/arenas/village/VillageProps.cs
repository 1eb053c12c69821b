/*
 * Builds the village's smaller scenery once, as static Props: single ones through Prop.Of,
 * families through Prop.Variants, which runs a builder over a list, and flat ground marks through
 * Prop.Marking. The basic shapes come from Winter, and DressedPine here also serves the great tree
 * in VillageLandmarks. Many parts start a little below y = 0 so that no gap opens at the ground,
 * and flat details sit a few hundredths in front of the wall behind them so that the two surfaces
 * do not coincide.
 */
using static Vantor.Content.Trimmings;
using static Vantor.Content.Winter;

namespace Vantor.Content;

/// <summary>The chalets, woods and ice of the mountain village.</summary>
public static class VillageProps
{
    /// <summary>
    /// Pine is one unit tall, so Height is the finished height in units.
    /// </summary>
    public static readonly Prop[] Pines = Prop.Variants(
        new (Color Needles, float Height)[] { (Fir, 8), (0x17707a, 10), (0x2aa070, 6) },
        pine => Pine(pine.Needles).Scale(pine.Height)
    );

    /// <summary>
    /// The same dressed tree as the landmark with 14 baubles for 36, since it is 6 units tall and
    /// not 16.
    /// </summary>
    public static readonly Prop LitPine = Prop.Of(DressedPine(14).Scale(6));

    /// <summary>
    /// Index pairs each colour with its position, and the remainder alternates the storeys: 1, 2,
    /// 1, 2, 1. Inserting a colour changes the storeys of those after it.
    /// </summary>
    public static readonly Prop[] Chalets = Prop.Variants(
        new Color[] { Logs, 0xd0504a, 0x3f8fb8, 0xe0a050, 0x8a5a9c }.Index(),
        wall => Chalet(wall.Item, 1 + wall.Index % 2)
    );

    /// <summary>
    /// Naming Color as the type argument turns the plain numbers in the list into colours.
    /// </summary>
    public static readonly Prop[] Snowmen = Prop.Variants<Color>(
        [Scarlet, 0x35c070, Gold],
        scarf => Snowman(scarf, HappyFace).Scale(3.4f)
    );

    /// <summary>
    /// The gift is set at 0.5, just on the deck's top at 0.49, before both are scaled and turned,
    /// so it stays in place.
    /// </summary>
    public static readonly Prop[] Sledges = Prop.Variants<Color>(
        [Scarlet, 0x35a7ff],
        paint => (Sledge(paint) + Machinery.Gift(3).Scale(0.8f).At(0, 0.5f, 0.2f)).Scale(1.3f).Turn(y: 40)
    );

    /// <summary>
    /// The tilt grows with the size, 12.6, 25.2 and 45 degrees, so the three do not look like one
    /// rock enlarged. Snow is painted after the turn and so lies on whatever side ends up on top,
    /// above 0.45 of the size. The cut drops what lies deeper than one unit.
    /// </summary>
    public static readonly Prop[] Rocks = Prop.Variants(
        [1.4f, 2.8f, 5],
        size =>
            Sphere(size, sides: 6)
                .Scale(1.2f, 0.9f, 1)
                .Turn(x: 12, z: size * 9)
                .Faceted()
                .Paint(0x7480b4)
                .PaintBeyond(Vector3.Up, size * 0.45f, Snow)
                .Cut(Vector3.Down, 1)
                .Matt()
    );

    /// <summary>
    /// Flattening comes before the lowering, so the rim sinks by the full 0.1 and the larger dome
    /// rises to 1.3 * 0.55 - 0.1, about 0.6.
    /// </summary>
    public static readonly Prop Drift = Prop.Of(
        (Dome(1.3f, sides: 8) + Dome(0.9f, sides: 7).At(1.3f, 0, 0.2f))
            .Scale(1, 0.55f, 0.8f)
            .At(0, -0.1f, 0)
            .Paint(Snow)
            .Matt()
            .Glow(0.3f)
    );

    /// <summary>
    /// The f on the first height makes the whole list float. With whole numbers, 3 / 5 would be 0
    /// and the smallest shard would have no width.
    /// </summary>
    public static readonly Prop[] Shards = Prop.Variants(
        [3f, 5, 9],
        height => Shard(height / 5, height) + Shard(height / 7, height * 0.6f).Turn(x: 30).Around(3)
    );

    /// <summary>
    /// The porch is 1.6 deep round z = -2.4, so it ends at -3.2, and the lit doorway lies 0.03 in
    /// front of it.
    /// </summary>
    public static readonly Prop Igloo = Prop.Of(
        Group(
            Dome(2.6f, sides: 12).Stripes(Vector3.Up, 0.55f, Snow, 0xcfe8ff),
            Drum(1.2f, 1.6f, sides: 10).At(0, 0.2f, -2.4f).Paint(Snow),
            Spot(0.85f, 0xffb43c).At(0, 0.2f, -3.23f).Glow()
        )
    );

    /// <summary>
    /// The lamp and its cap are centred on their heights and meet at 4.125: 3.8 + 0.325 below, 4.35
    /// - 0.225 above. Changing either height opens a gap or an overlap.
    /// </summary>
    public static readonly Prop Lantern = Prop.Of(
        Group(
            Cylinder(0.11f, 3.8f, sides: 6).On(0, -0.3f).Stripes(V(0.6f, 1, 0), 0.45f, Scarlet, Snow),
            Cone(0.24f, 0.65f, top: 0.38f, sides: 4).At(0, 3.8f, 0).Paint(0xffc850).Glow(),
            Cone(0.58f, 0.45f, sides: 4).At(0, 4.35f, 0).Paint(Snow)
        )
    );

    /// <summary>
    /// One post carries rails that reach 2.05 to either side. The snow strip starts at 1.0, just
    /// inside the upper rail, whose top is at 1.015.
    /// </summary>
    public static readonly Prop Fence = Prop.Of(
        Group(
            Box(0.25f, 1.4f, 0.25f).On(0, -0.2f).Paint(Logs),
            Box(4.1f, 0.18f, 0.12f).Spread(2, V(0, 0.45f, 0)).At(0, 0.7f, 0).Paint(Logs),
            Box(4.1f, 0.12f, 0.2f).At(0, 1.06f, 0).Paint(Snow)
        )
    );

    /// <summary>
    /// Scaling and turning happen at the origin, before the cloth is lifted to 2 on its pole of
    /// 2.4.
    /// </summary>
    public static readonly Prop[] Flags = Prop.Variants<Color>(
        [Scarlet, 0x35a7ff],
        cloth => Post(0.05f, 2.4f, Cream) + Pennant(cloth).Scale(1.2f).Turn(z: 90).At(0, 2, 0)
    );

    /// <summary>
    /// The walls begin at -0.4 and are 3.2 high, so the gable and roof sit at 2.8. The pane is at
    /// -1.23, just before the front wall at -1.2, and the sign hangs further out. Each name in the
    /// list gives one kiosk.
    /// </summary>
    public static readonly Prop[] Kiosks = Prop.Variants(
        ["COCOA", "SOCKS", "HOT ICE"],
        wares =>
            Group(
                Box(3.6f, 3.2f, 2.4f).On(0, -0.4f).Paint(Logs),
                Pane(2.9f, 1.3f).At(0, 1.8f, -1.23f).Gradient(0xff9a2e, Lamplight).Glow(),
                (Gable(3.6f, 1.3f, 2.4f).Paint(Logs) + Roof(3.6f, 1.3f, 2.4f, 0.45f, round: 0.2f).Paint(Snow)).At(
                    0,
                    2.8f,
                    0
                ),
                Signboard(wares, 0.6f, Scarlet, Cream).At(0, 2.95f, -1.6f)
            )
    );

    /// <summary>
    /// The index picks the colour, so neighbouring bulbs take successive festive ones.
    /// </summary>
    public static readonly Prop FairyLights = Prop.Of(Garland(15, Logs, i => Bulb(i).Scale(1.3f)));

    /// <summary>
    /// The first mark is a line of six prints whose x alternates between -0.18 and 0.18 while z
    /// goes from -1.7 to 1.8. The second is a six-armed flake: the barb is mirrored across the arm
    /// before the arm is turned by 60 degrees a step, since mirroring afterwards would double the
    /// arms.
    /// </summary>
    public static readonly Prop[] Tracks =
    [
        Prop.Marking(
            Repeat(6, i => Disc(0.13f, sides: 7).Scale(1, 1, 1.7f).At(i % 2 * 0.36f - 0.18f, 0, i * 0.7f - 1.7f))
                .Paint(0x9cb8ea)
        ),
        Prop.Marking(
            Repeat(
                    6,
                    i =>
                        (
                            Tile(0.07f, 0.7f).At(0, 0, 0.35f)
                            + Tile(0.06f, 0.25f).Turn(y: 45).At(0.09f, 0, 0.5f).Mirrored()
                        ).Turn(y: i * 60)
                )
                .Glow(0.6f)
        ),
    ];

    /// <summary>One unit tall, with baubles and a star.</summary>
    public static Shape DressedPine(int baubles, int sides = 7) =>
        Group(
            Pine(Fir, sides),
            Repeat(
                    baubles,
                    i =>
                        Sphere(0.03f, sides: 5)
                            .At(0, 0.16f + i % 3 * 0.22f, 0.32f - i % 3 * 0.073f)
                            .Turn(y: i * 360f / baubles)
                            .Paint(Festive.Cycle(i / 2))
                )
                .Glow(),
            Star(0.09f, 0.03f).At(0, 1.04f, 0).Paint(Gold).Glow()
        );
}
