/*
 * Builds clips that pose the right arm and chest, with the head added for the two holds and the
 * left arm for two hands. Use starts and ends each action in the holding pose, so it joins up with
 * the one-handed hold. Hips and legs stay at zero throughout, so no tracks are written for them.
 */
using static Vantor.Content.Clips;

namespace Vantor.Content;

/// <summary>Holding and using items. These move only the upper body, so the legs run on.</summary>
public static class ItemMoves
{
    /// <summary>Well out to the side, where the player can see it from behind.</summary>
    static readonly Reach Holding = new(0, 22, 58, Tip: -12, Aims: true);
    /// <summary>
    /// Holding must stay above this line: initialisers run in text order, and a struct read too
    /// early is all zeros, with no error.
    /// </summary>
    static readonly Pose Ready = Arm(Holding, twist: 0) with { Head = V(-11, 0, 0) };

    public static Clip OneHand { get; } = Loop("One hand", 1).Evenly(Ready);
    /// <summary>
    /// The changed arm keeps Aims, so the right hand still points 12 degrees upward.
    /// </summary>
    public static Clip TwoHands { get; } =
        Loop("Two hands", 1)
            .Evenly(
                Ready with
                {
                    RightArm = Holding with { Bend = 45, Spread = 48 },
                    LeftArm = new(75, 25, Twist: -55),
                }
            );

    public static Clip Shoot { get; } =
        Use(
            "Shoot",
            0.32f,
            windUp: Arm(Holding with { Bend = 45 }, 0),
            release: Arm(Holding with { Bend = 0, Spread = 75, Tip = -35 }, 14, -8)
        );
    /// <summary>
    /// These new reaches leave Aims off, so the hand follows the arm through the swing.
    /// </summary>
    public static Clip ThrowForward { get; } =
        Use("Throw forward", 0.4f, windUp: Arm(new(0, 20, 110), 40, -10), release: Arm(new(70, 5, 20), -38, 20));
    public static Clip ThrowBack { get; } =
        Use("Throw back", 0.4f, windUp: Arm(new(40, 50, 30), -28), release: Arm(new(-80, 5, 25), 48));
    public static Clip Slam { get; } =
        Use(
            "Slam",
            0.45f,
            windUp: Arm(Holding with { Spread = 85, Tip = -50 }, 50, -4),
            release: Arm(Holding with { Bend = 10, Tip = 70 }, -85, 16)
        );

    /// <summary>For items that move by themselves.</summary>
    public static Clip Present { get; } =
        Use(
            "Present",
            0.6f,
            windUp: Arm(Holding with { Spread = 95 }, 0),
            release: Arm(Holding with { Spread = 90 }, 0)
        );

    /// <summary>
    /// The wind-up comes at 0.3 of the length and the release at 0.6, which is 0.096 s and 0.192 s
    /// for Shoot.
    /// </summary>
    static Clip Use(string name, float seconds, Pose windUp, Pose release) =>
        Once(name, seconds).Through((0, Arm(Holding, 0)), (0.3f, windUp), (0.6f, release), (1, Arm(Holding, 0)));

    static Pose Arm(Reach arm, float twist, float lean = 7) => new() { RightArm = arm, Chest = V(lean, twist, 0) };
}
