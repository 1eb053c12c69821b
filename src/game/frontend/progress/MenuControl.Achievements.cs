/*
 * Keeps the achievement marker, total and list up to date. CheckForAchievements recounts the
 * rewards waiting and queues or cancels the reminder to match; ShowAchievementPopup rebuilds the
 * list and then calls it, so that the totals agree with the rows.
 */
namespace Vantor.Game;

public sealed partial class MenuControl
{
    /// <summary>The marker on the home view, with the number of rewards to claim.</summary>
    public Node AchievementCount = null!;
    public Label AchievementCountText = null!;
    public Node achievementPopup = null!;
    public Node achievementAvailablePopup = null!;
    public ScrollView achievementList = null!;
    public UIAchievementItem achievementRow = null!;
    public Label AchievementTextTotal = null!;

    static IReadOnlyList<AchievementSet> AchievementSets => AchievementController.Instance.achievementList;

    public void CheckForAchievements()
    {
        // With no local user the method stops here, and the marker and reminder stay as they were.
        if (Backend.LocalUser is null)
            return;

        int waiting = AchievementController.Instance.GetAchievementsUnlocked();
        AchievementCount.Active = waiting > 0;
        AchievementCountText.Show(waiting);
        // Two sets with 1 and 2 levels collected give 3 on the left and 2 × LevelCount on the
        // right.
        AchievementTextTotal.Text =
            $"{AchievementSets.Sum(set => set.rewardLevelCollected)} / {AchievementSets.Count * AchievementSet.LevelCount}";
        if (waiting > 0)
            Backend.QueForgotToCollectAchievementReward();
        else
            Backend.CancelForgotToCollectAchievementReward();
    }

    public void ShowAchievementPopup()
    {
        if (!LoadingController.RequireConnection())
            return;

        Node rows = achievementList.content.Node;
        // Old rows go first, or each opening would add the whole list again.
        rows.DestroyChildren();
        // True sorts above false here, so claimable sets lead; the sort is stable, so sets
        // otherwise keep their list order.
        foreach (AchievementSet set in AchievementSets.OrderByDescending(set => set.IsClaimable))
            achievementRow.Copy(rows).Initialize(set);
        achievementPopup.Active = true;
        achievementList.Progress = 0;
        CheckForAchievements();
    }

    public void OpenAchievementAvailablePopup() => achievementAvailablePopup.Active = true;

    public void GoToAchievementsFast()
    {
        achievementAvailablePopup.Active = false;
        ShowAchievementPopup();
    }
}
