namespace Vantor.Dev;

/// <summary>
/// Times whole frames drawn at the stage's size on this machine's GL: the home screen, then whole races on the
/// heaviest levels at every quality, from the moment each is asked for to the finish.
/// </summary>
static class RenderBenchmark
{
    /// <summary>The levels that draw the most triangles and make the most draw calls.</summary>
    static readonly string[] Levels = ["Arena1Level7", "Arena2Level4"];

    /// <summary>The same seed gives the same race, and so the same frames to draw.</summary>
    const int Seed = 1;

    /// <summary>
    /// A race lasts four to five thousand frames; drawing one of so many keeps the bench to minutes and still gives
    /// some seven hundred frames a race.
    /// </summary>
    const int StepsPerDrawing = 6;

    /// <summary>Every so many drawn frames is drawn a second time pass by pass, which makes that drawing slower.</summary>
    const int DrawingsPerMetering = 10;

    const int MenuWarmUpFrames = 10;
    const int MenuFrames = 60;

    static int[] Qualities => [.. Enumerable.Range(0, GraphicsQuality.Highest + 1).Reverse()];

    [Benchmark("render")]
    static object Measure() => new { Menu = Menu(), Races = Levels.Select(Race).ToArray() };

    static FrameSample Menu()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        for (int i = 0; i < MenuWarmUpFrames; i++)
            player.Get(DrawnFrame.Draw);

        List<DrawnFrame> frames = [];
        for (int i = 0; i < MenuFrames; i++)
        {
            world.Step();
            frames.Add(player.Get(DrawnFrame.Draw));
        }
        return FrameSample.Of(frames);
    }

    /// <summary>
    /// A race at each quality, picked before the start as a player would, since the game sets its far sight and the
    /// decorations it keeps from the quality then.
    /// </summary>
    static object Race(string level) =>
        new { Level = level, Qualities = Qualities.Select(quality => RaceAt(level, quality)).ToArray() };

    /// <summary>
    /// Draws the race from the moment it is asked for to the finish, with the player's runner played by the script, so
    /// that what the game spreads over the countdown is spread here too and every item comes into play. Only the frames
    /// after the start are the race's.
    /// </summary>
    static object RaceAt(string level, int quality)
    {
        using var world = new World(Seed);
        Peer player = world.AddPlayer(quality: quality);
        player.Run(ScriptedRunner.Install);
        (List<DrawnFrame> beforeStart, List<DrawnFrame> race) = ([], []);
        List<MeteredFrame> metered = [];
        List<DrawnFrame> drawing = beforeStart;
        int steps = 0;
        void DrawSome()
        {
            if (steps++ % StepsPerDrawing != 0)
                return;

            drawing.Add(player.Get(DrawnFrame.Draw));
            if (drawing == race && race.Count % DrawingsPerMetering == 0)
                metered.Add(player.Get(MeteredFrame.Draw));
        }

        world.Stepping += DrawSome;
        // The level alone decides which of its ad boards stand, and the race's own draws start afresh once it is under
        // way, so that content which draws a different number of times while it loads does not change the course.
        player.Run(() => Rng.Seed(Seed));
        player.StartAlone(level);
        player.Run(() => Rng.Seed(Seed));
        drawing = race;
        world.RunUntil(() => !player.IsRacing, Racing.LongestRace);
        world.Stepping -= DrawSome;

        var sample = FrameSample.Of(race);
        Console.Error.WriteLine(
            $"{level} at quality {quality}: {sample.Frames} frames, median {sample.MedianMs} ms, p99 {sample.P99Ms} ms"
        );
        return new
        {
            Quality = quality,
            Race = sample,
            Passes = MeteredFrame.Shares(metered),
            BeforeStart = new { Frames = beforeStart.Count, SlowestMs = beforeStart.Max(frame => frame.Milliseconds) },
        };
    }
}
