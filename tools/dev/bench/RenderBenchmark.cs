using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>
/// Times whole frames drawn at the stage's size on this machine's GL: the home screen, then the heaviest levels, each
/// moment of their races at every quality.
/// </summary>
static class RenderBenchmark
{
    /// <summary>The levels that draw the most triangles and make the most draw calls.</summary>
    static readonly string[] Levels = ["Arena1Level7", "Arena2Level4"];

    const int Width = (int)Stage.Width;
    const int Height = (int)Stage.Height;
    const int WarmUpFrames = 10;
    const int TimedFrames = 60;

    /// <summary>Seconds after the start, when the countdown has gone and the runners are spread out.</summary>
    const float RaceUnderWay = 5;

    /// <summary>Race seconds between two drawn moments, so that the timed frames see the whole road.</summary>
    const float SecondsBetweenMoments = 1;

    static int[] Qualities => [.. Enumerable.Range(0, GraphicsQuality.Highest + 1).Reverse()];

    [Benchmark("render")]
    static object Measure() => new { Menu = Menu(), Races = Levels.Select(Race).ToArray() };

    static Sample Menu()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        for (int i = 0; i < WarmUpFrames; i++)
            player.Get(DrawOne);

        List<DrawnFrame> frames = [];
        for (int i = 0; i < TimedFrames; i++)
        {
            world.Step();
            frames.Add(player.Get(DrawOne));
        }
        return Sample.Of(frames);
    }

    static object Race(string level)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.StartAlone(level);
        world.RunFor(RaceUnderWay);
        foreach (int quality in Qualities)
            for (int i = 0; i < WarmUpFrames; i++)
                player.Get(() => DrawAt(quality));

        Dictionary<int, List<DrawnFrame>> frames = Qualities.ToDictionary(
            quality => quality,
            _ => new List<DrawnFrame>()
        );
        for (int i = 0; i < TimedFrames && player.IsRacing; i++)
        {
            world.RunFor(SecondsBetweenMoments);
            foreach (int quality in Qualities)
                frames[quality].Add(player.Get(() => DrawAt(quality)));
        }
        return new
        {
            Level = level,
            Qualities = Qualities
                .Select(quality => new { Quality = quality, Frames = Sample.Of(frames[quality]) })
                .ToArray(),
        };
    }

    static DrawnFrame DrawAt(int quality)
    {
        GraphicsQuality.Level = quality;
        return DrawOne();
    }

    static DrawnFrame DrawOne()
    {
        long start = Stopwatch.GetTimestamp();
        Screenshots.Draw(Width, Height);
        return new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, DrawCounter.Calls, DrawCounter.Triangles);
    }

    sealed record DrawnFrame(double Milliseconds, int DrawCalls, int Triangles);

    sealed record Sample(int Frames, double MedianMs, double P99Ms, int MostDrawCalls, int MostTriangles)
    {
        public static Sample Of(List<DrawnFrame> frames)
        {
            List<double> times = [.. frames.Select(frame => frame.Milliseconds).Order()];
            return new(
                frames.Count,
                Math.Round(times[times.Count / 2], 2),
                Math.Round(times[times.Count * 99 / 100], 2),
                frames.Max(frame => frame.DrawCalls),
                frames.Max(frame => frame.Triangles)
            );
        }
    }
}
