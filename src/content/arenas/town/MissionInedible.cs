/*
 * Assembles the town arena from one baked backdrop, five skies that share it, several road
 * surfaces, two grounds and the districts that choose which props line the road. Town gathers the
 * defaults and maps layout characters to the obstacle factories in TownObstacles; the level
 * properties in TownLevels then start from Town.Level and name the sky, paving and districts they
 * want. Static fields initialise in textual order, so Pavement, Backdrop, Asphalt and Lawns must
 * stay above the fields that read them.
 */
using static Vantor.Content.Dressings;
using static Vantor.Content.Skies;
using static Vantor.Content.TownProps;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>Arena 1: a sunny town overrun by giant food.</summary>
public static class MissionInedible
{
    static readonly Verge Pavement = new(2.2f, 0, 0xffe9c9, 0xf7dab4);

    /// <summary>
    /// Nine giants at 40 degree steps, starting from 12, close the circle (9 × 40 = 360), and Cycle
    /// works through the four shapes in Giants. ToMesh runs once here, so the five skies below hold
    /// the same mesh instead of building one apiece.
    /// </summary>
    static readonly Mesh Backdrop = Group(
            Skyline(22, i => Dome(1, sides: 14).Scale(24, Noise.Between(11, 18, i), 8).Paint(0x5f9fd8)),
            Repeat(9, i => Giants.Cycle(i).Detail(0.4f).InSky(i * 40 + 12, 3, nearer: -10)),
            Clouds(20, 0xd5e4ff, Color.White)
        )
        .ToMesh("Town backdrop");

    public static readonly Sky Noon = Daylight(0x2280ff, 0xbfe9ff, 0xfff8ea, 0xa69cd6, 215, 52, Backdrop);
    public static readonly Sky Morning = Daylight(0x3d9bff, 0xfff0d2, 0xfff0d4, 0x9fa4da, 130, 38, Backdrop);
    public static readonly Sky Seaside = Daylight(0x0f9bf5, 0xc9fbff, 0xfffdf2, 0x9cb0de, 160, 58, Backdrop);
    public static readonly Sky Teatime = Daylight(0x4f7dec, 0xffdcae, 0xffe8bd, 0xab90cf, 235, 32, Backdrop);
    public static readonly Sky Sunset = Daylight(0x6a55d8, 0xffb08a, 0xffd6ae, 0x9c7cc9, 125, 26, Backdrop);

    public static readonly Paving Asphalt = new(Paving.Mottled(0xa3a2dd, 0.1f), Color.White, [Gold, Color.White])
    {
        Dashed = true,
        TilesPerLane = 2,
    };
    public static readonly Paving RunningTrack = new(Paving.Mottled(0xf59a4c, 0.04f), Cream, [0x2f8fff, Color.White]);
    public static readonly Paving Cobbles = new(Paving.Mottled(0xe8b58e, 0.12f), Cream, [0xe8484d, Gold])
    {
        TilesPerLane = 2,
        Joints = 0xc08f74,
    };
    /// <summary>
    /// The column is ignored, so the tiles of a row share one tone and read as a single plank; the
    /// noise darkens a plank by up to about 0.14.
    /// </summary>
    public static readonly Paving Boardwalk = new(
        (_, row) => Color.Hex(0xe0a868).Darker(0.14f * Noise.At(row)),
        Cream,
        [0x2f8fff, Color.White]
    )
    {
        Joints = 0x9a6a44,
    };
    /// <summary>
    /// The two remainders add up to 0, 1 or 2, giving a blend of 0, 0.5 or 1: tile (0,0) is cream,
    /// (1,2) half blue and (1,1) full blue, like woven gingham. Math.Abs is needed because C# gives
    /// -1 for -3 % 2, and 2f keeps the half from being lost to integer division.
    /// </summary>
    public static readonly Paving Tablecloth = new(
        (column, row) => Color.Blend(0xfff3e6, 0x69aef5, (Math.Abs(column % 2) + Math.Abs(row % 2)) / 2f),
        0x3f7fe0,
        [Gold, 0xff8a1f]
    )
    {
        TilesPerLane = 2,
    };

