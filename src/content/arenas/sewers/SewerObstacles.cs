/*
 * Defines the obstacles that the arena's legend refers to, as factories that give a node when
 * called rather than as finished nodes. The Blocker method chosen decides how an obstacle is met:
 * jumped, slid under, dodged, or faced as it charges or shoots. The shape is only its look, with
 * faces, valve and muzzle toward -z, and some pass a metal mask as well.
 */
using static Vantor.Content.Plumbing;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>What gets in the way in the sewers.</summary>
public static class SewerObstacles
{
    public static readonly Func<Node> LowMain = Blocker.ToJump(
        Cylinder(0.26f, 1.4f).Turn(z: 90).At(0, 0.72f, 0).JumpStripes()
            + (Pipe(V(0, 0.06f, 0), V(0, 0.5f, 0), 0.2f, Rust) + Sphere(0.3f).At(0, 0.72f, 0).Paint(Rust))
                .At(0.66f, 0, 0)
                .Mirrored()
                .Glow(0.3f),
        ObstacleMask.Metal
    );

    /// <summary>
    /// The box is tapered while upright and then laid on its side, so the taper runs along x. It
    /// ends at 0.725 - 0.15 = 0.575, and the cap, which starts at 0.55, covers that end.
    /// </summary>
    public static readonly Func<Node> Toothpaste = Blocker.ToJump(
        Box(0.85f, 1.45f, 0.75f, round: 0.3f).Taper(0.6f).Turn(z: -90).On(-0.15f).JumpStripes()
            + Cylinder(0.24f, 0.34f).Turn(z: 90).At(0.72f, 0.38f, 0).Paint(0x35a7ff).Glow(0.4f)
    );

    /// <summary>
    /// The posts end at 2.1, inside the pipe, whose underside is at 2.15 - 0.26 = 1.89.
    /// </summary>
    public static readonly Func<Node> HighMain = Blocker.ToSlideUnder(
        Group(
            Rod(Vector3.Zero, V(0, 2.1f, 0), 0.1f).At(0.84f, 0, 0).Mirrored().Paint(Gold).Glow(0.4f),
            RoadSigns.DuckBoard,
            Pipe(V(-0.88f, 2.15f, 0), V(0.88f, 2.15f, 0), 0.26f, Rust).Glow(0.3f),
            Valve(0.32f).At(0, 2.25f, -0.34f)
        ),
        ObstacleMask.Metal
    );

    /// <summary>
    /// The lower barrel's rim is at 1.3 * 1.1 = 1.43, so the upper one, at 1.45, stands in its
    /// bulging slime and shows no gap.
    /// </summary>
    public static readonly Func<Node> SlimeBarrels = Blocker.ToDodge(
        Barrel(Gold).Scale(1.4f, 1.1f, 1.4f)
            + (Barrel(0xb060ff).Scale(1.35f, 1.05f, 1.35f) + CrossFace(0.7f).At(0, 0.85f, -0.7f)).At(0, 1.45f, 0),
        ObstacleMask.Metal
    );

    /// <summary>
    /// At scale 1.1 a roll is 0.99 tall, so steps of 1 stack them. They sway between -0.05 and
    /// 0.05; the face is at -0.05 to match the top roll.
    /// </summary>
    public static readonly Func<Node> RollTower = Blocker.ToDodge(
        Repeat(3, i => LooRoll.Scale(1.45f, 1.1f, 1.45f).At(i % 2 * 0.1f - 0.05f, i, 0))
            + CrossFace(0.75f).At(-0.05f, 2.6f, -0.69f)
    );

    public static readonly Func<Node> SlipperySoap = Blocker.Charging(
        Group(
            Box(1.4f, 0.7f, 0.95f, round: 0.28f).On().Paint(0xff8fc0).Gloss().Glow(0.4f),
            CrossFace(0.55f).At(0, 0.48f, -0.47f),
            Billow(0.24f).At(0.3f, 0.8f, 0.1f).Glow(0.7f)
        )
    );

    public static readonly Func<Node> Hydrant = Blocker.Shooting(
        Group(
            Capsule(0.42f, 1.2f).On().Paint(Rubber).Glow(0.3f),
            Cylinder(0.55f, 0.16f).On().Paint(Gold),
            Drum(0.22f, 0.5f).At(0, 0.5f, -0.45f).Paint(Gold),
            Cylinder(0.16f, 1.2f).Turn(z: 90).At(0, 0.6f, 0).Paint(Gold),
            GooglyEyes(0.5f).At(0, 0.93f, -0.36f)
        ),
        EnemyShots.Sludge,
        ObstacleMask.Metal
    );
}
