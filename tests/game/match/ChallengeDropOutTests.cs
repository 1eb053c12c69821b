namespace Vantor.Game.Tests;

/// <summary>An agency challenge whose four seats are all taken by members, one of whom goes before the race.</summary>
public sealed class ChallengeDropOutTests
{
    public enum Moment
    {
        /// <summary>The menu has given way to the curtain, and the level has yet to load.</summary>
        BeforeLoad,

        /// <summary>The member's level never loads, and the member gives up.</summary>
        SlowLoad,

        /// <summary>The host is already in the arena.</summary>
        DuringLoad,
    }

    [Theory]
    [InlineData(Moment.BeforeLoad)]
    [InlineData(Moment.SlowLoad)]
    [InlineData(Moment.DuringLoad)]
    public void A_full_challenge_that_a_member_leaves_before_the_race_is_called_off_on_every_device_unless_it_is_loading(
        Moment moment
    )
    {
        using World world = World.WithPlayers(LobbyManager.MaxPlayers, new Agent { StarLevel = 5 });
        (Peer fox, Peer[] guests) = (world[0], [.. world.Peers.Skip(1)]);
        (Peer leaver, Peer[] staying) = (guests[^1], [fox, .. guests[..^1]]);
        fox.Found();
        foreach (Peer guest in guests)
            guest.Join(fox.AgencyName);

        fox.Click("agency.challenge");
        fox.ConfirmCards();
        foreach (Peer guest in guests)
        {
            guest.Click("challenge.accept", within: 20);
            guest.ConfirmCards();
        }
        world.RunUntil(() => leaver.SeatsTaken == LobbyManager.MaxPlayers, Racing.LongestStart);

        if (moment == Moment.SlowLoad)
        {
            leaver.Run(() =>
            {
                string level = Connection.Conn_Singleton.PlayScene;
                ContentBundleManager.UnloadBundle(
                    LevelNames.Bundle(LevelNames.ArenaOf(level), LevelNames.LevelOf(level)),
                    unloadDependencies: true
                );
            });
            leaver.WaitToSee("text.levelnotloaded", within: 40);
        }
        else
        {
            if (moment == Moment.DuringLoad)
                world.RunUntil(() => fox.IsInArena);
            leaver.Kill();
        }

        if (moment == Moment.DuringLoad)
            world.RunUntil(() => staying.All(player => player.IsRacing), Racing.LongestStart);
        else
            foreach (Peer player in staying)
            {
                player.WaitToSee(Connection.PlayerLeftDuringLobby, within: 30);
                Assert.True(player.IsInMenu);
            }
    }
}
