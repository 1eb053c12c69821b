namespace Vantor.Game.Tests;

/// <summary>What the server credits for a race is what each podium showed, whoever leaves and whenever.</summary>
public sealed class CreditTests
{
    [Fact]
    public void Every_podium_shown_is_credited_when_a_client_quits_mid_race_and_the_host_quits_on_its_podium()
    {
        using World world = World.WithPlayers(4);
        (world.Network.Latency, world.Network.Loss) = (TimeSpan.FromMilliseconds(130), 0.08);
        (Peer host, Peer winner, Peer straggler, Peer quitter) = (world[0], world[1], world[2], world[3]);
        Dictionary<Peer, string> shown = Watch(world, out HashSet<Peer> alive);
        Dictionary<Peer, string> names = world.Peers.ToDictionary(peer => peer, peer => peer.Name);
        world.SearchTogether();
        world.RunUntil(() => world.Peers.All(peer => peer.IsRacing), Racing.LongestStart);
        HoldBack(host, 0.7f);
        HoldBack(straggler, 0.3f);

        world.RunFor(10);
        alive.Remove(quitter);
        quitter.Kill();
        world.RunUntil(() => host.SeesResults, Racing.LongestRace);
        // The host goes while the straggler is still running, so nothing waits for the race's end.
        alive.Remove(host);
        host.Kill();
        world.RunUntil(() => winner.IsInMenu && straggler.IsInMenu, within: 30);

        Assert.Equal([host, winner], shown.Keys.OrderBy(peer => peer == winner));
        foreach ((Peer peer, string gain) in shown)
            Assert.Equal(MatchTests.FirstTrophies + int.Parse(gain), Credited(world, names[peer]));
        // The quitter went before anyone crossed the line: it beat nobody, and nobody beat it.
        Assert.Equal(
            MatchTests.FirstTrophies + Trophies.Gain(0, MatchTests.FirstTrophies),
            Credited(world, names[quitter])
        );
    }

