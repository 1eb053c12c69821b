/*
 * Supplies the paints, wrappings and small shapes that the factory's props, landmarks and
 * obstacles are assembled from. Callers scale, turn and place the shapes, so it matters where the
 * origin is: a gift stands on it, a belt is built up from the ground, and the rest are centred.
 * Details face -z, slightly in front of what is behind them.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The parts that the gift factory is put together from, and the gifts that come out of it.</summary>
public static class Machinery
{
    /// <summary>
    /// The paints are numbers because a const can't hold a Color; they convert where one is wanted.
    /// </summary>
    public const uint Teal = 0x1fa8a8;
    public const uint Iron = 0x46527e;
    public const uint Copper = 0xe8864a;
    public const uint Brick = 0xb8504e;
    public const uint Holly = 0x23b85f;
    public const uint Berry = 0xf0344e;

    /// <summary>
    /// A style is a place in this list, so a new order changes the look of everything wrapped.
    /// </summary>
    public static readonly (Color Paper, Color Ribbon)[] Wrappings =
    [
        (Berry, Gold),
        (0x2f8fff, Color.White),
        (Holly, Berry),
        (Gold, 0x9a4fe8),
        (0xb060ff, 0x5ff0d0),
    ];

    /// <summary>A box one unit big, standing on its origin.</summary>
    public static Shape Gift(int style)
    {
        // Styles may go past the five pairs, up to 29 in GiftMountain, so a plain index won't do.
        var (paper, ribbon) = Wrappings.Cycle(style);
        // Box, lid and ribbon are 0.94, 1.02 and 1.05 wide, so their sides don't coincide and the
        // ribbon shows.
        return Group(
                (Box(0.94f, 0.8f, 0.94f).On() + Box(1.02f, 0.2f, 1.02f).On(0, 0.78f)).Paint(paper),
                (
                    Box(0.2f, 1, 1.05f).On()
                    + Box(1.05f, 1, 0.2f).On()
                    + Lathe(4, (0.02f, 0), (0.17f, 0.3f), (0, 0.4f)).Turn(z: -62).At(0, 1.02f, 0).Mirrored()
                ).Paint(ribbon)
            )
            .Glow(0.25f);
    }

    /// <summary>
    /// The origin is at the knot, and the tails hang 0.8 below it.
    /// </summary>
    public static Shape Bow(Color ribbon) =>
        Group(
                (
                    Hoop(0.36f, 0.1f).Scale(1.25f, 0.8f, 2.6f).Turn(z: 18).At(0.52f, 0.16f, 0)
                    + Extrude(0.06f, (0, 0), (0.2f, 0), (0.7f, -0.62f), (0.48f, -0.58f), (0.42f, -0.8f))
                ).Mirrored(),
                Sphere(0.22f).Scale(1, 1, 1.4f)
            )
            .Paint(ribbon)
            .Gloss()
            .Glow(0.3f);

    /// <summary>Upright and centred, one unit in radius.</summary>
    public static Shape Cog(Color metal, int teeth = 9) =>
        Group(
                Drum(0.84f, 0.24f, sides: 2 * teeth),
                Repeat(teeth, i => Box(0.3f, 0.3f, 0.22f).At(0, 0.9f, 0).Turn(z: 360f * i / teeth))
            )
            .Paint(metal)
            .Glow(0.2f)
        + Repeat(4, i => Spot(0.15f, Ink, sides: 7).At(0, 0.5f, -0.13f).Turn(z: i * 90))
        + Drum(0.2f, 0.4f, sides: 6).Paint(Steel);

    /// <summary>
    /// The needle is moved before it is turned, so it turns about the dial's centre.
    /// </summary>
    public static Shape Gauge(float radius) =>
        Group(
                Drum(1, 0.3f, sides: 12).Paint(Gold),
                Spot(0.82f, Cream, sides: 12).At(0, 0, -0.17f).Glow(),
                Pane(0.12f, 0.75f).At(0, 0.3f, -0.19f).Turn(z: -50).Paint(Berry)
            )
            .Scale(radius);

    /// <summary>
    /// Three lights 0.9 apart are at -0.9, 0 and 0.9; the 2f keeps the half for even counts.
    /// </summary>
    public static Shape Lights(int count, float step) =>
        Repeat(count, i => Spot(step * 0.3f, Festive.Cycle(i), sides: 6).At((i - (count - 1) / 2f) * step, 0, 0))
            .Glow();

    public static Shape Warning(this Shape shape) => shape.Stripes(V(1, 1, 1), 0.5f, Gold, Ink);

    /// <summary>A lattice beam along x, centred.</summary>
    public static Shape Girder(float length, Color paint)
    {
        // Rounding down keeps bays at least 1.1 long: a length of 15 gets 13 of about 1.15.
        int bays = (int)(length / 1.1f);
        // Knots alternate between y -0.5 and 0.5, the middles of the two bars, which makes the
        // zigzag.
        Vector3 Knot(int i) => V(length * i / bays - length / 2, i % 2 - 0.5f, 0);
        return (
            Box(length, 0.2f, 0.4f).Spread(2, Vector3.Up)
            + Repeat(bays, i => Rod(Knot(i), Knot(i + 1), 0.08f, sides: 4))
        ).Paint(paint);
    }

    /// <summary>
    /// The top is at 1.1 + 0.225 = 1.325, and Conveyors sets its gifts at 1.33 to match.
    /// </summary>
    public static Shape Belt(float length) =>
        Group(
            Box(length, 0.45f, 1.7f).At(0, 1.1f, 0).Paint(0x2c2f55),
            Box(length, 0.3f, 1.85f).At(0, 1.05f, 0).Paint(Copper),
            Spot(0.1f, Lamplight, sides: 5).Spread((int)length, Vector3.Right).At(0, 1.05f, -0.94f).Glow(),
            Box(0.3f, 1.4f, 1.4f).On(0, -0.4f).Spread(3, V(length / 3, 0, 0)).Paint(Iron)
        );
}
