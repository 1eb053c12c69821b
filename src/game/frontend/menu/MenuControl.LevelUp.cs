namespace Vantor.Game;

public sealed partial class MenuControl
{
    const float OfferDelay = 2;

    public LevelUpScreen levelUpScreen = null!;

    /// <summary>Celebrates a new star level, if it opens an arena.</summary>
    public void GoToLevelUp(int oldLevel)
    {
        TransitionAnimator.Instance?.ShowGlowTransition();
        RefreshAgencyLock();
        if (ArenaStarLevels.Contains(oldLevel + 1))
            RunAfter(0.1f, () => levelUpScreen.Show(oldLevel, levelSelection.NodeOf(MaxArena - 1).image.Sprite));
        else
            RunAfter(OfferDelay, ShowLevelOffer);
    }

    public void TransitionBackFromLevelUp()
    {
        RefreshAgencyLock();
        if (Backend.GetStarLevel() == AgencyStarLevel && cardTutorial is not { IsDone: false })
            StartDreamTeamTutorial();
    }

    void ShowLevelOffer()
    {
        // TODO(account): OfferPopup.ShowOffer(2) at star level 5, ShowOffer(3) at star level 7
    }
}
