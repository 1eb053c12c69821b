/*
 * Plays whole levels on simulated devices and checks that traps, hazards and the finish behave,
 * both for the runner concerned and on the devices that watch it. A test creates a World, installs
 * its scripts on a peer before the start where it needs them, starts the race, and then waits on
 * conditions or samples state in a loop. Time is the world's own clock, read before and after a
 * step to measure how long a runner was held. The static helpers answer for the device that runs
 * them, so they go through a peer's Get, Run or WaitUntil. RaceToTheEnd drives a whole race and
 * reports who got stuck or missed the line.
 */
namespace Vantor.Game.Tests;

public sealed class LevelTests
{
    /// <summary>
    /// Upper end of the range that AllLevels walks, starting at 1; an arena beyond it would get no
    /// finish-line test.
    /// </summary>
    const int Arenas = 6;

    /// <summary>The longest that a trap or a hazard may hold a runner still, with a little to spare.</summary>
    const float LongestHold = TrapBehavior.TimeLimit + 3;

    const string MiningLevel = "Arena2Level0";

    /// <summary>Slow enough that a runner reaches a hazard long after its rivals are through.</summary>
    const float CrawlingPace = 0.1f;

    /// <summary>
    /// Feeds Every_runner_crosses_the_finish_line through MemberData, which needs a public static
    /// member. The tutorial comes first, then for each arena just the levels that
    /// LevelNames.Allowed lists, each as one row holding its scene name.
    /// </summary>
    public static IEnumerable<TheoryDataRow<string>> AllLevels =>
        [
            new(LevelNames.TutorialScene),
            .. Enumerable
                .Range(1, Arenas)
                .SelectMany(arena => LevelNames.Allowed(arena).Select(level => LevelNames.Scene(arena, level)))
                .Select(scene => new TheoryDataRow<string>(scene)),
        ];

    /// <summary>
    /// Each scene runs twice, and the rows differ only in whether TrapSolver is installed, so a
    /// difference in the time held comes from the solver.
    /// </summary>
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

        // The pattern is false both without a trap and with one that is still open, so the
        // measured time starts when the trap has closed.
        player.WaitUntil(
            () => RunnerControllerPlayer.MainRunnerController!.Trap is { IsClosed: true },
            Racing.LongestRace
        );
        // Checked while the trap is closed, when the hint has to be on screen. The match is
        // case-sensitive.
        Assert.Contains(player.Texts, text => text.Contains("mouse", StringComparison.Ordinal));
        float closed = world.Seconds;
        player.WaitUntil(() => RunnerControllerPlayer.MainRunnerController!.Trap is null, TrapBehavior.TimeLimit + 1);

