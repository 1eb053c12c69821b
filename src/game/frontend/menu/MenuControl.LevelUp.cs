/*
 * Answers a new star level with a celebration or with an offer, both sent through OpenInTurn so
 * that they wait for a clear screen. GoToLevelUp celebrates when the level reached is listed in
 * ArenaStarLevels; otherwise it takes the unshown level-up itself.
 */
namespace Vantor.Game;

public sealed partial class MenuControl
{
    const float OfferDelay = 2;

    static readonly Dictionary<int, int> OffersByLevel = new() { [5] = 2, [7] = 3 };

    public LevelUpScreen levelUpScreen = null!;

    /// <summary>Celebrates a new star level, if it opens an arena. The level and the arenas it allows are set already.</summary>
    public void GoToLevelUp(int oldLevel)
    {
        TransitionAnimator.Instance?.ShowGlowTransition();
        RefreshAgencyLock();
        // From level 3 to 4 this celebrates, as 4 opens an arena; from 4 to 5 it leads to offer 2.
        if (ArenaStarLevels.Contains(oldLevel + 1))
            OpenInTurn(CelebrateLevelUp);
        else
        {
            Backend.TakeUnshownLevelUp();
            RunAfter(OfferDelay, () => OpenInTurn(_ => ShowLevelOffer(), mustBeSeen: true));
        }
    }

    void CelebrateLevelUp()
    {
        // Read only when its turn comes; on null nothing opens, and the next popup in line
        // follows.
        if (Backend.TakeUnshownLevelUp() is { } oldLevel)
            levelUpScreen.Show(oldLevel, levelSelection.NodeOf(MaxArena - 1).image.Sprite);
    }

    public void TransitionBackFromLevelUp()
    {
        RefreshAgencyLock();
        if (Backend.GetStarLevel() == AgencyStarLevel && cardTutorial is not { IsDone: false })
            StartDreamTeamTutorial();
    }

    static void ShowLevelOffer()
    {
        if (OffersByLevel.TryGetValue(Backend.GetStarLevel(), out int offer))
            OfferPopup.instance.ShowOffer(offer);
    }
}
