/*
 * Builds the animation state machines of the inhabitants once, when the class is first used, and
 * hands out the same instance on later reads. Poses are blended into clips, a clip becomes a state
 * under its own name, and flags or triggers named by the behaviour classes move a machine between
 * states. Static initialisers run from top to bottom, so the poses must stay above the machines
 * that read them. Transitions name their states by string, so renaming a clip means changing the
 * Go, Then, FromAny and then: that mention it.
 */
using static Vantor.Content.Clips;
using static Vantor.Content.Gaits;
using static Vantor.Content.Machine;

namespace Vantor.Content;

/// <summary>The state machines of the inhabitants.</summary>
public static class Antics
{
    /// <summary>
    /// The base of the guards' clips. Sentry, Pacer and Swordsman derive from it with "with", which
    /// makes a changed copy and leaves this one as it is.
    /// </summary>
    static readonly Pose Attention = new() { Arms = new(0, 4, -12), Chest = V(-4, 0, 0) };
    /// <summary>
    /// Sleeper starts its "Get up" clip from this same pose, so waking begins where the doze is.
    /// </summary>
    static readonly Pose Dozing = new()
    {
        Shift = V(0, -0.3f, 0),
        Stretch = -0.2f,
        Head = V(16, 0, 10),
        Legs = new(80, 10, 25),
        Arms = new(25, 40),
        Eyes = -1,
        Mouth = -0.8f,
    };
    /// <summary>
    /// The common threat pose of Menace, Stalker, Snapper, Hopper and Blower; a change here shows
    /// in all of them.
    /// </summary>
    static readonly Pose Looming = new()
    {
        Chest = V(8, 0, 0),
        Arms = new(50, 50, 45),
        Mouth = 0.1f,
    };
    /// <summary>
    /// Counterpart of Roaring: the chest goes from -16 here to 20 there, and that swing is what
    /// reads as a blow after the breath.
    /// </summary>
    static readonly Pose Inhaling = new()
    {
        Stretch = 0.1f,
        Chest = V(-16, 0, 0),
        Head = V(-18, 0, 0),
        Arms = new(-20, 70, 60),
        Mouth = -0.6f,
    };
    static readonly Pose Roaring = new()
    {
        Stretch = -0.04f,
        Chest = V(20, 0, 3),
        Head = V(-8, 0, 0),
        Arms = new(35, 45, 80),
        Eyes = -0.3f,
        Mouth = 0.45f,
    };
    /// <summary>
    /// Used both for the flight of Gunner and Hopper and for the leap out of the box in Unwrapper.
    /// </summary>
    static readonly Pose Flapping = new()
    {
        Arms = new(0, 0, 110),
        Legs = new(-25),
        Stretch = 0.08f,
    };
    /// <summary>
    /// Sinks the whole body by 1.28. Folded has to go with it, as this pose leaves limbs and head
    /// at their full size and place.
    /// </summary>
    static readonly Pose Boxed = new() { Shift = V(0, -1.28f, 0) };

    public static StateMachine Chaser { get; } = Waking("Chaser", Idle(), Run());
    /// <summary>
    /// Lurch sets the tilt, the squash and the legs, and the second pose lifts the body by 0.18, so
    /// the walk heaves up between heavy steps.
    /// </summary>
    public static StateMachine Stalker { get; } =
        Waking(
            "Stalker",
            Menace(),
            Loop("Lurch", 0.6f).Alternating(Lurch(Looming), Looming with { Shift = V(0, 0.18f, 0), Mouth = 0.5f })
        );
    /// <summary>
    /// The head swings from 24 to -14 between the two poses, which makes the snap. The outer "with"
    /// adds the head after Lurch has set legs and tilt.
    /// </summary>
    public static StateMachine Snapper { get; } =
        Waking(
            "Snapper",
            Idle(),
            Loop("Snap", 0.7f)
                .Alternating(
                    Lurch(Looming) with
                    {
                        Head = V(24, 0, 0),
                    },
                    Looming with
                    {
                        Shift = V(0, 0.15f, 0),
                        Head = V(-14, 0, 0),
                    }
                )
        );

    /// <summary>
    /// Has a single state and waits for no flag, so it hops from the start. The squash of -0.16 on
    /// the ground turns into a stretch of 0.08 at the top, 0.35 up.
    /// </summary>
    public static StateMachine Hopper { get; } =
        new Machine("Hopper")
            .State(
                Loop("Hop", 0.6f)
                    .Evenly(
                        Looming with
                        {
                            Stretch = -0.16f,
                        },
                        Flapping with
                        {
                            Shift = V(0, 0.35f, 0),
                            Tilt = V(6, 0, 4),
                        }
                    )
            )
            .Build();

