/*
 * Supplies the toyland's colours and the small sweets and toys that its landmarks, obstacles and
 * props scale to size. Shapes that vary take colours or sizes as arguments, the others are
 * properties, and both are built anew on each use. Faces, beaks and guns point toward -z, and
 * paired parts are modelled on the +x side and copied across by Mirrored. Pinwheel and Turret take
 * their real sizes, so they need no scaling afterwards.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>Sweets and toys, each about one unit big and standing on its origin.</summary>
public static class Toys
{
    public const uint Pink = 0xff6fb5;
    public const uint Mint = 0x5fe6bd;
    public const uint Lemon = 0xffe05a;
    public const uint Bluebell = 0x62bfff;
    public const uint Lilac = 0xb88cff;
    public const uint Cherry = 0xff4668;

    /// <summary>
    /// StackingRings and the BlockGate index this directly up to 4, so it must keep at least five
    /// entries; other users go through Cycle. The order also decides which colour each variant
    /// gets.
    /// </summary>
    public static readonly Color[] Pastels = [Pink, Mint, Lemon, Bluebell, Lilac];

    /// <summary>
    /// Warp turns every point by 200 degrees per unit of distance from the centre, so the rim at
    /// 0.3 is twisted by 60 degrees and the straight wedges become a swirl. It has to run before
    /// Turn and At, while the disc still lies flat around the origin.
    /// </summary>
    public static Shape Lollipop(Color first, Color second) =>
        Rod(Vector3.Down * 0.2f, Vector3.Up * 0.8f, 0.025f)
        + Cylinder(0.3f, 0.09f, round: 0.04f, sides: 16)
            .Wedges(8, first, second)
            .Warp(point => Quaternion.Euler(0, point.Length() * 200, 0) * point)
            .Turn(x: -90)
            .At(0, 1, 0)
            .Glow(0.25f);

    /// <summary>
    /// The hook has the same radius as its x offset, 0.16, so one end lands on top of the rod.
    /// Striping the joined shape lets the bands run on through the bend.
    /// </summary>
    public static Shape CandyCane(Color stripe) =>
        (
            Rod(Vector3.Down * 0.1f, Vector3.Up * 0.8f, 0.05f, sides: 7)
            + Hoop(0.16f, 0.05f, arc: 180, sides: 12).At(0.16f, 0.8f, 0)
        )
            .Stripes(V(0.5f, 1, 0), 0.11f, stripe, Color.White)
            .Glow(0.2f);

    public static Shape Gumdrop(Color color) =>
        Lathe(9, (0.5f, -0.1f), (0.46f, 0.4f), (0.3f, 0.72f), (0, 0.82f))
            .Gradient(color, color.Lighter(0.45f))
            .Gloss()
            .Glow(0.2f);

    /// <summary>
    /// The label sits at z = -0.505, just outside the cube's face at -0.5, and the letter another
    /// 0.01 in front, so that the surfaces do not flicker through each other. Around then repeats
    /// the finished label on all four sides.
    /// </summary>
    public static Shape LetterBlock(char letter, Color color) =>
        Cube(1, round: 0.08f).On().Paint(color)
        + (Pane(0.76f, 0.76f).Paint(Cream) + Lettering($"{letter}", 0.5f).At(0, 0, -0.01f).Paint(color.Darker(0.15f)))
            .At(0, 0.5f, -0.505f)
            .Glow(0.3f)
            .Around(4);

    /// <summary>
    /// The origin is at the knot, with 1.6 of string hanging below it, so users have to lift or
    /// trim it.
    /// </summary>
    public static Shape Balloon(Color color) =>
        Lathe(9, (0.04f, 0), (0.3f, 0.28f), (0.42f, 0.62f), (0.3f, 0.92f), (0, 1.04f)).Paint(color).Gloss().Glow(0.25f)
        + Rod(Vector3.Down * 1.6f, Vector3.Zero, 0.012f, sides: 3);

    /// <summary>
    /// The inner group gathers all the fur so that one Paint covers it; the snout, nose and bow are
    /// added outside it to keep their own colours.
    /// </summary>
    public static Shape Teddy(Color fur) =>
        Group(
                Group(
                        Ellipsoid(0.33f, 0.36f, 0.3f).At(0, 0.34f, 0),
                        Sphere(0.3f, sides: 12).At(0, 0.88f, 0),
                        Group(
                                Sphere(0.11f).At(0.23f, 1.12f, 0),
                                Limb(V(0.27f, 0.55f, 0), V(0.5f, 0.72f, -0.15f), 0.1f),
                                Limb(V(0.18f, 0.12f, 0), V(0.32f, 0.13f, -0.38f), 0.13f)
                            )
                            .Mirrored()
                    )
                    .Paint(fur),
                Ellipsoid(0.13f, 0.1f, 0.1f).At(0, 0.81f, -0.25f).Paint(Cream),
                Sphere(0.045f).At(0, 0.85f, -0.34f).Paint(Ink),
                Cone(0.09f, 0.18f).Turn(z: 90).At(0.08f, 0.61f, -0.26f).Mirrored().Paint(Cherry)
            )
            .Gloss(0.1f) + GooglyEyes(0.26f).At(0, 0.97f, -0.26f);

    public static Shape RubberDuck =>
        Group(
            (
                Ellipsoid(0.42f, 0.32f, 0.52f).At(0, 0.28f, 0)
                + Sphere(0.29f, sides: 10).At(0, 0.76f, -0.2f)
                + Cone(0.2f, 0.4f).Turn(x: 50).At(0, 0.5f, 0.48f)
            )
                .Paint(0xffd92e)
                .Gloss()
                .Glow(0.2f),
            Ellipsoid(0.17f, 0.06f, 0.16f).At(0, 0.69f, -0.5f).Paint(0xff7a2e),
            GooglyEyes(0.28f).At(0, 0.86f, -0.44f)
        );

    /// <summary>
    /// The rings are 0.2 thick but only 0.19 apart, so they overlap slightly and leave no gaps.
    /// </summary>
    public static Shape StackingRings =>
        Repeat(
            5,
            i => Cylinder(0.5f - i * 0.075f, 0.2f, round: 0.1f, sides: 11).At(0, 0.1f + i * 0.19f, 0).Paint(Pastels[i])
        ) + Sphere(0.15f).At(0, 1.08f, 0).Paint(Cherry);

    /// <summary>
    /// Each sail is pitched by 18 degrees first and then fanned out in steps of 60; the other order
    /// would tilt the sails differently. Scale covers only the sails, since the hub is already
    /// sized from the radius. Festive must hold at least six colours.
    /// </summary>
    public static Shape Pinwheel(float radius) =>
        Repeat(6, i => Extrude(0.04f, (0, 0), (0.45f, 0.5f), (0, 1)).Turn(y: 18).Turn(z: i * 60).Paint(Festive[i]))
            .Scale(radius)
            .Glow(0.3f) + Sphere(radius / 9).Paint(Gold);

    public static Shape WindUpKey =>
        (Hoop(0.3f, 0.1f).At(0.38f, 0, 0).Mirrored() + Drum(0.11f, 0.9f).At(0, 0, 0.4f)).Paint(Gold).Gloss();

    /// <summary>With its gun toward -z.</summary>
    public static Shape Tank =>
        Group(
            Box(1, 0.34f, 1.3f, round: 0.15f).At(0, 0.4f, 0).Paint(Pink),
            (
                Box(0.28f, 0.4f, 1.45f, round: 0.2f).On().Paint(0x7a4fd0)
                + Cylinder(0.12f, 0.32f).Turn(z: 90).Spread(4, V(0, 0, 0.33f)).At(0, 0.2f, 0).Paint(Lemon)
            )
                .At(0.52f, 0, 0)
                .Mirrored(),
            Dome(0.43f, sides: 14).At(0, 0.55f, 0.05f).Paint(0xff94cb).Gloss(),
            (
                Drum(0.09f, 0.7f).Stripes(Vector3.Forward, 0.14f, Color.White, Cherry)
                + Hoop(0.11f, 0.05f).At(0, 0, -0.35f).Paint(Lemon)
            )
                .Turn(x: 8)
                .At(0, 0.69f, -0.65f),
            GooglyEyes(0.4f).Turn(x: 25).At(0, 0.92f, -0.22f)
        );

    /// <summary>
    /// The wall is made one longer and sunk by one, so height is what shows above the ground while
    /// the foot reaches below it. The roof adds 2.4 times the radius: radius 2 and height 10 give a
    /// tip at 14.8, with the pennant 0.2 above it.
    /// </summary>
    public static Shape Turret(float radius, float height, Color roof) =>
        Group(
            Cylinder(radius, height + 1, sides: 10).On(0, -1).Paint(0xfff0f6),
            Cone(radius * 1.35f, radius * 2.4f, sides: 10)
                .On(0, height)
                .Stripes(Vector3.Up, radius * 0.6f, roof, roof.Lighter(0.5f)),
            Heart(radius * 0.35f, 0.2f).At(0, height * 0.7f, -radius * 0.95f).Paint(Cherry).Glow(0.4f),
            Pennant(Lemon).Turn(z: 90).At(0, height + radius * 2.4f + 0.2f, 0)
        );
}
