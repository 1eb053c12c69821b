/*
 * Lets a button hand out a race place's rewards: the pressed handler generates the prize cards for
 * the place, sets the coins and experience, then shows the cards and adds them to the player's
 * winnings.
 */
namespace Vantor.Game;

/// <summary>Pays the prize of a race place without the race. It exists in debug builds only.</summary>
public sealed class AwardPlacePrizeButton : Component
{
    public void pressed(int place)
    {
        MenuControl.instance.TransitionFromMainMonitorToSecondaryMonitor();
        var prize = new RacePrize();
        prize.GeneratePrize(place);
        // Both amounts get the same value: place 1 gives 20 of each, place 2 gives 10, and any
        // other number, even 0, gives 5.
        Backend.RaceCoinsToAward = Backend.RaceEXPToAward = place switch
        {
            1 => 20,
            2 => 10,
            _ => 5,
        };
        CardAwardsControl.currentCardPackIndex = place;
        CardAwardsControl.Instance.ShowCardsWon(prize.characterPrizes, prize.equipmentPrizes, fromShop: false);
        Backend.AddPrizesWon(prize.characterPrizes, prize.equipmentPrizes, saveCardsForLater: false);
    }

    protected override void OnCreate()
    {
        if (!Services.Device.IsDebugBuild)
            Node.Destroy();
    }
}
