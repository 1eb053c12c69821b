/*
 * Models the food out of simple solids, stacked from the ground up by fixed heights, with faces
 * and other flat details set slightly in front of the -z side so that they aren't buried. Foods
 * without options are properties that build a new shape at each read, so keep the result if it is
 * used repeatedly. Burger stacks Patty, and many foods borrow eyes, faces, studs and colours from
 * Trimmings. Turns and moves apply in the order written, so swapping them puts a part elsewhere.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The food that has overrun the town. Each is about one unit big and stands on its origin.</summary>
public static class GiantFood
{
    /// <summary>
    /// Several of these colours serve more than one food: Bun also colours the doughnut's dough and
    /// the pizza's crust, and Ketchup the fries' box, the tomato and the cherries. A change shows
    /// on all of them.
    /// </summary>
    public const uint Bun = 0xf2a648;
    public const uint Ketchup = 0xf0322e;
    public const uint Mustard = 0xffcc1f;
    public const uint Lettuce = 0x6ed43c;
    public const uint Icing = 0xff7fbf;
    public const uint Chocolate = 0x6e3a26;
    public const uint Sausage = 0xd4573a;

    /// <summary>Upright and centred on its hole.</summary>
    public static Shape Doughnut(Color icing, float thickness = 0.24f, int sprinkles = 16, int sides = 0) =>
        Group(
                Torus(0.5f, thickness, sides: sides).Paint(Bun).PaintBeyond(Vector3.Up, 0.01f, icing).Gloss(),
                Repeat(
                    sprinkles,
                    i =>
                        Box(thickness * 0.13f, thickness * 0.13f, thickness * 0.45f)
                            .Turn(y: i * 77)
                            .At(0, thickness * 0.98f, 0)
                            .Turn(x: i % 3 * 38 - 38)
                            .At(0, 0, 0.5f)
                            .Turn(y: 360f * i / sprinkles)
                            .Paint(Festive.Cycle(i))
                )
            )
            .Turn(x: -90);

    /// <summary>
    /// Takes the height of its underside and lays meat, cheese, sauce and lettuce on it in turn.
    /// The cheese turns with the height, 63 degrees at 0.2 and 91.8 at 0.52, so that stacked slices
    /// don't line up.
    /// </summary>
    public static Shape Patty(float y) =>
        Group(
            Cylinder(0.58f, 0.16f, round: 0.07f, sides: 12).At(0, y + 0.08f, 0).Paint(Chocolate),
            Box(1, 0.035f, 1).Turn(y: 45 + y * 90).At(0, y + 0.175f, 0).Paint(Mustard),
            Cylinder(0.52f, 0.07f, sides: 12).At(0, y + 0.23f, 0).Paint(Ketchup),
            Splat(0.68f, 0.05f, lobes: 7).At(0, y + 0.29f, 0).Paint(Lettuce)
        );

    /// <summary>
    /// Each patty adds 0.32, a step that the patties, the crown and the eyes have to share. With
    /// two, the patties start at 0.2 and 0.52, the crown at 0.84 and the eyes are at 1.06. The
    /// seeds use the dome's own radius and are flattened together with it, so they stay on its
    /// surface; a share of 0.25 keeps them within 60 degrees of the top.
    /// </summary>
    public static Shape Burger(int patties = 1) =>
        Group(
            Cylinder(0.56f, 0.2f, round: 0.09f, sides: 12).On().Paint(Bun),
            Repeat(patties, i => Patty(0.2f + i * 0.32f).At(i % 2 * 0.06f, 0, 0)),
            (
                Dome(0.6f, sides: 14).Gradient(Bun, 0xe8872e)
                + Studs(12, 0.6f, 0.25f, _ => Box(0.035f, 0.02f, 0.07f).Paint(Cream))
            )
                .Scale(1, 0.7f, 1)
                .At(0, 0.2f + patties * 0.32f, 0),
            GooglyEyes(0.42f).Turn(x: 25).At(0, 0.42f + patties * 0.32f, -0.52f)
        );

    /// <summary>
    /// Lean and offset have opposite signs so that the fries fan outward: the first leans -13
    /// degrees at x 0.15, the last 13 degrees at x -0.15. Odd and even ones form two rows, at z
    /// 0.08 and -0.08.
    /// </summary>
    public static Shape Fries =>
        Group(
            Box(0.62f, 0.7f, 0.36f, round: 0.04f).On().Taper(1.3f).Paint(Ketchup),
            Repeat(
                    11,
                    i =>
                        Box(0.1f, Noise.Between(0.9f, 1.3f, i), 0.1f)
                            .On(0, 0.1f, i % 2 * 0.16f - 0.08f)
                            .Turn(z: (i - 5) * 2.6f)
                            .At((5 - i) * 0.03f, 0, 0)
                )
                .Gradient(0xf2a31e, 0xffe36a),
            HappyFace(0.4f).At(0, 0.45f, -0.225f)
        );

    /// <summary>
    /// Scoops are given from the bottom up, each 0.4 higher and 0.03 smaller in radius than the one
    /// below. The cherry's height follows from their number: with one scoop it is centred at 1.25,
    /// exactly the top of that scoop (0.92 + 0.33). The face stays on the lowest scoop.
    /// </summary>
    public static Shape IceCream(params Color[] scoops) =>
        Group(
            Cone(0.06f, 0.8f, top: 0.3f, sides: 10).On(0, -0.05f).Stripes(Vector3.Up, 0.1f, 0xf0b562, 0xdb9443),
            Repeat(
                scoops.Length,
                i =>
                    (Sphere(0.33f - i * 0.03f, sides: 12) + Torus(0.28f - i * 0.03f, 0.08f, sides: 10).At(0, -0.15f, 0))
                        .At(i % 2 * 0.05f, 0.92f + i * 0.4f, 0)
                        .Paint(scoops[i])
            ),
            Sphere(0.09f, sides: 8).At(0, 0.85f + scoops.Length * 0.4f, 0).Paint(Ketchup).Gloss(),
            HappyFace(0.3f).At(0, 1.02f, -0.31f)
        );

    /// <summary>
    /// The icing starts at 0.4 with radius 0.48, just inside the case, which is 0.42 high and 0.5
    /// wide at the rim, so no gap shows. The radius swings out and in to form the swirls and ends
    /// at 0 to close the tip, into which the cherry sinks.
    /// </summary>
    public static Shape Cupcake(Color icing) =>
        Group(
            Cone(0.36f, 0.42f, top: 0.5f, sides: 16).On().Wedges(16, 0x57c7ff, Cream).Faceted(),
            Lathe(
                    12,
                    (0.48f, 0.4f),
                    (0.57f, 0.5f),
                    (0.54f, 0.6f),
                    (0.38f, 0.66f),
                    (0.43f, 0.74f),
                    (0.38f, 0.82f),
                    (0.22f, 0.87f),
                    (0.24f, 0.95f),
                    (0, 1.08f)
                )
                .Gradient(icing, icing.Lighter(0.5f)),
            Sphere(0.12f, sides: 8).At(0, 1.14f, 0).Paint(Ketchup).Gloss()
        );

    /// <summary>
    /// Flesh, pale rind and green skin grow in radius but shrink in thickness, 0.2, 0.18 and 0.16,
    /// so that each shows as a ring around the last. The cut takes away the lower half and leaves
    /// the slice on its flat edge; pips and face are added afterwards and escape it.
    /// </summary>
    public static Shape MelonSlice =>
        Group(
                Lathe(16, (0, -0.1f), (0.72f, -0.1f), (0.72f, 0.1f), (0, 0.1f)).Paint(0xff4d63),
                Cylinder(0.79f, 0.18f, sides: 16).Paint(0xeaffc9),
                Cylinder(0.86f, 0.16f, sides: 16).Paint(0x2fa843)
            )
            .Turn(x: -90)
            .Cut(Vector3.Down, 0)
        + Repeat(5, i => Spot(0.035f, Ink, sides: 5).Scale(1, 1.7f, 1).At(0, 0.58f, -0.11f).Turn(z: (i - 2) * 36))
        + HappyFace(0.36f).At(0, 0.34f, -0.1f);

    /// <summary>
    /// The root starts at -0.1, so its tip is sunk in the ground. A leaf is tilted about its own
    /// foot before it is raised, and only then copied around the upright axis, which makes the four
    /// spread from one point.
    /// </summary>
    public static Shape Carrot =>
        Group(
            Lathe(10, (0.12f, -0.1f), (0.27f, 0.7f), (0.26f, 0.86f), (0.15f, 0.97f), (0, 1)).Paint(0xff8a1f),
            Lathe(5, (0.02f, 0), (0.09f, 0.4f), (0.07f, 0.55f), (0, 0.62f))
                .Turn(x: 24)
                .At(0, 0.95f, 0)
                .Around(4)
                .Paint(Lettuce),
            CrossFace(0.3f).Turn(x: -8).At(0, 0.68f, -0.26f)
        );

    /// <summary>
    /// The crown's main ball reaches down to 0.54 and so hides the ends of stalk and branches, at
    /// about 0.7.
    /// </summary>
    public static Shape Broccoli =>
        Group(
            Lathe(7, (0.17f, -0.1f), (0.12f, 0.3f), (0.22f, 0.7f)).Paint(0xb4e878),
            Rod(V(0, 0.3f, 0), V(0.3f, 0.72f, 0), 0.06f).Around(3).Paint(0xb4e878),
            Billow(0.36f, lumps: 5, sides: 7).At(0, 0.9f, 0).Gradient(0x1f9440, 0x62d24a).Matt()
        );

    /// <summary>
    /// The holes rise only at odd places, to stay below the sloping top. The fourth, i = 3, is at x
    /// 0.28 and y 0.48 and reaches 0.6 at most, where the cheese is 0.62 high.
    /// </summary>
    public static Shape Cheese =>
        Group(
            Extrude(0.7f, 0.04f, (-0.7f, 0), (0.7f, 0), (0.7f, 0.8f), (-0.7f, 0.2f)).Paint(0xffd23c),
            Repeat(
                5,
                i =>
                    Spot(Noise.Between(0.06f, 0.12f, i), 0xe59a16, sides: 9)
                        .At(i * 0.26f - 0.5f, 0.12f + i % 2 * i * 0.12f, -0.36f)
            )
        );

    /// <summary>Standing on its crust.</summary>
    public static Shape PizzaSlice =>
        Group(
            Extrude(0.08f, (-0.45f, 0), (0.45f, 0), (0, 1.3f)).Gradient(0xffb830, 0xffdf5e),
            Capsule(0.11f, 1.1f, sides: 8).Turn(z: 90).At(0, 0.08f, 0).Paint(Bun),
            Repeat(
                4,
                i =>
                    Spot(0.1f - i * 0.008f, Ketchup, sides: 10)
                        .At((i % 2 - 0.5f) * (0.38f - i * 0.11f), 0.32f + i * 0.17f, -0.05f)
            )
        );

    public static Shape FriedEgg =>
        Splat(0.6f, 0.07f).Glow(0.25f)
        + Dome(0.22f, sides: 12).Scale(1, 0.8f, 1).At(0.05f, 0.03f, 0).Paint(0xffb400).Gloss().Glow(0.3f);

    /// <summary>
    /// A share of 0.8 carries the seeds well past the widest part, to about 123 degrees from the
    /// top.
    /// </summary>
    public static Shape Strawberry =>
        Group(
            Lathe(10, (0, 0), (0.22f, 0.1f), (0.43f, 0.48f), (0.45f, 0.7f), (0.3f, 0.9f), (0, 0.93f))
                .Paint(0xff3b52)
                .Gloss(),
            Studs(16, 0.43f, 0.8f, _ => Box(0.035f, 0.05f, 0.06f).Paint(0xffe98a)).At(0, 0.54f, 0),
            Star(0.36f, 0.07f, points: 6, inner: 0.4f).Turn(x: 90).At(0, 0.94f, 0).Paint(Lettuce)
        );

    /// <summary>
    /// Squashed before it is stood on the ground, so it still touches it; it is then 0.935 high,
    /// and the leaves lie on top at 0.94.
    /// </summary>
    public static Shape Tomato =>
        Sphere(0.55f, sides: 14).Scale(1, 0.85f, 1).On().Paint(Ketchup).Gloss()
        + (Star(0.3f, 0.06f, inner: 0.35f).Turn(x: 90) + Cylinder(0.04f, 0.25f, sides: 5))
            .At(0, 0.94f, 0)
            .Paint(0x38ad3c);

    /// <summary>
    /// The label is a band only 0.008 wider than the body, enough to show. The cap starts at 0.72,
    /// below the end of the shoulder at 0.74, and covers the joint.
    /// </summary>
    public static Shape Bottle(Color sauce) =>
        Group(
            Lathe(12, (0, 0), (0.22f, 0), (0.26f, 0.06f), (0.26f, 0.55f), (0.22f, 0.66f), (0.13f, 0.74f))
                .Paint(sauce)
                .Gloss(),
            Cylinder(0.268f, 0.14f, sides: 12).At(0, 0.14f, 0).Paint(Cream),
            Lathe(10, (0.16f, 0.72f), (0.16f, 0.82f), (0.06f, 0.84f), (0.025f, 1), (0, 1)).Paint(Cream),
            CrossFace(0.28f).At(0, 0.48f, -0.245f)
        );

    /// <summary>Prongs up.</summary>
    public static Shape Fork =>
        Group(
                Box(0.09f, 0.66f, 0.035f).On().Taper(0.55f),
                Box(0.22f, 0.12f, 0.035f, round: 0.017f).At(0, 0.7f, 0),
                Box(0.04f, 0.27f, 0.03f).Taper(0.4f).Spread(4, V(0.06f, 0, 0)).On(0, 0.73f)
            )
            .Paint(0xdde4f5)
            .Gloss();

    /// <summary>
    /// The cup's outline turns inward at 0.6 and runs down inside only to 0.5. The tea at 0.53
    /// closes it there, and its edge, at 0.47, ends within the wall so that no gap shows. Gold
    /// starts at 0.52 and thus covers just the rim.
    /// </summary>
    public static Shape Teacup(Color glaze) =>
        Group(
            Lathe(14, (0, 0), (0.4f, 0), (0.75f, 0.1f), (0, 0.08f)).Paint(Cream),
            Lathe(14, (0.24f, 0.08f), (0.44f, 0.25f), (0.52f, 0.6f), (0.47f, 0.6f), (0.45f, 0.5f))
                .Paint(glaze)
                .PaintBeyond(Vector3.Up, 0.52f, Gold),
            Disc(0.47f, sides: 14).At(0, 0.53f, 0).Paint(0xb5672f),
            Hoop(0.15f, 0.045f, sides: 10).At(0.58f, 0.38f, 0).Paint(glaze)
        );
}
