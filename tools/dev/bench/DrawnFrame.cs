using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>One frame drawn at the stage's size, and the work that made it long.</summary>
sealed record DrawnFrame(
    double Milliseconds,
    int DrawCalls,
    int Triangles,
    long AllocatedBytes,
    int Collections,
    double CollectingMs,
    DrawnFrame.Work[] OneOffs
)
{
    const int Width = (int)Stage.Width;
    const int Height = (int)Stage.Height;

    /// <summary>Draws the frame of the game that it runs in, and waits until it is done.</summary>
    public static DrawnFrame Draw()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        TimeSpan collecting = GC.GetTotalPauseDuration();
        long start = Stopwatch.GetTimestamp();
        Screenshots.Draw(Width, Height);
        return new(
            Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds),
            DrawCounter.Calls,
            DrawCounter.Triangles,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            GC.CollectionCount(0) - collections,
            Round((GC.GetTotalPauseDuration() - collecting).TotalMilliseconds),
            [
                .. Enum.GetValues<OneOff>()
                    .Where(kind => OneOffWork.Times(kind) > 0)
                    .Select(kind => new Work($"{kind}", OneOffWork.Times(kind), Round(OneOffWork.Milliseconds(kind)))),
            ]
        );
    }

    static double Round(double milliseconds) => Math.Round(milliseconds, 2);

    /// <summary>So many pieces of one kind of one-off work, and the time they took together.</summary>
    public sealed record Work(string Kind, int Times, double Milliseconds);
}
