/*
 * Checks contacts, layers, resting bodies, ray casts and allocations by stepping real scenes.
 * Place builds a node with a collider and a Witness, which writes down the contacts it hears of,
 * and StepPhysics moves time on by fixed steps. The tests then compare the lists of the parties.
 * The scene is shared global state, so the constructor opens an empty one before each test.
 */
namespace Vantor.Platform.Tests;

public sealed class PhysicsTests
{
    public PhysicsTests() => Scenes.Open(new Node("Empty"));

    /// <summary>
    /// Notes the other party's name with + for a beginning and - for an end, so that one list shows
    /// both the count and the order of contacts.
    /// </summary>
    sealed class Witness : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnContact(Collider other) => Heard.Add($"+{other.Node.Name}");

        protected override void OnContactEnd(Collider other) => Heard.Add($"-{other.Node.Name}");
    }

    static Witness Place(string name, Vector3 position, Collider collider)
    {
        Node node = Node.Create(name).With(collider);
        node.Position = position;
        return node.Add<Witness>();
    }

    static Witness Wall(string name, float z) =>
        Place(name, new Vector3(0, 0, z), new BoxCollider { size = new Vector3(4, 4, 0.02f) });

    /// <summary>
    /// Each frame is a hair longer than a fixed step, so rounding cannot leave a frame without one.
    /// The surplus stays harmless: over 200 frames it adds up to 0.02 of a step, too little for an
    /// extra one.
    /// </summary>
    static void StepPhysics(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
            Engine.Step(Time.FixedDelta * 1.0001f);
    }

    [Fact]
    public void A_small_shot_at_40_units_a_second_meets_thin_walls_once_and_in_order()
    {
        // The start shifts by 0.07 each time, so the steps fall at different distances from the
        // walls. At 40 units a second a wall 0.02 thick is crossed in half a millisecond, and some
        // starts would slip past if only the end positions were tested.
        for (float start = 0; start < 0.8f; start += 0.07f)
        {
            // The far wall is made first, so the expected order cannot come from the order of
            // creation.
            Witness far = Wall("far", 10.3f),
                near = Wall("near", 10);
            Witness shot = Place("shot", new Vector3(0, 0, start), new SphereCollider { radius = 0.05f });
            shot.Node.Add(new RigidBody { velocity = Vector3.Forward * 40 });

            StepPhysics(20);

            // Only beginnings are compared, because the end of the near contact may be heard
            // between them.
            Assert.Equal(["+near", "+far"], shot.Heard.Where(heard => heard[0] == '+'));
            Assert.Equal(["+shot", "-shot"], near.Heard);
            // All three have to go before the next round, or the next shot would meet the old
            // walls too.
            foreach (Witness witness in new[] { far, near, shot })
                witness.Node.Destroy();
        }
    }

    [Fact]
    public void Both_parties_hear_once_of_a_collider_that_appears_inside_another_even_when_disabled()
    {
        Witness pad = Place("pad", Vector3.Zero, new BoxCollider { size = new Vector3(4) });
        // Disables only the witness, not its collider, and it must still hear of the contact.
        pad.Enabled = false;
        StepPhysics();
        Witness runner = Place("runner", Vector3.Zero, new CapsuleCollider());
        StepPhysics(3);
        // At x = 1 the runner is still inside the pad, which reaches to 2, so neither side may
        // hear anything new.
        runner.Node.Position = Vector3.Right;
        StepPhysics(3);
        Assert.Equal(["+runner"], pad.Heard);

        // The pad now reaches only to 0.2, which ends the contact without either node having
        // moved.
        pad.Node.LocalScale = new Vector3(0.1f);
        StepPhysics(3);
        Assert.Equal(["+pad", "-pad"], runner.Heard);
    }

    [Fact]
    public void Separated_layers_and_long_jumps_touch_nothing()
    {
        Physics.Separate(30, 31);
        Witness wall = Wall("wall", 0);
        Witness ghost = Place("ghost", Vector3.Back, new SphereCollider());
        // The jumper goes from z = -20 to 20 in one step, right across the wall at 0. Setting a
        // position is a jump and not a sweep, so nothing is touched on the way.
        Witness jumper = Place("jumper", Vector3.Back * 20, new SphereCollider());
        (wall.Node.Layer, ghost.Node.Layer) = (30, 31);
        StepPhysics();

        (ghost.Node.Position, jumper.Node.Position) = (Vector3.Zero, Vector3.Forward * 20);
        StepPhysics();
        Assert.Empty(wall.Heard);

        // The ghost already stands in the wall. Changing its layer alone must bring the contact
        // about, without a move.
        ghost.Node.Layer = 0;
        StepPhysics();
        Assert.Equal(["+ghost"], wall.Heard);
    }

    [Fact]
    public void A_falling_body_comes_to_rest_on_solid_ground_where_a_ray_finds_it()
    {
        Place("ground", Vector3.Down, new BoxCollider { size = new Vector3(20, 2, 20), isTrigger = false }).Node.Layer =
            15;
        Node ball = Place("ball", Vector3.Up * 3, new SphereCollider { isTrigger = false }).Node;
        ball.Add(new RigidBody { useGravity = true });

        StepPhysics(200);

        // The ground is 2 high around y = -1, so its top is at 0 and the ball's centre rests one
        // radius above it.
        Assert.Equal(0.5f, ball.Position.Y, 0.02f);
        Assert.Equal(ball, Physics.CastRay(Vector3.Up * 5, Vector3.Down, 10)?.Collider.Node);
        // The mask admits layer 15 only, so the ray passes through the ball and meets the ground 5
        // below its start.
        Assert.Equal(5, Physics.CastRay(Vector3.Up * 5, Vector3.Down, 10, 1 << 15)!.Value.Distance, 0.01f);
        // A reach of 2 ends at y = 3, well above the ball.
        Assert.Null(Physics.CastRay(Vector3.Up * 5, Vector3.Down, 2));
    }

    [Fact]
    public void A_step_among_a_thousand_still_volumes_allocates_nothing()
    {
        for (int i = 0; i < 1000; i++)
            Node.Create("post").With(new BoxCollider()).Position = new Vector3(0, 0, i * 2);
        Node.Create("runner").With(new CapsuleCollider(), new RigidBody { velocity = Vector3.Forward * 10 });
        // These steps let lists and buffers reach their working size before the count starts.
        StepPhysics(50);

        long before = GC.GetAllocatedBytesForCurrentThread();
        StepPhysics(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
