/*
 * Describes the snowy village arena as data: skies, pavings, ground, the districts that place
 * scenery beside the road, and the Village arena that ties the defaults together. Static fields
 * are set in the order they are written, so Backdrop must stay above the skies, and PackedSnow and
 * Snowfield above Village, or they would be read as null. Only the snowfall and the mountain peaks
 * are made by methods, which are handed over to be called when needed.
 */
using static Vantor.Content.Dressings;
using static Vantor.Content.Skies;
using static Vantor.Content.Trimmings;
using static Vantor.Content.VillageProps;
using static Vantor.Content.Winter;

namespace Vantor.Content;

/// <summary>Arena 5: a mountain village under an aurora.</summary>
public static class LetItSnow
{
    /// <summary>
    /// Moon and mountains are joined into a single mesh, which all five skies share.
    /// </summary>
    static readonly Mesh Backdrop = Group(Moon(4.5f, 0xf0f8ff).InSky(24, 27, nearer: -15), Skyline(24, Peak))
        .ToMesh("Village backdrop");

    public static readonly Sky GreenLights = Daylight(0x071648, 0x4f8fd0, 0xe6f0ff, 0x8494dc, 210, 42, Backdrop)
        .Starry(aurora: 0x30ff9c);
    public static readonly Sky PinkLights = Daylight(0x180c50, 0x9a78d8, 0xf6e8ff, 0x9488dc, 145, 40, Backdrop)
        .Starry(aurora: 0xff5fc0);
    public static readonly Sky BlueHour = Daylight(0x12308c, 0x8fd0f5, 0xeef8ff, 0x8ca4e4, 190, 50, Backdrop)
        .Starry(aurora: 0x30e8ff);
    public static readonly Sky Alpenglow = Daylight(0x2a2c90, 0xffb0a8, 0xffe4dc, 0x9c90dc, 235, 30, Backdrop)
        .Starry(aurora: 0x50ffb0);
    public static readonly Sky DeepNight = Daylight(0x030c30, 0x2a6f90, 0xd8eeff, 0x7488cc, 165, 46, Backdrop)
        .Starry(aurora: 0xa0ff40);

    public static readonly Paving PackedSnow = new(Paving.Mottled(0xcfe0fa, 0.07f), 0x5f8fe0, [Scarlet, Snow])
    {
        TilesPerLane = 2,
        Dashed = true,
    };
    /// <summary>
    /// Each tile gets its own blend of two blues from noise on its column and row.
    /// </summary>
    public static readonly Paving Rink = new(
        (column, row) => Color.Blend(0x5fb4f0, 0x9ce4ff, Noise.At(column, row)),
        Snow,
        [0x2f6fe0, Snow]
    )
    {
        Joints = 0xc4f0ff,
        Glow = 0.4f,
    };
    public static readonly Paving FrostyCobbles = new(Paving.Mottled(0xa8a8d8, 0.18f), Snow, [Fir, Snow])
    {
        TilesPerLane = 2,
        Joints = 0xdce8ff,
    };
    /// <summary>
    /// The column is ignored, so a whole row has one shade and reads as a plank laid across the
    /// road.
    /// </summary>
    public static readonly Paving Planks = new(
        (_, row) => Color.Hex(0xc08a62).Darker(0.2f * Noise.At(row)),
        Snow,
        [Snow, 0xcfe8ff]
    )
    {
        Joints = 0x7a4e3c,
    };
    /// <summary>
    /// Knits a zigzag mirrored about the middle of eight columns: Math.Abs(column * 2 - 7) / 2 runs
    /// 3, 2, 1, 0, 0, 1, 2, 3. In row 0 the light stitches are columns 3 and 4, in row 1 columns 0
    /// and 7, in row 2 columns 1 and 6. Adding 4 and taking the remainder again keeps the result
    /// from 0 to 3 for negative rows, where % alone would give a negative number.
    /// </summary>
    public static readonly Paving Knitted = new(
        (column, row) => ((Math.Abs(column * 2 - 7) / 2 + row) % 4 + 4) % 4 == 0 ? 0xbfe8dc : 0x2f9c8c,
        Snow,
        [Gold, Snow]
    )
    {
        TilesPerLane = 2,
    };

    public static readonly Ground Snowfield = new([new(0.8f, 0.35f, Snow), new(0.8f, -0.1f, Snow)], 0xc4d8ff, Snow)
    {
        Hills = 8,
        Rise = 16,
        Bumps = 4,
    };

    /// <summary>
    /// The '..' spreads an array so that each of its props is a separate choice in the list, next
    /// to single props such as LitPine.
    /// </summary>
    public static readonly District Hamlet = new(
        Overhead(24, FairyLights),
        Posted(0.2f, 16, Lantern),
        Strewn(0.6f, 1.2f, 26, [.. Snowmen, .. Sledges]),
        Lined(2.4f, 9, [.. Chalets, LitPine]),
        Strewn(11, 44, 5, [.. Pines, Chalets[0]]),
        Underfoot(14, Tracks)
    );

