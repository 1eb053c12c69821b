using static Vantor.Content.Clips;

namespace Vantor.Content;

/// <summary>Holding and using items. These move only the upper body, so the legs run on.</summary>
public static class ItemMoves
{
    // The hand undoes the arm's turns and the runner's lean, so that what it holds points down the road.
    static readonly Reach Holding = new(35, 60, 0, Tip: 82, Twist: 24);
    static readonly Pose OneHanded = new()
    {
        RightArm = Holding,
        Chest = V(7, -20, 0),
        Head = V(-11, 18, 0),
    };
    static readonly Pose TwoHanded = new()
    {
        RightArm = Holding with { Twist = -12 },
        LeftArm = new(70, 30, Twist: -48),
        Chest = V(7, 12, 0),
        Head = V(-11, -12, 0),
    };

    public static Clip OneHand { get; } = Loop("One hand", 1).Evenly(OneHanded);
    public static Clip TwoHands { get; } = Loop("Two hands", 1).Evenly(TwoHanded);

    public static Clip Shoot { get; } =
        Use(
            "Shoot",
            0.32f,
            windUp: Arm(new(85, 10, Tip: 82, Twist: 24), -20),
            release: Arm(new(80, 55, Tip: 85, Twist: 20), -8, -8)
        );
    public static Clip ThrowForward { get; } =
        Use("Throw forward", 0.4f, windUp: Arm(new(150, 70, 20), 35, -10), release: Arm(new(70, 5), -38, 20));
    public static Clip ThrowBack { get; } =
        Use("Throw back", 0.4f, windUp: Arm(new(60, 70), -28), release: Arm(new(-80, 5, 25), 48));
    public static Clip Slam { get; } =
        Use(
            "Slam",
            0.45f,
            windUp: Arm(new(95, 40, Tip: 80, Twist: 85), 55, -4),
            release: Arm(new(85, 5, Tip: 160, Twist: -45), -65, 16)
        );

    /// <summary>For items that move by themselves.</summary>
    public static Clip Present { get; } =
        Use(
            "Present",
            0.6f,
            windUp: Arm(new(110, 20, Tip: 115, Twist: 24), -20),
            release: Arm(new(105, 20, Tip: 110, Twist: 24), -20)
        );

    static Clip Use(string name, float seconds, Pose windUp, Pose release) =>
        Once(name, seconds).Through((0, Arm(Holding, -20)), (0.3f, windUp), (0.6f, release), (1, Arm(Holding, -20)));

    static Pose Arm(Reach arm, float twist, float lean = 7) => new() { RightArm = arm, Chest = V(lean, twist, 0) };
}
