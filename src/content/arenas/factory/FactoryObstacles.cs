/*
 * Makes the obstacles of the factory. Each field holds a function that yields a node, got by
 * handing a shape to the Blocker method for how it is met: jumped, slid under, dodged, or charging
 * or shooting. Shapes stand on y 0 and face -z.
 */
using static Vantor.Content.Machinery;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>What gets in the way in the gift factory.</summary>
public static class FactoryObstacles
{
    /// <summary>
    /// On has to follow Turn, so that it is the lying cylinder that rests on the ground, with its
    /// axis at 0.46, where the cones are set too.
    /// </summary>
    public static readonly Func<Node> Cracker = Blocker.ToJump(
        Cylinder(0.46f, 1.05f, round: 0.1f).Turn(z: 90).On().JumpStripes()
            + Cone(0.46f, 0.45f, top: 0.14f, sides: 9)
                .Faceted()
                .Turn(z: 90)
                .At(0.7f, 0.46f, 0)
                .Mirrored()
                .Paint(Gold)
                .Glow(0.4f)
    );

    public static readonly Func<Node> SafetyRail = Blocker.ToJump(
        RoadSigns.JumpBar.At(0, 0.8f, 0) + Cog(Steel, teeth: 7).Scale(0.36f).At(0.58f, 0.36f, 0).Mirrored(),
        ObstacleMask.Metal
    );

    /// <summary>
    /// The top beam is as wide as the posts from outer face to outer face, 2 * (0.85 + 0.075) =
    /// 1.85, so they must change together.
    /// </summary>
    public static readonly Func<Node> Scanner = Blocker.ToSlideUnder(
        Group(
            Box(0.15f, 2.2f, 0.4f).On(0.85f).Mirrored().Paint(Gold).Glow(0.4f),
            RoadSigns.DuckBoard,
            Box(1.85f, 0.3f, 0.5f, round: 0.08f).At(0, 2.05f, 0).Paint(Gold).Glow(0.4f),
            Bow(Berry).Scale(0.7f).At(0, 2.4f, -0.1f)
        ),
        ObstacleMask.Metal
    );

    /// <summary>
    /// A gift is one unit high, so each stands at the sum of the y scales below it: 1.2, then 1.2 +
    /// 0.95 = 2.15.
    /// </summary>
    public static readonly Func<Node> PresentStack = Blocker.ToDodge(
        Group(
            Gift(1).Scale(1.45f, 1.2f, 1.3f),
            Gift(0).Scale(1.15f, 0.95f, 1.1f).Turn(y: 18).At(0, 1.2f, 0),
            Gift(2).Scale(0.8f).Turn(y: -12).At(0, 2.15f, 0)
        )
    );

    public static readonly Func<Node> Boiler = Blocker.ToDodge(
        Group(
            Capsule(0.72f, 2.8f).On(0, 0.1f).Paint(Copper).Gloss().Glow(0.3f),
            Cylinder(0.78f, 0.5f).On().Paint(Iron),
            Gauge(0.3f).At(0, 1.05f, -0.72f),
            CrossFace(0.8f).At(0, 2.05f, -0.68f)
        ),
        ObstacleMask.Metal
    );

    public static readonly Func<Node> PresentTrolley = Blocker.Charging(
        Group(
            Gift(3).Scale(1.1f, 0.72f, 1).At(0, 0.25f, 0),
            Cylinder(0.22f, 1.4f).Turn(z: 90).Spread(2, V(0, 0, 0.6f)).At(0, 0.22f, 0).Paint(Steel),
            CrossFace(0.6f).At(0, 0.72f, -0.54f)
        )
    );

    /// <summary>
    /// The drum's front is at z -0.75, and the dark spot lies 0.02 ahead of it to show as the
    /// muzzle.
    /// </summary>
    public static readonly Func<Node> BowCannon = Blocker.Shooting(
        Group(
            Cone(0.7f, 0.45f, top: 0.45f).On().Warning(),
            Drum(0.42f, 1.3f, round: 0.12f).At(0, 0.68f, -0.1f).Paint(Teal).Glow(0.3f),
            Spot(0.3f, Ink).At(0, 0.68f, -0.77f),
            GooglyEyes(0.55f).At(0, 1.1f, -0.4f)
        ),
        EnemyShots.Pea,
        ObstacleMask.Metal
    );
}
