namespace Vantor.Game.Tests;

/// <summary>What a player was shown stays, whatever becomes of the saves that carry it to the server.</summary>
[RunsLong]
public sealed class UnsentSaveTests
{
    const string Counter = "MissionsCompletedCounter";

    [Theory]
    [InlineData(RequestFault.LoseRequest, 0)]
    [InlineData(RequestFault.LoseAnswer, 0)]
    [InlineData(RequestFault.TooBusy, 0)]
    [InlineData(RequestFault.LoseRequest, 2)] // the match can no longer be scored: the host lost the race
    public void A_race_whose_saves_fail_until_the_game_closes_is_credited_once_after_the_next_start(
        RequestFault fault,
        int daysAway
    )
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        string?[] shown = MatchTests.WatchPodiums(world);
        world.SearchTogether();
        world.RunUntil(() => host.IsRacing, Racing.LongestStart);

        // The race's result and the host's prize go nowhere, or are stored and never answered, until the host quits.
        host.Fault = made =>
            made.StartsWith("PATCH /v1/records/", StringComparison.Ordinal) ? fault : RequestFault.None;
        world.RunUntil(() => host.IsInMenu && client.IsInMenu, Racing.LongestRace);
        host.CollectPrize();
        var seen = host.Get(() => (Backend.GetCoins(), Backend.LocalUser!.Text(UserFields.CharacterCards)));
        host.Quit();
        world.SkipDays(daysAway);
        host.Fault = null;
        host.Start().WaitForMenu();
        world.RunFor(5);

        Assert.Equal(
            seen,
            (
                (int)world.AgentField(host.Name, UserFields.Coins)!,
                (string)world.AgentField(host.Name, UserFields.CharacterCards)!
            )
        );
        // The joined player's own report reached the server, so its podium stands. The host's own finish goes out
        // only after it has left the match, which the server scored without it then, and scores again for it now.
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[1]!), MatchTests.TrophiesOnServer(client));
        int hostCredit =
            MatchTests.FirstTrophies
            + (daysAway == 0 ? int.Parse(shown[0]!) : Trophies.Gain(0, MatchTests.FirstTrophies));
        Assert.Equal(hostCredit, (int)world.AgentField(host.Name, UserFields.Trophies)!);
        Assert.Equal(1, (int)world.AgentField(host.Name, UserFields.TotalGamesPlayed)!);
        Assert.Equal($"{hostCredit}", host.Get(() => MenuControl.instance!.trophiesText.Text));
    }

    /// <summary>
    /// A second copy of the game opened on the same computer is a device of its own while the first runs, and leaves
    /// the first's unsent changes alone; once the first has closed, the next copy is the device's own again.
    /// </summary>
    [Fact]
    public void A_second_copy_of_the_game_leaves_what_the_first_has_not_sent_alone()
    {
        using World world = World.WithPlayers(1);
        Peer first = world[0];
        string agent = first.Get(() => Credentials.AgentName);
        string unsent = Path.Combine(first.Folder, "unsent.json");
        first.Fault = made =>
            made.StartsWith("PATCH /v1/records/User", StringComparison.Ordinal)
                ? RequestFault.LoseRequest
                : RequestFault.None;
        first.Run(() => Backend.AwardCoins(25));
        world.RunFor(2);
        byte[] waiting = File.ReadAllBytes(unsent);

        Peer second = world.AddCopyOf(first);
        second.Start();
        world.RunFor(10);
        Assert.Equal(waiting, File.ReadAllBytes(unsent));
        Assert.NotEqual(agent, second.Get(() => Credentials.AgentName));

        first.Fault = null;
        world.RunFor(70);
        Assert.Equal(125, world.AgentField(agent, UserFields.Coins)?.AsWhole());
        first.Quit();
        second.Quit();

        Peer third = world.AddCopyOf(first);
        third.Start().WaitForMenu();
        Assert.Equal((agent, 125), third.Get(() => (Credentials.AgentName, Backend.GetCoins())));
    }

    /// <summary>A batch that waited on the device longer than the server keeps its key is given up instead.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    [InlineData(true, 8)]
    public void A_counter_whose_answers_are_lost_moves_once_however_often_it_goes_again(bool restarts, int daysOff)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Fault = made =>
            made.StartsWith("PATCH /v1/records/User", StringComparison.Ordinal)
                ? RequestFault.LoseAnswer
                : RequestFault.None;
        player.Run(() =>
        {
            Backend.LocalUser!.Increment(Counter);
            Backend.SaveUser();
        });
        world.RunFor(10);

        if (restarts)
            player.Quit();
        world.SkipDays(daysOff);
        player.Fault = null;
        if (restarts)
            player.Start().WaitForMenu();
        world.RunFor(40);

        Assert.Equal(1, (int?)world.AgentField(player.Name, Counter));
        Assert.Equal(1, player.Get(() => Backend.LocalUser!.Number(Counter)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_one_agent_could_not_send_waits_through_another_agents_session_until_it_signs_in(bool restarts)
    {
        using World world = World.WithPlayers(2, new Agent { Coins = 100 });
        (Peer device, Peer other) = (world[0], world[1]);
        var ann = device.Get(() => (Credentials.AgentName, Credentials.Password));
        var bob = other.Get(() => (Credentials.AgentName, Credentials.Password));
        other.Quit();
        device.Fault = made =>
            made.StartsWith("PATCH /v1/records/User", StringComparison.Ordinal)
                ? RequestFault.LoseRequest
                : RequestFault.None;
        device.Run(() => Backend.AwardCoins(25));
        world.RunFor(2);

        // Bob signs in on Ann's device as it reaches the server again, and plays on past its retries.
        device.Fault = null;
        device.Run(() => Backend.DeleteLocalLink(bob.AgentName, bob.Password));
        world.RunFor(70);
        Assert.Equal(
            (100, 100),
            (
                world.AgentField(ann.AgentName, UserFields.Coins)?.AsWhole(),
                world.AgentField(bob.AgentName, UserFields.Coins)?.AsWhole()
            )
        );

        if (restarts)
        {
            device.Quit();
            device.Start().WaitForMenu();
        }
        device.Run(() => Backend.DeleteLocalLink(ann.AgentName, ann.Password));
        world.RunFor(5);
        Assert.Equal(125, world.AgentField(ann.AgentName, UserFields.Coins)?.AsWhole());
        Assert.Equal(125, device.Get(() => Backend.GetCoins()));
    }
}
