/*
 * Puts together the look of one arena: five skies over a shared backdrop mesh, the pavings, the
 * canal ground and four districts made of props from SewerProps. Sewers gathers a paving, a ground
 * and a legend that maps characters to the obstacle factories of SewerObstacles. SewerLevels
 * starts its levels from Sewers and picks a sky, and sometimes a paving or canal colour, for each.
 * Static initialisers run from top to bottom, so a field has to stand below the fields it reads:
 * Backdrop above the skies, Flagstones and SlimeCanals above Sewers.
 */
using static Vantor.Content.Dressings;
using static Vantor.Content.Plumbing;
using static Vantor.Content.SewerProps;
using static Vantor.Content.Skies;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>Arena 6: glowing sewers and waterworks.</summary>
public static class DownTheDrain
{
    /// <summary>From the kerb to the near side of the canal.</summary>
    const float Towpath = 1.3f;

    /// <summary>
    /// The lathed cones have their broad end at height 0 and their point 16 to 28 below it, so they
    /// hang down. The 44 of them go once round the sky in steps of 360 / 44, about 8.2 degrees. The
    /// 90 spots step by a plain 4, which closes the circle only because 90 * 4 = 360, so that count
    /// and that step have to change together.
    /// </summary>
    static readonly Mesh Backdrop = Group(
            Skyline(
                    20,
                    i =>
                        Rod(Vector3.Zero, V(0, 60, 0), Noise.Between(1.2f, 3, i), sides: 6)
                        + Cylinder(3.6f, 1.6f, sides: 6).At(0, Noise.Between(12, 24, i, 1), 0)
                )
                .Paint(0x123c50)
                .Glow(0.6f),
            Repeat(44, i => Lathe(5, (0, -Noise.Between(16, 28, i)), (5, 0)).InSky(i * 360f / 44, 44, nearer: 16))
                .Faceted()
                .Paint(0x1a3058)
                .Glow(0.5f),
            Repeat(
                    90,
                    i =>
                        Spot(0.22f, i % 2 == 0 ? Slime : Aqua, sides: 5)
                            .InSky(i * 4, Noise.Between(10, 30, i, 2), nearer: 25)
                )
                .Glow()
        )
        .ToMesh("Sewer backdrop");

    public static readonly Sky GreenGloom = Daylight(0x04141f, 0x1f8a5e, 0xeaffe0, 0x74a0b0, 190, 62, Backdrop);
    public static readonly Sky BlueLagoon = Daylight(0x04102c, 0x1480b0, 0xe0f8ff, 0x7494c8, 160, 62, Backdrop);
    public static readonly Sky PurpleHaze = Daylight(0x100828, 0x7a3fa8, 0xf6e8ff, 0x8c84c4, 205, 60, Backdrop);
    public static readonly Sky RustyGlow = Daylight(0x14101c, 0xa8742f, 0xfff0d4, 0x9490a8, 150, 58, Backdrop);
    public static readonly Sky Abyss = Daylight(0x020a14, 0x0f6068, 0xdcfff6, 0x6c94b0, 180, 66, Backdrop);

    public static readonly Paving Flagstones = new(Paving.Mottled(0x7492ac, 0.22f), Slime, [0x4a6284, 0x8aa6c4])
    {
        Joints = 0x3a5070,
        Glow = 0.6f,
    };
    public static readonly Paving BathroomTiles = new(
        Paving.Chequered(0xc4e8ee, 0x56b4cc),
        0x2a6a90,
        [0x2a6a90, Porcelain]
    )
    {
        TilesPerLane = 2,
    };
    public static readonly Paving OldBricks = new(Paving.Mottled(0xb06e62, 0.26f), Cream, [Masonry, 0x8aa6c4])
    {
        TilesPerLane = 2,
        Joints = 0x6a4450,
    };
    /// <summary>
    /// The colour ignores the column, so whole rows alternate between two greys and the road looks
    /// planked crosswise.
    /// </summary>
    public static readonly Paving Catwalk = new((_, row) => row % 2 == 0 ? 0x5f7088 : 0x54647c, Gold, [Gold, Ink])
    {
        Joints = Aqua,
        Glow = 0.7f,
    };
    /// <summary>
    /// The noise is sampled 0.6 further on for each tile rather than a whole step, which keeps
    /// neighbouring tiles close in colour and makes the moss grow in patches.
    /// </summary>
    public static readonly Paving Moss = new(
        (column, row) => Color.Blend(0x56688c, 0x3f9a70, Noise.Rolling(column * 0.6f, row * 0.6f)),
        Aqua,
        [0x4a6284, Verdigris]
    )
    {
        TilesPerLane = 2,
        Dashed = true,
        Glow = 0.6f,
    };