    /// <summary>
    /// The turned head is listed twice in a row; between two equal keys nothing moves, so the look
    /// is held for a while.
    /// </summary>
    public static StateMachine Sentry { get; } =
        new Machine("Sentry")
            .State(
                Loop("Watch", 6)
                    .Alternating(
                        Attention,
                        Attention with
                        {
                            Head = V(0, 40, 0),
                        },
                        Attention with
                        {
                            Head = V(0, 40, 0),
                        }
                    )
            )
            .Build();
    public static StateMachine Greeter { get; } = new Machine("Greeter").State(Wave()).Build();

    /// <summary>
    /// The same flag drives both ways, true to march and false to halt, so the machine follows
    /// Beefeater.Marching however often it changes.
    /// </summary>
    public static StateMachine Pacer { get; } =
        new Machine("Pacer")
            .State(Loop("Halt", 1).Evenly(Attention))
            .State(March("March", 1))
            .Go("Halt", "March", Flag(Beefeater.Marching))
            .Go("March", "Halt", Flag(Beefeater.Marching, false))
            .Build();

    /// <summary>
    /// The clip opens with the very pose of "Shoulder arms", so the short fade of 0.1 has no jump
    /// to hide. No way back is declared here: once the sword bars the way, no transition leaves
    /// that state.
    /// </summary>
    public static StateMachine Swordsman { get; } =
        new Machine("Swordsman")
            .State(Loop("Shoulder arms", 1).Evenly(Attention with { RightArm = new(10, 80) }))
            .On(
                BeefeaterSlide.Sword,
                Once("Bar the way", 0.7f)
                    .Evenly(
                        Attention with
                        {
                            RightArm = new(10, 80),
                        },
                        Attention with
                        {
                            RightArm = new(150, 20, Twist: 60),
                            Stretch = 0.06f,
                        },
                        Attention with
                        {
                            RightArm = new(80, 15, Tip: 95, Twist: 90),
                            Head = V(0, 15, 0),
                        }
                    ),
                fade: 0.1f
            )
            .Build();

    public static StateMachine Floater { get; } =
        new Machine("Floater")
            .State(
                Loop("Dangle", 1.4f)
                    .Alternating(
                        new Pose
                        {
                            Arms = new(20, 10, 30),
                            RightLeg = new(35, 20),
                            LeftLeg = new(-5, 45),
                            Head = V(10, 12, 0),
                        }
                    )
            )
            .Build();

    /// <summary>
    /// "Get up" runs through four poses in one second and then hands over to "Wave" by name. It
    /// ends in a crouch, from which the waving rises.
    /// </summary>
    public static StateMachine Sleeper { get; } =
        new Machine("Sleeper")
            .State(
                Loop("Doze", 2.4f).Evenly(Dozing, Dozing with { Stretch = -0.12f, Head = V(8, 0, 8), Mouth = -0.3f })
            )
            .State(Wave())
            .On(
                MRPuddock.GetUp,
                Once("Get up", 1)
                    .Evenly(Dozing, Gestures.Crouching with { Eyes = 0.2f }, Gestures.Cheering, Gestures.Crouching),
                then: "Wave",
                fade: 0.15f
            )
            .Build();

    /// <summary>
    /// The breath lasts DrainoxTrap.BreathSeconds, so a change of that constant also moves the
    /// start of "Blow". The flag is needed only to leave "Menace"; from there Then leads on when
    /// the clip has ended, and no transition returns.
    /// </summary>
    public static StateMachine Blower { get; } =
        new Machine("Blower")
            .State(Menace())
            .State(Once("Inhale", DrainoxTrap.BreathSeconds).Evenly(Looming, Inhaling))
            .State(Loop("Blow", 0.5f).Alternating(Roaring))
            .Go("Menace", "Inhale", Flag(Inhabitant.Awake))
            .Then("Inhale", "Blow")
            .Build();

