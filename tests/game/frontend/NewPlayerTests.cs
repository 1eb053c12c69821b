namespace Vantor.Game.Tests;

public class NewPlayerTests
{
    [Fact]
    public void A_new_player_gets_through_both_tutorials_and_a_public_race_and_keeps_it_all()
    {
        using var world = new World();
        Peer player = world.AddDevice().Start();

        FirstSession.Play(player);
        world.RunFor(3);

        string earned = Progress(player);
        Assert.Equal(
            (1, true),
            player.Get(() =>
                (Backend.GetCharacterCard(CardNames.Zibbo)!.currentLevel, Backend.GetStarExperience() > 20)
            )
        );

        player.Restart();
        player.WaitForMenu();
        Assert.Equal(earned, Progress(player));
        player.Click("Race");
        player.WaitToSee("selection.search");
    }

    static string Progress(Peer player) =>
        player.Get(() =>
            string.Join(
                ' ',
                [
                    Backend.GetPlayerName(),
                    $"{Backend.GetCoins()} {Backend.GetTrophies()} {Backend.GetStarExperience()}",
                    .. Backend
                        .GetCharacterCards()
                        .Values.Concat<Card>(Backend.GetEquipmentCards().Values)
                        .Select(card => $"{card.Name}:{card.currentLevel}:{card.currentCount}"),
                ]
            )
        );
}
