/*
 * Plays one race as a warm-up, then measures each world step of a second race on the same level.
 * Time and allocated bytes are taken around the step alone, so the check for the end of the race
 * is not counted. The report sets the first tenth of the frames beside the last, which shows
 * whether frames slow down as the race goes on.
 */
using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>Times the frames of a host that runs all four runners, without drawing.</summary>
static class FrameBenchmark
{
    const string Level = "Arena1Level3";

    [Benchmark("frame")]
    static object Measure()
    {
        using World world = World.WithPlayers(1);
        Peer host = world[0];

        // The first race lets the runtime compile what it needs.
        new WholeRace(world, Level).Run();
        host.CollectPrize();
        world.SearchTogether(Level);
        world.RunUntil(() => host.IsRacing, Racing.LongestStart);

        List<double> times = [];
        long allocated = 0;
        int fullCollections = GC.CollectionCount(2);
        while (host.IsRacing)
        {
            (long bytes, long start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            world.Step();
            TimeSpan taken = Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            times.Add(taken.TotalMilliseconds);
        }

        // A race needs at least 10 frames, or the two slices are empty and Percentile throws.
        int tenth = times.Count / 10;
        return new
        {
            Frames = times.Count,
            MedianMs = Percentile(times, 50),
            P99Ms = Percentile(times, 99),
            BytesPerFrame = allocated / times.Count,
            FullCollections = GC.CollectionCount(2) - fullCollections,
            FirstTenthMedianMs = Percentile(times[..tenth], 50),
            LastTenthMedianMs = Percentile(times[^tenth..], 50),
        };
    }

    /// <summary>
    /// Picks a sample by rank without interpolating: the 99th percentile of 200 samples is item
    /// 198. The percentage must stay below 100.
    /// </summary>
    static double Percentile(List<double> samples, int percent) =>
        Math.Round(samples.Order().ElementAt(samples.Count * percent / 100), 3);
}
