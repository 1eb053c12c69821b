/*
 * Plays matches from search to prize in a simulated world and checks what devices show and what
 * the server credits. A test builds a World, acts on a device through its Peer, and steps the
 * world until a condition holds or its time runs out. RacingAlone brings a lone player to the
 * start of a race, and SoloRace plays a seeded one to its end. WatchPodiums has to be hooked up
 * before the world runs, because it samples the podiums at each step. FirstTrophies, WatchPodiums
 * and TrophiesOnServer together compare the credit with the podium.
 */
namespace Vantor.Game.Tests;

[RunsLong]
public sealed class MatchTests
{
    /// <summary>
    /// The trophies a player has before its first race. Credit checks add the podium's figure to
    /// it: a podium showing 5 means 14 on the server.
    /// </summary>
    internal const int FirstTrophies = 9;

    [Fact]
    public void Four_players_on_a_bad_line_finish_with_the_same_places()
    {
        using World world = World.WithPlayers(4);
        (world.Network.Latency, world.Network.Loss) = (TimeSpan.FromMilliseconds(150), 0.1);
        // Hooked up before the race, as a podium's text can no longer be read once its player has
        // left.
        string?[] shown = WatchPodiums(world);

        RaceReport race = new WholeRace(world, "Arena1Level3").Run();

        Assert.Empty(race.Errors);
        Assert.True(race.Finished);
        // Sorted, the first device's places must be exactly 1 to 4, so a shared or missing place
        // fails here.
        Assert.Equal([1, 2, 3, 4], race.Places[0].Order());
        // Each client leaves soon after its own place shows, and may miss the places after it.
        Assert.All(race.Places.Skip(1), seen => Assert.Contains(seen, place => place > 0));
        // The server credits what each podium showed, for those who left before the race was over too.
        Assert.All(
            world.Peers.Index(),
            seat => Assert.Equal(FirstTrophies + int.Parse(shown[seat.Index]!), TrophiesOnServer(seat.Item))
        );
    }

