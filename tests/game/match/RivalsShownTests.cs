/*
 * Checks that devices agree about runners they do not drive: arrows, item boxes, standings,
 * statuses and homing targets. RaceOfTwo starts most of the races, and HoldBack spreads the
 * runners out so that the order a test needs comes about. The static helpers read the state of
 * whichever device they run on, so they are called inside a peer's Run, Get or WaitUntil. Seat
 * numbers mean the same on all devices, which is why a seat read on one can be looked up on
 * another.
 */
namespace Vantor.Game.Tests;

/// <summary>What each device shows of the runners it does not drive, and of those that are gone or done.</summary>
[RunsLong]
public sealed class RivalsShownTests
{
    const string Level = "Arena1Level3";

    /// <summary>Factory level 1: bow cannons shoot down their lanes.</summary>
    const string LevelWithShooters = "Arena4Level1";

    const float FarthestArrow = 30;

    /// <summary>
    /// Arrows follow every 0.2 s, so a rival may have gained or lost a few units since: up to about four when it boosts
    /// past a runner held back, and more where a bad line has its shown place corrected meanwhile.
    /// </summary>
    const float Slack = 5;

    /// <summary>
    /// Resolves to the runner of the device the code is running on. Read inside a peer's call, it
    /// gives a different runner for each peer.
    /// </summary>
    static RunnerController Own => RunnerControllerPlayer.MainRunnerController!;

    static RaceHUD Hud => RaceHUD.Instance!;

    [Fact]
    public void A_joined_device_points_at_rivals_close_behind_and_every_box_shows_what_its_runner_holds()
    {
        using World world = RaceOfTwo(Level, out Peer host, out Peer client);
        foreach (Peer peer in world.Peers)
            peer.Run(() => Scenes.Find<ScriptedRunner>()?.Node.Destroy());
        // The host drives the computer runners as well as its own, so slowing what it owns lets
        // the client pull ahead of all its rivals.
        host.Run(() => HoldBack(RunnerController.All.Where(runner => runner.IsOwned), 0.6f));

        // Each arrow that shows points at a rival really close behind, and every rival gets one as it drops back.
        HashSet<int> pointedAt = [];
        // Looks four times a second for twelve seconds, so that an arrow which shows only for a
        // short while is still noticed.
        for (float end = world.Seconds + 12; world.Seconds < end; world.RunFor(0.25f))
            foreach ((int seat, float behind) in client.Get(ArrowsShown))
            {
                pointedAt.Add(seat);
                // Distance is measured along the player's own forward direction: positive is
                // behind, negative ahead. With the slack, anything from 5 ahead to 35 behind
                // passes.
                Assert.InRange(behind, -Slack, FarthestArrow + Slack);
            }
        // Comparing whole sets fails both for a rival that got no arrow and for an arrow at a seat
        // that is no rival's, such as the player's own.
        Assert.Equal(client.Get(() => RivalSeats().ToHashSet()), pointedAt);

        // Both ways: what one device's runner takes shows in its box on the other, and goes when it does.
        foreach ((Peer holder, Peer watcher) in new[] { (host, client), (client, host) })
        {
            int seat = holder.Get(() => Own.lobbyId);
            holder.Run(() =>
                Own.equipmentBehavior!.Take(GameCards.Instance.GetEquipmentCard(EquipmentID.CarrotRocket)!)
            );
            watcher.WaitUntil(
                () =>
                    Hud.raceGUIStatusBoxes[seat] is { PowerupSurround.Active: true } box
                    && box.Powerup.Sprite == GameCards.Instance.GetEquipmentCard(EquipmentID.CarrotRocket)!.image,
                within: 3
            );
            // Cleared on the holder before the roles swap; the other device must then see the box
            // empty within three seconds.
            holder.Run(() => Own.equipmentBehavior!.ClearEquipmemt());
            watcher.WaitUntil(() => !Hud.raceGUIStatusBoxes[seat].PowerupSurround.Active, within: 3);
        }
    }

