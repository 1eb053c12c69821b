/*
 * Assembles the toyland arena in the same way as the town: a baked backdrop shared by five skies,
 * road surfaces, a cloud ground, four districts of props and an Arena that holds the defaults.
 * Toyland takes RainbowLanes and CloudBank as its paving and ground and links layout characters to
 * the factories in ToylandObstacles. Because static fields initialise from top to bottom, Backdrop
 * has to come before the skies, and the paving and ground before Toyland.
 */
using static Vantor.Content.Dressings;
using static Vantor.Content.Skies;
using static Vantor.Content.ToylandProps;
using static Vantor.Content.Toys;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>Arena 3: a candy toyland in the clouds.</summary>
public static class PinkTank
{
    /// <summary>
    /// Three rainbows stand 120 degrees apart, with five bands each: the radius shrinks by 1.7 from
    /// 34 to 27.2 while the hue steps by 62 from 0 to 248. Eight floating castles at 45 degree
    /// steps complete a second circle, offset by 20. The skies share the one mesh made at the end.
    /// </summary>
    static readonly Mesh Backdrop = Group(
            Repeat(
                3,
                arc =>
                    Repeat(
                            5,
                            i =>
                                Hoop(34 - i * 1.7f, 1, arc: 180, sides: 40)
                                    .Detail(0.3f)
                                    .Paint(Color.Hsv(i * 62, 0.42f, 1))
                        )
                        .Glow()
                        .InSky(arc * 120 - 18, -6, nearer: -22)
            ),
            Skyline(
                18,
                i =>
                    Billow(Noise.Between(8, 13, i), lumps: 4)
                        .Scale(1.3f, 1, 0.5f)
                        .Gradient(0xffb8e4, Color.White)
                        .Glow(0.6f)
            ),
            Repeat(
                8,
                i =>
                    (
                        Turret(1.4f, 5, Pastels.Cycle(i))
                        + Turret(1, 3, Pink).At(2.3f, 0, 0).Mirrored()
                        + Billow(3.4f).Scale(1.3f, 0.45f, 1)
                    )
                        .Detail(0.3f)
                        .Glow(0.5f)
                        .InSky(i * 45 + 20, 14, nearer: 10)
            ),
            Clouds(14, 0xffd0ee, Color.White)
        )
        .ToMesh("Toyland backdrop");

    public static readonly Sky Candyfloss = Daylight(0x6aa8ff, 0xffd4f0, 0xfff6f4, 0xc9a6e6, 210, 50, Backdrop);
    public static readonly Sky Bubblegum = Daylight(0xff7cc8, 0xffe6d8, 0xfff4ec, 0xd2a0dc, 145, 44, Backdrop);
    public static readonly Sky Peppermint = Daylight(0x2fc4e0, 0xe2fff0, 0xfafff4, 0xa8b4e6, 190, 58, Backdrop);
    public static readonly Sky Sherbet = Daylight(0xa884ff, 0xfff0b8, 0xfff2dc, 0xc8a2dc, 235, 36, Backdrop);
    /// <summary>
    /// The same mesh as the other skies, with stars added by the call at the end.
    /// </summary>
    public static readonly Sky Bedtime = Daylight(0x4a3cc0, 0xf7a8e6, 0xf8e2ff, 0xa48ce0, 160, 42, Backdrop).Starry();

    /// <summary>
    /// The column indexes a list of four colours, so it must stay within 0 to 3; any other value
    /// throws. That suits one tile per lane on a four-lane road, which is why TilesPerLane is left
    /// alone here. Odd rows are darkened by 0.05 to make the steps between rows visible.
    /// </summary>
    public static readonly Paving RainbowLanes = new(
        (column, row) =>
            new Color[] { 0xff94c8, 0xffd870, 0x74e2bc, 0x86c4ff }[column]
                .Darker(row % 2 == 0 ? 0 : 0.05f),
        Color.White,
        [Lilac, Color.White]
    );
    public static readonly Paving Wafer = new(Paving.Mottled(0xf7bf74, 0.08f), 0xd98f4e, [Pink, Color.White])
    {
        Joints = 0xd98f4e,
    };
    public static readonly Paving ChocolateBar = new(Paving.Mottled(0x9c5c3e, 0.14f), 0x5e3222, [Mint, Color.White])
    {
        Joints = 0x5e3222,
    };
    public static readonly Paving Battenberg = new(
        Paving.Chequered(0xff9fcb, 0xffe49a),
        Color.White,
        [Bluebell, Color.White]
    );
    /// <summary>
    /// Scaling the noise by the palette length and cutting off the fraction picks an index: with
    /// eight colours, 0.3 would give 2.4 and so entry 2. This relies on the noise being at least 0
    /// and below 1, as exactly 1 would point past the end.
    /// </summary>
    public static readonly Paving Quilt = new(
        (column, row) => Pastels[(int)(Noise.At(column, row) * Pastels.Length)].Lighter(0.2f),
        Color.White,
        [Lemon, Lilac]
    )
    {
        Joints = Color.White,
    };

