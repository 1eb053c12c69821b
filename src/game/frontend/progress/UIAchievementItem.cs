/*
 * Fills a row from an AchievementSet and claims its reward. Initialize keeps the set it was given;
 * ClaimAchievement claims from that same set, pays through the menu and then calls Initialize
 * again to redraw the row. Until Initialize has run, a claim does nothing.
 */
namespace Vantor.Game;

/// <summary>One row of the achievements popup.</summary>
public sealed class UIAchievementItem : Component
{
    public Image[] stars = [];
    public Label NameText = null!;
    public Label ProgressionText = null!;
    public Slider progressSlider = null!;
    public RewardView reward = null!;
    public Node ClaimButton = null!;
    public Node BarHighlight = null!;
    public Node completedShow = null!;

    AchievementSet? achievement;

    public void Initialize(AchievementSet set)
    {
        achievement = set;
        (int threshold, Reward nextReward) = set.Levels[set.CurrentLevel];
        // Levels already collected are lit and the rest are grey: with rewardLevelCollected at 2,
        // stars 0 and 1 are lit.
        foreach ((int level, Image star) in stars.Index())
            star.Grey = level >= set.rewardLevelCollected;

        NameText.Text = set.Describe(set.CurrentLevel);
        // A count can pass the next level's threshold before that level is claimed, as arenas reached often do.
        int shown = Math.Min((int)set.countReached, threshold);
        ProgressionText.Text = set.IsFinished ? "" : $"{shown} / {threshold}";
        // The cast matters: 3 of 4 gives 0.75, where integer division would give 0.
        progressSlider.Value = (float)shown / threshold;
        reward.Show(nextReward);
        reward.Node.Active = !set.IsFinished;
        completedShow.Active = set.IsFinished;
        BarHighlight.Active = ClaimButton.Active = set.IsClaimable;
    }

    public void ClaimAchievement()
    {
        if (achievement is null)
            return;
        if (!AchievementController.Instance.MayClaim)
        {
            MessageBox.Refuse("text.alertnoconnection");
            return;
        }

        Backend.SaveTogether(() =>
        {
            // A null from ClaimEntry pays nothing, but the row is still redrawn below.
            if (AchievementController.Instance.ClaimEntry(achievement.entry) is { } earned)
                MenuControl.instance.Pay(earned);
        });
        MenuControl.instance.CheckForAchievements();
        Initialize(achievement);
    }
}
