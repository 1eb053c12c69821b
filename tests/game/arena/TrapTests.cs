/*
 * Races runners into the levels' traps and measures how long they are held, what the other device
 * shows and what a held player can do. Most tests wait until a runner's Trap is set or closed,
 * note the world's time and then wait for Trap to become null, which is how a release is
 * recognised. Solo races install ScriptedRunner to get the player as far as the trap, and
 * TrapSolver is added only where the game is to be won.
 */
namespace Vantor.Game.Tests;

/// <summary>The trap games that hold a runner, won and lost, and seen from the other device.</summary>
public sealed class TrapTests
{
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
        // The hint must already be on screen when the trap closes, whether or not anyone plays.
        Assert.Contains(player.Texts, text => text.Contains("mouse", StringComparison.Ordinal));
        float closed = world.Seconds;
        player.WaitUntil(() => RunnerControllerPlayer.MainRunnerController!.Trap is null, TrapBehavior.TimeLimit + 1);

        // The two bounds leave a wide gap, from half the limit to 0.8 of it, so a slow win cannot
        // pass for a loss, nor an early release for a full wait.
        float held = world.Seconds - closed;
        if (playing)
            Assert.True(held < TrapBehavior.TimeLimit / 2, $"The pointer took {held:0.0} s.");
        else
            Assert.True(held > TrapBehavior.TimeLimit * 0.8f, $"The trap let go after {held:0.0} s.");
    }

    [Theory]
    [InlineData(0, false)] // the joined device watches the host's runner until the trap lets it go
    [InlineData(1, true)] // the host watches the joined runner, whose player quits while caged
    public void A_caged_rival_is_seen_caged_on_the_other_device_until_it_is_freed_or_quits(int owner, bool quits)
    {
        using World world = World.WithPlayers(2);
        (Peer caged, Peer watcher) = (world[owner], world[1 - owner]);
        world.SearchTogether("Arena4Level1");
        // The pattern also accepts a missing runner or trap as not yet closed, which matters
        // because this wait begins before the race does; hence the time for the start is added to
        // that for the race.
        caged.WaitUntil(() => Own is { Trap.IsClosed: true }, Racing.LongestStart + Racing.LongestRace);
        int seat = caged.Get(() => Own.lobbyId);
        // The cage is chosen while the rival is still held beside it, since after a release or a
        // quit its runner may be elsewhere or gone.
        int cage = watcher.Get(() => CageNearest(seat));
        watcher.WaitUntil(() => Cages()[cage].StateName is "Drop" or "Rattle", within: 2, "the cage to drop");

        if (quits)
            caged.Quit();
        else
            caged.WaitUntil(() => Own.Trap is null, TrapBehavior.TimeLimit + 1);
        // Hang is accepted beside Lift because the lifting may be over by the time the state is
        // read.
        watcher.WaitUntil(
            () => Cages()[cage].StateName is "Lift" or "Hang",
            within: quits ? 20 : 2,
            "the cage to lift"
        );
    }

    /// <summary>
    /// Joins the cages of all trap roads into one array. Callers keep an index into it, so the
    /// order must stay the same from one call to the next on a peer.
    /// </summary>
    static Animator[] Cages() => [.. Scenes.FindAll<TrapInitializer>().SelectMany(road => road.traps)];

    /// <summary>
    /// Goes by the runner's position on the peer that runs it, and throws unless exactly one runner
    /// there has the seat.
    /// </summary>
    static int CageNearest(int seat)
    {
        Vector3 runner = RunnerController.All.Single(runner => runner.lobbyId == seat).Node.Position;
        Animator[] cages = Cages();
        return Array.IndexOf(cages, cages.MinBy(cage => Vector3.Distance(cage.Node.Position, runner)));
    }

    [Fact]
    public void A_runner_in_the_wrapping_trap_fires_nothing_and_a_computer_runner_waits_out_the_clock()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        // The lane checks at the end read log lines, so verbose logging is turned on before the
        // level starts.
        player.Run(() => Log.Verbose = true);
        player.Run(ScriptedRunner.Install);
        player.StartAlone("Arena4Level1");

        // The clock of this trap runs from the moment it catches the runner.
        Dictionary<int, float> caught = [];
        // Both maps go by seat, and TryAdd keeps the first catch and the first release, so later
        // frames cannot change a measured time.
        Dictionary<int, float> held = [];
        (float? given, float? left) = (null, null);
        float end = world.Seconds + Racing.LongestRace;
        // Runs until every computer runner has been let go and the player's charges have been read
        // after its own release. If time runs out first, the checks below fail on what is missing.
        while (world.Seconds < end && (held.Count < SplineBase.Lanes - 1 || left is null))
        {
            if (player.Get(() => Own.Trap is not null))
            {
                // The rocket is handed over once, in the first frame the player is seen in the
                // trap, and its charges are noted; Space is then pressed in every frame of the
                // hold.
                given ??= player.Get(() =>
                {
                    Own.equipmentBehavior!.Take(GameCards.Instance.GetEquipmentCard(EquipmentID.CarrotRocket)!);
                    return Own.equipmentBehavior.equipment!.Charges;
                });
                player.Press(Key.Space);
            }
            else if (given is not null)
                left ??= player.Get(() => Own.equipmentBehavior!.equipment?.Charges);
            world.Step();
            // A runner that is free counts as released only if it was caught before, so those
            // still on their way to the trap are passed over.
            foreach ((int seat, bool isCaught) in player.Get(ComputersInTraps))
                if (isCaught)
                    caught.TryAdd(seat, world.Seconds);
                else if (caught.TryGetValue(seat, out float since))
                    held.TryAdd(seat, world.Seconds - since);
        }

        Assert.Equal(SplineBase.Lanes - 1, held.Count);
        Assert.All(
            held.Values,
            seconds => Assert.InRange(seconds, TrapBehavior.TimeLimit - 0.1f, LevelRuns.LongestHold)
        );
        // Equal charges show that none of the presses during the hold fired the rocket.
        Assert.Equal(given, left);

        // The lane forcer before the trap gave each of the four runners a lane of its own.
        Assert.All(
            Enumerable.Range(0, SplineBase.Lanes),
            lane =>
                Assert.Contains(
                    player.LogLines,
                    line => line.EndsWith($"Lane : {lane} Closed", StringComparison.Ordinal)
                )
        );
        // Together with the check above, the exact count rules out a runner that looked for a lane
        // twice.
        Assert.Equal(
            SplineBase.Lanes,
            player.LogLines.Count(line => line.Contains("Finding lane for net ID", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void The_last_layer_of_wrapping_torn_off_in_time_wins_though_its_peel_ends_after_the_limit()
    {
        // Solving starts 1.2 seconds before the limit and may take up to 1 second, so the last
        // layer is torn off with about 0.2 seconds to spare while its peel runs on past the limit.
        const float SolvingFrom = TrapBehavior.TimeLimit - 1.2f;
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(ScriptedRunner.Install);
        player.StartAlone("Arena4Level1");

        player.WaitUntil(() => Own.Trap is WrappedBehavior, Racing.LongestRace);
        float caught = world.Seconds;
        player.WaitUntil(() => Own.Trap is WrappedBehavior { ShowsShape: true }, SolvingFrom);
        // Waits out the rest of the time up to SolvingFrom, counted from the catch: if the shape
        // appeared 2 seconds after it, SolvingFrom - 2 seconds remain.
        world.RunFor(caught + SolvingFrom - world.Seconds);
        player.Run(TrapSolver.Install);
        player.WaitUntil(() => Own.Trap is WrappedBehavior { CurrentCommand: TouchCommand.None }, 1);
        Assert.True(world.Seconds - caught < TrapBehavior.TimeLimit);

        // The runner stays held while the last layer comes off, and the clock no longer counts against it.
        player.WaitUntil(() => Own.Trap is null, 2);
        // The lower bound proves that the release came after the limit, so the win was kept
        // although the clock had run out during the peel.
        Assert.InRange(world.Seconds - caught, TrapBehavior.TimeLimit + 0.2f, TrapBehavior.TimeLimit + 1);
    }

    static RunnerController Own => RunnerControllerPlayer.MainRunnerController!;

    /// <summary>
    /// Gives only seats and flags, so the test can compare them from frame to frame without holding
    /// on to the peer's runners.
    /// </summary>
    static (int Seat, bool Caught)[] ComputersInTraps() =>
        [
            .. RunnerController
                .All.Where(runner => runner.IsComputer)
                .Select(runner => (runner.lobbyId, runner.Trap is not null)),
        ];
}
