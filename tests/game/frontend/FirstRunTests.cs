namespace Vantor.Game.Tests;

public class FirstRunTests
{
    [Fact]
    public void A_name_that_was_taken_meanwhile_is_replaced_and_the_player_can_try_again()
    {
        using var world = new World();
        Peer player = world.AddDevice().Start();
        player.Click("intro.skip", within: 20);
        player.WaitUntil(() => AgentSetup.Instance!.play_Button.Interactable);
        string taken = NameOn(player);
        world.AddPlayer(new Agent { Name = taken });

        player.Click("intro.play");
        player.WaitToSee("Sign Up Failed");
        world.RunUntil(() => NameOn(player) != taken);
        string second = NameOn(player);
        player.Click("intro.play");

        player.WaitUntil(() => Scenes.Active.Name == LevelNames.TutorialScene);
        Assert.Equal(second, player.Get(() => Backend.GetPlayerName()));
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

    static string NameOn(Peer player) => player.Get(() => AgentSetup.Instance!.agentName.Text);
}
