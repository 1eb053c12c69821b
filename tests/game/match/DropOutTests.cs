/*
 * One peer is killed, cut off or kept from loading at a chosen moment, and the tests check what
 * the other is told, whether the race goes on and what the server credits. RunTo brings a host and
 * client from the menu to that moment, and ClientAhead builds on it to give a race the client
 * leads. A killed peer stays gone until Start, so a test that reads its trophies afterwards starts
 * it again and waits for its menu first.
 */
namespace Vantor.Game.Tests;

[RunsLong]
public sealed class DropOutTests
{
    const float HeldBack = 0.5f;

    /// <summary>
    /// The points RunTo can stop at, declared in the order a match reaches them, which is also the
    /// order Enum.GetValues yields them.
    /// </summary>
    public enum Moment
    {
        Lobby,
        /// <summary>
        /// Reached when the host is in the arena, whether or not the client is there yet.
        /// </summary>
        Loading,
        Race,
        /// <summary>
        /// Reached when the client sees its results, which can be while the host is still racing.
        /// </summary>
        Podium,
    }

    [Fact]
    public void A_client_whose_host_vanishes_is_told_so_in_the_menu_and_can_race_again()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        // All the moments share one world, so each round after the first also proves that the
        // client can race again after losing its host.
        foreach (Moment moment in Enum.GetValues<Moment>())
        {
            RunTo(moment, host, client);
            host.Kill();

            world.RunUntil(() => client.IsInMenu);
            // At the podium the client already has its result, so only its return to the menu is
            // required.
            if (moment != Moment.Podium)
                client.WaitToSee(moment == Moment.Race ? "text.playerdisconnectednotice" : "text.hostleft");
            // RunTo needs both peers searching, so the host must be back in its menu before the
            // next round.
            host.Start().WaitForMenu();
        }
    }

    [Fact]
    public void A_host_whose_client_vanishes_in_the_lobby_is_told_so_and_races_on_with_the_seat_filled()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        world.SearchTogether();
        world.RunUntil(() => host.SeatsTaken == 2);

        // Unlike a killed peer, the client keeps running without its connection, so its own error
        // message can be checked as well.
        client.PullCable();

        host.WaitToSee("Player Left During Lobby");
        client.WaitToSee("text.alerterrorinconnection");
        Assert.True(host.Sees("text.waitingforcontestants"));
        world.RunUntil(() => host.IsRacing, Racing.LongestStart);
        Assert.Equal(LobbyManager.MaxPlayers, host.SeatsTaken);
    }

    [Fact]
    public void A_client_that_wins_leaves_from_the_podium_while_the_host_races_on_and_its_win_and_name_still_count()
    {
        using World world = ClientAhead(out Peer host, out Peer client);

        client.WaitUntil(() => RaceEnd.Instance!.txt_Trophies.Text == "+5", Racing.LongestRace);
        float shown = world.Seconds;
        world.RunUntil(() => client.IsInMenu, within: 6);
        // The client must leave by itself 2.5 to 4.5 seconds after its trophies appear; the limit
        // of 6 above only ends a wait that has gone wrong.
        Assert.InRange(world.Seconds - shown, 2.5f, 4.5f);
        Assert.True(host.IsRacing);

        world.RunUntil(() => host.IsInMenu, Racing.LongestRace);
        Assert.Equal(MatchTests.FirstTrophies + 5, MatchTests.TrophiesOnServer(client));
        Assert.Contains(client.Name, host.Get(() => Backend.GetSuggestedFriends().ToArray()));
    }

    [Fact]
    public void A_client_that_quits_as_it_wins_keeps_its_win()
    {
        using World world = ClientAhead(out Peer host, out Peer client);

        // The player quits at the line, and is gone before the host places it.
        world.RunUntil(
            () =>
                host.Get(() =>
                    RunnerController.All.Exists(runner => runner is { IsOwned: false, isFinishedRace: true })
                ),
            Racing.LongestRace
        );
        // The disconnect gets half a second to reach the host, whose runners must drop from four
        // to three, before the process is killed. This way the win has to survive the loss of the
        // runner itself.
        client.Run(() => Connection.Conn_Singleton.Disconnect());
        world.RunFor(0.5f);
        Assert.Equal(3, host.Get(() => RunnerController.All.Count));
        client.Kill();

        world.RunUntil(() => host.IsInMenu, Racing.LongestRace);
        world.WaitForLateReports();
        Assert.Equal(MatchTests.FirstTrophies + 5, MatchTests.TrophiesOnServer(client.Start().WaitForMenu()));
    }

    [Theory]
    [InlineData(Moment.Loading)]
    [InlineData(Moment.Race)]
    [InlineData(Moment.Podium)]
    public void The_race_goes_on_without_a_client_who_vanishes_and_who_then_loses_to_all_if_it_raced_unless_placed(
        Moment moment
    )
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        RunTo(moment, host, client);

        // The place must be read before the kill. It falls back to 0 when there is no runner yet,
        // and is used only for the podium case.
        int place = client.Get(() => RunnerControllerPlayer.MainRunnerController?.myFinalPosition ?? 0);
        client.Kill();

        world.RunUntil(() => host.SeesResults, Racing.LongestRace);
        string shown = host.Get(() => RaceEnd.Instance!.txt_Trophies.Text);
        world.RunUntil(() => host.IsInMenu, within: 40);
        world.WaitForLateReports();
        // A client that has been placed keeps its place, whenever it goes; one that never started has no result.
        int beaten = moment == Moment.Podium ? LobbyManager.MaxPlayers - place : 0;
        // A client placed second at the podium beat 4 - 2 = 2 runners and gains accordingly. One
        // lost during the race counts as beating 0, and one lost while loading keeps its starting
        // trophies unchanged.
        Assert.Equal(
            MatchTests.FirstTrophies + (moment == Moment.Loading ? 0 : Trophies.Gain(beaten, null)),
            MatchTests.TrophiesOnServer(client.Start().WaitForMenu())
        );
        // The host is credited what its podium showed, whether or not it counted the client who had gone.
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown), MatchTests.TrophiesOnServer(host));

        // A further race shows that the vanished client has not left the host stuck.
        host.CollectPrize();
        host.Search("Arena1Level3");
        world.RunUntil(() => host.IsRacing, Racing.LongestStart);
    }

    [Fact]
    public void A_seat_whose_level_never_loads_gives_way_to_a_computer_runner()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        world.SearchTogether();
        world.RunUntil(() => client.SeatsTaken == 2);

        // Unloaded on the client alone, and only once both are seated, so the lobby forms normally
        // and the host can still load the level.
        client.Run(() => ContentBundleManager.UnloadBundle(LevelNames.Bundle(1, 3), unloadDependencies: true));

        client.WaitToSee("text.levelnotloaded", within: 40);
        world.RunUntil(() => host.IsRacing);
        Assert.Equal(4, host.SeatsTaken);
    }

    [Fact]
    public void The_race_starts_without_a_runner_that_is_never_set_up()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        // This has to happen before the search, so that the template is already disabled when the
        // race's runners are made from it.
        client.Run(() => Connection.Conn_Singleton.playerTemplate.Require<RunnerController>().Enabled = false);

        RunTo(Moment.Loading, host, client);

        client.WaitToSee("text.alerterrorinconnection", within: 25);
        world.RunUntil(() => host.IsRacing);
    }

    /// <summary>A race of two players in which the host's own runner and its computer runners are held back.</summary>
    static World ClientAhead(out Peer host, out Peer client)
    {
        World world = World.WithPlayers(2);
        (host, client) = (world[0], world[1]);
        RunTo(Moment.Race, host, client);
        // On the host's device IsOwned picks out its own runner and the computer ones, leaving the
        // client's alone. The change is given the length of the longest race so that it does not
        // wear off before the finish.
        host.Run(() =>
        {
            foreach (RunnerController runner in RunnerController.All.Where(runner => runner.IsOwned))
                runner.run!.AlterSpeed(Racing.LongestRace, HeldBack, lerp: false);
        });
        return world;
    }

    /// <summary>
    /// Both peers must be in the menu when this is called, as it starts with a search.
    /// </summary>
    static void RunTo(Moment moment, Peer host, Peer client)
    {
        World world = host.World;
        world.SearchTogether();
        // The time limit covers a start and a whole race because the podium, the furthest moment,
        // needs both.
        world.RunUntil(
            moment switch
            {
                Moment.Lobby => () => client.SeatsTaken == 2,
                Moment.Loading => () => host.IsInArena,
                Moment.Race => () => client.IsRacing,
                _ => () => client.SeesResults,
            },
            Racing.LongestStart + Racing.LongestRace
        );
    }
}