        // The two bounds leave a gap, so a half-working solver passes neither way: with a limit of
        // 10 s, a solved trap must open before 5 s and an unsolved one must hold beyond 8 s.
        float held = world.Seconds - closed;
        if (playing)
            Assert.True(held < TrapBehavior.TimeLimit / 2, $"The pointer took {held:0.0} s.");
        else
            Assert.True(held > TrapBehavior.TimeLimit * 0.8f, $"The trap let go after {held:0.0} s.");
    }

    /// <summary>
    /// The client crawls so that what it shows of the hazard comes from its rivals. The last
    /// argument says whether footprints must appear on both devices or on neither.
    /// </summary>
    [Theory]
    [InlineData("Arena1Level3", RunnerLooks.InJam, false)]
    [InlineData("Arena5Level1", RunnerLooks.InJam, false)] // snow
    [InlineData("Arena2Level0", RunnerLooks.Mining, false)]
    [InlineData("Arena1Level4", RunnerLooks.InWind, true)] // the hot dog's roar
    public void A_hazard_shows_on_every_device_and_only_a_wind_leaves_footprints(
        string scene,
        RunnerLooks look,
        bool printed
    )
    {
        using World world = RaceOfTwo(scene, out Peer host, out Peer client);
        // Far behind, the client's own runner is nowhere near the hazard while its rivals go through.
        client.Run(() => Own.run!.AlterSpeed(Racing.LongestRace, CrawlingPace, lerp: false));
        host.WaitUntil(() => RunnerController.All.Any(runner => runner.IsInHazard), Racing.LongestRace);

        (int onHost, int onClient, bool lookSeen, bool squelched) = (0, 0, false, false);
        // Sampling stops when the host sees no runner in a hazard, with LongestHold as the upper
        // bound. The clock moves only through RunFor in the body.
        for (float end = world.Seconds + LongestHold; world.Seconds < end && host.Get(AnyOwnedInHazard); )
        {
            world.RunFor(0.5f);
            (onHost, onClient) = (Math.Max(onHost, host.Get(Footprints)), Math.Max(onClient, client.Get(Footprints)));
            // Once true, the flag stays true, so a look caught in a single sample is enough even
            // if it is gone in the next.
            lookSeen |= client.Get(() => RunnerController.All.Any(rival => rival.Looks.HasFlag(look)));
            squelched |= client.Get(JamIsSquelching);
        }
        // Guards the premise of the test: a client runner inside the hazard could have supplied
        // the look or the sound itself.
        Assert.False(client.Get(() => Own.IsInHazard));
        Assert.True(lookSeen, $"No rival looked {look} on the client.");
        // Works in both directions: the jam and snow rows must squelch, and the mining and wind
        // rows must not.
        Assert.Equal(look == RunnerLooks.InJam, squelched);
        Assert.Equal((printed, printed), (onHost > 0, onClient > 0));
    }

    /// <summary>
    /// Runs in two phases within one loop: first until the host and the watcher both show the
    /// quitter's pick, then, with the quitter gone, until the host sees no runner left in a hazard.
    /// </summary>
    [Fact]
    public void Every_device_sees_a_rival_mine_at_its_pace_in_the_right_mine_and_a_quitter_takes_its_pick_along()
    {
        using World world = World.WithPlayers(3);
        (Peer host, Peer watcher, Peer quitter) = (world[0], world[1], world[2]);
        world.SearchTogether(MiningLevel);
        world.RunUntil(() => world.Peers.All(peer => peer.IsRacing), Racing.LongestStart);
        // A second mine, far off the road, comes first in the scene and in the level's list: no block of it may break.
        foreach (Peer peer in world.Peers)
            peer.Run(LayDecoyMine);
        // The watcher comes to the mine last, so every pick and crack it sees there is a rival's.
        watcher.Run(() => Own.run!.AlterSpeed(Racing.LongestRace, CrawlingPace, lerp: false));
        // Taken while the quitter is still racing, because the seat is needed after it has left.
        int gone = quitter.Get(() => Own.lobbyId);
        Peer[] others = [host, watcher];

        HashSet<int> rivalsWithPicks = [];
        HashSet<int> minedLanes = [];
        HashSet<int> crackedLanes = [];
        Dictionary<int, List<float>> ownPace = [];
        List<(int Seat, float Pace)> seenPace = [];
        bool heardHacks = false;
        bool quit = false;
        float end = world.Seconds + Racing.LongestRace;
        while (world.Seconds < end && (!quit || host.Get(AnyOwnedInHazard)))
        {
            // A short step, because picks, cracks and sounds are only noticed if they are present
            // at the moment of a sample.
            world.RunFor(0.1f);
            rivalsWithPicks.UnionWith(watcher.Get(SeatsShowingPicks));
            minedLanes.UnionWith(host.Get(LanesBeingMined));
            crackedLanes.UnionWith(watcher.Get(CrackedLanes));
            // The quitter is asked only until it leaves. The first pace of a seat creates a list
            // seeded with 1, and later paces are appended to that same list.
            foreach (Peer peer in quit ? others : world.Peers)
            foreach ((int seat, float pace) in peer.Get(OwnPicksPace))
                (ownPace.TryGetValue(seat, out List<float>? paces) ? paces : ownPace[seat] = [1]).Add(pace);
            foreach (Peer peer in others)
                seenPace.AddRange(peer.Get(RivalPicksPace));
            heardHacks |= watcher.Get(() =>
                Scenes.FindAll<SoundSource>().Any(sound => sound.IsPlaying && sound.clip == Decoy.audioAxeHack)
            );
            // The quitter leaves only once both other devices have shown its pick, so its later
            // absence means that it was removed.
            if (!quit && others.All(peer => peer.Get(SeatsShowingPicks).Contains(gone)))
            {
                quitter.Quit();
                quit = true;
            }
        }

        Assert.True(quit, "The quitter's pick never showed on the other devices.");
        Assert.NotEmpty(minedLanes);
        Assert.NotEmpty(crackedLanes);
        // The first argument is the larger set: a lane that a runner of the host mined but that
        // never cracked on the watcher fails. Extra cracked lanes are allowed, since the quitter
        // mines too.
        Assert.Subset(crackedLanes, minedLanes);
        foreach (Peer peer in others)
            Assert.Equal((0, 0), peer.Get(() => Damage(Decoy)));
        // Each rival's pick swings as its owner's did a moment before, which starts at the pick's own pace.
        Assert.Contains(seenPace, seen => seen.Pace != 1);
        // Compares against the owner's whole range rather than a matching moment, because the
        // rival's pick lags behind. Paces of 1 to 2 allow 0.85 to 2.3.
        Assert.All(
            seenPace,
            seen => Assert.InRange(seen.Pace, ownPace[seen.Seat].Min() * 0.85f, ownPace[seen.Seat].Max() * 1.15f)
        );
        Assert.True(heardHacks, "The watcher never heard a rival's pick.");
        // Set equality ignores order but not extra seats. The quitter's seat stays in
        // rivalsWithPicks after it leaves, as the set only grows.
        Assert.Equal(
            host.Get(() =>
                RunnerController
                    .All.Where(runner => runner.IsOwned)
                    .Select(runner => runner.lobbyId)
                    .Append(gone)
                    .ToHashSet()
            ),
            rivalsWithPicks
        );
        // Searches the whole scene rather than the runners' children, so an orphaned pick also
        // counts.
        world.RunFor(1);
        foreach (Peer peer in others)
            Assert.Equal(0, peer.Get(() => Scenes.FindAll<MiningAxe>().Count));
    }

    [Theory]
    [InlineData("Arena1Level3")] // jam
    [InlineData("Arena2Level0")] // mining
    [InlineData("Arena1Level4")] // the hot dog's roar
    public void A_stun_that_ends_in_a_hazard_leaves_a_joined_runner_held_until_it_is_through(string scene)
    {
        using World world = World.WithPlayers(2);
        Peer client = world[1];
        world.SearchTogether(scene);
        // The limit adds start and race together because nothing before it waits for the race to
        // begin. The pattern is false while Own is null.
        client.WaitUntil(() => Own is { gameReady: true, IsInHazard: true }, Racing.LongestStart + Racing.LongestRace);

        // Much shorter than the hazard's hold, so the stun runs out while the runner is still
        // inside. The test then checks that the end of the stun did not give the moves back.
        client.Run(() => Own.stun!.Stun(0.2f));
        client.WaitUntil(() => !Own.stun!.Enabled, within: 1);
        Assert.True(client.Get(() => Own.IsInHazard));
        Assert.Equal([false, false, false, false], client.Get(() => Moves(Own)));

        client.WaitUntil(() => !Own.IsInHazard, LongestHold);
        Assert.Equal([true, true, true, true], client.Get(() => Moves(Own)));
    }

    /// <summary>Whether the runner can change lane, jump, slide and use its item.</summary>
    static bool[] Moves(RunnerController runner) =>
        [runner.strafe!.Enabled, runner.jump!.Enabled, runner.slide!.Enabled, runner.equipmentBehavior!.Enabled];

    /// <summary>
    /// Matches playing sources by clip, so it tells that some runner's jam sound is playing on this
    /// device, not whose it is.
    /// </summary>
    static bool JamIsSquelching() =>
        Scenes
            .FindAll<SoundSource>()
            .Any(sound =>
                sound.IsPlaying
                && RunnerController.All.Any(runner => runner.audioController?.JamSplatSound == sound.clip)
            );

    static bool AnyOwnedInHazard() => RunnerController.All.Any(runner => runner.IsInHazard);

    /// <summary>The seats of the runners that this device does not drive and shows with a pick in hand.</summary>
    static int[] SeatsShowingPicks() =>
        [
            .. RunnerController
                .All.Where(runner => !runner.IsOwned && runner.Node.GetAllInChildren<MiningAxe>().Count > 0)
                .Select(runner => runner.lobbyId),
        ];

    /// <summary>
    /// The lane is read only for owned runners that are in the mine at this moment, so callers
    /// collect the results over time.
    /// </summary>
    static int[] LanesBeingMined() =>
        [
            .. RunnerController
                .All.Where(runner => runner.IsOwned && runner.mining!.IsInMining())
                .Select(runner => (int)runner.strafe!.lane),
        ];

    /// <summary>
    /// Gives the pace only while the pick is in hand, so the samples cover the same stretch in
    /// which other devices can show it.
    /// </summary>
    static (int Seat, float Pace)[] OwnPicksPace() =>
        [
            .. RunnerController
                .All.Where(runner => runner.IsOwned && runner.Node.GetAllInChildren<MiningAxe>().Count > 0)
                .Select(runner => (runner.lobbyId, runner.mining!.PickSpeed)),
        ];

    static (int Seat, float Pace)[] RivalPicksPace() =>
        [
            .. RunnerController
                .All.Where(runner => !runner.IsOwned)
                .SelectMany(runner =>
                    runner
                        .Node.GetAllInChildren<MiningAxe>()
                        .Select(pick => (runner.lobbyId, pick.Require<Animator>().Speed))
                ),
        ];

    static MiningPad Decoy => GameController.Instance!.mines[0];

    /// <summary>
    /// Must run on each device separately and once only, as Single throws if there is not exactly
    /// one mine.
    /// </summary>
    static void LayDecoyMine()
    {
        MiningPad mine = GameController.Instance!.mines.Single();
        // Copies the mine's parent, not the mine alone, so that what hangs under the same site
        // comes along.
        Node site = mine.Node.Parent!;
        Node decoy = site.Copy(site.Position - 500 * Vector3.UnitY, site.Rotation, site.Parent);
        // Puts the copy ahead of its siblings, so code that takes the first mine found in the
        // scene would pick the wrong one and show up in Damage.
        decoy.SiblingIndex = 0;
        GameController.Instance.mines = [decoy.GetInChildren<MiningPad>()!, mine];
    }

    /// <summary>How many blocks of a mine show damage, and how many are broken.</summary>
    static (int Cracked, int Broken) Damage(MiningPad mine) =>
        (
            mine.blocks.SelectMany(lane => lane)
                .Count(block => block.Exists() && block.GetInChildren<MeshRenderer>()!.material?.dissolve < 1),
            mine.blocks.SelectMany(lane => lane).Count(block => !block.Exists() || !block.ActiveInHierarchy)
        );

    /// <summary>The lanes of the mine on the road with a block that shows damage and is still there.</summary>
    static int[] CrackedLanes() =>
        GameController.Instance?.mines.LastOrDefault() is not { } pad
            ? []
            :
            [
                .. pad
                    .blocks.Index()
                    .Where(lane =>
                        lane.Item.Any(block =>
                            block.Exists() && block.GetInChildren<MeshRenderer>()!.material?.dissolve < 1
                        )
                    )
                    .Select(lane => lane.Index),
            ];

    /// <summary>
    /// Hands the World to the caller, which disposes it through using. Both peers are racing on
    /// return, so Own can be used on either.
    /// </summary>
    static World RaceOfTwo(string scene, out Peer host, out Peer client)
    {
        World world = World.WithPlayers(2);
        (host, client) = (world[0], world[1]);
        world.SearchTogether(scene);
        world.RunUntil(() => world[0].IsRacing && world[1].IsRacing, Racing.LongestStart);
        return world;
    }

    static int Footprints() =>
        Scenes
            .FindAll<MeshRenderer>()
            .Count(print =>
                print.Node.Name.StartsWith(FootPrintBehaviour.LeftPrint, StringComparison.Ordinal)
                || print.Node.Name.StartsWith(FootPrintBehaviour.RightPrint, StringComparison.Ordinal)
            );

    /// <summary>
    /// The owner index chooses the caged device, and 1 - owner gives the other: 0 pairs with 1 and
    /// 1 with 0.
    /// </summary>
    [Theory]
    [InlineData(0, false)] // the joined device watches the host's runner until the trap lets it go
    [InlineData(1, true)] // the host watches the joined runner, whose player quits while caged
    public void A_caged_rival_is_seen_caged_on_the_other_device_until_it_is_freed_or_quits(int owner, bool quits)
    {
        using World world = World.WithPlayers(2);
        (Peer caged, Peer watcher) = (world[owner], world[1 - owner]);
        world.SearchTogether("Arena4Level1");
        caged.WaitUntil(() => Own is { Trap.IsClosed: true }, Racing.LongestStart + Racing.LongestRace);
        int seat = caged.Get(() => Own.lobbyId);
        // The cage is chosen once, while the runner is still in it, and kept as an index. Asked
        // again after the release, the nearest cage could be another one.
        int cage = watcher.Get(() => CageNearest(seat));
        // Either state will do, as the cage may already have gone from one to the other between
        // two checks.
        watcher.WaitUntil(() => Cages()[cage].StateName is "Drop" or "Rattle", within: 2, "the cage to drop");

        if (quits)
            caged.Quit();
        else
            caged.WaitUntil(() => Own.Trap is null, TrapBehavior.TimeLimit + 1);
        // A quit is given 20 s to show on the watcher, an ordinary release only 2 s.
        watcher.WaitUntil(
            () => Cages()[cage].StateName is "Lift" or "Hang",
            within: quits ? 20 : 2,
            "the cage to lift"
        );
    }

    /// <summary>
    /// The indexes are used across several probes, so they hold only while the scene keeps the
    /// order of its roads and traps.
    /// </summary>
    static Animator[] Cages() => [.. Scenes.FindAll<TrapInitializer>().SelectMany(road => road.traps)];

    /// <summary>
    /// The seat identifies the runner on both devices, while the positions are those that the asked
    /// device shows. Single throws if the seat is missing there.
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
        // Switched on before the start, because the last assertions look in the log for lane
        // messages from before the trap.
        player.Run(() => Log.Verbose = true);
        player.Run(ScriptedRunner.Install);
        player.StartAlone("Arena4Level1");

        // The clock of this trap runs from the moment it catches the runner.
        Dictionary<int, float> caught = [];
        Dictionary<int, float> held = [];
        (float? given, float? left) = (null, null);
        float end = world.Seconds + Racing.LongestRace;
        // Runs until each computer runner has been caught and released and the player's charges
        // have been read after its own release. If the item is gone by then, left stays null, the
        // loop runs to its deadline and the comparison with given fails.
        while (world.Seconds < end && (held.Count < SplineBase.Lanes - 1 || left is null))
        {
            if (player.Get(() => Own.Trap is not null))
            {
                // Happens on the first pass in the trap only: the runner gets a rocket and its
                // charges are noted. Giving it anew on later passes would hide a shot.
                given ??= player.Get(() =>
                {
                    Own.equipmentBehavior!.Take(GameCards.Instance.GetEquipmentCard(EquipmentID.CarrotRocket)!);
                    return Own.equipmentBehavior.equipment!.Charges;
                });
                // Pressed again on every pass in the trap, so a single shot getting through would
                // lower the charges.
                player.Press(Key.Space);
            }
            else if (given is not null)
                left ??= player.Get(() => Own.equipmentBehavior!.equipment?.Charges);
            world.Step();
            // TryAdd keeps the first catch and the first release. A runner caught at 40 s and
            // first seen free at 55 s counts as held for 15 s, and later samples change nothing.
            foreach ((int seat, bool isCaught) in player.Get(ComputersInTraps))
                if (isCaught)
                    caught.TryAdd(seat, world.Seconds);
                else if (caught.TryGetValue(seat, out float since))
                    held.TryAdd(seat, world.Seconds - since);
        }

        Assert.Equal(SplineBase.Lanes - 1, held.Count);
        Assert.All(held.Values, seconds => Assert.InRange(seconds, TrapBehavior.TimeLimit - 0.1f, LongestHold));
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
        // One search per runner: a runner that looked for a lane twice would push the count above
        // the number of lanes.
        Assert.Equal(
            SplineBase.Lanes,
            player.LogLines.Count(line => line.Contains("Finding lane for net ID", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void The_last_layer_of_wrapping_torn_off_in_time_wins_though_its_peel_ends_after_the_limit()
    {
        // Leaves the solver 1.2 s: enough to tear off the layers before the limit, yet late enough
        // for the last peel to end after it.
        const float SolvingFrom = TrapBehavior.TimeLimit - 1.2f;
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(ScriptedRunner.Install);
        player.StartAlone("Arena4Level1");

        player.WaitUntil(() => Own.Trap is WrappedBehavior, Racing.LongestRace);
        float caught = world.Seconds;
        player.WaitUntil(() => Own.Trap is WrappedBehavior { ShowsShape: true }, SolvingFrom);
        // Waits only for what is left. If the trap caught the runner at 50 s, the shape showed at
        // 53 s and SolvingFrom were 9 s, this would be 6 s more.
        world.RunFor(caught + SolvingFrom - world.Seconds);
        player.Run(TrapSolver.Install);
        // None means that no further tear is asked for, so the solving is over although the trap
        // still holds the runner.
        player.WaitUntil(() => Own.Trap is WrappedBehavior { CurrentCommand: TouchCommand.None }, 1);
        Assert.True(world.Seconds - caught < TrapBehavior.TimeLimit);

        // The runner stays held while the last layer comes off, and the clock no longer counts against it.
        player.WaitUntil(() => Own.Trap is null, 2);
        // The lower bound lies past the limit, so a release by the clock at the limit would fail
        // here.
        Assert.InRange(world.Seconds - caught, TrapBehavior.TimeLimit + 0.2f, TrapBehavior.TimeLimit + 1);
    }

    static RunnerController Own => RunnerControllerPlayer.MainRunnerController!;

    /// <summary>
    /// Lists free computer runners too, because the caller needs to see the change from caught to
    /// free.
    /// </summary>
    static (int Seat, bool Caught)[] ComputersInTraps() =>
        [
            .. RunnerController
                .All.Where(runner => runner.IsComputer)
                .Select(runner => (runner.lobbyId, runner.Trap is not null)),
        ];

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_runner_crosses_the_finish_line(string scene)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(ScriptedRunner.Install);
        player.Run(TrapSolver.Install);

        player.StartAlone(scene);

        (string[] stuck, int[] unfinished) = RaceToTheEnd(player);
        Assert.Empty(stuck);
        Assert.Empty(unfinished);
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
        // A height of exactly 0 marks a furrow. An empty result must fail on its own, since
        // Assert.All accepts an empty list.
        float[] dug = [.. snow.Where(point => point.Height == 0).Select(point => point.X)];
        Assert.NotEmpty(dug);
        Assert.All(dug, x => Assert.InRange(x, road.Left, road.Right));
    }

    /// <summary>
    /// Runs the race until the host has placed every runner that is still there. Returns those that stood still too
    /// long meanwhile, and the seats that the end countdown stopped short of the line; a client leaves soon after its
    /// own finish, so what the host saw of each seat is kept as it goes.
    /// </summary>
    internal static (string[] Stuck, int[] Unfinished) RaceToTheEnd(Peer host)
    {
        const float Moved = 0.5f;
        // Holds where a seat last counted as moving, and when. Slow movement adds up against that
        // place: at 0.2 units per second the third check sees 0.6 and resets it.
        Dictionary<int, (Vector3 Place, float Since)> still = [];
        HashSet<string> stuck = [];
        // Keeps for each seat seen done whether it had a finish time, even after its runner has
        // left the race.
        Dictionary<int, bool> reachedLine = [];
        // Has no end condition; the loop leaves only through its returns, checking once per second
        // of world time.
        for (float deadline = host.World.Seconds + Racing.LongestRace; ; host.World.RunFor(1))
        {
            float now = host.World.Seconds;
            // A race that never ends is reported as a stuck entry, so a caller that expects none
            // fails with that text.
            if (now > deadline)
                return (["the race never ended"], []);
            (int Seat, Vector3 Place, bool Done, bool InTime)[] runners = Runners(host);
            foreach ((int seat, Vector3 place, bool done, bool inTime) in runners)
            {
                if (done)
                    reachedLine[seat] = inTime;
                // A new seat, a finished runner or a move of more than 0.5 restarts the timing, so
                // standing still behind the line is not reported.
                if (!still.TryGetValue(seat, out var last) || done || Vector3.Distance(last.Place, place) > Moved)
                    still[seat] = (place, now);
                else if (now - last.Since > LongestHold)
                    stuck.Add($"seat {seat} at {place}");
            }
            // The count covers seats that have already left and the second test those still
            // present. The count also keeps an empty runner list from ending the race.
            if (reachedLine.Count == SplineBase.Lanes && runners.All(runner => runner.Done))
                return ([.. stuck], [.. reachedLine.Where(seat => !seat.Value).Select(seat => seat.Key)]);
        }
    }

    /// <summary>
    /// Reads all fields in one call on the host, so each row belongs to the same moment. A done
    /// runner without a finish time is one that did not reach the line.
    /// </summary>
    static (int Seat, Vector3 Place, bool Done, bool InTime)[] Runners(Peer host) =>
        host.Get(() =>
            RunnerController
                .All.Select(runner =>
                    (
                        runner.lobbyId,
                        runner.Node.Position,
                        runner.isFinishedRace,
                        runner.server!.FinishTime != RunnerServer.NoFinish
                    )
                )
                .ToArray()
        );
}
