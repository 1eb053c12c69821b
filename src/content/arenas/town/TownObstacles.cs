/*
 * Defines the town's obstacles as factories: a Blocker method takes a shape and fixes how the
 * player gets past it, by jumping, sliding under or dodging, or makes it charge. Town's Legend
 * stores these functions under layout characters.
 */
using static Vantor.Content.GiantFood;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>What gets in the way in the town.</summary>
public static class TownObstacles
{
    public static readonly Func<Node> Hurdle = Blocker.ToJump(
        Group(
            RoadSigns.JumpBar.At(0, 0.82f, 0),
            (Box(0.16f, 1.05f, 0.26f, round: 0.06f).On() + Box(0.24f, 0.14f, 0.8f, round: 0.06f).On())
                .At(0.78f, 0, 0)
                .Mirrored()
                .Paint(Gold)
        )
    );

    /// <summary>
    /// Turning comes before On, so the roll lies on its side before it is set on the ground. Its
    /// centre is then 0.48 up, and the eyes, 0.24 higher and 0.42 forward, sit right on its curved
    /// surface.
    /// </summary>
    public static readonly Func<Node> JamRoll = Blocker.ToJump(
        Group(
            Cylinder(0.48f, 1.7f, round: 0.12f).Turn(z: 90).On().JumpStripes(),
            GooglyEyes(0.62f).Turn(x: 20).At(0, 0.72f, -0.42f)
        ),
        ObstacleMask.Food
    );

    public static readonly Func<Node> Skewer = Blocker.ToSlideUnder(
        Group(
            Fork.Scale(1.3f, 2.5f, 3.5f).At(0.83f, 0, 0.12f).Mirrored(),
            RoadSigns.DuckBoard,
            Capsule(0.3f, 1.9f).Turn(z: 90).At(0, 2.15f, 0).Paint(Sausage).Gloss(),
            Tube(0.06f, 18, t => V(1.3f * t - 0.65f, 2.2f + 0.1f * float.SinPi(t * 7), -0.28f)).Paint(Mustard)
        ),
        ObstacleMask.Food
    );

    public static readonly Func<Node> KetchupBottle = Blocker.ToDodge(
        Bottle(Ketchup).Scale(3, 3.1f, 3),
        ObstacleMask.Food
    );

    /// <summary>
    /// The upper tin is raised by 1.45, the height of one tin, and turned a little so the stack
    /// looks careless.
    /// </summary>
    public static readonly Func<Node> BeanTins = Blocker.ToDodge(
        Tin(0x19b5b0, Lettering("BEANS", 0.24f).At(0, 0, -0.02f))
            + Tin(0xff8a1f, CrossFace(0.75f).At(0, 0.18f, 0.04f)).Turn(y: 8).At(0.04f, 1.45f, 0),
        ObstacleMask.Metal
    );

    public static readonly Func<Node> RunawayTomato = Blocker.Charging(
        Group(Tomato.Scale(1.25f, 1.15f, 1.25f), CrossFace(0.62f).At(0, 0.68f, -0.64f)),
        ObstacleMask.Food
    );

    /// <summary>
    /// The label's radius is 0.02 larger than the tin's so it covers the steel, and the print sits
    /// at the label's front.
    /// </summary>
    static Shape Tin(Color label, Shape print) =>
        Group(
            Cylinder(0.72f, 1.45f, round: 0.06f, sides: 14).On().Paint(Steel).Gloss(),
            Cylinder(0.74f, 1.1f, sides: 14).At(0, 0.72f, 0).Paint(label),
            print.At(0, 0.72f, -0.74f)
        );
}