    /// <summary>
    /// The two bands of pines meet at 12, so the forest runs on without a gap, and a rock joins in
    /// only in the outer one.
    /// </summary>
    public static readonly District Forest = new(
        Lined(0.9f, 4, Fence),
        Posted(0.1f, 30, Lantern),
        Strewn(1.6f, 4, 30, [.. Snowmen, LitPine]),
        Strewn(1.5f, 12, 3.5f, Pines),
        Strewn(12, 45, 3.5f, [.. Pines, Rocks[1]]),
        Underfoot(12, Tracks)
    );

    public static readonly District WinterFair = new(
        Overhead(16, FairyLights),
        Lined(1, 7, [.. Kiosks, LitPine, Snowmen[0], Sledges[0]]),
        Lined(8, 10, Chalets),
        Strewn(17, 44, 6, Pines),
        Underfoot(12, Tracks)
    );

    /// <summary>
    /// Shards and Rocks need at least three entries here and Tracks two. A missing one would throw
    /// while the class is being set up and make all of LetItSnow unusable.
    /// </summary>
    public static readonly District Glacier = new(
        Strewn(1.5f, 5, 34, Igloo),
        Strewn(0.6f, 10, 4.5f, Shards),
        Strewn(8, 36, 7, [Shards[2], Rocks[2]]),
        Strewn(0.4f, 5, 7, Drift),
        Underfoot(10, Tracks[1])
    );

    /// <summary>
    /// Rocks[..2] takes the first two rocks for the nearer band and leaves Rocks[2] to the outer
    /// one.
    /// </summary>
    public static readonly District Piste = new(
        Posted(0.3f, 9, Flags),
        Strewn(1.4f, 5, 15, [.. Snowmen, .. Sledges]),
        Strewn(2, 12, 8, [.. Rocks[..2], .. Pines]),
        Strewn(10, 45, 5, [.. Pines, Chalets[1], Rocks[2]]),
        Strewn(0.8f, 7, 7, Drift),
        Underfoot(16, Tracks)
    );

    /// <summary>
    /// Weather is given the method itself, not a node, so the snow is built when the arena calls
    /// for it. Legend keys are case-sensitive, so 'j' and 'J' lead to different obstacles.
    /// </summary>
    public static readonly Arena Village = new()
    {
        Number = 5,
        RowSpacing = 18,
        Paving = PackedSnow,
        Ground = Snowfield,
        Venue = new(0x2f6fe0, Scarlet),
        Island = [Drift, Lantern, .. Flags, Prop.Of(Pine(Fir).Scale(2.6f), "Sapling")],
        Bollard = Flags[0],
        Weather = Snowfall,
        Legend = new()
        {
            ['j'] = VillageObstacles.SkiHurdle,
            ['J'] = VillageObstacles.LogPile,
            ['s'] = VillageObstacles.IcicleGate,
            ['#'] = VillageObstacles.GrumpySnowman,
            ['H'] = VillageObstacles.FrozenFish,
            ['m'] = VillageObstacles.RunawaySledge,
            ['x'] = VillageObstacles.SnowCannon,
        },
    };

    /// <summary>Flakes drifting down over the stretch ahead of the device's own runner, so that it runs through them.</summary>
    static Node Snowfall()
    {
        // With 220 flakes a second living 3 seconds each, about 660 are in the air at once. As
        // playsOnEnable is false, the emitter waits to be started.
        var flakes = new ParticleEmitter
        {
            style = new()
            {
                shape = ParticleShape.Snowflake,
                colors = [Snow, 0xdfeaff],
                rate = 220,
                life = 3,
                size = 0.3f,
                area = V(12, 2.5f, 20),
                direction = V(0.2f, -1, -0.3f),
                spread = 20,
                speed = 2.6f,
                drag = 0.2f,
                spin = 120,
            },
            looping = true,
            playsOnEnable = false,
        };
        // The controller must get the same emitter that is attached to the node. The offset puts
        // the snow 5 up and 20 ahead.
        return new Node("Snow").With(flakes, new SnowEffectController { p1 = flakes, offset = V(0, 5, 20) });
    }

    /// <summary>
    /// The same seed gives the same peak. Snow starts at 0.6 of the height, so at 12 on a peak of
    /// 20, and the sideways part of the direction slants the snow line. Flattening comes after the
    /// turn, so every peak is thinned along the same axis whichever way it was turned.
    /// </summary>
    static Shape Peak(int seed)
    {
        float height = Noise.Between(15, 27, seed);
        return Cone(19, height, sides: 5)
            .Turn(y: seed * 40)
            .On()
            .Faceted()
            .Paint(0x4a62b8)
            .PaintBeyond(V(0.25f, 1, 0), height * 0.6f, Snow)
            .Scale(1, 1, 0.5f);
    }
}