    [Fact]
    public void A_rival_who_leaves_seconds_before_a_finish_is_not_beaten_and_its_row_says_it_left()
    {
        const float NearTheLine = 0.93f;
        using World world = World.WithPlayers(3);
        (Peer host, Peer client, Peer watcher) = (world[0], world[1], world[2]);
        Dictionary<Peer, string> shown = Watch(world, out HashSet<Peer> alive);
        string leaver = client.Name;
        world.SearchTogether();
        world.RunUntil(() => client.IsRacing && watcher.IsRacing, Racing.LongestStart);
        HoldBack(client, 0.3f);
        // The watcher is still running when the end countdown stops it, and sees the race's end.
        HoldBack(watcher, 0.05f);

        world.RunUntil(
            () => host.Get(() => RunnerControllerPlayer.MainRunnerController!.runProgress) > NearTheLine,
            Racing.LongestRace
        );
        alive.Remove(client);
        client.Run(() => Connection.Conn_Singleton.Disconnect());
        world.RunFor(0.5f);
        client.Kill();
        float left = world.Seconds;

        world.RunUntil(() => host.Get(() => RunnerControllerPlayer.MainRunnerController!.HasFinished), within: 30);
        float finished = world.Seconds;
        foreach (Peer peer in (Peer[])[watcher, host])
            world.RunUntil(
                () =>
                    peer.Get(() =>
                        RaceEnd.Instance?.rows.Any(row =>
                            row.playerName.Text == leaver && row.time.Text == Texts.Get("text.results.left")
                        )
                        ?? throw new InvalidOperationException($"{peer} left the results before its race was over.")
                    ),
                Racing.LongestRace
            );
        world.RunUntil(() => host.IsInMenu, within: 30);
        Assert.InRange(finished - left, 2, 8);
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[host]), Credited(world, host.Name));
        Assert.Equal(MatchTests.FirstTrophies + Trophies.Gain(0, MatchTests.FirstTrophies), Credited(world, leaver));
    }

    [Fact]
    public void A_joining_players_home_screen_shows_what_the_server_credited_after_each_race()
    {
        using World world = World.WithPlayers(2);
        Peer joiner = world[1];
        for (int race = 0; race < 2; race++)
        {
            world.SearchTogether();
            world.RunUntil(() => joiner.IsInMenu, Racing.LongestStart + Racing.LongestRace);
            joiner.CollectPrize();

            // The host is still racing when the player is back; the home screen catches up once the server scores.
            world.RunUntil(
                () => joiner.Get(() => MenuControl.instance!.trophiesText.Text) == $"{Credited(world, joiner.Name)}",
                within: 60
            );
            Assert.Equal(race + 1, (int)world.AgentField(joiner.Name, UserFields.TotalGamesPlayed)!);
            Assert.True(
                joiner.Get(() =>
                    MenuControl.instance!.leagueImage.Sprite == GameCards.Instance.userRanks[Backend.getMyLeagueIndex()]
                )
            );
            world.RunUntil(() => world[0].IsInMenu, Racing.LongestRace);
            world[0].CollectPrize();
        }
    }

    [Fact]
    public void A_race_whose_credit_is_read_only_after_the_next_has_begun_does_not_stand_in_for_the_next()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer joiner) = (world[0], world[1]);
        string lookup = $"GET /v1/records/User/{joiner.Get(() => Backend.GetPlayerId())}";
        world.SearchTogether();
        world.RunUntil(() => joiner.IsRacing, Racing.LongestStart);
        // The joining player cannot read its record from the first race until the second has begun.
        joiner.Fault = request =>
            request.StartsWith(lookup, StringComparison.Ordinal) ? RequestFault.LoseRequest : default;
        world.RunUntil(() => joiner.IsInMenu && host.IsInMenu, Racing.LongestRace);
        joiner.CollectPrize();
        host.CollectPrize();
        world.RunFor(70);

        world.SearchTogether();
        world.RunUntil(() => joiner.IsRacing, Racing.LongestStart);
        joiner.Fault = null;
        world.RunUntil(() => joiner.IsInMenu && host.IsInMenu, Racing.LongestRace);
        joiner.CollectPrize();
        world.RunFor(30);
        Assert.Equal(2, (int)world.AgentField(joiner.Name, UserFields.TotalGamesPlayed)!);
        Assert.Equal($"{Credited(world, joiner.Name)}", joiner.Get(() => MenuControl.instance!.trophiesText.Text));
    }

    [Fact]
    public void A_players_finish_whose_reports_are_lost_on_the_way_is_sent_again_and_credited_as_shown()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        Dictionary<Peer, string> shown = Watch(world, out _);
        int lost = 0;
        client.Fault = request =>
            request.EndsWith(Functions.ReportFinish, StringComparison.Ordinal) && lost++ < 3
                ? RequestFault.LoseRequest
                : default;
        world.SearchTogether();
        world.RunUntil(() => host.IsRacing, Racing.LongestStart);
        HoldBack(host, 0.5f);

        world.RunUntil(() => host.IsInMenu && client.IsInMenu, Racing.LongestRace);
        world.RunFor(10);
        Assert.True(lost > 3);
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[client]), Credited(world, client.Name));
    }

    [Fact]
    public void A_rivals_trophies_that_the_host_cannot_look_up_still_show_the_loss_the_server_takes()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        Dictionary<Peer, string> shown = Watch(world, out _);
        string lookup = $"GET /v1/records/User/{client.Get(() => Backend.GetPlayerId())}";
        host.Fault = request =>
            request.StartsWith(lookup, StringComparison.Ordinal) ? RequestFault.LoseRequest : default;
        world.SearchTogether();
        world.RunUntil(() => client.IsRacing, Racing.LongestStart);
        HoldBack(client, 0.3f);

        world.RunUntil(() => client.IsInMenu, Racing.LongestRace);
        world.RunUntil(() => host.IsInMenu, within: 30);
        Assert.Equal($"{Trophies.Gain(0, MatchTests.FirstTrophies)}", shown[client]);
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[client]), Credited(world, client.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_host_takes_a_finished_runner_from_where_it_stopped_on_its_own_device(bool crosses)
    {
        // Well within what the runner covers between two of the host's samples of it.
        const float Resolution = 0.001f;
        using World world = World.WithPlayers(2);
        world.Network.Latency = TimeSpan.FromMilliseconds(130);
        (Peer host, Peer client) = (world[0], world[1]);
        world.SearchTogether();
        world.RunUntil(() => client.IsRacing && host.IsRacing, Racing.LongestStart);
        HoldBack(crosses ? host : client, 0.3f);
        int seat = client.Get(() => RunnerControllerPlayer.MainRunnerController!.lobbyId);

        world.RunUntil(
            () => host.Get(() => RunnerController.All.Find(runner => runner.lobbyId == seat)!.isFinishedRace),
            Racing.LongestRace
        );
        world.RunFor(0.3f);
        // Until it is placed, a runner that crossed the line stands at the line in the host's standings.
        float stopped = crosses
            ? 1
            : client.Get(() =>
                RaceHUD.Instance!.ProgressAt(RunnerControllerPlayer.MainRunnerController!.visibleState.data)
            );
        Assert.Equal(
            stopped,
            host.Get(() => RunnerController.All.Find(runner => runner.lobbyId == seat)!.server!.raceProgress),
            tolerance: Resolution
        );
        if (crosses)
            Assert.Equal(1, host.Get(() => RaceHUD.Instance!.raceProgressPlayers[seat].Value));
    }

    static int Credited(World world, string name) => (int)world.AgentField(name, UserFields.Trophies)!;

    static void HoldBack(Peer peer, float factor) =>
        peer.Run(() =>
            RunnerControllerPlayer.MainRunnerController!.run!.AlterSpeed(Racing.LongestRace, factor, lerp: false)
        );

    /// <summary>The trophy change that each player's podium showed, for as long as the player is there.</summary>
    static Dictionary<Peer, string> Watch(World world, out HashSet<Peer> alive)
    {
        Dictionary<Peer, string> shown = [];
        HashSet<Peer> watched = [.. world.Peers];
        world.Stepping += () =>
        {
            foreach (Peer peer in watched)
                if (
                    peer.Get(() =>
                        RunnerControllerPlayer.MainRunnerController is { myFinalPosition: > 0 }
                            ? RaceEnd.Instance!.txt_Trophies.Text
                            : null
                    ) is
                    { } text
                )
                    shown[peer] = text;
        };
        alive = watched;
        return shown;
    }
}
