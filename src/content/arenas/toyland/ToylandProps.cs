/*
 * Makes the scenery props of the toyland, from sweets and houses to balloons and road markings.
 * Prop.Variants turns a list of colours, numbers or finished shapes into an array with one prop
 * per entry, Prop.Of wraps a single shape, and Prop.Marking is used for flat decoration.
 * Everything is built once, when the class is first used, so changing the length of Pastels
 * changes how many variants several arrays hold.
 */
using static Vantor.Content.Toys;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>What grows, sits and floats in the clouds of the toyland.</summary>
public static class ToylandProps
{
    public static readonly Prop[] Lollipops = Prop.Variants(Pastels, color => Lollipop(color, Color.White).Scale(5));

    /// <summary>
    /// Color is spelled out because Cherry and Mint are uint constants, and the compiler would
    /// otherwise infer uint for the list.
    /// </summary>
    public static readonly Prop[] Canes = Prop.Variants<Color>([Cherry, Mint], stripe => CandyCane(stripe).Scale(4.6f));

    public static readonly Prop[] Gumdrops = Prop.Variants(Pastels, color => Gumdrop(color).Scale(1.2f));

    /// <summary>
    /// The paint follows the scaling, so 5.6 is in final units: the hill is 0.82 * 9 = 7.38 high
    /// and its top 1.78 turns white.
    /// </summary>
    public static readonly Prop[] GumdropHills = Prop.Variants(
        Pastels,
        color => Gumdrop(color).Scale(9).PaintBeyond(Vector3.Up, 5.6f, Color.White)
    );

    public static readonly Prop[] FlossTrees = Prop.Variants<Color>(
        [Pink, Bluebell, Lilac],
        floss =>
            Cone(0.1f, 4, top: 0.5f, sides: 6).On(0, -0.6f).Stripes(V(0.4f, 1, 0), 0.7f, Cream, floss)
            + Billow(1.7f, lumps: 3).At(0, 4.4f, 0).Gradient(floss, floss.Lighter(0.6f)).Matt().Glow(0.2f)
    );

    public static readonly Prop[] Puffs = Prop.Variants(
        [3, 4],
        lumps =>
            Billow(2, lumps)
                .Scale(1.2f, 0.7f, 1.2f)
                .Cut(Vector3.Down, 0.6f)
                .Gradient(0xffd3ee, Color.White)
                .Matt()
                .Glow(0.5f)
    );

    /// <summary>
    /// Whole-number division gives i / 2 = 0, 0, 1, so the first two letters stand side by side and
    /// the third sits on top of them. Each word needs at least three letters, and further ones
    /// would not be shown. The colour step of 2 gives the three blocks different pastels.
    /// </summary>
    public static readonly Prop[] Blocks = Prop.Variants(
        new[] { "ABC", "YAY", "NUR", "GOO" }.Index(),
        word =>
            Repeat(
                    3,
                    i =>
                        LetterBlock(word.Item[i], Pastels.Cycle(word.Index + i * 2))
                            .Turn(y: i * 14 - 10)
                            .At(i == 2 ? 0 : i * 1.15f - 0.57f, i / 2, 0)
                )
                .Scale(2.1f)
    );

    /// <summary>
    /// These shapes are already finished, so the maker passes them through unchanged.
    /// </summary>
    public static readonly Prop[] Playthings = Prop.Variants(
        [
            Teddy(0xd99552).Scale(4),
            Teddy(Lilac).Scale(3.4f),
            RubberDuck.Scale(3.6f),
            StackingRings.Scale(4),
            Tank.Scale(2.6f),
            Sphere(1.7f, sides: 12).Wedges(6, Festive).Turn(x: 50, z: 30).On(),
        ],
        toy => toy
    );

    /// <summary>
    /// Every second crayon is 0.3 taller, since i % 2 is worked out before the multiplication. The
    /// variants differ only in which pastel comes first.
    /// </summary>
    public static readonly Prop[] Crayons = Prop.Variants(
        [0, 2],
        first =>
            Repeat(
                5,
                i =>
                    Lathe(6, (0.28f, -0.4f), (0.28f, 1.1f + i % 2 * 0.3f), (0.04f, 1.7f + i % 2 * 0.3f))
                        .At((i - 2) * 0.8f, 0, 0)
                        .Paint(Pastels.Cycle(first + i))
            )
    );

    /// <summary>
    /// The height works out as 4 + (Index * 3) % 5, which gives 4, 7, 5, 8 and 6 for the five
    /// roofs: all different and not in rising order.
    /// </summary>
    public static readonly Prop[] Turrets = Prop.Variants(
        Pastels.Index(),
        roof => Turret(1.7f, 4 + roof.Index * 3 % 5, roof.Item)
    );

