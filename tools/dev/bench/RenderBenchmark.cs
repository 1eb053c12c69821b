using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>Times whole frames drawn at the stage's size on this machine's GL: the home screen, then a race at every quality.</summary>
static class RenderBenchmark
{
    const string Level = "Arena1Level3";
    const int Width = (int)Stage.Width;
    const int Height = (int)Stage.Height;
    const int WarmUpFrames = 10;
    const int TimedFrames = 60;

    /// <summary>Seconds after the start, when the countdown has gone and the runners are spread out.</summary>
    const float RaceUnderWay = 5;

    /// <summary>Game frames between two drawn ones, so the timed frames see a stretch of the road.</summary>
    const int StepsBetweenDraws = 5;

    [Benchmark("render")]
    static object Measure()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        Sample menu = Frames(world, player, stepsBetween: 1);

        player.StartAlone(Level);
        world.RunFor(RaceUnderWay);
        return new
        {
            Menu = menu,
            Race = Enumerable
                .Range(0, GraphicsQuality.Highest + 1)
                .Reverse()
                .Select(quality => Race(world, player, quality))
                .ToArray(),
        };
    }

    static object Race(World world, Peer player, int quality)
    {
        player.Run(() => GraphicsQuality.Level = quality);
        return new { Quality = quality, Frames = Frames(world, player, StepsBetweenDraws) };
    }

    static Sample Frames(World world, Peer player, int stepsBetween)
    {
        for (int i = 0; i < WarmUpFrames; i++)
            player.Get(DrawOne);

        List<DrawnFrame> frames = [];
        for (int i = 0; i < TimedFrames; i++)
        {
            world.Step(stepsBetween);
            frames.Add(player.Get(DrawOne));
        }

        List<double> times = [.. frames.Select(frame => frame.Milliseconds).Order()];
        return new(
            MedianMs: Math.Round(times[times.Count / 2], 2),
            P99Ms: Math.Round(times[times.Count * 99 / 100], 2),
            MostDrawCalls: frames.Max(frame => frame.DrawCalls),
            MostTriangles: frames.Max(frame => frame.Triangles)
        );
    }

    static DrawnFrame DrawOne()
    {
        long start = Stopwatch.GetTimestamp();
        Screenshots.Draw(Width, Height);
        return new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, DrawCounter.Calls, DrawCounter.Triangles);
    }

    sealed record DrawnFrame(double Milliseconds, int DrawCalls, int Triangles);

    sealed record Sample(double MedianMs, double P99Ms, int MostDrawCalls, int MostTriangles);
}
