/*
 * Fixes the order in which the engine calls component hooks and routines, and what destroying,
 * copying, loading scenes and reparenting do to nodes. Probe and Clockwork write each call into
 * one static list as "node:hook", and Take returns that list as one line and empties it. A test
 * therefore acts, takes, and compares the line with the expected order. A Take whose result is
 * dropped clears away the calls of the setup.
 */
namespace Vantor.Platform.Tests;

public sealed class LifeCycleTests : EngineTest
{
    /// <summary>
    /// Static, because components write to it without knowing the test that made them. The
    /// constructor empties it so that no test sees the calls of an earlier one.
    /// </summary>
    static readonly List<string> calls = [];

    public LifeCycleTests() => calls.Clear();

    [Fact]
    public void Hooks_run_in_the_order_the_components_were_added()
    {
        Node late = Node.Create("a");
        // On an inactive node even the create hook waits, so b is created first although a was
        // added first.
        late.Active = false;
        late.Add<Probe>();
        Node.Create("b").Add<Probe>();
        Assert.Equal("b:create b:enable", Take());

        late.Active = true;
        Step();
        // First-frame hooks follow the order of enabling, b before a, while updates and late
        // updates follow the order in which the components were added, a before b.
        Assert.Equal("a:create a:enable b:first a:first a:update b:update a:late b:late", Take());
    }

    [Fact]
    public void A_frame_runs_fixed_steps_updates_routines_late_updates_and_end_of_frame_routines_in_that_order()
    {
        Clockwork clock = Node.Create("c").Add<Clockwork>();
        // The routine for the end of the frame is started first, so the expected order cannot come
        // from the order of starting.
        clock.Run(Every(Wait.EndOfFrame, "end", clock));
        clock.Run(Every(Wait.Frame, "routine", clock));
        clock.Run(AfterUpdate(clock));
        Step();
        // A whole frame is run and dropped, so that each routine has been round once and the next
        // frame shows the regular order.
        Take();

        Engine.Step(Time.FixedDelta * 2);

        // The pattern takes one or more fixed steps: it is the order that is tested, not how many
        // fit into the frame.
        Assert.Matches("^(c:fixed )+c:update c:routine c:condition c:late c:end$", Take());
    }

    [Fact]
    public void The_first_frame_step_waits_while_the_component_is_disabled()
    {
        Probe probe = Node.Create("a").Add<Probe>();
        probe.Enabled = false;
        Step();
        // The whole frame passes without "first". That hook is put off and not lost, for it runs
        // after the next enabling, and create does not run again.
        Assert.Equal("a:create a:enable a:disable", Take());

        probe.Enabled = true;
        Step();
        Assert.Equal("a:enable a:first a:update a:late", Take());
    }

    [Fact]
    public void Destroying_runs_hooks_at_once_and_unlinks_at_the_end_of_the_frame()
    {
        Node parent = Node.Create("parent");
        Probe probe = Node.Create("a", parent).Add<Probe>();
        Take();

        probe.Node.Destroy();
        // Destroying twice must not run the hooks twice.
        probe.Node.Destroy();
        Assert.Equal("a:disable a:destroy", Take());
        Assert.False(probe.Exists());
        Assert.Null(parent.GetInChildren<Probe>());
        // The child is already dead to Exists and to searches, yet stays linked until the frame
        // ends, so the list of children does not change at once.
        Assert.Single(parent.Children);

        Step();
        Assert.Empty(parent.Children);
        Assert.Equal("", Take());
    }

    [Fact]
    public void An_exception_ends_only_its_own_callback()
    {
        Node.Create("a").Add(new Probe { throws = true });
        Node.Create("b").Add<Probe>();
        Step();

        Assert.Contains("b:update", Take());
        // RemoveAll returns the number of lines it took out, so this demands that the failure was
        // reported exactly once.
        Assert.Equal(1, Errors.RemoveAll(line => line.Contains("on purpose")));
    }

    [Fact]
    public void A_copy_refers_to_its_own_parts_and_shares_what_lies_outside()
    {
        var inner = new Probe();
        var outside = new Node("outside");
        // The list names one node that will become a child of the template and one that stays
        // outside, and the call is bound to the inner probe. The copy has to redirect the first
        // node and the call, but keep the second.
        var probe = new Probe
        {
            others = [new Node("inner").With(inner), outside],
            call = Binding.To(inner.Note, "hi"),
        };
        new Node("template").With(probe).With(inner.Node);
        // Nodes built with new are not in the scene yet, so no hooks have run.
        Assert.Equal("", Take());

        Probe copy = probe.Copy();
        // The new name tells the two inner probes apart: a call still bound to the template's
        // would be noted as "inner:hi".
        copy.Node.Children[0].Name = "copied";
        Take();
        copy.call!.Invoke();

        Assert.Equal("template(Clone)", copy.Node.Name);
        Assert.Equal([copy.Node.Children[0], outside], copy.others);
        Assert.Equal("copied:hi", Take());
    }

    [Fact]
    public void A_scene_load_destroys_all_but_what_is_kept()
    {
        Node.Create("old").Add<Probe>();
        Node.Create("kept").Add<Probe>().Node.KeepAcrossScenes();
        Take();

        Scenes.Open(new Node("Next").With(new Node("new").With(new Probe())));

        // The old scene is taken down before the new one comes up, and the kept probe hears
        // nothing of either.
        Assert.Equal("old:disable old:destroy new:create new:enable", Take());
        Assert.Equal(["new", "kept"], Scenes.FindAll<Probe>().Select(probe => probe.Node.Name));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        Node parent = Node.Create("parent");
        (parent.Position, parent.Rotation, parent.LocalScale) = (new(1, 2, 3), Quaternion.Euler(0, 90, 0), new(2));
        Node child = Node.Create("child");
        child.Position = new Vector3(5, 2, 3);

        child.SetParent(parent);

        // The child is 4 away from the parent along X. Undoing the parent's turn of 90 degrees
        // makes that 4 along Z, and its scale of 2 halves it to 2. The child's own turn becomes
        // -90, which reads as 270.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 2), child.LocalPosition) < 1e-4f);
        Assert.Equal(270, child.LocalRotation.EulerAngles.Y, 0.01);
        Assert.Equal(Vector3.One, child.WorldScale);
    }

    static Steps Every(Wait wait, string name, Clockwork clock)
    {
        while (true)
        {
            yield return wait;
            clock.Note(name);
        }
    }

    /// <summary>A condition set by an update is seen by routines in the same frame.</summary>
    static Steps AfterUpdate(Clockwork clock)
    {
        while (true)
        {
            // Cleared before each wait, so that every round needs a new update and cannot pass on
            // the flag of the last one.
            clock.updated = false;
            yield return Wait.Until(() => clock.updated);
            clock.Note("condition");
        }
    }

    /// <summary>
    /// Empties the list as it reads it, so each comparison covers just the calls since the one
    /// before.
    /// </summary>
    static string Take()
    {
        string taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    public sealed class Clockwork : Component
    {
        public bool updated;

        public void Note(string hook) => calls.Add($"{Node.Name}:{hook}");

        protected override void OnFixedUpdate() => Note("fixed");

        protected override void OnUpdate()
        {
            updated = true;
            Note("update");
        }

        protected override void OnLateUpdate() => Note("late");
    }

    public sealed class Probe : Component
    {
        public bool throws;
        public List<Node> others = [];
        public Binding? call;

        public void Note(string hook) => calls.Add($"{Node.Name}:{hook}");

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnUpdate() =>
            Note(throws ? throw new InvalidOperationException("on purpose") : "update");

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");
    }
}