    public static readonly Ground Lawns = new([Pavement], 0x4fb838, 0x9be04a) { Hills = 6, Rise = 9 };
    public static readonly Ground Shore = new(
        [Pavement, new(7, 0, 0xffe39a), new(2, -0.5f, 0xffefbe), new(0.8f, 0, Color.White)],
        0x1fa6ea,
        0x4fdcf0
    )
    {
        Island = 0xffe39a,
        Glow = 0.3f,
        Reach = 110,
    };

    public static readonly District HighStreet = new(
        Overhead(34, Bunting, SausageString),
        Lined(1.2f, 8, [.. Shops, .. Houses[..3]]),
        Posted(0.1f, 16, Lamp),
        Strewn(14, 40, 14, [BroccoliTree, .. Trees]),
        Across(60, RoadPaint),
        Underfoot(17, Spills)
    );

    public static readonly District Park = new(
        Lined(2.1f, 4, Fence),
        Posted(0.3f, 24, Lamp),
        Posted(4.5f, 40, AdBoard),
        Strewn(2.8f, 7, 11, [.. Snacks, .. Produce]),
        Strewn(3, 18, 5, [BroccoliTree, .. Trees]),
        Strewn(2.6f, 9, 5, Flowers),
        Underfoot(24, Spills[2]),
        Strewn(20, 48, 8, [.. Cottages, .. Trees, BroccoliTree])
    );

    public static readonly District Market = new(
        Overhead(22, Bunting),
        Lined(0.7f, 7, [.. Stalls, .. Parasols[..2]]),
        Strewn(4.5f, 6, 16, Snacks),
        Lined(9, 8, Houses),
        Underfoot(11, Spills)
    );

    public static readonly District Allotments = new(
        Lined(1.9f, 4, Hedge),
        Strewn(3.2f, 9, 5, [.. Produce, BroccoliTree]),
        Strewn(9, 24, 7, [BroccoliTree, .. Cottages, .. Produce]),
        Posted(0.3f, 6, Flowers),
        Strewn(24, 50, 9, [BroccoliTree, .. Trees])
    );

    public static readonly District PalaceMall = new(
        Overhead(40, Bunting),
        Posted(0.2f, 36, Residents.SentryBox),
        Lined(2.3f, 4, Railing),
        Posted(0.3f, 12, Lamp),
        Lined(3.4f, 8, Trees[1], Snacks[4], Trees[1], Snacks[2]),
        Lined(13, 8, Houses)
    );

    /// <summary>
    /// The end of a range is excluded, so Snacks[1..4] takes items 1, 2 and 3: the fries and the
    /// two ice creams. Reordering the arrays in TownProps changes what stands here.
    /// </summary>
    public static readonly District Promenade = new(
        Overhead(45, Bunting),
        Posted(0.3f, 18, Lamp),
        Strewn(2.4f, 4, 9, [.. Snacks[1..4], Produce[0], Snacks[6]]),
        Strewn(2.4f, 5, 6, Parasols),
        Strewn(14, 45, 16, Boats)
    );

    public static readonly Arena Town = new()
    {
        Number = 1,
        RowSpacing = 21,
        Paving = Asphalt,
        Ground = Lawns,
        Venue = new(0xf03e5a, 0x3f7fe0),
        Island = [.. Flowers, Lamp, Prop.Of(GiantFood.Strawberry.Scale(2), "Strawberry")],
        Bollard = TrafficCone,
        Legend = new()
        {
            ['j'] = TownObstacles.Hurdle,
            ['J'] = TownObstacles.JamRoll,
            ['s'] = TownObstacles.Skewer,
            ['#'] = TownObstacles.KetchupBottle,
            ['H'] = TownObstacles.BeanTins,
            ['m'] = TownObstacles.RunawayTomato,
        },
    };

    /// <summary>
    /// A property, not a field, because Backdrop reads it from an initialiser higher up, when a
    /// field declared here would still be null. Reading it builds four new shapes, which matters
    /// little as only Backdrop does so.
    /// </summary>
    static Shape[] Giants =>
        [
            GiantFood.Burger().Scale(21),
            GiantFood.IceCream(GiantFood.Icing).Scale(18),
            GiantFood.Doughnut(GiantFood.Icing, sides: 18).Scale(16).At(0, 11, 0),
            GiantFood.Cupcake(0xc79bff).Scale(19),
        ];
}
