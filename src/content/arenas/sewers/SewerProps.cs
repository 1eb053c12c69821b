/*
 * Builds the props that DownTheDrain's districts place along the road: walls, overhead vaults and
 * pipes, tanks, growths, litter and road markings. Most sets come from Prop.Variants, which is
 * given a list and a function that turns an entry into a shape, so a new variant is usually one
 * more entry. The fields are built once, in the order they stand; Grating, Toothbrush and
 * Crocodile are properties, so the arrays above them can use them, where a field further down
 * would still be null.
 */
using static Vantor.Content.Plumbing;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The walls, pipework and flotsam of the sewers.</summary>
public static class SewerProps
{
    /// <summary>
    /// The wall, the pipe along it and the lamp at its end are all placed from this width. It is a
    /// little more than the 9 that the districts pass to Lined with Walls.
    /// </summary>
    const float WallWidth = 9.6f;
    const float WallHeight = 9;

    /// <summary>
    /// Index pairs each feature with its position, which Wall uses as a seed, so the variants
    /// differ in their loose bricks too, and reordering the list changes those. Features are
    /// centred on x -0.5 because the buttress takes up the last unit on the right: what is left
    /// runs from -4.8 to 3.8. Both outfalls end at height -1, as in 3.6 - 4.6, so their splash lies
    /// below the road.
    /// </summary>
    public static readonly Prop[] Walls = Prop.Variants(
        new[]
        {
            Outfall(0.85f, 4.6f, Slime).At(-0.5f, 3.6f, -0.5f),
            Grating,
            Pipe(V(-2, -1, -0.6f), V(-2, 8, -0.6f), 0.55f, Rust)
                + Pipe(V(1, -1, -0.5f), V(1, 8, -0.5f), 0.35f, 0x9a6fe0)
                + Valve(0.9f).At(-2, 3, -1.4f),
            Outfall(0.6f, 3.4f, Aqua).Spread(2, V(3.2f, 0, 0)).At(-0.5f, 2.4f, -0.4f),
            Lettering("RATS RULE", 0.95f).Turn(z: 8).At(-0.5f, 3.4f, -0.1f).Paint(0xff62c8).Glow(),
            Spot(1.5f, Ink, sides: 12).At(-0.5f, 2.6f, -0.1f)
                + Hoop(1.6f, 0.25f).At(-0.5f, 2.6f, -0.1f).Paint(Rust)
                + GooglyEyes(1.6f).At(-0.5f, 2.7f, -0.2f).Glow(),
        }.Index(),
        feature =>
            Group(
                Wall(WallWidth, WallHeight, feature.Index),
                feature.Item,
                Rod(V(-WallWidth / 2, 6.6f, -1), V(WallWidth / 2, 6.6f, -1), 0.32f, sides: 6).Paint(Rust),
                Sphere(0.36f, sides: 6).At(WallWidth / 2 - 0.5f, 4.6f, -0.9f).Paint(Lamplight).Glow(),
                // An unseen-from-the-road footing gives every wall the same depth, so that they line up.
                Box(0.2f, 0.2f, 0.2f).At(0, -2, -3.4f)
            )
    );

    /// <summary>
    /// The stones are lifted to 10 and then turned about the origin from -89.6 to 89.6 degrees,
    /// which makes a half circle. At that radius a step of 12.8 degrees is about 2.23 long, so
    /// stones 2.35 wide overlap. Stone 7 is the keystone; the lamp's cord starts just inside it.
    /// The drips follow the curve: at x 3.9 the underside is at about 8.95 and at x 1.3 at about
    /// 9.7, which is why the outer two hang lower.
    /// </summary>
    public static readonly Prop Vault = Prop.Of(
        Group(
            Repeat(
                    15,
                    i =>
                        Box(2.35f, i == 7 ? 1.7f : 1.2f, 1.6f)
                            .At(0, 10, 0)
                            .Turn(z: (i - 7) * 12.8f)
                            .Paint(i % 2 == 0 ? 0x6a86ac : 0x56729a)
                )
                .At(0, 0.4f, 0)
                .Matt(),
            Rod(V(0, 9.6f, 0), V(0, 8.4f, 0), 0.05f, sides: 3).Paint(Ink),
            Sphere(0.45f).At(0, 8.1f, 0).Paint(Lamplight).Glow(),
            Repeat(
                    4,
                    i =>
                        Limb(Vector3.Zero, V(0, -0.7f - i % 3 * 0.4f, 0), 0.08f, 0.18f)
                            .At((i - 1.5f) * 2.6f, i % 3 == 0 ? 8.95f : 9.7f, -0.6f)
                )
                .Paint(Slime)
                .Glow()
        )
    );

