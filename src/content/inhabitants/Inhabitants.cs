/*
 * Builds the nodes of the arenas' inhabitants, ready to be placed in a lane. The public factories
 * go through InLane, which rigs a figure as a blocker with a hit box, gives it an animator and
 * sets when it wakes; they then chain on its charge, shots, props and behaviour component.
 * Figures, meshes and the landing mark are static and shared between calls, while rigs, markers
 * and components are made anew. Behaviours that need parts of the rig are handed nodes looked up
 * by bone or path, so the rig has to exist before they are wired.
 */
using static Vantor.Content.Features;

namespace Vantor.Content;

/// <summary>The arenas' inhabitants that stand in a lane. Each call makes a new one, facing +z.</summary>
public static partial class Inhabitants
{
    /// <summary>Beyond this nobody can see them move.</summary>
    const float SightRange = 75;
    /// <summary>
    /// Height left free under a raised hit box. With Bar above it, a box covers 1.15 to 2.95, and
    /// the hover cop's barrier, whose lower edge is at 1.45 - 0.25 = 1.2, hangs just above the gap.
    /// </summary>
    const float SlideGap = 1.15f;

    /// <summary>
    /// Hit box sizes as width, height and depth. The factories vary them through "with", which
    /// makes a changed copy and leaves the shared value alone.
    /// </summary>
    static readonly Vector3 Tall = V(1.2f, 2.4f, 0.8f);
    static readonly Vector3 Bar = V(1.5f, 1.8f, 0.5f);
    static readonly Material Outlined = new() { outlined = true };

    static readonly Figure HotdogFigure = Monsters.Hotdog("Monster hotdog", Townsfolk.CrowdDetail);
    static readonly Figure GuardFigure = Townsfolk.Guard(armed: false);
    static readonly Figure SwordGuardFigure = Townsfolk.Guard(armed: true);
    static readonly Figure CopFigure = Townsfolk.Cop();
    static readonly Figure PellomirFigure = Monsters.Pellomir();
    static readonly Figure PuddockFigure = Townsfolk.Puddock();
    static readonly Figure RobotFigure = Monsters.PresentRobot();
    static readonly Figure SnowmanFigure = Townsfolk.Snowman();
    static readonly Figure LooFigure = Monsters.LooMinion();

    /// <summary>
    /// The cone is laid on its side before it is mirrored, so that one cone yields two beams
    /// pointing opposite ways. Mirroring first would give a different shape.
    /// </summary>
    static readonly Mesh LampBeams = Cone(0.02f, 0.9f, top: 0.28f, sides: 8)
        .On()
        .Gradient(0xff5060, Color.Black)
        .Turn(z: 90)
        .Mirrored()
        .ToMesh("Lamp beams");
    static readonly Mesh Barrier = Box(1.7f, 0.5f, 0.16f, round: 0.06f)
        .Stripes(V(1, 0.7f, 0), 0.22f, 0xffd030, Ink)
        .At(0, 1.45f, 0)
        .ToMesh("Police barrier");
    static readonly Mesh CopBalloons = Festivities.Balloons(3, length: 1.7f).ToMesh("Cop balloons");
    /// <summary>
    /// Two flat rings, 0.75 to 0.95 and 0.3 to 0.5 in radius, raised by 0.05. Pellomirs are all
    /// handed this same node, unlike the markers, which are made per call.
    /// </summary>
    static readonly Node LandingMark = (Disc(0.95f, hole: 0.75f) + Disc(0.5f, hole: 0.3f))
        .At(0, 0.05f, 0)
        .ToNode("Landing mark", new Material { shading = Shading.Flat, tint = 0xff3a6a });

    public static Node Hotdog() =>
        InLane("MonsterHotdog", HotdogFigure, Antics.Stalker, Tall, Sfx.Roar).Charging(-2.5f).With(new MonsterHotdog());

    /// <summary>
    /// Wakes at 26 rather than the default 36, so the runner gets closer before he stirs.
    /// </summary>
    public static Node Puddock() =>
        InLane("MRPuddock", PuddockFigure, Antics.Sleeper, Tall with { X = 1.5f }, Sfx.Croak, wakesAt: 26)
            .With(new MRPuddock());

    public static Node Snowman() => InLane("Snowman", SnowmanFigure, Antics.Hopper, Tall, Sfx.SnowCrunch).Charging(-2);

    public static Node LooMinion() =>
        InLane("MinionLoo", LooFigure, Antics.Snapper, Tall with { Y = 2.1f }, Sfx.Flush)
            .Charging(-3)
            .With(new MinionLoo());

    public static Node PacingGuard()
    {
        // Half the distance walked. The box is 0.8 wide, so at either end it reaches 0.7 + 0.4 =
        // 1.1 from the middle.
        const float HalfBeat = 0.7f;
        Node guard = InLane("Beefeater", GuardFigure, Antics.Pacer, Tall with { X = 0.8f });
        Node body = guard.Find(Rig.MeshRoot)!;
        // Moves the collider's node under the body, so that the box goes along when the body
        // paces. Left where the rig put it, it would stay in the middle of the beat.
        body.With(guard.GetInChildren<BoxCollider>()!.Node);
        // The ends hang from the guard and not from the body. Under the body they would move with
        // it and could not mark fixed turning points.
        Node[] ends = [Marker("Left end", V(-HalfBeat, 0, 0)), Marker("Right end", V(HalfBeat, 0, 0))];
        return guard
            .With(ends)
            .With(
                new Beefeater
                {
                    width = HalfBeat,
                    speed = 1.2f,
                    startingOffset = 0.5f,
                    model = body,
                    target1 = ends[0],
                    target2 = ends[1],
                }
            );
    }