    /// <summary>
    /// The legs and wings run on the first layer: a Fly trigger leads from any state through
    /// "Crouch" to "Flap", and Land brings the strut back. The "Beak" layer adds its poses on top,
    /// so it can gulp and spit during either, and it must come back to Pose.Rest to add nothing.
    /// "Spit" begins with the open beak in which "Gulp" ends, so a shot carries on from there.
    /// </summary>
    public static StateMachine Gunner { get; } =
        new Machine("Gunner")
            .State(March("Strut", 0.6f))
            .State(Once("Crouch", 0.5f).Evenly(Standing, Gestures.Crouching with { Stretch = -0.3f }))
            .State(Loop("Flap", 0.2f).Evenly(Flapping, Flapping with { Arms = new(0, 0, 20) }))
            .FromAny("Crouch", Fired(Pellomir.Fly))
            .Then("Crouch", "Flap")
            .On(
                Pellomir.Land,
                Once("Land", 0.5f).Evenly(Flapping, Gestures.Crouching with { Stretch = -0.3f }, Standing),
                then: "Strut",
                fade: 0.05f
            )
            .Layer("Beak", adds: true)
            .Rest()
            .On("neutral", Once("Gulp", 0.6f).Evenly(Pose.Rest, new Pose { Head = V(-22, 0, 0), Mouth = 0.8f }))
            .On(
                "Shoot",
                Once("Spit", 0.3f)
                    .Evenly(
                        new Pose { Head = V(-22, 0, 0), Mouth = 0.8f },
                        new Pose { Chest = V(18, 0, 0) },
                        Pose.Rest
                    ),
                then: "Rest"
            )
            .Build();

    /// <summary>
    /// Folded must match at the seam: "Boxed" holds share 1 throughout, and "Unfold" starts at 1
    /// and reaches 0 at key 0.5, before the clip ends. The robot then stays in "Unfold" until it is
    /// also awake.
    /// </summary>
    public static StateMachine Unwrapper { get; } =
        new Machine("Unwrapper")
            .State(Folded(Loop("Boxed", 1).Evenly(Boxed), (0, 1)))
            .State(March("Stride", 1.3f))
            .On(
                PresentRobot.Transform,
                Folded(
                    Once("Unfold", 0.6f).Evenly(Boxed, Flapping with { Shift = V(0, 0.4f, 0) }, Pose.Rest),
                    (0, 1),
                    (0.5f, 0)
                )
            )
            .Then("Unfold", "Stride", Flag(Inhabitant.Awake))
            .Build();

    /// <summary>
    /// Goes one way only, from waiting to chasing once Awake is set. The two clips need different
    /// names, since the names tell the states apart.
    /// </summary>
    static StateMachine Waking(string name, Clip waiting, Clip chasing) =>
        new Machine(name).State(waiting).State(chasing).Go(waiting.Name, chasing.Name, Flag(Inhabitant.Awake)).Build();

    /// <summary>
    /// Blower refers to this state by the name "Menace", while Stalker gets the name through
    /// Waking.
    /// </summary>
    static Clip Menace() =>
        Loop("Menace", 2)
            .Alternating(
                Looming with
                {
                    Tilt = V(0, 8, 3),
                },
                Looming with
                {
                    Stretch = -0.05f,
                    Arms = new(30, 70, 30),
                    Mouth = -0.3f,
                }
            );

    /// <summary>
    /// Shared by Greeter and Sleeper. Only the right arm and a slight squash differ between the two
    /// poses, so the rest of the body holds the pose of Gestures.Waving.
    /// </summary>
    static Clip Wave() =>
        Loop("Wave", 0.7f)
            .Evenly(Gestures.Waving, Gestures.Waving with { RightArm = new(20, 15, 70), Stretch = -0.04f });

    /// <summary>
    /// Overrides tilt, stretch and legs and keeps the arms, chest and mouth of the pose it is
    /// given. A Stretch or Tilt set on that pose is lost, so such changes belong after the call.
    /// </summary>
    static Pose Lurch(Pose pose) =>
        pose with
        {
            Tilt = V(6, 0, 8),
            Stretch = -0.06f,
            RightLeg = new(45, 20),
            LeftLeg = new(-30, 50),
        };

    /// <summary>Draws limbs and lid into the body, as far as the keys say.</summary>
    static Clip Folded(Clip clip, params (float At, float Share)[] keys)
    {
        // A share of 1 leaves 1 - 0.99 = 0.01 of the limb and a share of 0 its full size, so the
        // scale stays above zero. The loop drops the result of Scale and so relies on it changing
        // the clip in place.
        foreach (Bone limb in Rig.Bones.Where(bone => bone.Joint is Joint.Arm or Joint.Thigh))
            clip.Scale(limb.Path, [.. keys.Select(key => (key.At, 1 - 0.99f * key.Share))]);
        // The head sinks by 0.38 times the share at the same key times as the limbs, so lid and
        // limbs come out together.
        return clip.Move(
            new Bone(Joint.Head).Path,
            [.. keys.Select(key => (key.At, Vector3.Down * 0.38f * key.Share))]
        );
    }
}
