namespace Vantor.Game.Tests;

public sealed class StarPrizeTests
{
    [Fact]
    public void Star_prizes_are_the_agents_claimed_once_on_any_of_its_devices_and_open_again_on_each_at_the_next_level()
    {
        // Level 1's rungs: 25 coins at 20, 3 pies at 40, 50 coins at 60, 6 pies at 80. Level 2's first: 50 coins at 60.
        using var world = new World();
        Peer first = world.AddPlayer(new Agent { Coins = 0, Pies = 0 });
        (string name, string password) = first.Get(() => (Credentials.AgentName, Credentials.Password));
        // An earlier version of the game kept on the device that the first rung had been claimed.
        first.Run(() => UserSaveData.defaultData.SetInt("prize20", 1, save: true));
        first.Run(() => Backend.AddStarExperience(65));
        OpenLadder(first);
        for (int rung = 0; rung < 2; rung++)
            first.Click("text.claim");
        Assert.False(first.CanClick("text.claim"));
        first.Click("Close");
        first.Quit();

        // Once the first has been silent long enough for another device to take the agent.
        world.Clock.Advance(TimeSpan.FromMinutes(16));
        Peer second = StartUpTests.SecondDevice(world, name, password).WaitForMenu();
        OpenLadder(second);
        Assert.False(second.CanClick("text.claim"));
        second.Click("Close");
        second.Run(() => Backend.AddStarExperience(40)); // level 2, which pays the pies left at 80
        second.Run(() => Backend.AddStarExperience(55)); // 60 of level 2, not claimed here
        second.Quit();

        world.Clock.Advance(TimeSpan.FromMinutes(16));
        first.Start().WaitForMenu();
        OpenLadder(first);
        first.Click("text.claim");
        first.Click("Close");
        world.RunFor(3);
        Assert.Equal(
            (100, 9),
            ((int)world.AgentField(name, UserFields.Coins)!, (int)world.AgentField(name, UserFields.PremiumCurrency)!)
        );
    }

    /// <summary>Puts away what the menu shows at a start, such as an offer, and opens the star level's ladder.</summary>
    static void OpenLadder(Peer player)
    {
        for (int popup = 0; popup < 3 && !player.CanClick("Star level"); popup++)
        {
            player.Press(Key.Escape);
            player.World.RunFor(1);
        }
        player.Click("Star level");
    }
}
