/*
 * Puts the arcade arena together: its skies, pavings, ground and districts, and the Arcade object
 * that ArcadeLevels starts each level from. Static fields are filled from top to bottom, so
 * Backdrop has to stay above the skies, and Grid and Plane above Arcade; moved below, they would
 * still be unset when read. BandedSun and Glowing are a property and a method, so they can stand
 * anywhere. Districts are not part of Arcade: the levels name one for each leg.
 */
using static Vantor.Content.ArcadeProps;
using static Vantor.Content.Dressings;
using static Vantor.Content.PixelArt;
using static Vantor.Content.Skies;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>Arena 2: inside an arcade game, all voxels and neon at dusk.</summary>
public static class PixelPickle
{
    /// <summary>
    /// One mesh serves all five skies. The suns stand at 8, 128 and 248 degrees, so that one is
    /// never far from view, and sixteen clouds at 22.5 degrees close the full circle.
    /// </summary>
    static readonly Mesh Backdrop = Group(
            Repeat(3, i => BandedSun.InSky(i * 120 + 8, 15, nearer: -18)),
            Skyline(
                26,
                i =>
                    Repeat(5, step => Box(30 - step * 6, 1, 2).On(0, step))
                        .Scale(1, Noise.Between(1.6f, 3.2f, i), 1)
                        .Gradient(0x3a2390, 0x6a3fd0)
                        .Glow()
            ),
            Repeat(
                16,
                i =>
                    Pixels(1.3f, 0.5f, "..ww.... .wwww.w. wwwwwwww", ('w', 0xffa6e4))
                        .Glow(0.8f)
                        .InSky(i * 22.5f, Noise.Between(15, 26, i), nearer: 20)
            )
        )
        .ToMesh("Arcade backdrop");

    public static readonly Sky Dusk = Daylight(0x1d1070, 0xff62b0, 0xffe6f6, 0x8c7ee0, 200, 48, Backdrop).Starry();
    public static readonly Sky Midnight = Daylight(0x070a3c, 0x2f5fe0, 0xe2eeff, 0x7880dc, 150, 50, Backdrop).Starry();
    public static readonly Sky Ember = Daylight(0x3a0f70, 0xff9448, 0xffe8d2, 0x9878d0, 230, 40, Backdrop).Starry();
    public static readonly Sky Phosphor = Daylight(0x08204c, 0x1fc8a8, 0xe6fff4, 0x7290cc, 170, 55, Backdrop).Starry();
    public static readonly Sky Ultraviolet = Daylight(0x14064c, 0xa04cff, 0xf4e6ff, 0x8a74dc, 135, 45, Backdrop)
        .Starry();

    public static readonly Paving Grid = Glowing(Paving.Mottled(0x3a2c96, 0.25f), Cyan, Magenta);
    /// <summary>
    /// Glowing fills in Joints, and the with clause clears it again, so the squares meet without a
    /// joint colour.
    /// </summary>
    public static readonly Paving Chessboard = Glowing(Paving.Chequered(0x2a2a86, 0x3f48b8), Amber, Cyan) with
    {
        Joints = null,
    };
    public static readonly Paving Board = Glowing(Paving.Mottled(0x12705e, 0.25f), Amber, Lime);
    public static readonly Paving Bedrock = Glowing(Paving.Mottled(0x7448b0, 0.35f), Amber, Amber) with
    {
        Joints = null,
        TilesPerLane = 2,
    };
    /// <summary>
    /// Noise moves the hue of each tile up from 200, so a value of 0.5 gives 265, while saturation
    /// and brightness stay fixed.
    /// </summary>
    public static readonly Paving DanceFloor = Glowing(
        (column, row) => Color.Hsv(200 + 130 * Noise.At(column, row), 0.68f, 0.62f),
        Color.White,
        Cyan
    );

    public static readonly Ground Plane = new(
        [
            new(1.6f, 0, 0x281c74, 0x33258c),
            new(0.14f, 0, Magenta) { Glow = 1 },
            new(3, 0, 0x33258c, 0x281c74),
            new(0.14f, 0, Magenta) { Glow = 1 },
        ],
        0x241868,
        0x3f2aa0
    );

