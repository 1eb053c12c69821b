/*
 * Builds the large sights that ToylandLevels sets along its roads. Small shapes from Toys are
 * scaled up, joined with plain solids and wrapped by Prop.Landmark or Prop.Arch, and parts that
 * move or emit are added through With. The props are built once, when the class is first used, and
 * the levels share them. Positions are plain numbers, so a part placed by hand has to be moved
 * when its neighbour's scale changes.
 */
using static Vantor.Content.Toys;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The sights of the toyland.</summary>
public static class ToylandLandmarks
{
    /// <summary>
    /// The tank's muzzle ring lies about 1 unit in front of its origin, so scale 8.5 puts it near z
    /// = -8.5 and the bubbles start just beyond it.
    /// </summary>
    public static readonly Prop GreatTank = Prop.Landmark(Tank.Scale(8.5f).At(0, 0.6f, 0) + Cloudbank(6))
        .With(
            MovingParts.Emitting(
                V(0, 7.2f, -8.6f),
                new()
                {
                    shape = ParticleShape.Bubble,
                    colors = Pastels,
                    rate = 5,
                    life = 4,
                    size = 1.5f,
                    direction = V(0, 0.4f, -1),
                    spread = 25,
                    speed = 4,
                }
            )
        );

    public static readonly Prop GreatTeddy = Prop.Landmark(Teddy(0xe0a060).Scale(11) + Cloudbank(5));

    public static readonly Prop GreatDuck = Prop.Landmark(
        Group(
            RubberDuck.Scale(10),
            Cone(1.3f, 3.4f).Stripes(Vector3.Up, 0.7f, Pink, Color.White).Turn(z: -12).At(0.5f, 11.7f, -2),
            Cloudbank(5)
        )
    );

    public static readonly Prop GumballMachine = Prop.Landmark(
        Group(
            Cone(3.6f, 6, top: 2.6f).On(0, -1).Paint(Cherry).Gloss(),
            Sphere(3.7f).At(0, 8.2f, 0).Paint(0xd6f2ff),
            Studs(60, 3.45f, 1, i => Sphere(0.75f, sides: 6).Paint(Festive.Cycle(i))).At(0, 8.2f, 0).Gloss(),
            (Dome(2).Scale(1, 0.5f, 1) + Sphere(0.5f).At(0, 1.3f, 0)).At(0, 11.7f, 0).Paint(Cherry),
            WindUpKey.Scale(2).At(0, 2.8f, -3.6f)
        )
    );

    /// <summary>
    /// The turret's roof is 2.4 * 1.35 = 3.24 wide from its axis, so the hub at z = -3.8 lets the
    /// sails turn clear of the eaves.
    /// </summary>
    public static readonly Prop Windmill = Prop.Landmark(Turret(2.4f, 8, Mint) + Cloudbank(3))
        .With(MovingParts.Turning(Pinwheel(5.5f), V(0, 8.4f, -3.8f), seconds: 5));

    /// <summary>
    /// Only the base stands still. It is centred on the ground, so its top is at y = 1, where the
    /// revolving ducks stand.
    /// </summary>
    public static readonly Prop Carousel = Prop.Landmark(Cylinder(5.8f, 2, round: 0.3f).Paint(Lilac))
        .With(
            MovingParts.Revolving(
                Group(
                    Cylinder(1, 6).On().Stripes(V(0.5f, 1, 0), 0.7f, Gold, Cream),
                    Lathe(16, (0, 5.4f), (5.9f, 5.4f), (5.9f, 6.1f), (2, 7.6f), (0, 9.6f))
                        .Wedges(16, Pink, Color.White)
                        .Glow(0.2f),
                    (Post(0.1f, 5.5f, Gold) + RubberDuck.Detail(0.6f).Scale(2.2f).Turn(y: -90).At(0, 1, 0))
                        .At(0, 0, 4.3f)
                        .Around(5)
                ),
                Vector3.Up,
                seconds: 9
            )
        );

    /// <summary>
    /// The rings run from radius 11.6 down to 8, and the clouds at x = 9.8 cover the middle of
    /// their feet.
    /// </summary>
    public static readonly Prop Rainbow = Prop.Arch(
        Repeat(
                6,
                i =>
                    Hoop(11.6f - i * 0.72f, 0.48f, arc: 190, sides: 36)
                        .Scale(1, 1, 2.5f)
                        .Paint(Color.Hsv(i * 54, 0.62f, 1))
            )
            .Glow(0.6f) + Cloudbank(2.2f).At(9.8f, 0.8f, 0).Mirrored()
    );

    /// <summary>
    /// Blocks stack upwards from i = 0, so "GO!" is read backwards to put G on top. Pastels[i + 2]
    /// reaches index 4 and needs all five colours.
    /// </summary>
    public static readonly Prop BlockGate = Prop.Arch(
        Repeat(
                3,
                i =>
                    LetterBlock("123"[i], Pastels[i]).Turn(y: i * 9).At(2.5f, i - 0.1f, 0)
                    + LetterBlock("GO!"[2 - i], Pastels[i + 2]).Turn(y: -i * 9).At(-2.5f, i - 0.1f, 0)
            )
            .Scale(2.6f)
            + Box(16, 0.5f, 2.6f, round: 0.2f).At(0, 7.7f, 0).Paint(0xf0c080)
            + Repeat(4, i => LetterBlock("PLAY"[i], Pastels[i]).Turn(y: i * 7 - 10).At((i - 1.5f) * 1.15f, 0, 0))
                .Scale(2.3f)
                .At(0, 7.95f, 0)
    );

    public static readonly Prop SugarCastle = Prop.Arch(
        Group(
            (
                Turret(2.3f, 10, Pink).At(7.4f, 0, 0)
                + Turret(1.7f, 6, Bluebell).At(11.5f, 0, -1)
                + Cloudbank(2.6f).At(10, 0, -2)
            ).Mirrored(),
            Box(12, 2.6f, 2.6f, round: 0.3f).At(0, 8.8f, 0).Paint(0xffc4e2),
            Gumdrop(Mint).Scale(1.3f).Spread(5, V(2, 0, 0)).At(0, 10.1f, 0),
            Heart(1.3f, 0.6f).At(0, 8.8f, -1.4f).Paint(Cherry).Glow(0.4f)
        )
    );

    /// <summary>
    /// Wedges colours sectors around the upright axis, so each hoop is laid flat for it and then
    /// stood up again.
    /// </summary>
    public static readonly Prop CaneTunnel = Prop.Arch(
        Repeat(
                5,
                i =>
                    Hoop(6.6f, 0.45f, arc: 230, sides: 24)
                        .Turn(x: 90)
                        .Wedges(24, i % 2 == 0 ? Cherry : Mint, Color.White)
                        .Turn(x: -90)
                        .At(0, 2.2f, (i - 2) * 4.5f)
            )
            .Glow(0.25f)
    );

    static Shape Cloudbank(float radius) =>
        Billow(radius, lumps: 5).Scale(1, 0.4f, 1).At(0, -0.2f, 0).Matt().Glow(0.5f);
}
