/*
 * Defines whole-body poses and strings them into taunts, which start and end in Standing, and into
 * loops for panting, celebrating, sulking and blinking. Many poses are derived using with, so a
 * change to Standing or Crouching reaches the ones built on it. The clips are made once, when the
 * class is initialised, and a property returns the same object each time. Static initialisers run
 * from top to bottom, so a pose must stay above whatever uses it, which would otherwise read null.
 */
using static Vantor.Content.Clips;
using static Vantor.Content.Gaits;

namespace Vantor.Content;

/// <summary>Showing off before the start, and what comes after the finish.</summary>
public static class Gestures
{
    /// <summary>
    /// The legs come from Standing. Each arm is replaced as a whole, so a value left out is 0 and
    /// not Standing's.
    /// </summary>
    public static readonly Pose Waving = Standing with
    {
        Chest = V(0, 0, 7),
        Head = V(-4, 0, 7),
        RightArm = new(20, 25, 112),
        LeftArm = new(-18, 70, 22, Twist: -40),
        Tail = new(10, -25),
        Mouth = 0.15f,
    };

    /// <summary>
    /// Both sides are alike except for the tail, so Mirrored changes only its swing, from 20 to
    /// -20.
    /// </summary>
    public static readonly Pose Cheering = new()
    {
        Shift = V(0, 0.5f, 0),
        Stretch = 0.08f,
        Head = V(-14, 0, 0),
        Arms = new(15, 12, 112),
        Legs = new(5, 70, 22, 30),
        Tail = new(20, 20),
        Wind = 25,
        Mouth = 0.5f,
    };

    /// <summary>
    /// The leg pitches, -30 + 55 - 25, add up to 0 and keep the soles level, so change swing, bend
    /// and tip together.
    /// </summary>
    public static readonly Pose Crouching = new()
    {
        Shift = V(0, -0.07f, 0),
        Stretch = -0.12f,
        Chest = V(12, 0, 0),
        Arms = new(-15, 95, 15),
        Legs = new(30, 55, 10, -25),
        EarDroop = 16,
    };

    /// <summary>
    /// The arms get to the sides by a swing of 80 and an outward twist of 85. With Spread instead,
    /// the bend of 95 would point the forearms forward rather than up.
    /// </summary>
    static readonly Pose Flexing = Standing with
    {
        Chest = V(-8, 18, 0),
        Head = V(-6, -14, 0),
        Arms = new(80, 95, 0, Twist: 85),
        Legs = new(12, 22, 16, -10),
        Stretch = 0.04f,
    };
    /// <summary>
    /// The chest yaws 28 to the left to bring the right fist forward, and the head turns 24 back
    /// toward the front. The mirror image is the left jab.
    /// </summary>
    static readonly Pose Jabbing = Crouching with
    {
        Stretch = 0,
        Chest = V(8, -28, 0),
        Head = V(0, 24, 0),
        RightArm = new(88, 5, 0),
        LeftArm = new(30, 115),
    };
    /// <summary>
    /// The legs swing forward by the same 18 degrees that the hips pitch, to offset the bow, and
    /// lose Standing's bend.
    /// </summary>
    static readonly Pose Bowing = Standing with
    {
        Hips = V(18, 0, 0),
        Chest = V(30, 0, 0),
        Legs = new(18),
        RightArm = new(35, 85, Twist: -60),
        LeftArm = new(-50, 10, 55),
        Tail = new(10, 0),
        Eyes = -1,
    };
    /// <summary>
    /// The rolls of hips, chest and head, 12 - 18 + 10, nearly cancel. The right leg's Spread of
    /// -10 offsets most of the hips' roll.
    /// </summary>
    static readonly Pose Grooving = Standing with
    {
        Shift = V(0.08f, 0.03f, 0),
        Hips = V(0, 16, 12),
        Chest = V(0, -10, -18),
        Head = V(0, 0, 10),
        RightArm = new(20, 20, 105),
        LeftArm = new(20, 80, 10),
        LeftLeg = new(25, 50, 14),
        RightLeg = new(0, 0, -10),
        Tail = new(10, 35),
    };
    /// <summary>
    /// GrowthOf scales the mouth's height by 1 + 0.8 * Mouth, so -1.05 leaves 0.16 of it. Below
    /// -1.25 the scale would be negative.
    /// </summary>
    static readonly Pose Slumping = Standing with
    {
        Stretch = -0.05f,
        Chest = V(16, 0, 0),
        Head = V(14, 12, 4),
        Arms = new(18, 5, -12),
        Tail = new(-16, 0),
        EarDroop = 60,
        Eyes = -0.5f,
        Mouth = -1.05f,
    };