    public static readonly District NeonCity = new(
        Overhead(26, Gates),
        Lined(0.4f, 13, Equalisers),
        Lined(2.6f, 8, Towers),
        Strewn(12, 40, 9, Towers),
        Aloft(7, 16, 50, Bonuses),
        Across(70, RoadPaint)
    );

    public static readonly District VoxelWoods = new(
        Strewn(0.8f, 3, 22, Sprites),
        Strewn(1, 12, 5, Trees),
        Strewn(0.2f, 2.5f, 4, Flowers),
        Strewn(9, 40, 6, Mounds),
        Aloft(6, 18, 30, Bonuses),
        Underfoot(14, DeadPixels)
    );

    public static readonly District CabinetRow = new(
        Overhead(40, Gates),
        Posted(0.2f, 12, Buttons),
        Lined(2.4f, 5.5f, Cabinets),
        Strewn(10, 36, 10, Towers),
        Across(55, RoadPaint)
    );

    /// <summary>
    /// The three strewn bands adjoin at 7 and 22, so change both neighbours together or a gap or
    /// overlap appears.
    /// </summary>
    public static readonly District Circuits = new(
        Strewn(0.6f, 7, 4.5f, Components),
        Strewn(7, 22, 6, Components),
        Strewn(22, 45, 10, Towers),
        Aloft(7, 16, 40, Bonuses),
        Underfoot(10, DeadPixels)
    );

    public static readonly District Mines = new(
        Overhead(22, PitProp),
        Strewn(0.3f, 1.5f, 8, Crystals),
        Lined(3.4f, 8, Mounds),
        Strewn(12, 34, 8, Mounds)
    );

    public static readonly District Stacks = new(
        Posted(1, 34, Residents.FallingBlocks),
        Lined(0.5f, 6, Equalisers),
        Strewn(3, 8, 14, Sprites),
        Strewn(5, 34, 6, [.. Mounds, .. Trees]),
        Across(60, RoadPaint)
    );

    /// <summary>
    /// The legend's keys are the letters used in the ArcadeLevels maps, and case matters: j is the
    /// barrier and J the spikes, w enters a warp and W leaves it. Its values are factories, not
    /// finished nodes. A key renamed here has to be renamed in each map too.
    /// </summary>
    public static readonly Arena Arcade = new()
    {
        Number = 2,
        RowSpacing = 20,
        Paving = Grid,
        Ground = Plane,
        Venue = new(0x8a3ff0, 0x19c8e0),
        Island = [.. Flowers, .. Buttons[..2]],
        Bollard = Beacon,
        Legend = new()
        {
            ['j'] = ArcadeObstacles.PixelBarrier,
            ['J'] = ArcadeObstacles.Spikes,
            ['s'] = ArcadeObstacles.LaserGate,
            ['#'] = ArcadeObstacles.BlockStack,
            ['H'] = ArcadeObstacles.Battery,
            ['m'] = ArcadeObstacles.Bug,
            ['w'] = WarpPads.In,
            ['W'] = WarpPads.Out,
        },
    };

    /// <summary>
    /// Cuts one disc of radius 17 into seven bands with widening gaps. Band n runs from 9 - 3.42n
    /// down to 5.8 - 3.2n, so band 1 spans 5.58 to 2.6 and band 2 starts at 2.16. The gap above
    /// band n is 0.22n: 0.22, then 0.44, up to 1.32. Band 0 uses 17 as its upper limit to keep the
    /// top of the disc whole.
    /// </summary>
    static Shape BandedSun =>
        Repeat(
                7,
                band =>
                    Spot(17, Color.White, sides: 32)
                        .Cut(Vector3.Up, band == 0 ? 17 : 9 - band * 3.2f - 0.22f * band)
                        .Cut(Vector3.Down, band * 3.2f - 5.8f)
            )
            .Gradient(Magenta, 0xfff05a)
            .Glow();

    /// <summary>
    /// The joint colour is mixed from the line and the tile at (0, 0) alone, so on a paving with
    /// varied tiles it suits that one tile; callers that want no joints clear it with a with
    /// clause. The kerb alternates between its colour and a darker shade.
    /// </summary>
    static Paving Glowing(Func<int, int, Color> tile, Color line, Color kerb) =>
        new(tile, line, [kerb, kerb.Darker(0.45f)]) { Glow = 1, Joints = Color.Blend(line, tile(0, 0), 0.55f) };
}