    [Fact]
    public void Four_players_on_a_bad_line_see_rivals_right_and_a_runner_that_quits_drops_behind_all_on_every_device()
    {
        using World world = World.WithPlayers(4);
        (world.Network.Latency, world.Network.Loss) = (TimeSpan.FromMilliseconds(130), 0.08);
        Peer quitter = world[2];
        world.SearchTogether(LevelWithShooters);
        world.RunUntil(() => world.Peers.All(peer => peer.IsRacing), Racing.LongestStart);

        // The one who will quit runs ahead of the host and of the last client, so its frozen progress would count.
        foreach (Peer slow in new[] { world[0], world[3] })
            slow.Run(() => HoldBack([Own], 0.5f));
        // Read while all four are still there, in the order of world.Peers, so that an index
        // stands for the same player here and in the tables below.
        int[] seats = [.. world.Peers.Select(peer => peer.Get(() => Own.lobbyId))];
        int gone = seats[2];

        // Rows are the watching peers by index and columns are the seats they saw. The two
        // numberings can differ, so a column is looked up through seats.
        bool[,] sawArrow = new bool[seats.Length, LobbyManager.MaxPlayers];
        bool[,] sawItem = new bool[seats.Length, LobbyManager.MaxPlayers];
        void Watch(float seconds)
        {
            // Looks add to the tables and do not reset them. Peers that are not running are passed
            // over, as the quitter is once it has gone.
            for (float end = world.Seconds + seconds; world.Seconds < end; world.RunFor(0.25f))
                foreach ((int index, Peer peer) in world.Peers.Index().Where(at => at.Item.IsRunning))
                {
                    foreach ((int seat, float behind) in peer.Get(ArrowsShown))
                    {
                        sawArrow[index, seat] = true;
                        Assert.InRange(behind, -Slack, FarthestArrow + Slack);
                    }
                    foreach (int seat in peer.Get(BoxesWithItems))
                        sawItem[index, seat] = true;
                }
        }

        Watch(25);
        for (int index = 0; index < seats.Length; index++)
        for (int other = 0; other < seats.Length; other++)
            if (other != index)
            {
                // Items must be seen both ways, since a box shows its runner's item wherever that
                // runner is.
                Assert.True(sawItem[index, seats[other]], $"{world[index]} never saw what {world[other]} held.");
                // One direction is enough for arrows: they point at runners behind, so of two
                // players the one that stays in front may be the only one to see the other.
                Assert.True(
                    sawArrow[index, seats[other]] || sawArrow[other, seats[index]],
                    $"{world[index]} and {world[other]} never saw each other close behind."
                );
            }
        // Guards the test itself. Had the quitter been last already, the checks for last place
        // would pass even if its progress stayed frozen.
        Assert.True(
            quitter.Get(() => Hud.GetRacePlacement(Own.lobbyId)) < LobbyManager.MaxPlayers,
            "The quitter was last already, so its frozen place would change nothing."
        );

        quitter.Quit();
        Peer[] staying = [.. world.Peers.Where(peer => peer != quitter)];
        // The count of runners must fall to those staying on all their devices before the empty
        // seat is judged, as word of a leaver takes time on this line.
        world.RunUntil(
            () => staying.All(peer => peer.Get(() => RunnerController.All.Count) == staying.Length),
            within: 20,
            "every device lets the quitter go"
        );
        // Four looks, half a second apart, so that a late update which fills the seat again is
        // caught too.
        for (int look = 0; look < 4; look++, world.RunFor(0.5f))
            foreach (Peer peer in staying)
                peer.Run(SeatIsEmpty(gone));
        // Arrows at the quitter from before it left would otherwise still be in the table.
        Array.Clear(sawArrow);
        Watch(10);
        // Rows follow world.Peers, not staying: the last client is third among those staying but
        // has row 3, hence the lookup.
        Assert.All(staying.Select(peer => sawArrow[Array.IndexOf(world.Peers.ToArray(), peer), gone]), Assert.False);
    }

    [Fact]
    public void A_knock_down_keeps_its_stars_and_stillness_on_every_device_while_shorter_statuses_end_inside_it()
    {
        using World world = RaceOfTwo(Level, out Peer host, out Peer client);
        int seat = client.Get(() => Own.lobbyId);
        client.Run(() =>
        {
            // Three statuses start together, for 3, 0.5 and 0.5 seconds. The short ones must not
            // take the stars or the stillness with them when they end.
            Own.bazookaHit!.Stun(3);
            Own.stun!.Stun(0.5f);
            Own.freeze!.freezeTime = 0.5f;
            Own.freeze.Initialize();
        });
        world.RunFor(1.5f);
        // At 1.5 seconds both short statuses are over and the long one is not: stars on, animator
        // off.
        Assert.All(world.Peers, peer => Assert.Equal((true, false), peer.Get(() => StarsAndMotion(seat))));

        // Four seconds after the hit, one second past the longest status, which leaves time for
        // its end to reach the other device.
        world.RunFor(2.5f);
        Assert.All(world.Peers, peer => Assert.Equal((false, true), peer.Get(() => StarsAndMotion(seat))));
    }

