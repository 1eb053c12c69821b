/*
 * Defines the night factory arena as static data: one backdrop mesh shared by the skies, the
 * pavings and ground underfoot, the districts of roadside props, and the Arena that joins a
 * paving, a ground and a legend of obstacles. Static fields initialise from top to bottom, so
 * Backdrop has to stand above the skies that take it, and ConveyorBelt and Floor above Factory.
 * Airship and Works are a property and a method, which is why Backdrop can use them from further
 * down.
 */
using static Vantor.Content.Dressings;
using static Vantor.Content.FactoryProps;
using static Vantor.Content.Machinery;
using static Vantor.Content.Skies;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>Arena 4: a gift factory on the night shift.</summary>
public static class PresentVantor
{
    /// <summary>
    /// Five airships at steps of 72 degrees, from 17 to 305, make an even ring round the horizon.
    /// </summary>
    static readonly Mesh Backdrop = Group(
            Moon(7.5f, 0xfff2c4).InSky(-12, 23, nearer: -15),
            Skyline(30, Works),
            Repeat(5, i => Airship.Detail(0.4f).Glow(0.7f).InSky(i * 72 + 17, 19, nearer: 18))
        )
        .ToMesh("Factory backdrop");

    public static readonly Sky NightShift = Daylight(0x0a1040, 0x3f4aa0, 0xffeccc, 0x8480c8, 205, 55, Backdrop)
        .Starry();
    public static readonly Sky Furnace = Daylight(0x1c0f3c, 0xc8603c, 0xffe0b4, 0x9478b8, 140, 45, Backdrop).Starry();
    public static readonly Sky Moonlit = Daylight(0x061a3c, 0x1f7f9c, 0xe6f4ff, 0x7488c4, 170, 58, Backdrop).Starry();
    public static readonly Sky Overtime = Daylight(0x1a0a48, 0x8a3f9c, 0xffe6e0, 0x8c78c4, 230, 48, Backdrop).Starry();
    public static readonly Sky BeforeDawn = Daylight(0x14246c, 0xe09a6a, 0xffeed4, 0x8a84c4, 125, 36, Backdrop)
        .Starry();

    /// <summary>
    /// Comparing with 0 keeps the bands alternating below row 0 too, where -1 % 2 is -1.
    /// </summary>
    public static readonly Paving ConveyorBelt = new((_, row) => row % 2 == 0 ? 0x55629c : 0x4a568c, Gold, [Gold, Ink])
    {
        Joints = 0x2c2f55,
        Glow = 0.5f,
    };
    public static readonly Paving SteelPlates = new(Paving.Mottled(0x8ca2c8, 0.18f), 0x46527e, [Gold, Ink])
    {
        Joints = 0x46527e,
        Glow = 0.4f,
    };
    /// <summary>
    /// Diagonal stripes two tiles wide. Adding 4 before the second modulo keeps negative sums in
    /// step: a sum of -1 becomes 3 and takes the lighter green.
    /// </summary>
    public static readonly Paving WrappingPaper = new(
        (column, row) => ((column + row) % 4 + 4) % 4 < 2 ? 0x1f9a62 : 0x36b878,
        Gold,
        [Berry, Cream]
    )
    {
        TilesPerLane = 2,
        Glow = 0.5f,
    };
    /// <summary>
    /// Pairs of rows share a noise draw and so read as one plank, staggered by column: rows 0 and 1
    /// pair up in column 0, rows 1 and 2 in column 1. The shift rounds down, so pairs hold below
    /// zero.
    /// </summary>
    public static readonly Paving Parquet = new(
        (column, row) => Color.Hex(0xd9955a).Darker(0.22f * Noise.At(column, (row + column) >> 1)),
        Cream,
        [Teal, Cream]
    )
    {
        TilesPerLane = 2,
        Glow = 0.3f,
    };
    /// <summary>
    /// The two middle columns are brighter. Abs keeps the lightening at 0, 0.1 or 0.2, since row %
    /// 3 is negative for negative rows.
    /// </summary>
    public static readonly Paving Ribbon = new(
        (column, row) => Color.Hex(column is 1 or 2 ? 0x9448d8u : 0x7a38c0u).Lighter(0.1f * Math.Abs(row % 3)),
        Gold,
        [Gold, Copper]
    )
    {
        Dashed = true,
        Glow = 0.6f,
    };

