namespace Vantor.Game.Tests;

/// <summary>A board shows each player's true place where it is known, and a refused board changes nothing.</summary>
public sealed class LeaderboardTests
{
    const int Window = 25;

    [Theory]
    [InlineData(3, 5, 2, 3, 6)] // the window reaches the league's top, so each row is at its place
    [InlineData(0, 1, 0, 0, 1)] // the league's best
    [InlineData(Window, 4, 1, 40, 42)] // fifteen players above the window were left out, and are counted
    [InlineData(Window, 4, 1, null, null)] // too many above to count: no place is known
    [InlineData(Window - 1, 0, -1, Window - 1, null)] // outside the range that was asked for, the own row comes last
    public void The_league_board_places_its_rows_from_the_top_of_the_league(
        int above,
        int atOrBelow,
        int ownAt,
        int? higher,
        int? ownPlace
    )
    {
        BackendRecord own = User("me");
        BackendRecord[] below = [.. Users("below", atOrBelow).Select((user, index) => index == ownAt ? own : user)];
        LeaderboardRow[] rows = BackendDataManager.LeagueWindow(Users("above", above), below, own, higher);

        Assert.Equal(ownPlace, rows.Single(row => row.User == own).Place);
        Assert.Equal(above + Math.Max(atOrBelow, 1), rows.Length);
        int placed =
            higher is null ? 0
            : ownAt < 0 ? rows.Length - 1
            : rows.Length;
        Assert.Equal(Enumerable.Range((higher ?? 0) - above + 1, placed), rows.Select(row => row.Place).OfType<int>());
    }

    [Theory]
    [InlineData(5, 3)] // among the best: the own row keeps its place, once
    [InlineData(100, -1)] // below the best hundred: the own row comes last, without one
    public void The_weekly_board_shows_no_place_for_a_player_outside_its_best(int best, int ownAt)
    {
        BackendRecord own = User("me");
        BackendRecord[] users = [.. Users("best", best).Select((user, index) => index == ownAt ? own : user)];
        LeaderboardRow[] rows = BackendDataManager.Ranked(users, own);

        Assert.Equal(ownAt >= 0 ? ownAt + 1 : null, rows.Single(row => row.User == own).Place);
        Assert.Equal(Enumerable.Range(1, best).Select(place => (int?)place), rows.Take(best).Select(row => row.Place));
    }

    [Fact]
    public void A_board_pressed_while_another_downloads_lights_nothing_and_the_own_row_shows_no_false_place()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Fault = request => request == "POST /v1/queries/User" ? RequestFault.Stall : RequestFault.None;
        player.Click("leaderboard tab");
        world.RunFor(1);

        player.Click("leaderboard.league");
        world.RunFor(1);
        Assert.Equal(
            (true, false),
            player.Get(() =>
                (Lit(menu => menu.LeaderboardButtonImageWorld), Lit(menu => menu.LeaderboardButtonImageMine))
            )
        );
        player.EndStall();
        player.WaitUntil(() => !MenuControl.instance.leaderboardLoading.Active);
        Assert.True(player.Get(() => Lit(menu => menu.LeaderboardButtonImageWorld)));

        // A player that has not raced this week is on no board of its own right, so it has no place to show.
        foreach (string board in (string[])["leaderboard.league", "leaderboard.weekly"])
        {
            player.Click(board);
            player.WaitUntil(() => !MenuControl.instance.leaderboardLoading.Active);
            Assert.Equal("", player.Get(() => OwnRow().PlaceText.Text));
            Assert.Equal(
                "1",
                player.Get(() =>
                    MenuControl.instance.leaderboardParent.GetAllInChildren<UIHighScoreItem>()[0].PlaceText.Text
                )
            );
        }
    }

    [Theory]
    [InlineData(RequestFault.TooBusy)]
    [InlineData(RequestFault.LoseAnswer)]
    public void A_board_that_fails_says_only_that_it_failed(RequestFault fault)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Click("leaderboard tab");
        player.WaitUntil(() => !MenuControl.instance.leaderboardLoading.Active);
        player.Fault = request => request == "POST /v1/queries/User" ? fault : RequestFault.None;

        player.Click("leaderboard.league");
        player.WaitToSee("leaderboard.failed");
        world.RunFor(1);
        Assert.False(player.Sees("leaderboard.empty"));
        Assert.Equal(
            "leaderboard.failed",
            player.Get(() => MenuControl.instance.leaderboardScrollRect.emptyNotice!.Require<Label>().Key)
        );

        player.Fault = null;
        player.Click("leaderboard.weekly");
        player.WaitUntil(() => !MenuControl.instance.leaderboardLoading.Active);
        world.RunFor(1);
        Assert.False(player.Sees("leaderboard.failed"));
    }

    /// <summary>Fifteen above the window, which are not downloaded, are counted, and the rows placed below them.</summary>
    [Theory]
    [InlineData(RequestFault.None)]
    [InlineData(RequestFault.Stall)]
    [InlineData(RequestFault.LoseRequest)]
    [InlineData(RequestFault.LoseAnswer)]
    [InlineData(RequestFault.TooBusy)]
    public void A_league_window_below_the_leagues_top_shows_the_places_counted_above_it(RequestFault fault)
    {
        const int League = 3;
        int lowest = Leagues.LowerLimit(League);
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        string name = player.Name;
        player.Quit();
        // Forty players above the player in its league, the rest of the computer users far below it.
        world.SetRecentTrophies(name, lowest + 50, index => index < 40 ? lowest + 60 + index : 0);
        player.Start().WaitForMenu();
        player.Click("leaderboard tab");
        world.RunFor(1);
        int queries = 0;
        // The count goes last of the board's three requests.
        player.Fault = request => request == "POST /v1/queries/User" && ++queries == 3 ? fault : RequestFault.None;
        player.Click("leaderboard.league");
        bool fails = fault is not (RequestFault.None or RequestFault.Stall);
        if (fails)
            player.WaitToSee("leaderboard.failed");
        world.RunFor(3);
        if (fault == RequestFault.Stall)
        {
            Assert.True(player.Get(() => MenuControl.instance.leaderboardLoading.Active));
            player.EndStall();
        }
        player.WaitUntil(() => !MenuControl.instance.leaderboardLoading.Active);

        string[] places = player.Get(() =>
            MenuControl
                .instance.leaderboardParent.GetAllInChildren<UIHighScoreItem>()
                .Where(row => row.Node.Active)
                .Select(row => row.PlaceText.Text)
                .ToArray()
        );
        // A board that could not be placed is not drawn with places it made up.
        if (fails)
            Assert.Empty(places);
        else
        {
            Assert.Equal([.. Enumerable.Range(16, Window + 1).Select(place => $"{place}")], places);
            Assert.Equal("41", player.Get(() => OwnRow().PlaceText.Text));
        }
    }

    static bool Lit(Func<MenuControl, Toggle> button) => button(MenuControl.instance).IsOn;

    static UIHighScoreItem OwnRow() =>
        MenuControl
            .instance.leaderboardParent.GetAllInChildren<UIHighScoreItem>()
            .Single(row => row.Node.Active && row.player.User.Username == Backend.GetPlayerName());

    static BackendRecord[] Users(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => User($"{name}{i}"))];

    static BackendRecord User(string name)
    {
        var user = new BackendRecord(Classes.User);
        user.Set("username", name);
        return user;
    }
}
