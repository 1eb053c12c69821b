namespace Vantor.Game.Tests;

/// <summary>A board shows each player's true place where it is known, and a refused board changes nothing.</summary>
public sealed class LeaderboardTests
{
    const int Window = 25;

    [Theory]
    [InlineData(3, 5, 2, 6)] // the window reaches the league's top, so each row is at its place
    [InlineData(0, 1, 0, 1)] // the league's best
    [InlineData(Window, 4, 1, null)] // players above the window were left out: no place is known
    [InlineData(Window - 1, 0, -1, null)] // outside the range that was asked for, the own row comes last
    public void The_league_board_places_its_rows_only_from_the_top_of_the_league(
        int above,
        int atOrBelow,
        int ownAt,
        int? ownPlace
    )
    {
        BackendRecord own = User("me");
        BackendRecord[] below = [.. Users("below", atOrBelow).Select((user, index) => index == ownAt ? own : user)];
        LeaderboardRow[] rows = BackendDataManager.LeagueWindow(Users("above", above), below, own);

        Assert.Equal(ownPlace, rows.Single(row => row.User == own).Place);
        Assert.Equal(above + Math.Max(atOrBelow, 1), rows.Length);
        int placed =
            above >= Window ? 0
            : ownAt < 0 ? rows.Length - 1
            : rows.Length;
        Assert.Equal(
            Enumerable.Range(1, placed).Select(place => (int?)place),
            rows.Select(row => row.Place).OfType<int>().Select(place => (int?)place)
        );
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