    static (bool Stars, bool Moving) StarsAndMotion(int seat)
    {
        // On the device that drives this seat RivalAt gives null, so the same call works on both
        // sides.
        RunnerController runner = RivalAt(seat) ?? Own;
        return (runner.charInfo!.stunnedStars!.Active, runner.modelAnimator!.Enabled);
    }

    /// <summary>A seat whose runner has gone is behind all who moved, everywhere that reads the standings.</summary>
    static Action SeatIsEmpty(int seat) => () => AssertEmptySeat(seat);

    static void AssertEmptySeat(int seat)
    {
        RaceGUIPlayerStatusBox[] boxes = Hud.raceGUIStatusBoxes;
        // Progress goes back to 0, which puts the seat behind all who have moved; the place, the
        // box and the arrow below have to follow from it.
        Assert.Equal(0, Hud.raceProgressPlayers[seat].Value);
        Assert.Equal(LobbyManager.MaxPlayers, Hud.GetRacePlacement(seat));
        Assert.Equal(LobbyManager.MaxPlayers, boxes[seat].CharacterPlacementNumber);
        Assert.False(boxes[seat].PowerupSurround.Active);
        Assert.False(Hud.arrows[seat].Node.Active);
        // A place is one more than the number of remaining runners further on. With three left
        // they take 1 to 3, and 4 falls to the empty seat.
        foreach (RunnerController runner in RunnerController.All)
            Assert.Equal(
                1 + RunnerController.All.Count(other => other.runProgress > runner.runProgress),
                boxes[runner.lobbyId].CharacterPlacementNumber
            );
        Assert.Equal(boxes[Own.lobbyId].CharacterPlacementNumber.ToString(), Hud.ownPlace.Text);

        // A homing shot goes after the runner one place ahead of those still here, and the boost fills as for that place.
        RunnerController? ahead = RunnerController
            .All.Where(runner => runner.runProgress > Own.runProgress)
            .MinBy(runner => runner.runProgress);
        Assert.Equal(boxes[Own.lobbyId].CharacterPlacementNumber, Hud.GetRacePlacement(Own.lobbyId));
        // The leader has nobody ahead and fails the pattern, as does a runner without the player
        // tag, so the shot is tested just when a player is next in front.
        if (ahead is { Node.Tag: Tags.Player })
            Assert.Equal(ahead, HomingTargetOf(Own));
    }

    [Fact]
    public void A_runner_that_is_done_is_no_target_and_no_obstacle_on_any_device()
    {
        using World world = RaceOfTwo(Level, out Peer host, out Peer client);
        // The host wins; the client comes next, ahead of the computer runners.
        host.Run(() => HoldBack(RunnerController.All.Where(runner => runner.IsComputer), 0.3f));
        // Slower than the host but twice as fast as the computer runners, which makes the client
        // second.
        client.Run(() => HoldBack([Own], 0.6f));
        int winner = host.Get(() => Own.lobbyId);

        // Waits on the client, the device that learns of the finish over the network.
        client.WaitUntil(() => RivalAt(winner) is { IsDone: true }, Racing.LongestRace);
        foreach (Peer peer in world.Peers)
            peer.Run(() =>
            {
                Assert.All(
                    RunnerController.All.Find(runner => runner.lobbyId == winner)!.Node.GetAll<Collider>(),
                    collider => Assert.False(collider.Enabled)
                );
                // A shot with no target gives null here, which differs from any seat and so
                // passes.
                foreach (RunnerController runner in RunnerController.All.Where(runner => runner.IsOwned))
                    Assert.NotEqual(winner, HomingTargetOf(runner)?.lobbyId);
            });
        Assert.Equal(2, client.Get(() => Hud.GetRacePlacement(Own.lobbyId)));

        // The end countdown stops the rest, and they leave play too.
        client.WaitUntil(() => RunnerController.All.All(runner => runner.IsDone), within: 25);
        Assert.True(
            client.Get(() => RunnerController.All.All(runner => !runner.Node.GetAll<Collider>().Exists(c => c.Enabled)))
        );
    }

