/*
 * Builds the clips for jumping, falling, sliding and being hit, along with short ones for landing
 * and leaning that go on top of others. The methods further down each turn one or two numbers into
 * a whole pose, and the clips set such poses at places from 0 to 1 along their length. Jump and
 * Blast also carry an event at 0 that names AudioController.PlayJump. The clips are built once, in
 * text order, so Leaping must stay above Jump and Fall.
 */
using static Vantor.Content.Clips;

namespace Vantor.Content;

/// <summary>Leaving the road, ducking, and being knocked about.</summary>
public static class Stunts
{
    /// <summary>
    /// The left arm goes up with the right knee, and the head's yaw of -10 takes back most of the
    /// chest's 14.
    /// </summary>
    static readonly Pose Leaping = new()
    {
        Stretch = 0.04f,
        Chest = V(4, 14, 0),
        Head = V(-14, -10, 0),
        RightLeg = new(78, 105, Tip: 20),
        LeftLeg = new(-28, 60, Tip: 40),
        RightArm = new(-40, 50, 40),
        LeftArm = new(25, 20, 118),
        Tail = new(-18, 0),
        Wind = 14,
        EarDroop = 18,
        Mouth = 0.3f,
    };

    /// <summary>
    /// The push-off turns into Leaping by half the length, 0.25 s in, and no key follows. Using
    /// nameof ties the event to the method, so a rename that misses it fails to compile.
    /// </summary>
    public static Clip Jump { get; } =
        Once("Jump", 0.5f)
            .Through(
                (
                    0,
                    new Pose
                    {
                        Stretch = 0.18f,
                        Legs = new(-10, 8, Tip: 45),
                        Arms = new(30, 20, 60),
                        EarDroop = 30,
                    }
                ),
                (0.5f, Leaping)
            )
            .Event(0, nameof(AudioController.PlayJump));

    /// <summary>
    /// One pose in a clip that does not loop gives a single key at 0; Evenly divides by at least 1,
    /// which avoids 0 / 0. Only the Mouth is still Leaping's, as the rest is overridden.
    /// </summary>
    public static Clip Fall { get; } =
        Once("Fall", 0.5f)
            .Evenly(
                Leaping with
                {
                    Stretch = 0.09f,
                    Chest = V(10, 0, 0),
                    Head = V(4, 0, 0),
                    RightLeg = new(30, 25, 10),
                    LeftLeg = new(5, 45, 10),
                    Arms = new(-10, 25, 95),
                    Tail = new(32, 0),
                    Wind = 75,
                    EarDroop = -8,
                }
            );

    /// <summary>
    /// One full turn to the right, done 0.56 s in. The keys hold angles, in which 0 and 360 differ;
    /// as quaternions they would be the same rotation and the spin would be lost.
    /// </summary>
    public static Clip Blast { get; } =
        Once("Blast", 0.7f)
            .Through((0, Rocketing(0)), (0.8f, Rocketing(360)))
            .Event(0, nameof(AudioController.PlayJump));

    /// <summary>
    /// The wobble changes sign from key to key, 3, -3, 2, so the body rocks as it lies back. The
    /// keys are 0.3 s apart.
    /// </summary>
    public static Clip Slide { get; } = Once("Slide", 0.6f).Evenly(Sliding(-66, 3), Sliding(-73, -3), Sliding(-71, 2));

    /// <summary>
    /// Four steps of 0.125 s, in which the roll runs 8, 0, -8, 0. The limbs are set here because
    /// Tripping leaves them at rest.
    /// </summary>
    public static Clip Stumble { get; } =
        Loop("Stumble", 0.5f)
            .Alternating(
                Tripping(8) with
                {
                    RightLeg = new(70, 30),
                    LeftLeg = new(-30, 70),
                    RightArm = new(140, 20, 25),
                    LeftArm = new(-50, 20, 55),
                },
                Tripping(0) with
                {
                    Shift = V(0, 0.08f, 0),
                    RightLeg = new(15, 20),
                    LeftLeg = new(35, 100),
                    Arms = new(40, 20, 75),
                }
            );

    /// <summary>Head over heels backward, and down on the seat of the trousers.</summary>
    public static Clip Tumble { get; } =
        Once("Tumble", 0.55f)
            .Through(
                (0, Flung(0, 0) with { Stretch = -0.15f }),
                (0.3f, Flung(-120, 0.75f)),
                (0.65f, Flung(-270, 0.6f)),
                (1, Dazed(0, 0) with { Hips = V(-360, 0, 0), Stretch = -0.2f })
            );

