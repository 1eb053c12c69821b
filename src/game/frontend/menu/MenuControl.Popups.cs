namespace Vantor.Game;

// The popups that the menu opens of its own accord take turns: one is on screen at a time, the others wait in line in
// the order they came due, and none opens over a prize on show or over the tutorial's guide.
public sealed partial class MenuControl
{
    readonly Queue<Action> popupsWaiting = new();

    /// <summary>Whether a popup that takes its turn is on screen.</summary>
    public bool PopupShows => TurnTakers.Any(popup => popup.Active);

    /// <summary>Whether a popup is on screen or waiting for its turn.</summary>
    bool PopupsPending => PopupShows || popupsWaiting.Count > 0;

    Node[] TurnTakers =>
        [
            ratingPopup,
            feedbackPopup,
            survey.Node,
            OfferPopup.instance.offerDisplayPopup,
            MissionPopup,
            missionAvailablePopup,
            achievementAvailablePopup,
            upgradeAvailablePopup,
            TutorialReplayTutorial,
            pushPermissionPopup,
            agencyInfoWindow,
            challengePopup,
            levelUpScreen.Node,
        ];

    bool MayOpenPopup => !PopupShows && !guide.Node.Active && !cardAwards.IsOnShow;

    /// <summary>Opens a popup at once if the screen is clear, or else once those before it have been put away.</summary>
    public void OpenInTurn(Action open)
    {
        popupsWaiting.Enqueue(open);
        OpenNextPopup();
    }

    protected override void OnUpdate() => OpenNextPopup();

    // One that turns out to have nothing to say lets the next in line have its turn in the same frame.
    void OpenNextPopup()
    {
        while (popupsWaiting.Count > 0 && MayOpenPopup)
            popupsWaiting.Dequeue()();
    }
}
