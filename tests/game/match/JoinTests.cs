namespace Vantor.Game.Tests;

/// <summary>How a search ends up in a lobby, or fails to, when the line is slow or the seats run out.</summary>
public sealed class JoinTests
{
    const string Level = "Arena1Level3";

    [Fact]
    public void Two_players_going_for_the_last_seat_one_races_and_the_other_is_told_it_could_not_join()
    {
        using World world = World.WithPlayers(5);
        // Both tickets are out before either player reaches the relay.
        world.Network.Latency = TimeSpan.FromMilliseconds(300);
        Peer host = world[0];
        (Peer first, Peer second) = (world[3], world[4]);
        foreach (Peer peer in world.Peers.Take(3))
        {
            peer.Search(Level);
            world.RunFor(1);
        }
        world.RunUntil(() => host.SeatsTaken == 3);
        world.RunFor(1);

        bool secondEverInLobby = false;
        world.Stepping += () => secondEverInLobby |= second.Get(() => Connection.Conn_Singleton.lobbying);
        first.Search(Level);
        second.Search(Level);

        second.WaitToSee("text.alertcouldnotjoin");
        Assert.True(second.IsInMenu);
        Assert.False(secondEverInLobby);
        Assert.False(second.Sees("text.alerterrorinconnection"));
        world.RunUntil(() => world.Peers.Take(4).All(peer => peer.IsRacing), Racing.LongestStart);
        Assert.Equal(LobbyManager.MaxPlayers, host.SeatsTaken);
    }

    [Fact]
    public void A_lobby_whose_search_was_slow_keeps_its_joined_client_until_its_computer_seats_come()
    {
        const float ListingStall = 10;
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        // The search's first answers come late, and the rest of the way to a lobby takes its usual time.
        string[] slow = ["GET /v1/matches", $"POST /v1/functions/{Functions.Time}"];
        host.Fault = request => slow.Contains(request) ? RequestFault.Stall : RequestFault.None;
        host.Search(Level);
        world.RunFor(ListingStall);
        host.EndStall();
        host.WaitUntil(() => Network.IsHost);

        client.Search(Level);
        world.RunUntil(() => host.SeatsTaken == 2);
        world.RunUntil(() => host.IsRacing && client.IsRacing, Racing.LongestStart);
        Assert.False(client.Sees("text.hostleft"));
        Assert.False(host.Get(() => CharacterSelection.Instance.cantfind_dialog.Active));
    }
}
