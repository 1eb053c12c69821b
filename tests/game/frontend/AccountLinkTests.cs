namespace Vantor.Game.Tests;

public class AccountLinkTests
{
    const string Gamer = "pickle rider";
    const string Passphrase = "green and crunchy";
    const string Password = "secret1";

    [Fact]
    public void An_agent_moves_to_a_second_device_through_the_account_link()
    {
        using var world = new World();
        Peer first = world.AddPlayer(new Agent { Coins = 777 });
        string agent = first.Get(() => Backend.GetPlayerName());
        first.Run(() => AchievementController.Instance.SetEntry(AchievementEntry.winRace, 12, saveToDisk: true));
        SignInToGameService(first);
        first.Type(Password);
        first.Click("link.set.go");
        first.WaitToSee("text.loggedin");

        Peer second = world.AddPlayer(new Agent { Coins = 5 });
        second.Run(() => AchievementController.Instance.SetEntry(AchievementEntry.batObstacles, 4, saveToDisk: true));
        SignInToGameService(second);
        second.Click("Choose link.collision.remote");
        second.Type("wrong password");
        second.Click("link.take.go");
        second.WaitToSee("text.wrongpassword");
        Assert.NotEqual(agent, second.Get(() => Backend.GetPlayerName()));

        second.Click("Dismiss");
        second.Click("link.password");
        second.Type(Password);
        second.Click("link.take.go");
        second.WaitForMenu();
        Assert.Equal((agent, 777), second.Get(() => (Backend.GetPlayerName(), Backend.GetCoins())));

        second.Restart();
        second.WaitForMenu();
        Assert.Equal(
            (agent, 12, 0),
            second.Get(() =>
                (Backend.GetPlayerName(), Counted(AchievementEntry.winRace), Counted(AchievementEntry.batObstacles))
            )
        );
    }

    static int Counted(AchievementEntry entry) =>
        (int)AchievementController.Instance.achievementList.First(set => set.entry == entry).countReached;

    [Fact]
    public void Keeping_this_agent_takes_the_link_over_and_a_short_password_is_refused()
    {
        using var world = new World();
        Peer first = world.AddPlayer();
        SignInToGameService(first);
        first.Type(Password);
        first.Click("link.set.go");
        first.WaitToSee("text.loggedin");

        Peer second = world.AddPlayer();
        string agent = second.Get(() => Backend.GetPlayerName());
        SignInToGameService(second);
        second.Click("Choose link.collision.local");
        second.Type("four");
        second.Click("link.set.go");
        second.WaitToSee("text.passwordtooshort");
        second.Click("Dismiss");
        second.Click("link.password");
        second.Type("fives");
        second.Click("link.set.go");
        second.WaitToSee("text.loggedin");

        Peer third = world.AddPlayer();
        SignInToGameService(third);
        third.Click("Choose link.collision.remote");
        third.Type("fives");
        third.Click("link.take.go");
        third.WaitForMenu();
        Assert.Equal(agent, third.Get(() => Backend.GetPlayerName()));
    }

    [Fact]
    public void A_password_that_did_not_reach_the_server_is_forgotten_and_the_agent_still_signs_in()
    {
        using var world = World.WithPlayers(1);
        world.StopsAtErrors = false;
        Peer player = world[0];
        SignInToGameService(player);
        player.Fault = request =>
            request.StartsWith("PATCH /v1/records/User", StringComparison.Ordinal)
                ? RequestFault.LoseRequest
                : RequestFault.None;
        player.Type(Password);
        player.Click("link.set.go");
        player.WaitToSee("text.linkfailed");
        player.Fault = null;

        player.Click("Dismiss");
        player.Run(() => Backend.AwardCoins(10));
        world.RunFor(2);
        player.Restart();
        player.WaitForMenu();
        player.Click("Agent");

        Assert.False(player.Sees("text.loggedin"));
        Assert.Equal(110, player.Get(() => Backend.GetCoins()));
    }

    /// <summary>Leaves the game at the popup that follows the game service's sign-in.</summary>
    static void SignInToGameService(Peer player)
    {
        player.Click("Agent");
        player.Click("options.link");
        player.Type(Gamer);
        player.Click("sheet.gamer.passphrase");
        player.Type(Passphrase);
        player.Click("sheet.gamer.go");
        player.World.RunFor(1);
    }
}
