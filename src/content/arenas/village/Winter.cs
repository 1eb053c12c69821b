/*
 * Holds the colours and shape builders that the village's landmarks, props and obstacles share.
 * Pine, Snowman, Sledge, Shard and Chalet rise from y = 0, while Icicles and Bulb hang down from
 * it, so callers place those at the underside of something. Each builder returns a Shape already
 * painted, which callers then scale and move. A change of proportions here therefore shows up in
 * all three of those files, whose offsets rely on these sizes.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>Snowy things that the mountain village's props and obstacles share. They stand on their origin.</summary>
public static class Winter
{
    /// <summary>
    /// The colours are plain numbers, red first, because a Color could not be a const; they convert
    /// where a Color is expected.
    /// </summary>
    public const uint Snow = 0xf4faff;
    public const uint Ice = 0x86dcff;
    public const uint Fir = 0x1c8a6e;
    public const uint Scarlet = 0xf0404a;
    public const uint Logs = 0xa8623c;

    /// <summary>One unit tall.</summary>
    public static Shape Pine(Color needles, int sides = 7) =>
        Post(0.05f, 0.3f, Timber).Cut(Vector3.Down, 0.1f)
        + Repeat(
                3,
                tier =>
                    Lathe(sides, (0, 0), (0.33f - tier * 0.075f, 0), (0, 0.42f))
                        .Paint(needles)
                        .PaintBeyond(Vector3.Up, 0.15f + (2 - tier) * 0.01f, Snow)
                        .Turn(y: tier * 25)
                        .At(0, 0.14f + tier * 0.22f, 0)
            )
            .Matt();

    /// <summary>One unit tall.</summary>
    public static Shape Snowman(Color scarf, Func<float, Shape> face) =>
        Group(
            (
                Sphere(0.26f, sides: 11).At(0, 0.21f, 0)
                + Sphere(0.2f, sides: 11).At(0, 0.5f, 0)
                + Sphere(0.16f, sides: 11).At(0, 0.75f, 0)
            )
                .Paint(Snow)
                .Glow(0.3f),
            (
                Cylinder(0.165f, 0.06f, sides: 9).At(0, 0.635f, 0)
                + Box(0.08f, 0.22f, 0.03f).Turn(x: 18, z: 10).At(0.09f, 0.54f, -0.18f)
            )
                .Paint(scarf)
                .Glow(0.3f),
            (Cylinder(0.18f, 0.02f, sides: 9) + Cylinder(0.11f, 0.15f, sides: 9).On())
                .Turn(z: -8)
                .At(0.01f, 0.88f, 0)
                .Paint(Ink),
            Cone(0.025f, 0.15f, sides: 5).Turn(x: -90).At(0, 0.745f, -0.22f).Paint(0xff8a1f).Glow(0.5f),
            Rod(V(0.16f, 0.53f, 0), V(0.3f, 0.72f, 0), 0.014f, sides: 4).Mirrored().Paint(Timber),
            face(0.17f).At(0, 0.79f, -0.145f)
        );

    /// <summary>Two units long, with its curled nose toward -z.</summary>
    public static Shape Sledge(Color paint) =>
        Group(
            Tube(0.06f, V(0, 0.06f, 0.9f), V(0, 0.06f, -0.5f), V(0, 0.3f, -0.95f), V(0, 0.6f, -0.75f))
                .At(0.5f, 0, 0)
                .Mirrored()
                .Paint(Gold),
            Box(1.05f, 0.3f, 0.1f).Spread(2, V(0, 0, 0.9f)).At(0, 0.22f, 0.15f).Paint(Timber),
            Box(1.15f, 0.14f, 1.5f, round: 0.05f).At(0, 0.42f, 0.1f).Paint(paint).Glow(0.3f)
        );

    /// <summary>
    /// The foot is always 0.3 below the origin, whatever the height, and the widest ring is at 70
    /// percent of it. Shard(2.3f, 17), for example, is 1.84 wide in radius at the foot, 2.3 at 11.9
    /// and pointed at 17.
    /// </summary>
    public static Shape Shard(float radius, float height) =>
        Lathe(5, (radius * 0.8f, -0.3f), (radius, height * 0.7f), (0, height))
            .Faceted()
            .Gradient(0x3f9cf0, 0xd6faff)
            .Gloss()
            .Glow(0.5f);

    /// <summary>
    /// The row is centred on x = 0: six icicles with a step of 0.26 run from -0.65 to 0.65.
    /// Dividing by 2f matters, as whole-number division would shift even counts by half a step. The
    /// noise makes each one between half and all of the given length, and a radius of 0.4 steps
    /// keeps neighbours apart.
    /// </summary>
    public static Shape Icicles(int count, float step, float length) =>
        Repeat(
                count,
                i =>
                    Lathe(4, (0, -length * Noise.Between(0.5f, 1, i, count)), (step * 0.4f, 0))
                        .At((i - (count - 1) / 2f) * step, 0, 0)
            )
            .Paint(0xc4f0ff)
            .Glow(0.6f);

    /// <summary>
    /// The neck is at y = 0 and the tip at -0.5, so a bulb can be placed straight on a wire or a
    /// roof's edge.
    /// </summary>
    public static Shape Bulb(int i) => Lathe(5, (0, -0.5f), (0.17f, -0.25f), (0.05f, 0)).Paint(Festive.Cycle(i)).Glow();

    /// <summary>
    /// The front, with the door, the gable light and the bulbs, faces -z.
    /// </summary>
    public static Shape Chalet(Color wall, int storeys)
    {
        const float Width = 6;
        const float Depth = 5.4f;
        // Where the walls end and the roof begins: 3.2 for one storey, 5.6 for two. Everything on
        // the roof is placed from it.
        float height = 0.8f + 2.4f * storeys;
        // Made once and placed many times, which relies on At and Spread leaving this shape as it
        // is.
        var window = Window(1.1f, 1.1f, 0xffb43c, Cream, glow: 1);
        // The walls are one unit taller than height and start at -1, so they still end at the
        // eaves while the foot is buried. The bulbs move out and drop by 0.7 a step, the same
        // slope as a gable that rises 3 over a half width of 3; a change to either needs the
        // other.
        return Group(
                Box(Width, height + 1, Depth).On(0, -1).Stripes(Vector3.Up, 0.8f, wall, wall.Darker(0.14f)),
                Gable(Width, 3, Depth).At(0, height, 0).Paint(wall),
                Roof(Width, 3, Depth, 0.75f, round: 0.3f).At(0, height, 0).Paint(Snow),
                (Box(0.9f, 2.6f, 0.9f).Paint(0x8a86b0) + Box(1.15f, 0.4f, 1.15f).At(0, 1.4f, 0).Paint(Snow)).At(
                    1.7f,
                    height + 2.2f,
                    0.8f
                ),
                Repeat(
                    storeys,
                    i =>
                        window.At(1.8f, 1.8f + i * 2.4f, -Depth / 2).Mirrored()
                        + window.Spread(2, V(2.4f, 0, 0)).At(0, 1.8f + i * 2.4f, 0).OnEnds(Width)
                ),
                Box(1.2f, 2.2f, 0.2f).On(0, 0, -Depth / 2).Paint(Scarlet),
                Spot(0.5f, Lamplight, sides: 8).At(0, height + 1.1f, -Depth / 2 - 0.05f).Glow(),
                Repeat(5, i => Bulb(i).At(0.4f + i * 0.7f, height + 2.55f - i * 0.7f, -Depth / 2 - 0.4f)).Mirrored()
            )
            .Matt();
    }
}
