/*
 * Tests when routines start, wait and end, and how pointer input is spread over frames. Each test
 * runs iterators on one Owner component and moves time on with Step or StepSeconds. Once waits a
 * single time and is then done, while Count goes on for ever and shows its progress in the steps
 * field.
 */
namespace Vantor.Platform.Tests;

public sealed class RoutineTests : EngineTest
{
    readonly Owner owner;
    int steps;

    public RoutineTests() => owner = Node.Create("owner").Add<Owner>();

    [Fact]
    public void A_routine_starts_at_once_outlives_disabling_and_ends_with_deactivation()
    {
        Routine routine = owner.Run(Count(Wait.Frame));
        // Run carries the routine to its first yield at once, before any frame.
        Assert.Equal(1, steps);

        owner.Enabled = false;
        Step(2);
        owner.Node.Active = false;
        owner.Node.Active = true;
        Step(2);

        // One at the start and two while the owner was disabled. Deactivating the node ended the
        // routine, and activating it again does not bring it back.
        Assert.Equal(3, steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_time_scale_of_zero_stops_game_waits_but_not_real_ones()
    {
        Time.Scale = 0;
        Routine game = owner.Run(Once(Wait.Seconds(0.5f)));
        Routine real = owner.Run(Once(Wait.RealSeconds(0.5f)));

        StepSeconds(0.6f);

        Assert.Equal((false, true), (game.IsDone, real.IsDone));
    }

    [Fact]
    public void A_chain_of_waiting_routines_ends_in_the_frame_its_operation_does()
    {
        var task = new TaskCompletionSource<int>();
        Operation<int> operation = Operation.From(task.Task);
        // Four waits lie inside one another: the outer routine waits for steps, which wait for a
        // second routine, which waits for the operation.
        Routine outer = owner.Run(Once(Wait.For(Once(owner.Run(Once(operation))))));
        Step();

        task.SetResult(7);
        // A finished task is noticed only by the next frame, and that one frame has to end the
        // whole chain.
        Assert.False(operation.IsDone);
        Step();

        Assert.True(outer.IsDone);
        Assert.Equal(7, operation.Result);
    }

    [Fact]
    public void An_instant_swipe_is_seen_as_a_press_a_move_and_a_release()
    {
        Input.FeedPointerButton(new Vector2(10, 10), down: true);
        Input.FeedPointerButton(new Vector2(90, 10), down: false);

        Assert.Equal(
            [(true, 0, false), (false, 80, false), (false, 0, true)],
            Enumerable
                .Range(0, 3)
                .Select(_ =>
                {
                    // Both events came in before any frame, yet each frame shows one stage: the
                    // press, then the move from 10 to 90, then the release. ToList makes the three
                    // steps run, in order.
                    Step();
                    return (Input.PointerPressed, Input.PointerDelta.X, Input.PointerReleased);
                })
                .ToList()
        );
    }

    static Steps Once(Wait wait)
    {
        yield return wait;
    }

    Steps Count(Wait wait)
    {
        while (true)
        {
            steps++;
            yield return wait;
        }
    }

    sealed class Owner : Component;
}