    public static Node SwordGuard()
    {
        Node guard = InLane(
            "BeefeaterSlide",
            SwordGuardFigure,
            Antics.Swordsman,
            Bar,
            Sfx.Clang,
            wakesAt: 40,
            lift: SlideGap
        );
        // The guard stands 1.15 to the left. The collider is not under the mesh root, so the
        // raised box stays centred in the lane.
        guard.Find(Rig.MeshRoot)!.LocalPosition = Vector3.Left * 1.15f;
        return guard.With(new BeefeaterSlide());
    }

    public static Node Cop()
    {
        Node cop = InLane("DezozuzCop", CopFigure, Antics.Chaser, Tall with { Y = 2 }, Sfx.PoliceWhistle)
            .Charging(-3.5f);
        Node body = cop.Find(Rig.MeshRoot)!;
        // A new lamp for each cop, though the mesh is shared. It hangs from the hat bone to follow
        // the head, and the same node goes to DezozuzCop as lightOnhead.
        Node lamp = Marker("Lamp", Vector3.Up * 0.2f)
            .With(
                new MeshRenderer
                {
                    mesh = LampBeams,
                    material = new Material { shading = Shading.Light },
                    castsShadow = false,
                }
            );
        body.Find(RunnerBones.Hat)!.With(lamp);
        return cop.With(
            new DezozuzCop
            {
                lightOnhead = lamp,
                copCharacter = body,
                dezozuzCopShouts1 = Voices.DezozuzShout,
                rotSpeed = 2 * MathF.PI,
            }
        );
    }

    /// <summary>Hangs from balloons, with a barrier beneath him.</summary>
    public static Node HoverCop()
    {
        Node cop = InLane("DezozuzCopSlide", CopFigure, Antics.Floater, Bar, lift: SlideGap);
        Node body = cop.Find(Rig.MeshRoot)!;
        (body.LocalPosition, body.LocalScale) = (V(0, 2, -0.2f), new Vector3(0.75f));
        body.Find(RunnerBones.Back)!.With(new Node("Balloons").With(new MeshRenderer { mesh = CopBalloons }));
        // Two lines run from the hands to hooks on the barrier. The hooks' height of 1.7 is the
        // barrier's top edge, 1.45 + 0.5 / 2, and their 0.7 sideways lies within its half width of
        // 0.85, so moving the barrier means moving them too. They hang from the cop, so the body's
        // own shift and scale don't affect them.
        var slide = new DezozuzCopSlide
        {
            dampner = 0.15f,
            line1 = cop.Add(new Line { width = 0.04f, color = Ink }),
            line2 = cop.Add(new Line { width = 0.04f, color = Ink }),
            line1Start = cop.Find(new Bone(Joint.Hand, Left: true).Path)!,
            line2Start = cop.Find(new Bone(Joint.Hand).Path)!,
            line1End = Marker("Left hook", V(-0.7f, 1.7f, 0)),
            line2End = Marker("Right hook", V(0.7f, 1.7f, 0)),
        };
        body.Add(slide);
        return cop.With(
            slide.line1End,
            slide.line2End,
            new Node("Barrier").With(new MeshRenderer { mesh = Barrier, material = Outlined })
        );
    }

    public static Node Pellomir() =>
        InLane("Pellomir", PellomirFigure, Antics.Gunner, Tall with { Y = 2 })
            .Charging(-3)
            .Shooting(EnemyShots.Pixel)
            .With(
                new Pellomir
                {
                    runDistance = 8,
                    landingSignal = LandingMark,
                    hopSound = Sfx.PixelHop,
                },
                new NewsEventObstacle()
            );

    /// <summary>
    /// Starts with a low box, 1.1 high, and carries the measures of a second one for when it
    /// stands. That centre is 1.15 + 1.8 / 2 = 2.05, so the standing box covers 1.15 to 2.95 and
    /// leaves the slide gap open.
    /// </summary>
    public static Node PresentRobot() =>
        InLane("PresentRobot", RobotFigure, Antics.Unwrapper, V(1.4f, 1.1f, 1), Sfx.RobotWake)
            .Charging(-1.5f)
            .With(new PresentRobot { standingSize = Bar, standingCentre = Vector3.Up * (SlideGap + Bar.Y / 2) });

    /// <summary>
    /// The shared route from figure to inhabitant. The figure is reused, but ToBody and Blocker.Rig
    /// run per call. A null wakingSound is written to the sensor as it is, and a lift of 0 leaves
    /// the box unraised.
    /// </summary>
    static Node InLane(
        string name,
        Figure figure,
        StateMachine antics,
        Vector3 box,
        SoundClip? wakingSound = null,
        float wakesAt = 36,
        float lift = 0
    )
    {
        Node inhabitant = Blocker.Rig(name, figure.ToBody(), box, lift: lift).With(Acting(antics));
        // InLane adds nothing but the animator, so the sensor has to come with the rig from
        // Blocker.Rig.
        NetworkSplineObject sensor = inhabitant.Require<NetworkSplineObject>();
        (sensor.awakeSound, sensor.distanceToActivate) = (wakingSound, wakesAt);
        return inhabitant;
    }

    /// <summary>
    /// A new animator around a shared state machine. SightRange lies well beyond the wake distances
    /// used here, 26 to 40, so inhabitants are within animation range before they wake.
    /// </summary>
    static Animator Acting(StateMachine antics) => new() { machine = antics, sightRange = SightRange };

    static Node Marker(string name, Vector3 position) => new(name) { LocalPosition = position };
}