    [Fact]
    public void A_recovery_blink_leaves_a_rider_hidden_in_a_walker_on_every_device()
    {
        using World world = RaceOfTwo(Level, out Peer host, out Peer client);
        int seat = host.Get(() => Own.lobbyId);
        host.Run(() => Own.equipmentBehavior!.Take(GameCards.Instance.GetEquipmentCard(EquipmentID.BrevnorLegWalker)!));
        // The walker has to show on the client before the blink starts, or the first looks there
        // would be of a rider still on foot.
        client.WaitUntil(() => IsInWalker(RivalAt(seat)!), within: 3);

        host.Run(() => Own.recovery!.Initialize());
        int looks = 0;
        for (float end = world.Seconds + 1.5f; world.Seconds < end; world.Step())
            foreach (Peer peer in world.Peers)
                looks += peer.Get(() =>
                {
                    RunnerController rider = RivalAt(seat) ?? Own;
                    // A look after the walker has gone counts as 0 and checks nothing, as the
                    // rider may be shown again by then.
                    if (!IsInWalker(rider))
                        return 0;
                    Assert.All(rider.charInfo!.rendererForDissappear, part => Assert.False(part.Enabled));
                    return 1;
                });
        // Both devices are looked at in each step, so 1.5 seconds can give up to three seconds'
        // worth of looks. More than one second's worth is asked for, so that the test cannot pass
        // on a walker that vanished at once.
        Assert.True(
            looks > Engine.FramesPerSecond,
            $"The walker was gone before the blink could show the rider: {looks}."
        );
    }

    static bool IsInWalker(RunnerController runner) => runner.Node.GetAllInChildren<BrevnorLegWalker>().Count > 0;

    /// <summary>
    /// Returns once both devices are racing, so that runners can be read on either. The caller
    /// disposes of the world.
    /// </summary>
    static World RaceOfTwo(string level, out Peer host, out Peer client)
    {
        World world = World.WithPlayers(2);
        (host, client) = (world[0], world[1]);
        world.SearchTogether(level);
        world.RunUntil(() => world[1].IsRacing && world[0].IsRacing, Racing.LongestStart);
        return world;
    }

    /// <summary>
    /// Lasts as long as a race can, so the factor does not wear off midway. To be called on the
    /// device that drives these runners.
    /// </summary>
    static void HoldBack(IEnumerable<RunnerController> runners, float factor)
    {
        foreach (RunnerController runner in runners)
            runner.run!.AlterSpeed(Racing.LongestRace, factor, lerp: false);
    }

    static IEnumerable<int> RivalSeats() =>
        RunnerController.All.Where(runner => runner != Own).Select(runner => runner.lobbyId);

    /// <summary>
    /// Null for an empty seat and also for the device's own, which callers use to fall back to Own.
    /// </summary>
    static RunnerController? RivalAt(int seat) =>
        RunnerController.All.Find(runner => runner.lobbyId == seat && runner != Own);

    /// <summary>The seats whose arrows show, with how far their runner is behind the player's along its way.</summary>
    static (int Seat, float Behind)[] ArrowsShown() =>
        [
            .. RunnerController
                .All.Where(runner => Hud.arrows[runner.lobbyId].Node.Active)
                .Select(runner =>
                    (runner.lobbyId, Vector3.Dot(Own.Node.Position - runner.Node.Position, Own.Node.Forward))
                ),
        ];

    /// <summary>
    /// The player's own seat is among these when it holds something, so callers that care about
    /// rivals have to leave it out.
    /// </summary>
    static int[] BoxesWithItems() =>
        [
            .. Enumerable
                .Range(0, LobbyManager.MaxPlayers)
                .Where(seat => Hud.raceGUIStatusBoxes[seat].PowerupSurround.Active),
        ];

    /// <summary>Whom a homing shot in the runner's hands would go after. It is taken away again at once.</summary>
    static RunnerController? HomingTargetOf(RunnerController runner)
    {
        // The target must be asked for while the shot is held, before the clearing. The runner is
        // left empty-handed, so do not call this where a test still needs an item it holds.
        EquipmentBehavior holder = runner.equipmentBehavior!;
        holder.Take(GameCards.Instance.GetEquipmentCard(EquipmentID.CarrotRocket)!);
        RunnerController? target = ((HomingShot)holder.equipment!).FindTarget();
        holder.ClearEquipmemt();
        return target;
    }
}
