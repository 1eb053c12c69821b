/*
 * Upgrades the card whose details are open and animates the result. UpgradeCard checks that it may
 * go ahead, stores the payment and the raised card together, and only then starts ShowUpgrade, so
 * the animation plays no part in what is saved. While that routine runs, upgradeInprogress turns
 * further upgrades away.
 */
namespace Vantor.Game;

public sealed partial class CardsMenuControl
{
    const float WindUpSeconds = 1.5f;
    const int CountDownSteps = 10;
    const float CountDownStepSeconds = 0.1f;
    const float AdmireSeconds = 1;

    /// <summary>
    /// Indexed by rarity - 1, so the order must follow rarities 1 to 3: a card of rarity 2 counts
    /// toward upgradeRareCard.
    /// </summary>
    static readonly AchievementEntry[] UpgradeAchievements =
    [
        AchievementEntry.upgradeCommonCard,
        AchievementEntry.upgradeRareCard,
        AchievementEntry.upgradeVantorCard,
    ];

    public SoundClip? upgradeSuccessSound;

    public bool upgradeInprogress { get; private set; }

    Routine? upgrading;

    public void UpgradeCard()
    {
        // The open card is looked up again by name, so cost and counts come from the cards Backend
        // holds now, not from the one on view.
        if (
            !LoadingController.RequireConnection()
            || upgradeInprogress
            || Held(OpenCard.Name) is not { CanUpgrade: true } card
        )
            return;
        if (Backend.GetCoins() < card.UpgradeCost)
        {
            MenuControl.instance.ShowOutOfCoins();
            return;
        }

        bool levelsUp = card.UpgradeExperience >= Backend.GetStarExperienceToNextLevel();
        // Takes only the duplicates this level needs: 25 held with 20 needed leaves 5 toward the
        // next one.
        Card upgraded = Card.Held(card, card.currentLevel + 1, card.currentCount - card.CardsToUpgrade);
        FlyingResources.Instance.AnimateStars(card.UpgradeExperience);
        Backend.SaveTogether(() =>
        {
            Backend.SpendCoins(card.UpgradeCost);
            Store(upgraded);
        });

        MenuControl.instance.SearchForUpgrade();
        // The card tutorial closes the card once it is upgraded: another one opened now would only flash up.
        bool offerAnother = Backend.getEnableMultipleUpgrades() && !levelsUp && Backend.GetCardTutorialCompleted();
        upgrading = Run(ShowUpgrade(card.CardsToUpgrade, upgraded, offerAnother));
    }

    static Card? Held(string name) => Owned().FirstOrDefault(card => card.Name == name);

    static void Store(Card card)
    {
        if (card is CharacterCard)
            Backend.UpdateCharacterCardLevel(card.Name, card.currentLevel, card.currentCount);
        else
            Backend.UpdateEquipmentCardLevel(card.Name, card.currentLevel, card.currentCount);

        AchievementController achievements = AchievementController.Instance;
        if (card.IsMaxLevel)
            achievements.AddEntry(AchievementEntry.upgradeAllCardsToMax, 1);
        achievements.AddEntry(UpgradeAchievements[card.rarity - 1], 1);
        achievements.SaveCurrentAchievements();
    }

    Steps ShowUpgrade(int cardsSpent, Card upgraded, bool offerAnother)
    {
        upgradeInprogress = true;
        upgradeButton.Node.Active = false;
        CharacterDetailsAnimator.Fire("Upgrade");
        AudioManager.Instance.GetAndPlaySFX(upgradeSuccessSound);
        detailsCard.ShowBar(1, $"{cardsSpent}");
        yield return Wait.Seconds(WindUpSeconds);

        for (int left = CountDownSteps - 1; left >= 0; left--)
        {
            // Integer division rounds the text down: for 4 cards the first step shows 36 / 10 = 3
            // beside a bar at 0.9, and the last shows 0.
            detailsCard.ShowBar((float)left / CountDownSteps, $"{cardsSpent * left / CountDownSteps}");
            yield return Wait.Seconds(CountDownStepSeconds);
        }

        ShowDetails(upgraded, withGains: false);
        CharacterDetailsAnimator.Fire("Upgraded");
        yield return Wait.Seconds(AdmireSeconds);
        yield return Wait.For(HideDetailsView());

        upgradeInprogress = false;
        // The same card comes first if its remaining duplicates allow another level, then the
        // first owned card that can be upgraded; with neither, the details stay closed.
        if (offerAnother && (upgraded.CanUpgrade ? upgraded : FirstUpgradeable()) is { } next)
            OpenDetailsView(next);
    }
}