    public static readonly Ground Floor = new(
        [new(1.6f, 0, 0x5a68a4, 0x6a78b4), new(0.25f, 0, Gold) { Glow = 0.5f }, new(3, 0, 0x434e88, 0x3a4478)],
        0x303868,
        0x434e88
    );

    public static readonly District AssemblyLine = new(
        Overhead(21, Truss),
        Lined(1.5f, 42, Conveyors),
        Posted(0.8f, 10.5f, [RobotArm, .. Machines[..3]]),
        Lined(5.5f, 7, Machines),
        Lined(12, 10, Sheds),
        Across(65, RoadPaint)
    );

    public static readonly District Warehouse = new(
        Overhead(26, Truss, GiftLine),
        Strewn(0.1f, 0.5f, 14, Gifts),
        Lined(1.9f, 6.8f, Racks),
        Lined(9, 10, Sheds),
        Across(55, RoadPaint),
        Underfoot(16, Litter)
    );

    /// <summary>
    /// Takes the machines from index 3 on, while AssemblyLine posts the first three, so reordering
    /// Machines changes both districts.
    /// </summary>
    public static readonly District Yard = new(
        Posted(0.2f, 20, Floodlight),
        Strewn(0.8f, 2, 11, [.. Piles, .. Machines[3..]]),
        Lined(5.5f, 10.5f, Sheds),
        Strewn(0.3f, 3, 8, Gifts),
        Strewn(16, 40, 16, Sheds),
        Underfoot(12, Litter)
    );

    public static readonly District Dispatch = new(
        Overhead(30, GiftLine),
        Posted(0.2f, 24, Floodlight),
        Strewn(0.8f, 9, 4.5f, Piles),
        Strewn(0.2f, 3, 6, Gifts),
        Strewn(12, 36, 11, Sheds),
        Underfoot(9, Litter)
    );

    public static readonly Arena Factory = new()
    {
        Number = 4,
        RowSpacing = 19,
        Paving = ConveyorBelt,
        Ground = Floor,
        Venue = new(0x14a070, Berry),
        Island = Gifts,
        Bollard = Stanchion,
        Legend = new()
        {
            ['j'] = FactoryObstacles.SafetyRail,
            ['J'] = FactoryObstacles.Cracker,
            ['s'] = FactoryObstacles.Scanner,
            ['#'] = FactoryObstacles.PresentStack,
            ['H'] = FactoryObstacles.Boiler,
            ['m'] = FactoryObstacles.PresentTrolley,
            ['x'] = FactoryObstacles.BowCannon,
        },
    };

    static Shape Airship =>
        Group(
            Ellipsoid(5, 2, 2).Stripes(Vector3.Right, 1.25f, Berry, Cream),
            Extrude(0.2f, (3.6f, 0), (6, 2), (6, -2)).Paint(Gold),
            Gift(1).Scale(1.7f).At(0, -4.1f, 0)
        );

    /// <summary>
    /// Builds one silhouette from its seed. The windows form two rows of four, with gaps where the
    /// draw is below 0.35: i = 5 gives x = -1.5 and y = height - 4.2, the integer division choosing
    /// the row.
    /// </summary>
    static Shape Works(int seed)
    {
        float height = Noise.Between(8, 15, seed);
        return Group(
                (
                    Box(15, height, 2).On()
                    + Cone(1.1f, height + 8, top: 0.7f, sides: 5).On(Noise.Between(-5, 5, seed, 1))
                ).Paint(0x1e2258),
                Repeat(
                        8,
                        i =>
                            Noise.At(i, seed) < 0.35f
                                ? Nothing
                                : Pane(1.3f, 1).At((i % 4 - 1.5f) * 3, height - 2 - i / 4 * 2.2f, -1.5f)
                    )
                    .Paint(Lamplight)
            )
            .Glow();
    }
}
