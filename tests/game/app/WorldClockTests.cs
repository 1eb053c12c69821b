/*
 * Checks that a `WorldClock` fires timers only as it is advanced, on the advancing thread, and
 * that one device's timers can be stopped together.
 */
namespace Vantor.Game.Tests;

public class WorldClockTests
{
    static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    [Fact]
    public async Task Timers_fire_in_turn_on_the_thread_that_moves_the_clock_and_stop_with_their_device()
    {
        WorldClock clock = new(DateTimeOffset.UnixEpoch);
        List<double> ticks = [];
        List<double> alarms = [];
        HashSet<int> threads = [];
        TimeProvider device = clock.For("device");
        using ITimer ticker = device.CreateTimer(_ => ticks.Add(Now()), null, TimeSpan.Zero, Second);
        using ITimer alarm = clock.CreateTimer(_ => alarms.Add(Now()), null, 1.5 * Second, Timeout.InfiniteTimeSpan);

        // The server reads the clock on threads of its own, and a due timer must not run there.
        await Task.Run(clock.GetUtcNow);
        Assert.Empty(ticks);

        clock.Advance(2.5 * Second);
        // The advance passes 0, 1 and 2 seconds, and each callback must read its own due time, not
        // the final 2.5.
        Assert.Equal([0, 1, 2], ticks);
        Assert.Equal([1.5], alarms);
        Assert.Equal([Environment.CurrentManagedThreadId], threads);

        clock.StopTimersOf("device");
        clock.Advance(5 * Second);
        // Without the stop, the ticks at 3 to 7 seconds would have been added.
        Assert.Equal(3, ticks.Count);

        // Notes the calling thread too, so every callback leaves its thread in the set.
        double Now()
        {
            threads.Add(Environment.CurrentManagedThreadId);
            return (clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;
        }
    }
}
