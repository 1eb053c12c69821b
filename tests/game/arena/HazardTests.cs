/*
 * Races simulated devices through levels with hazards and compares what one device shows with what
 * happens on another. A test builds a World, starts the race, then alternates between advancing
 * the clock and probing peers, gathering samples in flags, maxima and sets because a look or a
 * sound may last only a moment. The static helpers read Own, RunnerController.All and
 * GameController.Instance as the asked device holds them, so they must run through a peer's Get,
 * Run or WaitUntil. Assertions on the gathered samples follow the sampling loop.
 */
namespace Vantor.Game.Tests;

/// <summary>The hazards of the levels (jams, wind, mining and snow) as every device sees them.</summary>
[RunsLong]
public sealed class HazardTests
{
    const string MiningLevel = "Arena2Level0";

    /// <summary>Slow enough that a runner reaches a hazard long after its rivals are through.</summary>
    const float CrawlingPace = 0.1f;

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
        // The loop has no step of its own: RunFor moves the clock half a second per pass. It ends
        // once the host sees no runner in a hazard, or after LongestHold if one is not let go.
        for (float end = world.Seconds + LevelRuns.LongestHold; world.Seconds < end && host.Get(AnyOwnedInHazard); )
        {
            world.RunFor(0.5f);
            (onHost, onClient) = (Math.Max(onHost, host.Get(Footprints)), Math.Max(onClient, client.Get(Footprints)));
            // The query takes in the client's own runner too, so it speaks for the rivals only
            // while that runner is still short of the hazard, which the first assertion after the
            // loop checks.
            lookSeen |= client.Get(() => RunnerController.All.Any(rival => rival.Looks.HasFlag(look)));
            squelched |= client.Get(JamIsSquelching);
        }
        Assert.False(client.Get(() => Own.IsInHazard));
        Assert.True(lookSeen, $"No rival looked {look} on the client.");
        Assert.Equal(look == RunnerLooks.InJam, squelched);
        // The maxima become two booleans: counts of 3 and 0 give (true, false), which fails in
        // every row, since both devices must have prints or neither.
        Assert.Equal((printed, printed), (onHost > 0, onClient > 0));
    }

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
        // Until the quitter has left, an empty hazard does not end the loop, because the runners
        // first have to reach the mine. After that it ends once the host sees no runner in a
        // hazard.
        while (world.Seconds < end && (!quit || host.Get(AnyOwnedInHazard)))
        {
            world.RunFor(0.1f);
            rivalsWithPicks.UnionWith(watcher.Get(SeatsShowingPicks));
            minedLanes.UnionWith(host.Get(LanesBeingMined));
            crackedLanes.UnionWith(watcher.Get(CrackedLanes));
            // A quitter that has left is no longer asked. A seat met for the first time gets a
            // list that starts with 1, so a pace of 1.4 gives [1, 1.4] and the range checked below
            // takes in the pick's starting pace.
            foreach (Peer peer in quit ? others : world.Peers)
            foreach ((int seat, float pace) in peer.Get(OwnPicksPace))
                (ownPace.TryGetValue(seat, out List<float>? paces) ? paces : ownPace[seat] = [1]).Add(pace);
            foreach (Peer peer in others)
                seenPace.AddRange(peer.Get(RivalPicksPace));
            heardHacks |= watcher.Get(() =>
                Scenes.FindAll<SoundSource>().Any(sound => sound.IsPlaying && sound.clip == Decoy.audioAxeHack)
            );
            // Both remaining devices must have shown the pick first; otherwise its absence at the
            // end would prove nothing.
            if (!quit && others.All(peer => peer.Get(SeatsShowingPicks).Contains(gone)))
            {
                quitter.Quit();
                quit = true;
            }
        }

        Assert.True(quit, "The quitter's pick never showed on the other devices.");
        Assert.NotEmpty(minedLanes);
        Assert.NotEmpty(crackedLanes);
        // Subset takes the containing set first: each lane mined by a runner of the host must have
        // cracked on the watcher. Mined {0, 2} with cracked {0, 1, 2} passes, as the quitter may
        // have worked lane 1.
        Assert.Subset(crackedLanes, minedLanes);
        foreach (Peer peer in others)
            Assert.Equal((0, 0), peer.Get(() => Damage(Decoy)));
        // Each rival's pick swings as its owner's did a moment before, which starts at the pick's own pace.
        Assert.Contains(seenPace, seen => seen.Pace != 1);
        // With an owner's paces from 1 to 1.6, a rival's pick may show 0.85 to 1.84. The lookup
        // throws for a seat whose owner was never sampled with a pick.
        Assert.All(
            seenPace,
            seen => Assert.InRange(seen.Pace, ownPace[seen.Seat].Min() * 0.85f, ownPace[seen.Seat].Max() * 1.15f)
        );
        Assert.True(heardHacks, "The watcher never heard a rival's pick.");
        // The watcher must have seen a pick on each runner that the host drives and on the
        // quitter's, whose seat is appended because the host's own seats do not supply it.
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
        // After a second to clear up, the count covers the whole scene, so a pick left behind
        // without a runner is found too.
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
        client.WaitUntil(() => Own is { gameReady: true, IsInHazard: true }, Racing.LongestStart + Racing.LongestRace);

        client.Run(() => Own.stun!.Stun(0.2f));
        client.WaitUntil(() => !Own.stun!.Enabled, within: 1);
        // The stun has to end inside the hazard, or the next assertion would say nothing about the
        // hazard's hold.
        Assert.True(client.Get(() => Own.IsInHazard));
        Assert.Equal([false, false, false, false], client.Get(() => Moves(Own)));

        client.WaitUntil(() => !Own.IsInHazard, LevelRuns.LongestHold);
        Assert.Equal([true, true, true, true], client.Get(() => Moves(Own)));
    }

    /// <summary>Whether the runner can change lane, jump, slide and use its item.</summary>
    static bool[] Moves(RunnerController runner) =>
        [runner.strafe!.Enabled, runner.jump!.Enabled, runner.slide!.Enabled, runner.equipmentBehavior!.Enabled];

    static bool JamIsSquelching() =>
        Scenes
            .FindAll<SoundSource>()
            .Any(sound =>
                sound.IsPlaying
                && RunnerController.All.Any(runner => runner.audioController?.JamSplatSound == sound.clip)
            );

    /// <summary>
    /// Counts the runners of other devices as well: IsOwned is not consulted.
    /// </summary>
    static bool AnyOwnedInHazard() => RunnerController.All.Any(runner => runner.IsInHazard);

    /// <summary>The seats of the runners that this device does not drive and shows with a pick in hand.</summary>
    static int[] SeatsShowingPicks() =>
        [
            .. RunnerController
                .All.Where(runner => !runner.IsOwned && runner.Node.GetAllInChildren<MiningAxe>().Count > 0)
                .Select(runner => runner.lobbyId),
        ];

    static int[] LanesBeingMined() =>
        [
            .. RunnerController
                .All.Where(runner => runner.IsOwned && runner.mining!.IsInMining())
                .Select(runner => (int)runner.strafe!.lane),
        ];

    static (int Seat, float Pace)[] OwnPicksPace() =>
        [
            .. RunnerController
                .All.Where(runner => runner.IsOwned && runner.Node.GetAllInChildren<MiningAxe>().Count > 0)
                .Select(runner => (runner.lobbyId, runner.mining!.PickSpeed)),
        ];

    /// <summary>
    /// Reads the speed at which the shown pick's animator plays, while OwnPicksPace reads PickSpeed
    /// on the owner, so comparing them tests what passes between the devices.
    /// </summary>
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

    /// <summary>
    /// Index 0 is the copy only after LayDecoyMine has run on the asked device; before that it is
    /// the mine on the road.
    /// </summary>
    static MiningPad Decoy => GameController.Instance!.mines[0];

    /// <summary>
    /// Runs once per device: Single throws when the list already holds two mines.
    /// </summary>
    static void LayDecoyMine()
    {
        MiningPad mine = GameController.Instance!.mines.Single();
        Node site = mine.Node.Parent!;
        Node decoy = site.Copy(site.Position - 500 * Vector3.UnitY, site.Rotation, site.Parent);
        decoy.SiblingIndex = 0;
        // The order matters to the helpers: Decoy takes the first entry and CrackedLanes the last.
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
    /// Returns once both devices are racing, so a caller may use Own at once. The caller owns the
    /// World and disposes it.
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
        player.WaitUntil(
            () => RunnerControllerPlayer.MainRunnerController is { IsInHazard: false },
            LevelRuns.LongestHold
        );

        (float X, float Height)[] snow = player.Get(() =>
        {
            Terrain drift = Scenes.FindAll<Terrain>().Single();
            // Pairs each height with its X in the drift. Column 0 lies at 0 and the last column at
            // size.X, hence the division by resolution - 1: with 11 columns over 20 units, column
            // 5 is at 10.
            return (
                from row in Enumerable.Range(FirstDeepRow, LastDeepRow - FirstDeepRow + 1)
                from column in Enumerable.Range(0, drift.resolution)
                select (column * drift.size.X / (drift.resolution - 1), drift.HeightAt(row, column))
            ).ToArray();
        });
        // Only points dug down to exactly 0 count. The check for an empty list matters, because
        // Assert.All passes on one.
        float[] dug = [.. snow.Where(point => point.Height == 0).Select(point => point.X)];
        Assert.NotEmpty(dug);
        Assert.All(dug, x => Assert.InRange(x, road.Left, road.Right));
    }

    static RunnerController Own => RunnerControllerPlayer.MainRunnerController!;
}
