/*
 * Defines the toyland's obstacles as factories that hand out a node on each call. The shapes are
 * put together once, when the class is first used, and the Blocker method chosen for each one
 * settles how the runner has to deal with it. Fronts look toward -z, as the toys do.
 */
using static Vantor.Content.Toys;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>What gets in the way in the toyland.</summary>
public static class ToylandObstacles
{
    public static readonly Func<Node> GumdropHurdle = Blocker.ToJump(
        Gumdrop(0x8a4fe8).Scale(0.55f, 1, 0.55f).At(0.66f, 0.05f, 0).Mirrored() + RoadSigns.JumpBar.At(0, 0.85f, 0),
        ObstacleMask.Food
    );

    public static readonly Func<Node> Humbug = Blocker.ToJump(
        Ellipsoid(0.6f, 0.48f, 0.48f).JumpStripes().On()
            + Cone(0.38f, 0.45f, top: 0.08f, sides: 7).Faceted().Turn(z: 90).At(0.72f, 0.48f, 0).Mirrored().Paint(Gold),
        ObstacleMask.Food
    );

    /// <summary>
    /// Cut comes before Scale, so 0.15 is measured on the unscaled balloon: it trims the 1.6 long
    /// string to a stub, which then shrinks to 0.12.
    /// </summary>
    public static readonly Func<Node> BalloonBanner = Blocker.ToSlideUnder(
        Group(
            RoadSigns.DuckBoard,
            Rod(Vector3.Zero, V(0, 1.3f, 0), 0.06f).At(0.8f, 0, 0).Mirrored().Paint(0x8a4fe8),
            Repeat(3, i => Balloon(Festive[i]).Cut(Vector3.Down, 0.15f).Scale(0.8f).At((i - 1) * 0.58f, 1.88f, 0))
        ),
        breaking: Sfx.BalloonPop
    );

    /// <summary>
    /// Blocks are one unit high, so the lower one at scale 1.5 ends at exactly the height where the
    /// upper one is set.
    /// </summary>
    public static readonly Func<Node> BlockTower = Blocker.ToDodge(
        LetterBlock('O', 0x8a4fe8).Scale(1.5f) + LetterBlock('N', 0x1fb8a0).Scale(1.45f).Turn(y: 12).At(0, 1.5f, 0)
    );

    /// <summary>
    /// The hat's gold band comes from PaintBeyond pointing down: beyond -2.44 along Down means
    /// below y = 2.44, and the hat starts at 2.3, so the band is 0.14 high.
    /// </summary>
    public static readonly Func<Node> TinSoldier = Blocker.ToDodge(
        Group(
            Capsule(0.24f, 1).On(0.25f).Mirrored().Paint(0x2f4fc8),
            (
                Cylinder(0.55f, 0.95f, round: 0.2f).On(0, 0.75f)
                + Limb(V(0.6f, 1.5f, 0), V(0.72f, 0.95f, 0), 0.16f).Mirrored()
            ).Paint(0xf03048),
            Sphere(0.07f).Spread(3, V(0, 0.24f, 0)).At(0, 1.22f, -0.55f).Paint(Gold),
            Sphere(0.46f).At(0, 2, 0).Paint(0xffd9b8),
            CrossFace(0.48f).At(0, 2.08f, -0.42f),
            Cone(0.42f, 0.7f, top: 0.5f).On(0, 2.3f).Paint(0x2f4fc8).PaintBeyond(Vector3.Down, -2.44f, Gold)
        ),
        ObstacleMask.Metal
    );

    public static readonly Func<Node> WindUpDuck = Blocker.Charging(
        RubberDuck.Scale(1.1f) + WindUpKey.Scale(0.6f).Turn(x: 70).At(0, 0.95f, 0.35f)
    );

    public static readonly Func<Node> ToyTank = Blocker.Shooting(
        Tank.Scale(1.15f),
        EnemyShots.Pixel,
        ObstacleMask.Metal
    );
}