    [Fact]
    public void Opponents_that_failed_to_load_at_sign_in_are_loaded_again_before_hosting_is_refused()
    {
        // The world starts empty so that the fault can be set on the player before the sign-in
        // under test, which the restart brings about.
        using var world = new World();
        Peer player = world.AddPlayer();
        bool queriesFail = true;
        // The lambda reads queriesFail at each request, so clearing the variable later lets
        // queries through without setting a new fault.
        player.Fault = request =>
            queriesFail && request == "POST /v1/queries/User" ? RequestFault.LoseRequest : RequestFault.None;
        player.Restart();
        player.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true } backend && backend.isConfigReady());
        world.RunFor(2);
        // Makes sure the opponents really are missing. Otherwise the race at the end would prove
        // nothing about loading them again.
        Assert.False(player.Get(() => Backend.HasAIPlayers()));

        queriesFail = false;
        player.Run(() => ScriptedRunner.Install());
        player.Click("Race");
        player.WaitUntil(() => CharacterSelection.IsArenaReady());
        player.Click("selection.search");
        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
    }

    [Fact]
    public void Counts_held_up_by_a_stall_still_end_the_intro_just_before_the_start_with_every_runner_shown()
    {
        using World world = World.WithPlayers(2);
        Peer client = world[1];
        world.SearchTogether("Arena1Level3");
        // A count before the start makes the race's clock known, so some time is late for a cue before it.
        client.WaitUntil(() => RunnerController.SecondsLate(12) > 0, Racing.LongestStart);

        // Counts 10 to 4 are sent while the link stands still, and come together once it moves again.
        client.Cable.IsHeld = true;
        world.RunFor(5.7f);
        client.Cable.IsHeld = false;
        List<(bool Intro, bool Started, float Shown)> frames = [];
        // Takes one sample per step for five seconds' worth of frames, so that indexes into the
        // list can be turned into times. Shown is the lowest dissolve value over the parts of all
        // runners, so 1 means that not one part is still faded.
        for (int frame = 0; frame < 5 * Engine.FramesPerSecond; frame++, world.Step())
            frames.Add(
                client.Get(() =>
                    (
                        StartLineAnimator.instance!.introCameraObject.Active,
                        RunnerController.globalGameReady,
                        RunnerController.All.Min(runner =>
                            runner.charInfo!.rendererForDissappear.Min(part => part.OwnMaterial.dissolve)
                        )
                    )
                )
            );

        // The first frame after the last one with the intro camera on. If the intro was not seen
        // at all this is 0, which the lower bound of 1 rejects; if the race did not start, start
        // is -1 and the check fails too.
        int introEnds = frames.FindLastIndex(seen => seen.Intro) + 1;
        int start = frames.FindIndex(seen => seen.Started);
        Assert.InRange(introEnds, 1, start);
        // The gap in frames becomes seconds here. The lower bound also rejects an intro that ends
        // on the very frame of the start.
        Assert.InRange((start - introEnds) * World.FrameSeconds, 0.1f, 0.4f);
        Assert.Equal(1, frames[start].Shown);
    }

    /// <summary>
    /// Both races are played from scratch in worlds of their own with the same seed. Anything in a
    /// race that draws on the real clock or on unseeded randomness can make the hashes differ.
    /// </summary>
    [Fact]
    public void The_same_seed_gives_the_same_race() => Assert.Equal(SoloRace().Hash, SoloRace().Hash);

    [Fact]
    public void The_end_countdown_places_a_stuck_runner_last_and_it_still_gets_its_prize()
    {
        using World world = RacingAlone(out Peer player);
        // Read before the race, as the prize at the end is judged by the difference.
        int coins = player.Get(() => Backend.GetCoins());

        player.Run(() =>
        {
            // At a hundredth of its speed, for as long as a race can last, the runner cannot reach
            // the line, so the countdown has to place it.
            RunnerControllerPlayer.MainRunnerController!.run!.AlterSpeed(Racing.LongestRace, 0.01f, lerp: false);
            RaceHUD.Instance!.ShowJamNotice();
            RaceHUD.Instance.ShowHintTap();
        });
        player.WaitToSee("text.notice.jam");
        // Four seconds on, the jam notice must still be up although a tap hint was asked for right
        // after it. It goes when it is put away.
        world.RunFor(4);
        Assert.True(player.Sees("text.notice.jam"));
        player.Run(() => RaceHUD.Instance!.PutNoticeAway());
        world.RunUntil(() => !player.Sees("text.notice.jam"), within: 1);

        player.WaitToSee("text.hud.hurry", Racing.LongestRace);
        // The results show this in place of a time for a runner that did not finish.
        player.WaitToSee("-:--:--", within: 25);
        Assert.Equal(4, player.Places[0]);
        // Just the fourth row may carry the player's own plate, which ties the highlight to the
        // last place.
        Assert.Equal(
            [false, false, false, true],
            player.Get(() => RaceEnd.Instance!.rows.Select(row => row.plate.Sprite == row.ownPlate).ToArray())
        );

        world.RunUntil(() => player.IsInMenu);
        player.CollectPrize();
        Assert.True(player.Get(() => Backend.GetCoins()) > coins);
    }

    [Fact]
    public void The_standings_numbers_change_at_once_and_the_boxes_follow_within_half_a_second()
    {
        const int FramesPerLook = 7;
        const int LooksOverMove = 5;
        using World world = RacingAlone(out Peer player);

        // The text is read in the same call that sets the progress, with no step of the world
        // between, so a number that waited for the next frame would fail.
        string leapt = player.Get(() =>
        {
            RaceGUIPlayerStatusBox[] boxes = RaceHUD.Instance!.raceGUIStatusBoxes;
            RaceGUIPlayerStatusBox last = boxes.MaxBy(box => box.CharacterPlacementNumber)!;
            last.SetProgress(LobbyManager.MaxPlayers, Array.IndexOf(boxes, last));
            return last.CharacterPlacement.Text;
        });
        Assert.Equal("1", leapt);

        // A column that has kept still for longer than the boxes wait must be in order.
        (string? column, int still) = (null, 0);
        List<string> settled = [];
        while (player.IsRacing)
        {
            // Looks are 7 frames apart. Five unchanged comparisons in a row therefore mean that
            // the column has stood still for 35 frames.
            world.Step(FramesPerLook);
            string? now = player.Get(StandingsAtRest);
            // A box between rows gives null, which sets the count back to 0 just as a changed
            // order does.
            still = now is not null && now == column ? still + 1 : 0;
            column = now;
            if (still >= LooksOverMove)
                settled.Add(column!);
        }
        // Assert.All passes on an empty list, so this makes sure that some settled column was
        // seen.
        Assert.NotEmpty(settled);
        Assert.All(settled, order => Assert.Equal("1 2 3 4", order));
    }

    [Fact]
    public void A_player_who_has_finished_still_sees_the_seconds_left_for_the_others()
    {
        using World world = RacingAlone(out Peer player);
        player.Run(() =>
        {
            // Computer runners at half speed are still on their way when the player crosses the
            // line, which leaves someone for the countdown to run for.
            foreach (RunnerController runner in RunnerController.All.Where(runner => runner.IsComputer))
                runner.run!.AlterSpeed(Racing.LongestRace, 0.5f, lerp: false);
        });

        world.RunUntil(() => !player.IsRacing, Racing.LongestRace);
        player.WaitToSee("text.hud.hurry", within: 3);
    }

    [Fact]
    public void An_items_hint_gives_way_to_a_set_piece_notice_and_shows_once_the_notice_has_gone()
    {
        using World world = RacingAlone(out Peer player);
        // Held back, the runner picks nothing else up meanwhile.
        player.Run(() =>
        {
            RunnerControllerPlayer.MainRunnerController!.run!.AlterSpeed(Racing.LongestRace, 0.01f, lerp: false);
            // Shows the hint through the HUD alone; the test does not have to find an item on the
            // track.
            RaceHUD.Instance!.EquipmentEquipped("jamjar");
        });
        player.WaitToSee("hint.jamjar");

        player.Run(() => RaceHUD.Instance!.ShowJamNotice());
        world.RunFor(0.5f);
        Assert.True(player.Sees("text.notice.jam"));
        Assert.False(player.Sees("hint.jamjar"));

        // Here the notice has to go by itself, unlike in the stuck runner's test, where it is put
        // away by hand.
        world.RunUntil(() => !player.Sees("text.notice.jam"), within: 4);
        player.WaitToSee("hint.jamjar", within: 1);
    }

    [Fact]
    public void A_player_leaves_a_search_by_its_button_or_by_escape_for_the_cards_and_can_search_again()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Search("Arena1Level3");
        // Each round leaves in one way and then searches again, so the second round and the race
        // at the end both begin from a search that followed a leave.
        foreach (Action leave in (Action[])[() => player.Click("text.lobby.leave"), () => player.Press(Key.Escape)])
        {
            // Waits until the player has a seat, so that it leaves an open match and not a search
            // that has yet to find one.
            world.RunUntil(() => player.SeatsTaken == 1);
            leave();
            world.RunUntil(() => player.CanClick("selection.search"));
            // Past the moment that computer runners would have filled the seats.
            world.RunFor(12);
            Assert.True(player.IsInMenu);
            player.Click("selection.search");
        }
        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
    }

    [Fact]
    public void A_challenge_to_a_level_that_is_none_or_a_match_that_is_gone_is_refused_with_a_message()
    {
        using World world = World.WithPlayers(1);
        // The first name is no level and fails on that alone. The second is a real level, so there
        // the match number has to be what is refused.
        foreach (string level in (string[])["BufferScene", "Arena1Level3"])
        {
            world[0].Run(() => Connection.Conn_Singleton.JoinChallenge(12345, level));
            world[0].WaitToSee("text.alertcouldnotjoin");
            // Time for a join that went ahead despite the message to take the player out of the
            // menu.
            world.RunFor(4);
            Assert.True(world[0].IsInMenu);
        }
    }

    [Fact]
    public void A_player_who_searches_while_the_host_is_still_reaching_the_relay_joins_its_match()
    {
        using World world = World.WithPlayers(2);
        // Longer than the moment between the two searches, so the host is not yet on the relay when the second lists.
        world.Network.Latency = TimeSpan.FromSeconds(2);

        world.SearchTogether();
        world.RunUntil(() => world[0].SeatsTaken == 2, within: 10);

        // Two seats taken could be read from one device alone; these checks show that the second
        // player is a guest in that same match.
        Assert.False(world[1].Get(() => Network.IsHost));
        Assert.Equal(
            world[0].Get(() => Connection.Conn_Singleton.MatchId),
            world[1].Get(() => Connection.Conn_Singleton.MatchId)
        );
    }

    [Fact]
    public void A_host_on_the_plainest_picture_opens_a_match_of_its_own_that_nobody_else_joins()
    {
        using World world = World.WithPlayers(2);
        world[0].Run(() => GraphicsQuality.Level = 0);

        world.SearchTogether();
        world.RunUntil(() => world[0].IsRacing && world[1].IsRacing, Racing.LongestStart);

        long?[] matches = [.. world.Peers.Select(peer => peer.Get(() => Connection.Conn_Singleton.MatchId))];
        // Without this check, one missing id beside a real one would pass as two different
        // matches.
        Assert.All(matches, match => Assert.NotNull(match));
        Assert.NotEqual(matches[0], matches[1]);
    }

    [Fact]
    public void A_player_whose_line_is_too_slow_to_join_is_told_so_and_opens_no_match_instead()
    {
        using var world = new World();
        // Below any round trip, so that no device may join another's match.
        world.Configure("MaxPingForClients", -1);
        (Peer host, Peer late) = (world.AddPlayer(), world.AddPlayer());

        world.SearchTogether();

        late.WaitToSee("text.cantclient");
        // Gives the refused device time to open a match of its own, which the inactive network
        // then rules out.
        world.RunFor(2);
        Assert.False(late.Get(() => Network.IsActive));
        Assert.Equal(1, host.SeatsTaken);
        world.RunUntil(() => host.IsRacing, Racing.LongestStart);
    }

    [Fact]
    public void From_its_fourth_search_a_device_opens_a_match_of_its_own_though_another_would_suit()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer player) = (world[0], world[1]);
        player.Search("Arena1Level3");
        // Runs for searches 1 to 3. The first was begun above, so only the second and third click
        // the button, and the click after the loop is the fourth.
        for (int search = 1; search < 4; search++)
        {
            if (search > 1)
                player.Click("selection.search");
            world.RunUntil(() => player.SeatsTaken == 1);
            player.Click("text.lobby.leave");
            world.RunUntil(() => player.CanClick("selection.search"));
        }
        host.Search("Arena1Level3");
        // The other match must be open before the fourth search, or the player would have nothing
        // to pass over.
        world.RunUntil(() => host.SeatsTaken == 1);

        player.Click("selection.search");

        world.RunUntil(() => player.SeatsTaken == 1);
        world.RunFor(2);
        Assert.Equal(1, host.SeatsTaken);
        Assert.NotEqual(
            host.Get(() => Connection.Conn_Singleton.MatchId),
            player.Get(() => Connection.Conn_Singleton.MatchId)
        );
    }

    /// <summary>
    /// Asks the server for the user again, steps the world half a second for the answer, then reads
    /// the refreshed local value. The peer must be signed in, and the call moves the whole world
    /// on, not just this peer.
    /// </summary>
    internal static int TrophiesOnServer(Peer peer)
    {
        peer.Run(() => Services.Backend.Fetch(Backend.LocalUser!));
        peer.World.RunFor(0.5f);
        return peer.Get(() => Backend.GetTrophies());
    }

    /// <summary>The numbers of the standings from the top, unless a box is between rows.</summary>
    static string? StandingsAtRest()
    {
        RaceGUIPlayerStatusBox[] boxes = RaceHUD.Instance!.raceGUIStatusBoxes;
        float[] heights = [.. boxes.Select(box => box.Require<Element>().Position.Y)];
        // A box is at rest when it is less than one unit from some row, whichever row that is.
        bool atRest = heights.All(y =>
            Enumerable.Range(1, boxes.Length).Any(rank => MathF.Abs(y - RaceGUIPlayerStatusBox.RowOf(rank)) < 1)
        );
        // Larger heights are nearer the top, so a column in order reads "1 2 3 4". Sorting uses
        // the heights read above, matched by index.
        return atRest
            ? string.Join(
                ' ',
                boxes
                    .Index()
                    .OrderByDescending(box => heights[box.Index])
                    .Select(box => box.Item.CharacterPlacement.Text)
            )
            : null;
    }

    /// <summary>One player in a public race with computer rivals, from the moment it starts.</summary>
    static World RacingAlone(out Peer player)
    {
        World world = World.WithPlayers(1);
        player = world[0];
        world.SearchTogether();
        // A lambda cannot capture an out parameter, so the wait needs a local copy. The caller
        // owns the returned world and disposes of it.
        Peer racer = player;
        world.RunUntil(() => racer.IsRacing, Racing.LongestStart);
        return world;
    }

    static RaceReport SoloRace()
    {
        using World world = World.WithPlayers(1, seed: 5);
        return new WholeRace(world, "Arena1Level4").Run();
    }

    /// <summary>The trophy change that each peer's podium showed last, by the peer's place in the world.</summary>
    internal static string?[] WatchPodiums(World world)
    {
        // Sized once, so all peers must have been added by now. The returned array is live: it
        // fills as the world steps, and an entry stays null until that peer's podium shows.
        string?[] shown = new string?[world.Peers.Count];
        world.Stepping += () =>
        {
            // When a podium gives no text, the earlier value is kept, so what a player saw
            // outlives its return to the menu.
            foreach ((int index, Peer peer) in world.Peers.Index())
                shown[index] =
                    peer.Get(() =>
                        RunnerControllerPlayer.MainRunnerController is { myFinalPosition: > 0 }
                            ? RaceEnd.Instance!.txt_Trophies.Text
                            : null
                    ) ?? shown[index];
        };
        return shown;
    }
}
