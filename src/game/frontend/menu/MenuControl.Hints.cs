namespace Vantor.Game;

public sealed partial class MenuControl
{
    const float HintDelay = 2;
    const int ExperienceNearLevelUp = 20;
    const int LastBeginnerLevel = 2;
    const int LossesBeforeReplayOffer = 2;

    public Node upgradeArrow = null!;
    public Node upgradeAvailablePopup = null!;
    public Node TutorialReplayTutorial = null!;

    public bool isUpgradeAvailable() => CardsMenuControl.FirstUpgradeable() is not null;

    /// <summary>Whether something that the menu says after a race is on screen, or still to come.</summary>
    bool ShowsAfterRaceHint =>
        upgradeAvailablePopup.Active
        || achievementAvailablePopup.Active
        || missionAvailablePopup.Active
        || TutorialReplayTutorial.Active
        || OfferPopup.instance.offerDisplayPopup.Active;

    public void SearchForUpgrade() => upgradeArrow.Active = isUpgradeAvailable();

    public void OpenUpgradeAvailablePopup() => upgradeAvailablePopup.Active = true;

    public void GoToUpgradeCardFast()
    {
        upgradeAvailablePopup.Active = false;
        OpenTab(MenuTab.Cards);
        if (CardsMenuControl.FirstUpgradeable() is { } card)
            cardsScreen.OpenDetailsView(card);
    }

    public void CheckForTutorialReplay() =>
        TutorialReplayTutorial.Active =
            Backend.GetStarLevel() <= LastBeginnerLevel
            && Backend.GetGamesLossWinDiff() > LossesBeforeReplayOffer
            && !Backend.GetHasTutorialBeenReplayed();

    public void ReplayTutorial()
    {
        TutorialReplayTutorial.Active = false;
        Backend.TutorialHasBeenReplayed();
        PlayTutorial();
    }

    public void unlockAllCards() => GrantAllCards(atTopLevel: false);

    public void maxLevelAllCards() => GrantAllCards(atTopLevel: true);

    /// <summary>Pays out the last race's coins and experience.</summary>
    public void ShowRaceCoinsNew()
    {
        var start = new Vector2(0, -25);
        (int coins, int experience) = (Backend.RaceCoinsToAward, Backend.RaceEXPToAward);
        Backend.RaceCoinsToAward = Backend.RaceEXPToAward = 0;
        if (coins != 0)
        {
            FlyingResources.Instance.AnimateCoins(coins, start);
            RunAfter(HintDelay, () => OpenInTurn(ShowAfterRaceHint));
        }
        if (experience != 0)
            FlyingResources.Instance.AnimateStars(experience, start);
    }

    /// <summary>Pays what no card award will: a race that won no cards, or one after which the game was closed.</summary>
    Steps PayOutstandingWinnings()
    {
        yield return Wait.Until(() => Backend.IsSignedIn);
        if (!cardAwards.Node.Active)
            ShowRaceCoinsNew();
    }

    void GrantAllCards(bool atTopLevel)
    {
        Backend.UnlockAllCards(atTopLevel);
        RefreshHomeView();
    }

    void ShowAfterRaceHint()
    {
        // One request at a time: a rating asked for first keeps the hint away.
        if (
            Backend.GetStarExperienceToNextLevel() < ExperienceNearLevelUp
            || cardTutorial is { IsDone: false }
            || IsAskingForRating
        )
            return;

        int games = Backend.getTotalGamesPlayed();
        bool hasAchievement = AchievementController.Instance.GetAchievementsUnlocked() > 0;
        switch (games)
        {
            case 2 or 6 when isUpgradeAvailable():
            case 3 or 7 when isUpgradeAvailable() && !hasAchievement:
                OpenUpgradeAvailablePopup();
                break;
            case 2 or 3 or 6 or 7 when hasAchievement:
                OpenAchievementAvailablePopup();
                break;
            case 4:
                OfferPopup.instance.ShowOffer(0);
                break;
            case > 8 when games % 2 == 1:
                CheckForTutorialReplay();
                break;
        }

        // A mission that the race has just completed is worth a word when nothing else was said.
        if (TakeNewlyCompleteMissions() && !ShowsAfterRaceHint)
            OpenMissionAvailablePopup();
    }
}
