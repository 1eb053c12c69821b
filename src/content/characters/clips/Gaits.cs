/*
 * Builds looping clips for standing, running, marching, skating, wading, hovering and sitting from
 * a few key poses each. Stride and Glide derive a whole body from a few numbers, and the clips
 * adjust the result using with. Idle, Run, March, Skate and Wade write out one step and let
 * Alternating add its mirror image, while Hover and Sit list their poses through Evenly. Either
 * way the keys end up in Through, which writes a track for a bone only if some pose moves it.
 */
using static Vantor.Content.Clips;

namespace Vantor.Content;

/// <summary>The ways in which figures get along the road. Each call makes a new clip.</summary>
public static class Gaits
{
    /// <summary>
    /// Thigh, shin and foot pitch by -3, 6 and -3 degrees, which add up to 0 and keep the soles
    /// level. Only the limbs are set, so a pose derived from this one starts with trunk and head at
    /// rest.
    /// </summary>
    public static readonly Pose Standing = new() { Arms = new(4, 18), Legs = new(3, 6, 4, -3, Twist: 10) };

    /// <summary>The top of a running stride.</summary>
    public static readonly Pose Bounding = new()
    {
        Shift = V(0, 0.15f, 0),
        Stretch = 0.04f,
        Hips = V(6, 9, 0),
        Chest = V(6, -22, 0),
        Head = V(-12, 10, 2),
        RightLeg = new(-48, 55, Tip: 35),
        LeftLeg = new(68, 55),
        RightArm = new(58, 85, 8),
        LeftArm = new(-62, 65, 14),
        Tail = new(0, 18),
        Wind = 30,
    };

    /// <summary>
    /// Two poses and their mirror images give keys at 0, 0.25, 0.5, 0.75 and 1, or 0.65 s apart.
    /// The sway changes sides in the second half, while the squash comes twice a loop.
    /// </summary>
    public static Clip Idle() =>
        Loop("Idle", 2.6f)
            .Alternating(
                Standing with
                {
                    Hips = V(0, 0, 2),
                    Head = V(0, 6, -4),
                    Tail = new(4, 16),
                },
                Standing with
                {
                    Stretch = -0.03f,
                    Chest = V(3, 0, 0),
                    Arms = new(8, 28, 5),
                    EarDroop = 6,
                }
            );

    /// <summary>
    /// Four poses and their mirrors make eight steps of 0.09 s. Mirrored swaps the legs, so the
    /// right one swings through 46, 20, -26, -48 and then the left one's -38, -6, 48, 68 before it
    /// meets 46 again. A changed number must therefore fit its neighbours in both halves. Bounding
    /// fits in as its hip yaw of 9 is what Stride gives for a twist of 18.
    /// </summary>
    public static Clip Run() =>
        Loop("Run", 0.72f)
            .Alternating(
                Stride(0.04f, 0, -17, new(46, 14, Tip: -14), new(-38, 85, Tip: 30), swing: -48) with
                {
                    Tail = new(16, -20),
                    Wind = 42,
                },
                Stride(-0.03f, -0.05f, -5, new(20, 42, Tip: -26), new(-6, 118, Tip: 25), swing: -12) with
                {
                    Tail = new(20, -10),
                    Wind = 46,
                    EarDroop = 9,
                },
                Stride(0.05f, 0.02f, 13, new(-26, 12, Tip: 20), new(48, 105, Tip: 15), swing: 36) with
                {
                    Tail = new(6, 6),
                    Wind = 32,
                    EarDroop = 5,
                },
                Bounding
            );

    /// <summary>
    /// The second pose leaves RightLeg unset, hence straight, while the left one is lifted past it:
    /// over the loop the right leg swings 42, 0, -16, 25. Hips, chest and head are in neither pose,
    /// so other layers can move them.
    /// </summary>
    public static Clip March(string name, float seconds) =>
        Loop(name, seconds)
            .Alternating(
                new Pose
                {
                    RightLeg = new(42, Tip: -10),
                    LeftLeg = new(-16, 8),
                    RightArm = new(-35),
                    LeftArm = new(55, 10),
                    Tilt = V(0, 0, 3),
                    Tail = new(0, 14),
                },
                new Pose
                {
                    Shift = V(0, 0.05f, 0),
                    LeftLeg = new(25, 60),
                    Arms = new(0, 8),
                    Stretch = 0.03f,
                }
            );

