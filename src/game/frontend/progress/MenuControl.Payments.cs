/*
 * Moves currency and cards for the menu. Charge compares a price with the balance, then either
 * opens a shortage popup or spends and delivers inside one Backend.SaveTogether call. Pay goes the
 * other way: coins and pies are credited by FlyingResources, and another kind of reward becomes a
 * RacePrize that GiveCards credits and PresentCards shows. The shortage popups lead on to the
 * shop, scrolled to the section for what is missing.
 */
namespace Vantor.Game;

public sealed partial class MenuControl
{
    public Shop shop = null!;
    public Node outOfCoinsPopup = null!;
    public Node outOfCoinsPopupRewardedAds = null!;
    public Node outOfPiesPopup = null!;

    public void ShowOutOfCoins()
    {
        outOfCoinsPopup.Active = true;
        // Worked out at each opening, since the offer needs both the backend's switch and a
        // rewarded video that is ready at that moment.
        outOfCoinsPopupRewardedAds.Active =
            Backend.GetRewardedAdsActive() && Services.Adverts.IsReady(RewardedPlacement);
        if (outOfCoinsPopupRewardedAds.Active)
            AnalyticWrapper.S_SendEvent("rewardedVideoOptionShown");
    }

    public void ShowOutOfPies() => outOfPiesPopup.Active = true;

    public void GoToCoins()
    {
        outOfCoinsPopup.Active = false;
        GoToShop();
        shop.ScrollToCoins();
    }

    public void GoToPies()
    {
        outOfPiesPopup.Active = false;
        GoToShop();
        shop.ScrollToPies();
    }

    /// <summary>Takes a price and hands over the goods in one save, or tells the player what they are short of.</summary>
    public void Charge(Reward price, Action deliver)
    {
        // A balance equal to the price is enough: with 50 coins a price of 50 goes through, and
        // one of 51 opens the popup.
        if (price.Kind == RewardKind.Coins && Backend.GetCoins() < price.Amount)
            ShowOutOfCoins();
        else if (price.Kind == RewardKind.Pies && Backend.GetPremiumCurrency() < price.Amount)
            ShowOutOfPies();
        else
            Backend.SaveTogether(() =>
            {
                if (price.Kind == RewardKind.Coins)
                    Backend.SpendCoins(price.Amount);
                else
                    Backend.SpendPremiumCurrency(price.Amount);
                deliver();
            });
    }

    /// <summary>Credits a reward, and lets the player watch it arrive.</summary>
    public void Pay(Reward reward)
    {
        if (reward.Kind == RewardKind.Coins)
            FlyingResources.Instance.AnimateCoins(reward.Amount);
        else if (reward.Kind == RewardKind.Pies)
            FlyingResources.Instance.AnimatePies(reward.Amount);
        else
        {
            var prize = new RacePrize();
            // Here the amount feeds the prize generator and is not added to a balance.
            prize.GenerateMissionPrize(reward.Amount);
            GiveCards(prize, picture: 0, fromShop: false);
        }
    }

    public void GiveCards(RacePrize prize, int picture, bool fromShop)
    {
        // Credits before showing, because PresentCards by itself adds nothing to what the player
        // owns.
        Backend.AddPrizesWon(prize.characterPrizes, prize.equipmentPrizes, saveCardsForLater: false);
        PresentCards(prize, picture, fromShop);
    }

    /// <summary>Opens cards that are already credited on the card-award screen.</summary>
    public void PresentCards(RacePrize prize, int picture, bool fromShop)
    {
        MissionPopup.Active = false;
        TransitionFromMainMonitorToSecondaryMonitor();
        CardAwardsControl.currentCardPackIndex = picture;
        CardAwardsControl.Instance.ShowCardsWon(prize.characterPrizes, prize.equipmentPrizes, fromShop);
    }
}