    /// <summary>
    /// The balls at the corners cover the open ends of the uprights and of the crossbar, which stop
    /// short of each other.
    /// </summary>
    public static readonly Prop[] Crossings = Prop.Variants<Color>(
        [Rust, Verdigris, 0x9a6fe0],
        paint =>
            Group(
                (
                    Pipe(V(6.4f, -1.5f, 0), V(6.4f, 7.4f, 0), 0.5f, paint)
                    + Sphere(0.75f).At(6.4f, 8.2f, 0).Paint(paint)
                ).Mirrored(),
                Pipe(V(-5.6f, 8.2f, 0), V(5.6f, 8.2f, 0), 0.5f, paint),
                Valve(0.8f).At(2, 8.2f, -0.8f),
                Machinery.Gauge(0.6f).At(-2, 8.2f, -0.6f)
            )
    );

    /// <summary>
    /// The list is typed as Color because the entries are plain numbers, which have no Darker or
    /// Lighter. The parts are stacked by hand: the base ends at -1.2 + 2.6 = 1.4, where the liquid
    /// starts, and the liquid ends at 5.4, where the dome sits. A change of one height moves all
    /// those above it.
    /// </summary>
    public static readonly Prop[] Tanks = Prop.Variants<Color>(
        [Slime, Aqua, 0xff62c8],
        liquid =>
            Group(
                Cylinder(2.2f, 2.6f, sides: 11).On(0, -1.2f).Paint(Verdigris),
                Cylinder(2, 4, sides: 11).On(0, 1.4f).Gradient(liquid.Darker(0.3f), liquid.Lighter(0.3f)).Glow(),
                Box(0.25f, 4, 0.25f).On(0, 1.4f, 2).Around(5).Paint(Masonry),
                Dome(2.25f, sides: 11).Scale(1, 0.6f, 1).At(0, 5.4f, 0).Paint(Rust),
                Pipe(V(0, 6.4f, 0), V(0, 11, 0), 0.45f, Rust)
            )
    );

    /// <summary>
    /// The half hoop has radius 1.6 and sits at height 3, so its ends meet the tops of the two
    /// uprights at x 1.6 and -1.6.
    /// </summary>
    public static readonly Prop[] Pipework = Prop.Variants<Color>(
        [Rust, 0x9a6fe0],
        paint =>
            Group(
                Pipe(V(1.6f, -1, 0), V(1.6f, 3, 0), 0.6f, paint).Mirrored(),
                Hoop(1.6f, 0.6f, arc: 180, sides: 12).At(0, 3, 0).Paint(paint),
                Valve(0.75f).At(1.6f, 1.8f, -0.9f)
            )
    );

    public static readonly Prop[] Toadstools = Prop.Variants<Color>(
        [0xff62c8, Aqua, 0xb07aff],
        cap => Toadstool(cap).Scale(4.4f) + Toadstool(cap).Scale(2.2f).Turn(z: -16).At(1.4f, 0, -0.8f)
    );

    public static readonly Prop[] SmallToadstools = Prop.Variants<Color>(
        [0xff62c8, Aqua],
        cap => Toadstool(cap).Scale(0.95f)
    );

    /// <summary>
    /// The f on the 7 makes both heights floats. With whole numbers height / 2 would drop the half,
    /// and the smaller spike of the 13 would be 6 tall, not 6.5.
    /// </summary>
    public static readonly Prop[] Stalagmites = Prop.Variants(
        [7f, 13],
        height =>
            (
                Lathe(6, (2.4f, -1), (1.3f, height * 0.45f), (0, height))
                + Lathe(5, (1.4f, -1), (0, height / 2)).At(2, 0, -1)
            )
                .Faceted()
                .Gradient(0x2f8a78, 0x5f62b0)
                .Matt()
    );

    /// <summary>
    /// Slices elsewhere take the first two or the first four, so put new things at the end unless
    /// they should show up there as well.
    /// </summary>
    public static readonly Prop[] Flotsam = Prop.Variants(
        [
            Toys.RubberDuck.Scale(1.7f).At(0, -0.15f, 0),
            Barrel(Gold).Turn(z: 24).At(0, -0.4f, 0),
            LooRoll.Turn(x: 70).At(0, 0.2f, 0),
            Dome(0.6f).Paint(Slime).Gloss().Glow(0.8f),
            Crocodile,
        ],
        flotsam => flotsam
    );

