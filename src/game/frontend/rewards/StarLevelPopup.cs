/*
 * Builds the prize ladder, the claim button and the notification from backend state. Ladder and
 * Claimable are worked out at each use, so no claim state is kept here. ClaimPrize hands one prize
 * to the backend and refreshes. The backend events stay subscribed from OnCreate to OnDestroy, not
 * just while the popup is open, so the notification keeps up with new experience.
 */
namespace Vantor.Game;

/// <summary>The ladder of prizes along the current star level, whose reached prizes the player claims one by one.</summary>
public sealed class StarLevelPopup : Component
{
    public Node popup = null!;

    /// <summary>By <see cref="PrizeType"/>.</summary>
    public Sprite[] prizeSprites = [];

    public Slider experienceSlider = null!;
    public PrizeMarker markerTemplate = null!;
    public Label thisLevel = null!;
    public Label nextLevel = null!;
    public Button claimButton = null!;
    public Label claimText = null!;
    public Image claimIcon = null!;
    public Label claimAmount = null!;
    public Node notification = null!;

    static PrizeData[] Ladder => Backend.LadderOf(Backend.GetStarLevel());

    /// <summary>
    /// Keeps the order of Ladder, which ClaimPrize and Refresh rely on to find the nearest prize
    /// first.
    /// </summary>
    static List<PrizeData> Claimable => [.. Ladder.Where(prize => IsReached(prize) && !Backend.IsClaimed(prize))];

    public void OpenPopup()
    {
        popup.Active = true;
        Refresh();
    }

    public void ClaimPrize()
    {
        // Takes just the first prize, so three waiting prizes need three calls. With none waiting,
        // nothing happens.
        if (Claimable is not [var prize, ..])
            return;
        Backend.ClaimStarPrize(prize);
        Refresh();
    }

    protected override void OnCreate()
    {
        Backend.StarLevelUpdated += Refresh;
        Backend.StarLevelExperienceUpdated += Refresh;
        Backend.onLoginSucceed += Refresh;
    }

    protected override void OnFirstFrame() => Refresh();

    protected override void OnDestroy()
    {
        if (Backend.OrNull() is not { } backend)
            return;
        backend.StarLevelUpdated -= Refresh;
        backend.StarLevelExperienceUpdated -= Refresh;
        backend.onLoginSucceed -= Refresh;
    }

    /// <summary>
    /// Meeting the requirement exactly is enough: a prize at 100 is reached with 100 experience.
    /// </summary>
    static bool IsReached(PrizeData prize) => prize.expRequired <= Backend.GetStarExperience();

    void Refresh(int _) => Refresh();

    void Refresh()
    {
        List<PrizeData> claimable = Claimable;
        notification.Active = claimButton.Interactable = claimable.Count > 0;
        notification.GetInChildren<Label>()!.Show(claimable.Count);

        // Picks the first claimable prize, else the first one not yet reached, else the last on
        // the ladder. With prizes at 100, 200 and 300 and 150 experience, it is the one at 100
        // until that is claimed, then the one at 200. Ladder[^1] is evaluated on each call, so a
        // ladder needs at least one prize.
        PrizeData next = claimable.Concat(Ladder.Where(prize => !IsReached(prize))).FirstOrDefault(Ladder[^1]);
        claimText.Key = claimable.Count > 0 ? "text.claim" : "text.incoming";
        (claimIcon.Sprite, claimAmount.Text) = (prizeSprites[(int)next.prizeType], $"x{next.prizeValue}");
        ShowLadder();
    }

    void ShowLadder()
    {
        int level = Backend.GetStarLevel();
        thisLevel.Show(level);
        nextLevel.Text = level < Backend.GetMaxStarLevel() ? $"{level + 1}" : "MAX";
        experienceSlider.Value = Backend.GetStarExperiencePercentage();

        foreach (
            (PrizeMarker marker, PrizeData prize) in markerTemplate
                .Stock(experienceSlider.Node, Ladder.Length)
                .Zip(Ladder)
        )
        {
            // The requirement as a share of the level's experience: 150 of 600 gives 0.25, a
            // quarter of the way up the bar.
            float height = (float)prize.expRequired / Backend.GetLevelExpRequirment();
            marker.Element.AnchorMin = marker.Element.AnchorMax = new Vector2(0, height);
            (marker.icon.Sprite, marker.amount.Text) = (prizeSprites[(int)prize.prizeType], $"x{prize.prizeValue}");
            marker.threshold.Show(prize.expRequired);
            marker.claimedMark.Active = Backend.IsClaimed(prize);
        }
    }
}
