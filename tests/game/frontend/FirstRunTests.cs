namespace Vantor.Game.Tests;

public class FirstRunTests
{
    [Fact]
    public void A_name_that_was_taken_meanwhile_is_replaced_and_the_player_can_try_again()
    {
        // The server takes only the names it offers, which the first-run screen shows.
        using var world = new World(ownNames: false);
        Peer player = world.AddDevice().Start();
        player.Click("intro.skip", within: 20);
        player.WaitUntil(() => AgentSetup.Instance!.play_Button.Interactable);
        // The intro plays in the studio, with the menu's monitor hanging small above it.
        Assert.Equal(MenuControl.HungMonitorScale, player.Get(() => MenuControl.instance.mainmonitor.LocalScale.X));
        string taken = NameOn(player);
        world.AddPlayer(new Agent { Name = taken });

        player.Click("intro.play");
        player.WaitToSee("Sign Up Failed");
        Assert.False(player.Get(() => AgentSetup.Instance!.RaceBackButton.Active));
        world.RunUntil(() => NameOn(player) != taken);
        string second = NameOn(player);
        player.Click("intro.play");

        player.WaitUntil(() => AgentSetup.Instance!.RaceBackButton.Active);
        // The way on takes the spinner's place, and the curtain that brings the tutorial closes over it at once, so
        // it cannot send the new agent to the menu meanwhile.
        Assert.False(player.Get(() => AgentSetup.Instance!.UIBlocker.Active));
        Assert.False(player.CanClick("intro.continue"));
        player.WaitUntil(() => Scenes.Active.Name == LevelNames.TutorialScene);
        Assert.Equal(second, player.Get(() => Backend.GetPlayerName()));
    }

    /// <summary>
    /// The sign-up reaches the server and its answers are lost, or it never gets there, or it comes too late for the
    /// game, or the server is too busy, for a while: the screen waits, telling the player that it cannot connect, and
    /// the agent is the one whose name was shown, made once. A sign-up that the server turns down is the test above.
    /// </summary>
    [Theory]
    [InlineData(RequestFault.LoseAnswer)]
    [InlineData(RequestFault.LoseRequest)]
    [InlineData(RequestFault.Late)]
    [InlineData(RequestFault.TooBusy)]
    public void A_sign_up_without_an_answer_ends_as_the_agent_whose_name_was_shown(RequestFault fault)
    {
        using var world = new World();
        world.StopsAtErrors = false;
        Peer player = world.AddDevice().Start();
        player.Click("intro.skip", within: 20);
        player.WaitUntil(() => AgentSetup.Instance!.play_Button.Interactable);
        string shown = NameOn(player);

        player.Fault = line => line is "POST /v1/users" or "POST /v1/logins" ? fault : RequestFault.None;
        player.Click("intro.play");
        player.WaitToSee("text.signinfailed");
        world.RunFor(8);
        Assert.False(player.Sees("Sign Up Failed"));
        Assert.Equal((shown, true), player.Get(() => (Credentials.AgentName, AgentSetup.Instance!.UIBlocker.Active)));

        player.EndStall();
        player.WaitUntil(() => AgentSetup.Instance!.RaceBackButton.Active, within: 30);
        Assert.Equal((shown, shown), player.Get(() => (Backend.GetPlayerName(), Credentials.AgentName)));
        world.RunFor(2);
        Assert.Equal(100, world.AgentField(shown, UserFields.Coins)?.AsWhole());
    }

    [Fact]
    public void A_name_that_comes_after_sign_up_changes_neither_the_agent_nor_the_screen()
    {
        using var world = new World();
        Peer player = world.AddDevice().Start();
        player.Click("intro.skip", within: 20);
        player.WaitUntil(() => AgentSetup.Instance!.play_Button.Interactable);
        string chosen = NameOn(player);

        player.Fault = line => line.EndsWith(Functions.UniqueName) ? RequestFault.Stall : RequestFault.None;
        player.Click("Another name");
        player.Click("intro.play");
        player.WaitUntil(() => AgentSetup.Instance!.RaceBackButton.Active);
        player.EndStall();

        Assert.Equal(
            (chosen, false, chosen),
            player.Get(() =>
                (
                    AgentSetup.Instance!.agentName.Text,
                    AgentSetup.Instance.play_Button.Interactable,
                    Backend.GetPlayerName()
                )
            )
        );
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 500, 0)] // an advert is due
    public void Only_a_return_from_a_race_counts_toward_the_next_advert(bool raced, int before, int after)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(() =>
        {
            Backend.SetGamesSinceStandardAds(before);
            if (raced)
                Backend.AddPrizesWon([], [], saveCardsForLater: true);
            LoadingController.instance!.LoadMainMenu();
        });
        world.RunFor(3);

        Assert.Equal(after, player.Get(() => Backend.GetGamesSinceStandardAds()));
        Assert.False(player.Sees("intro.part1"));
    }

    [Fact]
    public void The_survey_after_a_race_waits_until_the_winnings_have_landed()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(() => Backend.LocalUser!.Set("haveISeenSurvey", false));
        int coins = player.Get(() => Backend.GetCoins());

        new WholeRace(world, "Arena1Level3").Run();
        player.WaitToSee("awards.continue");
        while (player.CanClick("Continue"))
            player.Click("Continue");
        player.WaitToSee("survey.title");

        Assert.Equal((false, true), player.Get(() => (FlyingResources.Instance.IsFlying, Backend.GetCoins() > coins)));
    }

    static string NameOn(Peer player) => player.Get(() => AgentSetup.Instance!.agentName.Text);
}
