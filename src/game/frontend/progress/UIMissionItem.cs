/*
 * Shows one mission in a row and claims its prize. SetUpMission fills the row, or hides it when
 * there is no mission. ClaimReward goes by the row number and not by a stored mission, pays
 * through the menu, then updates the reminders and has the menu check the missions again.
 */
namespace Vantor.Game;

/// <summary>One row of the missions popup.</summary>
public sealed class UIMissionItem : Component
{
    /// <summary>
    /// Tells MissionController.Claim which mission to claim, so it must agree with the mission
    /// shown here.
    /// </summary>
    public int row;

    /// <summary>Beside it, each row counts down to the next set of missions, at midnight in UTC.</summary>
    public Label Title = null!;
    public Label Description = null!;
    public Slider ProgressSlider = null!;
    public Label ProgressText = null!;
    public RewardView prize = null!;
    public Node rewardCollectButton = null!;
    public Node missionCollectedObject = null!;
    public Node highlighter = null!;

    public void SetUpMission(Mission? mission)
    {
        Node.Active = mission is not null;
        if (mission is null)
            return;

        Title.Key = "text.dailymission";
        Description.Text = mission.Description;
        // Math.Max keeps a goal of 0 from dividing by zero.
        ProgressSlider.Value = (float)mission.Score / Math.Max(mission.Goal, 1);
        ProgressText.Text = $"{mission.Score}/{mission.Goal}";
        prize.Show(mission.Prize);
        highlighter.Active = rewardCollectButton.Active = mission.State == MissionState.Complete;
        missionCollectedObject.Active = mission.State == MissionState.Claimed;
    }

    public void ClaimReward()
    {
        Backend.SaveTogether(() =>
        {
            if (MissionController.Instance.Claim(row) is { } reward)
                MenuControl.instance.Pay(reward);
        });

        // Read after the claim, so that the mission just claimed is counted in its new state.
        if (MissionController.Instance.CheckIfAllMissionsComplete)
            Backend.CancelMissionNotificationForLaterToday();
        else
            Backend.QueMissionNotificationForLaterToday();
        Backend.CancelForgotToCollectMissionReward();
        MenuControl.instance.CheckForMissions(fromBufferScene: false);
    }
}
