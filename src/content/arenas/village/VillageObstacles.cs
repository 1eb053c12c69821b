/*
 * Defines the village's obstacles as functions that give a Node, each made by the Blocker method
 * for the way it is met: jumped, slid under, dodged, charging or shooting. The shapes are composed
 * once, when these fields are initialised, and not when a function is called. Sizes are therefore
 * part of the play: bars, gaps and widths have to suit the Blocker method that receives them.
 * Fronts face -z, where the faces, eyes and muzzle are.
 */
using static Vantor.Content.Trimmings;
using static Vantor.Content.Winter;

namespace Vantor.Content;

/// <summary>What gets in the way in the mountain village.</summary>
public static class VillageObstacles
{
    /// <summary>
    /// The two Mirrored calls do different work. The first, made while the tilted ski is still at
    /// the middle, crosses it with its own image; the second, after the move to x = 0.62, copies
    /// that cross to the other end of the bar.
    /// </summary>
    public static readonly Func<Node> SkiHurdle = Blocker.ToJump(
        RoadSigns.JumpBar.At(0, 0.78f, -0.1f)
            + Box(0.18f, 1.15f, 0.07f, round: 0.03f).Turn(z: 20).Mirrored().On(0.62f).Mirrored().Paint(0x1f5fd0)
    );

    /// <summary>
    /// The lower logs lie 0.54 apart and are 0.56 thick, so they just overlap. The top log starts
    /// at 0.46, which sinks it slightly between them and puts the pile's top at 1.02. It alone gets
    /// the jump stripes.
    /// </summary>
    public static readonly Func<Node> LogPile = Blocker.ToJump(
        Cylinder(0.28f, 1.75f, round: 0.05f).Turn(z: 90).Spread(2, V(0, 0, 0.54f)).On().Paint(Logs)
            + Cylinder(0.28f, 1.75f, round: 0.05f).Turn(z: 90).On(0, 0.46f).JumpStripes()
    );

    /// <summary>
    /// The beam's underside is at 2.12 and the icicles are rooted at 2.14, so no gap shows. With a
    /// length of 0.42 their tips come no lower than 1.72; longer ones would eat into the room
    /// below.
    /// </summary>
    public static readonly Func<Node> IcicleGate = Blocker.ToSlideUnder(
        Group(
            Cylinder(0.1f, 2.3f).On(0.84f).Mirrored().Paint(Logs),
            RoadSigns.DuckBoard,
            Box(1.9f, 0.26f, 0.4f).At(0, 2.25f, 0).Paint(Logs),
            Box(1.95f, 0.26f, 0.5f, round: 0.12f).At(0, 2.48f, 0).Paint(Snow),
            Icicles(6, 0.26f, 0.42f).At(0, 2.14f, -0.12f)
        )
    );

    /// <summary>
    /// Three units tall and made by the same builder as the scenery's snowmen, from which the cross
    /// face tells it apart.
    /// </summary>
    public static readonly Func<Node> GrumpySnowman = Blocker.ToDodge(Snowman(Scarlet, CrossFace).Scale(3));

    /// <summary>
    /// The block's front is at z = -0.55 and the fish is centred at -0.54, so half its thickness
    /// stands out of the ice. The tail's tip at 1.15 reaches into the body, which begins at 0.95.
    /// </summary>
    public static readonly Func<Node> FrozenFish = Blocker.ToDodge(
        Group(
            Box(1.5f, 2.9f, 1.1f, round: 0.15f).On().Gradient(0x2f7fe8, Ice).Gloss().Glow(0.4f),
            (Ellipsoid(0.45f, 0.8f, 0.12f).At(0, 1.75f, 0) + Extrude(0.14f, (0, 1.15f), (0.42f, 0.5f), (-0.42f, 0.5f)))
                .At(0, 0, -0.54f)
                .Paint(0xff8a3c)
                .Glow(0.5f),
            GooglyEyes(0.55f).At(0, 2.1f, -0.64f)
        ),
        ObstacleMask.Food
    );

    /// <summary>
    /// The scale applies to the sledge alone, so the rider's head stays round. The head and its
    /// face are joined first and then lifted together, and the ball's underside at 0.42 sinks into
    /// the deck, whose top is at 0.49.
    /// </summary>
    public static readonly Func<Node> RunawaySledge = Blocker.Charging(
        Sledge(Scarlet).Scale(1.1f, 1, 0.8f)
            + (Sphere(0.36f).Paint(Snow).Glow(0.4f) + CrossFace(0.45f).At(0, 0.1f, -0.33f)).At(0, 0.78f, 0)
    );

    /// <summary>
    /// The barrel is a cone laid over towards -z, with its wider end as the muzzle. It reaches
    /// about 0.55 forward, so the dark spot at -0.58 lies just in front and reads as the bore; a
    /// longer barrel would swallow it.
    /// </summary>
    public static readonly Func<Node> SnowCannon = Blocker.Shooting(
        Group(
            Sledge(0x1f5fd0).Scale(1, 0.7f, 0.7f),
            // The gunner stands a head taller than a runner, so the cannon reads as a thing to go round.
            Sphere(0.55f).At(0, 1.2f, 0.3f).Paint(Snow),
            Sphere(0.4f).At(0, 1.85f, 0.3f).Paint(Snow),
            Cylinder(0.3f, 0.35f, round: 0.05f).At(0, 2.3f, 0.3f).Paint(Scarlet),
            Cone(0.3f, 1.1f, top: 0.45f).Turn(x: -88).At(0, 0.7f, 0).Paint(Gold).Glow(0.3f),
            Spot(0.34f, Ink).At(0, 0.72f, -0.58f),
            GooglyEyes(0.5f).At(0, 1.95f, -0.05f)
        ),
        EnemyShots.Snowball,
        ObstacleMask.Metal
    );
}
