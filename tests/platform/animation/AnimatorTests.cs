/*
 * Steps an Animator frame by frame and checks the poses, fields, events and hooks that come out.
 * The constructor builds a figure with an arm and a Bell, and a machine of two layers, which the
 * tests then steer. The first layer goes from Rest to Reach on Go and back on Stop; the second
 * adds to the arm's offset but starts at weight 0, so it has no effect until a test raises it.
 */
namespace Vantor.Platform.Tests;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// Go and Stop are positions in the machine's parameters list, so the two must stay in the same
    /// order.
    /// </summary>
    const int Go = 0;
    const int Stop = 1;

    readonly List<string> heard = [];
    readonly Node arm = new("Arm") { LocalPosition = Vector3.Up };
    readonly Animator animator;

    public AnimatorTests()
    {
        Clip reach = Reaching(2, new TrackTarget("Arm", TrackKind.Offset));
        reach.tracks.Add(
            new(new("", TrackKind.Member, nameof(Bell), nameof(Bell.pitch)), [Curve.Linear((0, 0), (1, 8))])
        );
        reach.events.Add(new ClipEvent(0.5f, nameof(Bell.Ring)));
        var machine = new StateMachine
        {
            parameters = [new("Go", ParameterKind.Trigger), new("Stop", ParameterKind.Bool)],
            layers =
            [
                new()
                {
                    states =
                    [
                        new() { name = "Rest" },
                        new()
                        {
                            name = "Reach",
                            clip = reach,
                            hooks = [new Witness(heard)],
                        },
                    ],
                    transitions = [new(0, 1, 0, false, [new(Go, 1)]), new(1, 0, 0.2f, false, [new(Stop, 1)])],
                },
                new()
                {
                    name = "Extra",
                    weight = 0,
                    adds = true,
                    states = [new() { clip = Reaching(0, new TrackTarget("Arm", TrackKind.Offset), from: 4) }],
                },
            ],
        };
        animator = new Node("Figure").With(arm).With(new Bell()).Enter().Add(new Animator { machine = machine });
    }

    [Fact]
    public void A_clip_drives_poses_fields_and_events_at_the_animators_speed()
    {
        animator.Fire("Unknown");
        animator.Fire("Go");
        animator.Speed = 2;
        StepSeconds(1.2f);

        // 1.2 s at speed 2 is 2.4 s of a clip that loops each second, so it stands at 0.4: offset
        // 2 * 0.4 = 0.8 and pitch 8 * 0.4 = 3.2. The event was passed at 0.5 and 1.5, hence two
        // rings.
        Assert.Equal(0.8f, arm.LocalPosition.X, 0.01f);
        Assert.Equal(1, arm.LocalPosition.Y);
        Assert.Equal(3.2f, animator.Require<Bell>().pitch, 0.01f);
        Assert.Equal(2, animator.Require<Bell>().Rings);
        Assert.False(animator.IsSet("Go"));
    }

    [Fact]
    public void An_interrupted_state_exits_fades_out_and_leaves_an_unused_trigger_waiting()
    {
        animator.Fire("Go");
        StepSeconds(0.5f);
        animator.Set("Stop", true);
        StepSeconds(0.1f);
        Assert.Equal(["enter", "exit"], heard);
        // The offset was 2 * 0.5 = 1 when Stop came, and half of the 0.2 s fade leaves 0.5. The
        // state being left stands still meanwhile; running on to 1.2 would give 0.6.
        Assert.Equal(0.5f, arm.LocalPosition.X, 0.01f);

        StepSeconds(0.2f);
        Assert.Equal(Vector3.Up, arm.LocalPosition);

        animator.Set("Stop", false);
        animator.Fire("Go");
        Step();
        animator.Fire("Go");
        Step(5);
        // No transition out of Reach asks for Go, so nothing uses up the second one.
        Assert.True(animator.IsSet("Go"));
    }

    [Fact]
    public void A_layer_counts_by_its_weight_and_a_disabled_animator_holds_its_pose()
    {
        animator.SetLayerWeight("Extra", 0.5f);
        animator.Fire("Go");
        StepSeconds(0.25f);
        animator.Enabled = false;
        Step(10);

        // Reach gives 2 * 0.25 = 0.5; Extra has fallen from 4 to 3 and adds half of that, 1.5.
        Assert.Equal(0.5f + 1.5f, arm.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_leg_bends_forward_to_reach_its_goal()
    {
        var foot = new Node("Foot") { LocalPosition = Vector3.Down };
        Node shin = new Node("Shin") { LocalPosition = Vector3.Down }.With(foot);
        animator.Node.With(new Node("Thigh").With(shin));
        animator.leftFoot = foot;
        animator.LeftFootGoal = new Node("Goal") { LocalPosition = new(0.3f, -1.2f, 0) }.Enter();
        Step();

        Assert.Equal(0, Vector3.Distance(foot.Position, animator.LeftFootGoal.Position), 0.001f);
        // Two bones of length 1 meet a goal about 1.24 away, so the knee must stand out by about
        // 0.79, here towards positive Z.
        Assert.True(shin.Position.Z > 0.5f);
    }

    [Fact]
    public void Animating_allocates_nothing()
    {
        animator.Fire("Go");
        StepSeconds(2);

        // The two seconds before this get one-time allocations out of the way.
        long before = GC.GetAllocatedBytesForCurrentThread();
        StepSeconds(0.4f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static Clip Reaching(float to, TrackTarget target, float from = 0) =>
        new() { loops = true, tracks = [new(target, [Curve.Linear((0, from), (1, to))])] };

    public sealed class Bell : Component
    {
        public float pitch;

        public int Rings { get; private set; }

        public void Ring() => Rings++;
    }

    sealed class Witness(List<string> heard) : StateHook
    {
        public override void OnEnter(Animator animator) => heard.Add("enter");

        public override void OnExit(Animator animator) => heard.Add("exit");
    }
}
