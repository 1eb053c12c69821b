namespace Vantor.Game.Tests;

/// <summary>What the server credits for a race is what each podium showed, whoever leaves and whenever.</summary>
public sealed class LeaverCreditTests
{
    [Fact]
    public void Every_podium_shown_is_credited_when_a_client_quits_mid_race_and_the_host_quits_on_its_podium()
    {
        using World world = World.WithPlayers(4);
        (world.Network.Latency, world.Network.Loss) = (TimeSpan.FromMilliseconds(130), 0.08);
        (Peer host, Peer winner, Peer straggler, Peer quitter) = (world[0], world[1], world[2], world[3]);
        Dictionary<Peer, string> shown = Podiums.Watch(world, out HashSet<Peer> alive);
        Dictionary<Peer, string> names = world.Peers.ToDictionary(peer => peer, peer => peer.Name);
        world.SearchTogether();
        world.RunUntil(() => world.Peers.All(peer => peer.IsRacing), Racing.LongestStart);
        Podiums.HoldBack(host, 0.7f);
        Podiums.HoldBack(straggler, 0.3f);

        world.RunFor(10);
        alive.Remove(quitter);
        quitter.Kill();
        world.RunUntil(() => host.SeesResults, Racing.LongestRace);
        // The host goes while the straggler is still running, so nothing waits for the race's end.
        alive.Remove(host);
        host.Kill();
        world.RunUntil(() => winner.IsInMenu && straggler.IsInMenu, within: 30);
        world.WaitForLateReports();

        Assert.Equal([host, winner], shown.Keys.OrderBy(peer => peer == winner));
        foreach ((Peer peer, string gain) in shown)
            Assert.Equal(MatchTests.FirstTrophies + int.Parse(gain), Podiums.Credited(world, names[peer]));
        // The quitter went before anyone crossed the line: it beat nobody, and nobody beat it.
        Assert.Equal(
            MatchTests.FirstTrophies + Trophies.Gain(0, MatchTests.FirstTrophies),
            Podiums.Credited(world, names[quitter])
        );
    }

    [Fact]
    public void A_rival_who_leaves_seconds_before_a_finish_is_not_beaten_and_its_row_says_it_left()
    {
        const float NearTheLine = 0.93f;
        using World world = World.WithPlayers(3);
        (Peer host, Peer client, Peer watcher) = (world[0], world[1], world[2]);
        Dictionary<Peer, string> shown = Podiums.Watch(world, out HashSet<Peer> alive);
        (string leaver, string hostName, string watcherName) = (client.Name, host.Name, watcher.Name);
        world.SearchTogether();
        world.RunUntil(() => client.IsRacing && watcher.IsRacing, Racing.LongestStart);
        Podiums.HoldBack(client, 0.3f);
        // The watcher is still running when the end countdown stops it, and sees the race's end.
        Podiums.HoldBack(watcher, 0.05f);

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
        // The leaver's row comes once the last runners are placed, and stays beside theirs.
        foreach (Peer peer in (Peer[])[watcher, host])
            world.RunUntil(
                () =>
                    peer.Get(() =>
                        RaceEnd.Instance?.rows is { } rows
                            ? rows.Any(row =>
                                row.playerName.Text == leaver && row.time.Text == Texts.Get("text.results.left")
                            )
                                && rows.Any(row => row.playerName.Text == watcherName)
                                && rows.Any(row => row.playerName.Text == hostName)
                            : throw new InvalidOperationException($"{peer} left the results before its race was over.")
                    ),
                Racing.LongestRace
            );
        world.RunUntil(() => host.IsInMenu, within: 30);
        world.WaitForLateReports();
        Assert.InRange(finished - left, 2, 8);
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[host]), Podiums.Credited(world, host.Name));
        Assert.Equal(
            MatchTests.FirstTrophies + Trophies.Gain(0, MatchTests.FirstTrophies),
            Podiums.Credited(world, leaver)
        );
    }

    [Fact]
    public void Computer_runners_count_for_a_joined_player_who_beats_them_though_the_host_quits_before_they_finish()
    {
        using World world = World.WithPlayers(2);
        // The host's word of its computer seats reaches the relay over a line that loses some of what it carries.
        (world.Network.Latency, world.Network.Loss) = (TimeSpan.FromMilliseconds(130), 0.08);
        (Peer host, Peer client) = (world[0], world[1]);
        Dictionary<Peer, string> shown = Podiums.Watch(world, out HashSet<Peer> alive);
        world.SearchTogether();
        world.RunUntil(() => client.IsRacing, Racing.LongestStart);
        string[] computers = Podiums.ComputersOf(host);
        int[] racedBefore = [.. computers.Select(name => (int)world.AgentField(name, UserFields.TotalGamesPlayed)!)];
        Podiums.HoldBack(host, 0.6f);
        host.Run(() =>
        {
            foreach (RunnerControllerAI computer in RunnerController.All.OfType<RunnerControllerAI>())
                computer.run!.AlterSpeed(Racing.LongestRace, 0.3f, lerp: false);
        });

        world.RunUntil(() => host.SeesResults, Racing.LongestRace);
        alive.Remove(host);
        host.Kill();
        // The player beat all three, as its podium said, and its home screen catches up once the server scores.
        int credit = MatchTests.FirstTrophies + Trophies.Gain(3, MatchTests.FirstTrophies);
        world.RunUntil(() => client.Get(() => MenuControl.instance?.trophiesText.Text) == $"{credit}", within: 60);
        Assert.Equal(credit, MatchTests.FirstTrophies + int.Parse(shown[client]));
        Assert.Equal(credit, Podiums.Credited(world, client.Name));
        Assert.Equal(2, computers.Length);
        Assert.Equal(
            [.. racedBefore.Select(races => races + 1)],
            computers.Select(name => (int)world.AgentField(name, UserFields.TotalGamesPlayed)!)
        );
    }
}
