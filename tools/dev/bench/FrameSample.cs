/*
 * Condenses a run of drawn frames into medians, a 99th percentile, peaks and the slowest few
 * frames.
 */
namespace Vantor.Dev;

/// <summary>How long a run of frames took, and what the slowest of them did.</summary>
sealed record FrameSample(
    int Frames,
    double MedianMs,
    double P99Ms,
    int MostDrawCalls,
    int MostTriangles,
    long MedianAllocatedBytes,
    FrameSample.Slow[] Slowest
)
{
    const int SlowestShown = 5;

    public static FrameSample Of(List<DrawnFrame> frames)
    {
        // The run must hold at least one frame, or the indexing below throws. Indexes round down:
        // of 60 frames the median is times[30], the upper of the middle two, and the 99th
        // percentile is times[59], the slowest.
        List<double> times = [.. frames.Select(frame => frame.Milliseconds).Order()];
        // Index() numbers the frames before they are sorted, so a slow frame keeps its place in
        // the run.
        return new(
            frames.Count,
            times[times.Count / 2],
            times[times.Count * 99 / 100],
            frames.Max(frame => frame.DrawCalls),
            frames.Max(frame => frame.Triangles),
            frames.Select(frame => frame.AllocatedBytes).Order().ElementAt(frames.Count / 2),
            [
                .. frames
                    .Index()
                    .OrderByDescending(frame => frame.Item.Milliseconds)
                    .Take(SlowestShown)
                    .Select(frame => new Slow(frame.Index, frame.Item)),
            ]
        );
    }

    /// <param name="Frame">Counted from the first of the run.</param>
    public sealed record Slow(int Frame, DrawnFrame Did);
}