    public static readonly Ground SlimeCanals = Canals(Slime);

    /// <summary>
    /// The slice takes only the first four entries of Flotsam, so the order of that array decides
    /// what can turn up here.
    /// </summary>
    public static readonly District Culvert = new(
        Overhead(18, Vault),
        Lined(0.1f, 4, Handrail),
        Lined(2.2f, 9, Walls),
        Strewn(Towpath, 1.6f, 13, Flotsam[..4]),
        Across(70, RoadPaint),
        Underfoot(12, Puddles)
    );

    /// <summary>
    /// Tanks and Pipework are spread into one list, so a single Strewn call draws on both.
    /// </summary>
    public static readonly District Waterworks = new(
        Overhead(20, Crossings),
        Lined(0.1f, 4, Handrail),
        Strewn(2, 5, 7, [.. Tanks, .. Pipework]),
        Lined(9, 9, Walls),
        Strewn(Towpath, 3, 11, Flotsam),
        Across(60, RoadPaint),
        Underfoot(16, Puddles)
    );

    /// <summary>
    /// Only the splat, entry 0 of Puddles, is wanted on this floor; the grate is entry 1.
    /// </summary>
    public static readonly District Grotto = new(
        Strewn(0, 0.3f, 6, SmallToadstools),
        Strewn(1.6f, 10, 6, Toadstools),
        Strewn(Towpath, 3, 12, Flotsam),
        Strewn(6, 34, 4.5f, Stalagmites),
        Underfoot(10, Puddles[0])
    );

    public static readonly District LostAndFound = new(
        Overhead(36, Vault),
        Strewn(1.4f, 5, 6.5f, LostProperty),
        Strewn(Towpath, 3, 9, Flotsam),
        Lined(8, 9, Walls),
        Strewn(0, 0.3f, 12, SmallToadstools),
        Underfoot(12, Puddles)
    );

    /// <summary>
    /// The legend is case-sensitive: j and J are two different obstacles, though both are made by
    /// Blocker.ToJump. The level strings also use characters such as the dot, the star and l, which
    /// get no entry here.
    /// </summary>
    public static readonly Arena Sewers = new()
    {
        Number = 6,
        RowSpacing = 17,
        Paving = Flagstones,
        Ground = SlimeCanals,
        Venue = new(0x7a3fd0, Verdigris),
        Island = [.. SmallToadstools, .. Flotsam[..2], SmallPlunger],
        Bollard = SmallPlunger,
        Legend = new()
        {
            ['j'] = SewerObstacles.LowMain,
            ['J'] = SewerObstacles.Toothpaste,
            ['s'] = SewerObstacles.HighMain,
            ['#'] = SewerObstacles.SlimeBarrels,
            ['H'] = SewerObstacles.RollTower,
            ['m'] = SewerObstacles.SlipperySoap,
            ['x'] = SewerObstacles.Hydrant,
        },
    };

    /// <summary>
    /// The three glowing strips take their shades from the one liquid colour, so a level recolours
    /// its whole canal with a single argument; the green edges stay as they are. The first strip is
    /// Towpath - 0.5 = 0.8, and the districts strew their flotsam from Towpath itself, so a change
    /// to that constant moves both.
    /// </summary>
    public static Ground Canals(Color liquid) =>
        new(
            [
                new(Towpath - 0.5f, 0, 0x5f7a9c, 0x54708f),
                new(0.1f, -0.35f, 0x2f8a78),
                new(1.2f, 0, liquid.Darker(0.12f), liquid.Darker(0.2f)) { Glow = 1 },
                new(1.8f, 0, liquid.Lighter(0.15f), liquid, liquid.Darker(0.08f)) { Glow = 1 },
                new(2, 0, liquid.Darker(0.3f), liquid.Darker(0.22f)) { Glow = 1 },
                new(0.3f, 0.4f, 0x2f8a78),
            ],
            0x28485c,
            0x3a6478
        )
        {
            Hills = 5,
            Rise = 18,
            Reach = 45,
            Island = 0x2f8a78,
        };
}