    /// <summary>
    /// A pose given twice in a row is a hold. Flex has seven keys with Standing at both ends, so
    /// each side is held for a sixth of 1.7 s, about 0.28 s.
    /// </summary>
    public static Clip[] Taunts { get; } =
    [
        Taunt(
            "Wave",
            Waving,
            Waving with
            {
                RightArm = new(20, 15, 75),
            },
            Waving,
            Waving with
            {
                RightArm = new(20, 15, 75),
            },
            Waving
        ),
        Taunt("Flex", Crouching, Flexing, Flexing, Flexing.Mirrored(), Flexing.Mirrored()),
        Taunt("Box", Jabbing, Crouching, Jabbing.Mirrored(), Crouching, Jabbing, Jabbing.Mirrored()),
        Taunt("Bow", Waving, Bowing, Bowing),
        Taunt("Groove", Grooving, Crouching, Grooving.Mirrored(), Crouching, Grooving),
        Taunt("Hop", Crouching, Cheering, Crouching, Cheering.Mirrored(), Crouching),
    ];

    /// <summary>
    /// Shift and legs come from Crouching in both poses, so the feet keep their place while the
    /// trunk heaves, 0.35 s each way.
    /// </summary>
    public static Clip Pant { get; } =
        Loop("Pant", 0.7f)
            .Evenly(
                Crouching with
                {
                    Stretch = 0,
                    Chest = V(24, 0, 0),
                    Head = V(-16, 0, 0),
                    Arms = new(38, 20),
                    Mouth = 0.4f,
                },
                Crouching with
                {
                    Stretch = -0.04f,
                    Chest = V(32, 0, 0),
                    Head = V(-14, 0, 0),
                    Arms = new(42, 32, 6),
                    EarDroop = 28,
                }
            );

    /// <summary>
    /// Six poses and their mirrors fill 3 s in steps of 0.25 s. Mirroring twice restores the first
    /// side, so the second half ends in plain Grooving.
    /// </summary>
    public static Clip Celebrate { get; } =
        Loop("Celebrate", 3)
            .Alternating(
                Crouching,
                Cheering,
                Crouching,
                Grooving,
                Standing with
                {
                    Stretch = -0.06f,
                    Arms = new(30, 90, 20),
                },
                Grooving.Mirrored()
            );

    /// <summary>
    /// Evenly, not Alternating, so only the right foot kicks: back to -22, then forward to 32.
    /// </summary>
    public static Clip Sulk { get; } =
        Loop("Sulk", 3.4f)
            .Evenly(
                Slumping,
                Slumping with
                {
                    Head = V(16, -14, -4),
                    RightLeg = new(-22, 45),
                },
                Slumping with
                {
                    Head = V(18, 0, 0),
                    RightLeg = new(32, 5),
                },
                Slumping with
                {
                    Stretch = 0.02f,
                    Chest = V(4, 0, 0),
                    Head = V(-4, 0, 0),
                    Arms = new(10, 30, 12),
                    Eyes = -0.9f,
                }
            );

    /// <summary>Added to everything else.</summary>
    public static Clip Blink { get; } =
        Loop("Blink", 3.7f)
            .Through((0, Pose.Rest), (0.94f, Pose.Rest), (0.965f, new Pose { Eyes = -1 }), (1, Pose.Rest));

    /// <summary>
    /// Evenly adds a closing key only to loops, so Standing is put at both ends here. The length is
    /// fixed, so more poses mean a faster taunt: the three of Bow are 0.425 s apart.
    /// </summary>
    static Clip Taunt(string name, params Pose[] poses) => Once(name, 1.7f).Evenly([Standing, .. poses, Standing]);
}