    /// <summary>
    /// The walls are 4.2 high but sunk by 1, so they end at 3.2, where gable and roof begin. The
    /// front is at z = -2.3, half the depth of 4.6.
    /// </summary>
    public static readonly Prop[] BiscuitHouses = Prop.Variants<Color>(
        [Pink, Mint, Lilac],
        icing =>
            Group(
                Box(5, 4.2f, 4.6f).On(0, -1).Paint(0xd98f4e),
                Gable(5, 2.8f, 4.6f).At(0, 3.2f, 0).Paint(0xd98f4e),
                Roof(5, 2.8f, 4.6f, 0.6f, round: 0.25f).At(0, 3.2f, 0).Paint(icing),
                Gumdrop(Lemon).Spread(3, V(0, 0, 1.8f)).At(0, 6.6f, 0),
                Heart(0.6f, 0.2f).At(0, 4.2f, -2.35f).Paint(Color.White),
                Box(1.2f, 2.2f, 0.2f).On(0, 0, -2.3f).Paint(Cherry),
                Window(1, 1, Lemon, Color.White).Spread(2, V(2, 0, 0)).At(0, 1.7f, 0).OnEnds(5)
            )
    );

    /// <summary>
    /// Lifting each balloon by 1.6, the length of its string, brings the string's end to the
    /// origin. The tilt then turns about that point, so all three strings meet there.
    /// </summary>
    public static readonly Prop[] Bunches = Prop.Variants(
        [0, 3],
        first => Repeat(3, i => Balloon(Festive.Cycle(first + i)).At(0, 1.6f, 0).Turn(x: 16, y: i * 120)).Scale(1.7f)
    );

    public static readonly Prop[] HotAirBalloons = Prop.Variants<Color>(
        [Cherry, Bluebell, Lemon],
        silk =>
            Lathe(12, (0.5f, 0), (1.7f, 1.7f), (2.1f, 3), (1.6f, 4.3f), (0, 5))
                .Wedges(12, silk, Color.White)
                .Glow(0.25f)
            + (Cube(0.9f).At(0, -1.1f, 0) + Rod(V(0.4f, -0.8f, 0), V(0.5f, 0.1f, 0), 0.04f, sides: 3).Mirrored()).Paint(
                Timber
            )
    );

    /// <summary>
    /// The balls sit on a circle of radius 6.2, from -104.4 to 104.4 degrees, and are then raised
    /// by 2.2. The end balls come to about y = 0.66, just under their radius of 0.68, so they rest
    /// on the ground.
    /// </summary>
    public static readonly Prop BalloonArch = Prop.Of(
        Repeat(
                19,
                i =>
                    Sphere(0.68f, sides: 8)
                        .At(0, 6.2f, 0)
                        .Turn(z: (i - 9) * 11.6f)
                        .At(0, 2.2f, 0)
                        .Paint(Pastels.Cycle(i))
            )
            .Gloss()
            .Glow(0.25f)
    );

    public static readonly Prop StarGarland = Prop.Of(
        Garland(
            7,
            Pink,
            i => Extrude(0.1f, (0, 0), (0.4f, -0.55f), (0, -1.1f), (-0.4f, -0.55f)).Paint(Pastels.Cycle(i)).Glow(0.5f)
        )
    );

    /// <summary>
    /// White is listed twice so that it takes two bands for each one of cherry.
    /// </summary>
    public static readonly Prop Skittle = Prop.Of(
        Lathe(7, (0.16f, 0), (0.26f, 0.35f), (0.11f, 0.75f), (0.17f, 0.95f), (0, 1.1f))
            .Stripes(Vector3.Up, 0.28f, Color.White, Color.White, Cherry)
    );

    /// <summary>
    /// The heart and the star have no thickness and are turned by 90 degrees to lie flat on the
    /// ground.
    /// </summary>
    public static readonly Prop[] Sprinkles =
    [
        Prop.Marking(
            Repeat(
                7,
                i =>
                    Tile(0.1f, 0.42f)
                        .Turn(y: i * 67)
                        .At(Noise.Between(-0.7f, 0.7f, i), 0, i * 0.45f - 1.3f)
                        .Paint(Festive.Cycle(i))
            )
        ),
        Prop.Marking(Heart(0.45f, 0).Turn(x: 90)),
        Prop.Marking(Star(0.5f, 0).Turn(x: 90)),
    ];
}
