namespace Vantor.Game.Tests;

public sealed class LevelTests
{
    const int Arenas = 6;

    /// <summary>The longest that a trap or a hazard may hold a runner still, with a little to spare.</summary>
    const float LongestHold = TrapBehavior.TimeLimit + 3;

    public static IEnumerable<TheoryDataRow<string>> AllLevels =>
        [
            new(LevelNames.TutorialScene),
            .. Enumerable
                .Range(1, Arenas)
                .SelectMany(arena => LevelNames.Allowed(arena).Select(level => LevelNames.Scene(arena, level)))
                .Select(scene => new TheoryDataRow<string>(scene)),
        ];

    [Theory]
    [InlineData("Arena3Level1", true)]
    [InlineData("Arena3Level1", false)]
    [InlineData("Arena6Level3", true)]
    [InlineData("Arena6Level3", false)]
    [InlineData("Arena4Level1", true)]
    [InlineData("Arena4Level1", false)]
    public void A_trap_game_is_won_with_the_pointer_and_lost_without(string scene, bool playing)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(ScriptedRunner.Install);
        if (playing)
            player.Run(TrapSolver.Install);
        player.StartAlone(scene);

        player.WaitUntil(
            () => RunnerControllerPlayer.MainRunnerController!.Trap is { IsClosed: true },
            Racing.LongestRace
        );
        Assert.Contains(player.Texts, text => text.Contains("mouse", StringComparison.Ordinal));
        float closed = world.Seconds;
        player.WaitUntil(() => RunnerControllerPlayer.MainRunnerController!.Trap is null, TrapBehavior.TimeLimit + 1);

        float held = world.Seconds - closed;
        if (playing)
            Assert.True(held < TrapBehavior.TimeLimit / 2, $"The pointer took {held:0.0} s.");
        else
            Assert.True(held > TrapBehavior.TimeLimit * 0.8f, $"The trap let go after {held:0.0} s.");
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_runner_crosses_the_finish_line(string scene)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(ScriptedRunner.Install);
        player.Run(TrapSolver.Install);

        player.StartAlone(scene);

        Assert.Empty(RaceToTheEnd(player));
        Assert.Empty(Unfinished(player));
    }

    [Fact]
    public void Runners_plough_furrows_through_deep_snow_and_only_along_the_road()
    {
        // The rows of the drift where the snow lies deep, and the reach of the outer lanes across it.
        const int FirstDeepRow = 4;
        const int LastDeepRow = 28;
        (float Left, float Right) road = (1, 10);
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(ScriptedRunner.Install);
        player.StartAlone("Arena5Level1");

        player.WaitUntil(() => RunnerControllerPlayer.MainRunnerController is { IsInHazard: true }, Racing.LongestRace);
        player.WaitUntil(() => RunnerControllerPlayer.MainRunnerController is { IsInHazard: false }, LongestHold);

        (float X, float Height)[] snow = player.Get(() =>
        {
            Terrain drift = Scenes.FindAll<Terrain>().Single();
            return (
                from row in Enumerable.Range(FirstDeepRow, LastDeepRow - FirstDeepRow + 1)
                from column in Enumerable.Range(0, drift.resolution)
                select (column * drift.size.X / (drift.resolution - 1), drift.HeightAt(row, column))
            ).ToArray();
        });
        float[] dug = [.. snow.Where(point => point.Height == 0).Select(point => point.X)];
        Assert.NotEmpty(dug);
        Assert.All(dug, x => Assert.InRange(x, road.Left, road.Right));
    }

    /// <summary>Runs the race until the host has placed every runner; returns those that stood still too long meanwhile.</summary>
    internal static string[] RaceToTheEnd(Peer host)
    {
        const float Moved = 0.5f;
        Dictionary<int, (Vector3 Place, float Since)> still = [];
        HashSet<string> stuck = [];
        for (float deadline = host.World.Seconds + Racing.LongestRace; !EveryoneIsPlaced(host); host.World.RunFor(1))
        {
            float now = host.World.Seconds;
            if (now > deadline)
                return ["the race never ended"];
            foreach ((int seat, Vector3 place, bool done) in Runners(host))
            {
                if (!still.TryGetValue(seat, out var last) || done || Vector3.Distance(last.Place, place) > Moved)
                    still[seat] = (place, now);
                else if (now - last.Since > LongestHold)
                    stuck.Add($"seat {seat} at {place}");
            }
        }
        return [.. stuck];
    }

    static (int Seat, Vector3 Place, bool Done)[] Runners(Peer host) =>
        host.Get(() =>
            RunnerController
                .All.Select(runner => (runner.lobbyId, runner.Node.Position, runner.isFinishedRace))
                .ToArray()
        );

    static bool EveryoneIsPlaced(Peer host) =>
        host.Get(() =>
            RunnerController.All is { Count: SplineBase.Lanes } all && all.All(runner => runner.isFinishedRace)
        );

    /// <summary>The seats of the runners that the end countdown stopped short of the line, as the host saw it.</summary>
    internal static int[] Unfinished(Peer host) =>
        host.Get(() =>
            RunnerController
                .All.Where(runner => runner.server!.FinishTime == RunnerServer.NoFinish)
                .Select(runner => runner.lobbyId)
                .ToArray()
        );
}
