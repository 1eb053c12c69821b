using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>
/// Times whole frames drawn at the stage's size on this machine's GL: the home screen, then each moment of a race on
/// the heaviest levels at every quality.
/// </summary>
static class RenderBenchmark
{
    /// <summary>The levels that draw the most triangles and make the most draw calls.</summary>
    static readonly string[] Levels = ["Arena1Level7", "Arena2Level4"];

    /// <summary>The same seed gives the same race, and so the same frames to draw.</summary>
    const int Seed = 1;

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

    /// <summary>
    /// A race at each quality, picked before the start as a player would, since the game sets its far sight and the
    /// decorations it keeps from the quality then.
    /// </summary>
    static object Race(string level) =>
        new
        {
            Level = level,
            Qualities = Qualities
                .Select(quality => new { Quality = quality, Frames = RaceAt(level, quality) })
                .ToArray(),
        };

    static Sample RaceAt(string level, int quality)
    {
        using var world = new World(Seed);
        Peer player = world.AddPlayer(quality: quality);
        // The level alone decides which of its ad boards stand, and the race's own draws start afresh once it is under
        // way, so that content which draws a different number of times while it loads does not change the course.
        player.Run(() => Rng.Seed(Seed));
        player.StartAlone(level);
        player.Run(() => Rng.Seed(Seed));
        world.RunFor(RaceUnderWay);
        // A real race draws the pictures it expects one a frame during the countdown, which the bench does not draw.
        int warmUp = WarmUpFrames + player.Get(() => Portrait.Expected.Count);
        for (int i = 0; i < warmUp; i++)
            player.Get(DrawOne);

        List<DrawnFrame> frames = [];
        for (int i = 0; i < TimedFrames && player.IsRacing; i++)
        {
            world.RunFor(SecondsBetweenMoments);
            frames.Add(player.Get(DrawOne));
        }
        return Sample.Of(frames);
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
