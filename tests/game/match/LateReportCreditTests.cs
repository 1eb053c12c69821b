namespace Vantor.Game.Tests;

/// <summary>
/// A player's reports that reach the server late, or only once everyone has gone, still credit what its podium showed.
/// </summary>
[RunsLong]
public sealed class LateReportCreditTests
{
    [Theory]
    [InlineData(RequestFault.Stall)]
    [InlineData(RequestFault.LoseRequest)]
    public void A_start_that_reaches_the_server_late_moves_no_crossing_of_a_player_who_leaves_after_its_place(
        RequestFault fault
    )
    {
        const float StartStall = 8;
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        Dictionary<Peer, string> shown = Podiums.Watch(world, out _);
        world.SearchTogether();
        world.RunUntil(() => host.Requests.Contains("POST /v1/records/Run"), Racing.LongestStart);

        // The host says the race started as it starts, and the saying waits at the server's door.
        host.Fault = request =>
            request.StartsWith("PATCH /v1/records/Run/", StringComparison.Ordinal) ? fault : default;
        world.RunUntil(() => host.IsRacing, Racing.LongestStart);
        Podiums.HoldBack(host, 0.5f);
        world.RunFor(StartStall);
        // The start goes through now: what was held back, or sent again after it was lost.
        host.EndStall();

        // The client goes home a moment after its place shows, as a player does, long before the host is done.
        world.RunUntil(() => client.IsInMenu, Racing.LongestRace);
        Assert.True(host.IsRacing);
        world.RunUntil(() => host.IsInMenu, Racing.LongestRace);
        world.RunFor(5);
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[client]), Podiums.Credited(world, client.Name));
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[host]), Podiums.Credited(world, host.Name));
    }

    [Theory]
    [InlineData(RequestFault.TooBusy, false)]
    [InlineData(RequestFault.TooBusy, true)]
    [InlineData(RequestFault.LoseRequest, true)]
    [InlineData(RequestFault.LoseAnswer, true)]
    public void A_players_finish_that_gets_through_only_once_everyone_has_gone_is_credited_as_shown(
        RequestFault fault,
        bool restarts
    )
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        Dictionary<Peer, string> shown = Podiums.Watch(world, out _);
        string name = client.Name;
        client.Fault = request => request.EndsWith(Functions.ReportFinish, StringComparison.Ordinal) ? fault : default;
        world.SearchTogether();
        world.RunUntil(() => host.IsRacing, Racing.LongestStart);
        Podiums.HoldBack(host, 0.5f);

        // The match closes with the player's finish still on the device, which the game may close too.
        world.RunUntil(() => host.IsInMenu && client.IsInMenu, Racing.LongestRace);
        if (restarts)
            client.Quit();
        client.Fault = null;
        if (restarts)
            client.Start().WaitForMenu();
        world.WaitForLateReports();

        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[client]), Podiums.Credited(world, name));
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[host]), Podiums.Credited(world, host.Name));
    }
}