    /// <summary>
    /// The mirrored half changes the carrying leg, so the roll runs -9, -3, 9, 3. The arms are set
    /// here because Glide leaves them at rest.
    /// </summary>
    public static Clip Skate() =>
        Loop("Skate", 1.5f)
            .Alternating(
                Glide(-9, new(-30, 12, 32, Twist: 25)) with
                {
                    RightArm = new(55, 50, -15),
                    LeftArm = new(-55, 15, 35),
                },
                Glide(-3, new(10, 75, 6)) with
                {
                    Arms = new(0, 35, 18),
                }
            );

    /// <summary>Hauls one foot after the other out of something sticky.</summary>
    public static Clip Wade() =>
        Loop("Wade", 1.1f)
            .Alternating(
                new Pose
                {
                    Tilt = V(8, 0, 9),
                    Stretch = 0.05f,
                    Chest = V(6, 14, 0),
                    RightLeg = new(70, 85, 10, 45),
                    LeftLeg = new(-8, 8),
                    RightArm = new(-30, 50, 50),
                    LeftArm = new(60, 70, 35),
                    Eyes = -0.5f,
                },
                new Pose
                {
                    Tilt = V(12, 0, 0),
                    Stretch = -0.08f,
                    Chest = V(14, 0, 0),
                    RightLeg = new(40, 30),
                    LeftLeg = new(-18, 22),
                    Arms = new(15, 60, 40),
                    EarDroop = 25,
                    Mouth = -0.6f,
                }
            );

    /// <summary>
    /// The stance is side-on, so this uses Evenly: mirroring would swing the hips between 40 and
    /// -40 degrees in each loop.
    /// </summary>
    public static Clip Hover()
    {
        // The yaws of hips, chest and head, 40 - 14 - 26, add up to 0, so the face looks ahead.
        // Change one and another has to make up for it.
        var surfing = new Pose
        {
            Shift = V(0, -0.08f, 0),
            Hips = V(6, 40, 0),
            Chest = V(8, -14, 0),
            Head = V(-10, -26, 0),
            Legs = new(32, 52, 16, -22),
            Arms = new(5, 20, 58),
            Wind = 38,
            Tail = new(10, -25),
        };
        // The second pose repeats the chest's yaw of -14 to keep that sum at 0.
        return Loop("Hover", 1.8f)
            .Evenly(
                surfing,
                surfing with
                {
                    Chest = V(12, -14, 9),
                    LeftArm = new(12, 30, 72),
                    RightArm = new(-8, 20, 40),
                    Wind = 50,
                    Tail = new(14, -5),
                }
            );
    }

    /// <summary>The seat of its trousers is at the figure's origin.</summary>
    public static Clip Sit(Physique physique)
    {
        // The figure sinks by its leg length less 0.14, so a Leg of 0.5 gives a shift of -0.36.
        var driving = new Pose
        {
            Shift = V(0, 0.14f - physique.Leg, 0),
            Legs = new(82, 35, 8),
            Arms = new(62, 28, -14),
            Tail = new(40, 0),
            Wind = 40,
        };
        // Chest and head are zero in the first pose and still get a key there, since one pose that
        // moves a bone makes Through write all its keys. That is what brings the nod back.
        return Loop("Sit", 0.5f).Evenly(driving, driving with { Chest = V(3, 0, 0), Head = V(-4, 0, 0), Wind = 52 });
    }

    /// <summary>
    /// The head makes up for hips and chest: 0.5 - 1.2 + 0.55 leaves -0.15 of the twist. The swing
    /// is the right arm's and is negated for the left, so give it the opposite sign to the right
    /// leg's swing if the arms are to counter the legs.
    /// </summary>
    static Pose Stride(float height, float stretch, float twist, Reach right, Reach left, float swing) =>
        new()
        {
            Shift = V(0, height, 0),
            Stretch = stretch,
            Hips = V(6, twist / 2, 0),
            Chest = V(8, -twist * 1.2f, 0),
            Head = V(-11, twist * 0.55f, 0),
            RightLeg = right,
            LeftLeg = left,
            RightArm = new(swing, 78, 12),
            LeftArm = new(-swing, 78, 12),
        };

    /// <summary>
    /// The right leg carries and the left one pushes, so the roll is passed as negative, to the
    /// right. Wind is then 39 for a roll of -9, and Mirrored leaves it alone, so both halves of a
    /// loop get the same wind.
    /// </summary>
    static Pose Glide(float roll, Reach pushing) =>
        new()
        {
            Shift = V(0, 0.04f, 0),
            Tilt = V(0, 0, roll),
            Hips = V(16, 0, 0),
            Chest = V(14, roll * 1.5f, 0),
            Head = V(-24, -roll, 0),
            RightLeg = new(42, 45, Tip: -18),
            LeftLeg = pushing,
            Wind = 30 - roll,
            Tail = new(0, -2 * roll),
        };
}