    public static readonly Ground CloudBank = new(
        [new(0.9f, 0, 0xffb0d8, 0xffc4e2), new(0.5f, -0.6f, 0xf58cc4)],
        0xf7c8f0,
        Color.White
    )
    {
        Hills = 5,
        Bumps = 9,
        Glow = 0.45f,
        Island = 0xffeaf6,
    };

    public static readonly District LollipopLane = new(
        Overhead(48, BalloonArch),
        Strewn(1, 4, 6, [.. Lollipops, .. Canes]),
        Posted(-0.2f, 6, Gumdrops),
        Strewn(4, 18, 7, [.. FlossTrees, .. Lollipops]),
        Strewn(14, 44, 12, GumdropHills),
        Strewn(1.5f, 20, 7, Puffs),
        Underfoot(9, Sprinkles)
    );

    public static readonly District Nursery = new(
        Lined(0.1f, 4, Crayons),
        Strewn(1.4f, 4, 7, [.. Playthings, .. Blocks]),
        Strewn(7, 22, 13, [.. Blocks, .. Turrets]),
        Strewn(3, 30, 7, Puffs),
        Aloft(9, 30, 45, HotAirBalloons),
        Underfoot(14, Sprinkles)
    );

    /// <summary>
    /// Turrets[..2] and FlossTrees[0] limit the row of houses to a few chosen extras. The slice
    /// throws if Turrets ever holds fewer than two entries, and reordering either array changes the
    /// look of the village.
    /// </summary>
    public static readonly District BiscuitVillage = new(
        Overhead(30, StarGarland),
        Posted(0, 11, Canes),
        Lined(2.2f, 8.5f, [.. BiscuitHouses, .. Turrets[..2], FlossTrees[0]]),
        Strewn(10, 36, 9, [.. FlossTrees, .. GumdropHills]),
        Strewn(1.4f, 14, 8, Puffs),
        Underfoot(11, Sprinkles)
    );

    public static readonly District OpenSky = new(
        Posted(0.2f, 45, Residents.BalloonSeller),
        Posted(0, 13, Bunches),
        Strewn(1.3f, 6, 5, Puffs),
        Strewn(6, 34, 14, Turrets),
        Strewn(6, 30, 7, Puffs),
        Aloft(7, 26, 20, HotAirBalloons),
        Underfoot(14, Sprinkles)
    );

    /// <summary>
    /// The characters j, J, s, #, H and m also appear in Town's Legend but lead to different
    /// obstacles here, and x exists only in this arena. Rows are 19.5 apart against 21 in the town,
    /// so the same layout string gives a shorter, tighter road.
    /// </summary>
    public static readonly Arena Toyland = new()
    {
        Number = 3,
        RowSpacing = 19.5f,
        Paving = RainbowLanes,
        Ground = CloudBank,
        Venue = new(0xff5fae, 0x3fd0b0),
        Island = [.. Gumdrops, Bunches[0]],
        Bollard = Skittle,
        Legend = new()
        {
            ['j'] = ToylandObstacles.GumdropHurdle,
            ['J'] = ToylandObstacles.Humbug,
            ['s'] = ToylandObstacles.BalloonBanner,
            ['#'] = ToylandObstacles.BlockTower,
            ['H'] = ToylandObstacles.TinSoldier,
            ['m'] = ToylandObstacles.WindUpDuck,
            ['x'] = ToylandObstacles.ToyTank,
        },
    };
}