    /// <summary>
    /// The order forward, left, back, right takes the trunk round in a circle, in steps of 0.225 s.
    /// Swapping neighbours would turn the circle into a rocking motion.
    /// </summary>
    public static Clip Dizzy { get; } =
        Loop("Dizzy", 0.9f).Evenly(Dazed(10, 0), Dazed(0, 11), Dazed(-8, 0), Dazed(0, -11));

    // These three are added to whatever else is playing.
    public static Clip Landing { get; } =
        Once("Landing", 0.3f)
            .Through(
                (0, Pose.Rest),
                (0.22f, new Pose { Stretch = -0.24f, EarDroop = 30 }),
                (0.65f, new Pose { Stretch = 0.06f }),
                (1, Pose.Rest)
            );

    public static Clip LeanLeft { get; } = Lean("Lean left", 1);
    public static Clip LeanRight { get; } = Lean("Lean right", -1);

    /// <summary>
    /// Pass 1 or -1 for left: it flips the sideways parts and leaves the lift of 0.08 alone, so -1
    /// gives a Tilt of (0, 20, -20). The key at 0.78 swings 5 degrees past upright before settling.
    /// Rest at both ends means that the clip adds nothing as it starts and stops.
    /// </summary>
    static Clip Lean(string name, float left) =>
        Once(name, 0.5f)
            .Through(
                (0, Pose.Rest),
                (
                    0.3f,
                    new Pose
                    {
                        Shift = V(0.15f * left, 0.08f, 0),
                        Tilt = V(0, -20, 20) * left,
                        Head = V(0, -12, -10) * left,
                        Tail = new(0, -28 * left),
                    }
                ),
                (0.78f, new Pose { Tilt = V(0, 0, -5 * left) }),
                (1, Pose.Rest)
            );

    /// <summary>
    /// The spin is on the root, so the whole figure turns as one. Nothing else depends on it, so
    /// the rest of the pose holds still during Blast.
    /// </summary>
    static Pose Rocketing(float spin) =>
        new()
        {
            Tilt = V(0, spin, 0),
            Stretch = 0.12f,
            Head = V(-18, 0, 0),
            Legs = new(-6, 4, -2),
            Arms = new(-25, 0, 22),
            EarDroop = 40,
            Mouth = 0.5f,
        };

    /// <summary>
    /// The left arm balances against the wobble: its Spread is 59, 41 and 56 for wobbles of 3, -3
    /// and 2.
    /// </summary>
    static Pose Sliding(float pitch, float wobble) =>
        new()
        {
            Shift = V(0, 0.08f, 0.75f),
            Tilt = V(pitch, 0, wobble),
            Stretch = -0.08f,
            Chest = V(6, 12, 0),
            Head = V(20, -8, 0),
            RightLeg = new(14, 4, 6),
            LeftLeg = new(42, 70, 14),
            RightArm = new(-10, 20, 62),
            LeftArm = new(75, 30, 50 + 3 * wobble),
            Tail = new(25, 35),
            Wind = -10,
            EarDroop = 30,
            Mouth = 0.4f,
        };

    /// <summary>
    /// The head's roll cancels the body's, and its pitch of -26 takes back most of the 20 + 16 from
    /// root and chest. The tail swings by three times the roll.
    /// </summary>
    static Pose Tripping(float roll) =>
        new()
        {
            Tilt = V(20, 0, roll),
            Chest = V(16, 0, 0),
            Head = V(-26, 0, -roll),
            Tail = new(28, 3 * roll),
            Wind = 40,
            Eyes = 0.2f,
            Mouth = 0.6f,
        };

    /// <summary>
    /// Tumble runs the pitch through 0, -120 and -270 and ends at -360 in Dazed. The angles must
    /// keep falling, as a last key of 0 would unwind the somersault.
    /// </summary>
    static Pose Flung(float pitch, float height) =>
        new()
        {
            Shift = V(0, height, 0),
            Hips = V(pitch, 0, 0),
            Legs = new(55, 60, 22),
            Arms = new(40, 20, 75),
            Eyes = -1,
            Mouth = 0.7f,
            EarDroop = 35,
        };

    /// <summary>
    /// The drop of 0.3 and the spread legs stay the same for all arguments, so the figure keeps its
    /// seat while the trunk sways. The head goes 1.4 times as far as the chest: a roll of 11 gives
    /// it 15.4.
    /// </summary>
    static Pose Dazed(float pitch, float roll) =>
        new()
        {
            Shift = V(0, -0.3f, 0),
            Chest = V(pitch, 0, roll),
            Head = V(pitch, 0, roll) * 1.4f,
            Legs = new(75, 25, 24),
            Arms = new(-15, 10, 22),
            Tail = new(20, 0),
            EarDroop = 48,
            Eyes = -0.65f,
            Mouth = -0.4f,
        };
}
