namespace Vantor.Game.Tests;

public class StartUpTests
{
    [Fact]
    public void An_agent_survives_a_restart_with_coins_and_cards()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 700 });
        Peer player = world[0];
        player.Run(() =>
        {
            BackendDataManager.Instance.AwardCoins(20);
            BackendDataManager.Instance.UpdateCards([], new() { [CardNames.JamJar] = 3 });
        });
        world.Step(5);

        player.Restart();
        player.WaitForMenu();

        Assert.Equal(
            (720, 3),
            player.Get(() =>
                (
                    BackendDataManager.Instance.GetCoins(),
                    BackendDataManager.Instance.GetEquipmentCardCount(CardNames.JamJar)
                )
            )
        );
    }
}