    /// <summary>
    /// The piles of three use whole-number division: i / 2 is 0, 0 and 1, so the third thing goes
    /// up a layer while the i == 2 case centres it. A layer is as high as the thing below, 0.9 * 2
    /// = 1.8 for the rolls and 2.1 for barrels 2.08 tall.
    /// </summary>
    public static readonly Prop[] LostProperty = Prop.Variants(
        [
            Toilet.Scale(4.6f),
            Plunger.Scale(6.5f).Turn(z: 9),
            Repeat(3, i => LooRoll.Scale(2).At(i == 2 ? 0 : i * 2.1f - 1.05f, i / 2 * 1.8f, 0)),
            Toothbrush,
            Repeat(3, i => Barrel(Festive[i]).Scale(1.6f).At(i == 2 ? 0 : i * 1.8f - 0.9f, i / 2 * 2.1f, 0)),
        ],
        thing => thing
    );

    /// <summary>
    /// The rail is 4.1 long, slightly more than the 4 that the districts pass to Lined with it, so
    /// look at both when changing either.
    /// </summary>
    public static readonly Prop Handrail = Prop.Of(
        Post(0.06f, 1, Gold).Cut(Vector3.Down, 0) + Rod(V(-2.05f, 1, 0), V(2.05f, 1, 0), 0.06f, sides: 5).Paint(Gold)
    );

    public static readonly Prop SmallPlunger = Prop.Of(Plunger.Scale(1.4f));

    /// <summary>
    /// The grate's bars are raised by 0.01 so that they don't flicker against the tile below.
    /// Grotto picks entry 0 by number, so the splat has to stay first.
    /// </summary>
    public static readonly Prop[] Puddles =
    [
        Prop.Marking(Splat(0.55f).Paint(0x62d860).Glow(0.5f)),
        Prop.Marking(
            Tile(1.1f, 1.1f).Paint(0x28344e)
                + Tile(0.12f, 0.9f).Spread(4, V(0.24f, 0, 0)).At(0, 0.01f, 0).Paint(Slime).Glow()
        ),
    ];

    public static readonly Prop[] RoadPaint = [RoadSigns.Painted("HOLD NOSE", Gold), RoadSigns.Painted("FLUSH", Aqua)];

    /// <summary>Only what shows above the water.</summary>
    public static Shape Crocodile =>
        Group(
            (
                Ellipsoid(0.55f, 0.32f, 1.2f)
                + Sphere(0.3f).At(0.25f, 0.35f, 0.5f).Mirrored()
                + Cone(0.22f, 0.5f, sides: 4).Spread(3, V(0, 0, 0.5f)).At(0, 0.12f, 1.8f)
            ).Paint(0x1f8a4a),
            GooglyEyes(0.85f).At(0, 0.45f, 0.26f),
            Cone(0.07f, 0.2f, sides: 4).Spread(3, V(0, 0, 0.3f)).At(0.46f, 0.16f, -0.45f).Mirrored().Glow(0.6f)
        );

    /// <summary>
    /// The bars shorten by 0.5 for each step from the middle, 3, 3.5, 4, 3.5 and 3, so that they
    /// stay within the round hoop.
    /// </summary>
    static Shape Grating =>
        Group(
                Spot(2, Slime, sides: 14).Gradient(Slime, 0x0f4a4a).Glow(),
                Hoop(2.1f, 0.3f, sides: 14).Paint(0x6a86ac),
                Repeat(5, i => Pane(0.18f, 4 - Math.Abs(i - 2) * 0.5f).At((i - 2) * 0.7f, 0, -0.1f)).Paint(Ink)
            )
            .At(-0.5f, 2.2f, -0.1f);

    /// <summary>
    /// The four tufts, the paste on them and the handle are joined before the turn, so they tilt as
    /// one.
    /// </summary>
    static Shape Toothbrush =>
        (
            Box(0.6f, 7, 0.35f, round: 0.17f).On(0, -0.6f).Paint(0x35a7ff)
            + Box(0.5f, 0.3f, 0.8f).Spread(4, V(0, 0.38f, 0)).At(0, 5.5f, -0.5f)
            + Capsule(0.28f, 1.7f).At(0, 5.5f, -1.05f).Paint(Aqua)
        )
            .Turn(y: 70, z: -10)
            .Glow(0.35f);
}
