namespace Vantor.Game;

// The popups that the menu opens of its own accord take turns: one is on screen at a time, the others wait in line in
// the order they came due. None opens over a window the player opened, over a prize on show, over the tutorial's
// guide, or while the player is picking cards for a race or waiting in its lobby.
public sealed partial class MenuControl
{
    readonly Queue<Action> popupsWaiting = new();

    /// <summary>The layer that holds the menu's windows, whether the menu or the player opened them.</summary>
    public Node popupLayer = null!;

    PopupWindow[]? popupWindows;

    PopupWindow[] PopupWindows => popupWindows ??= [.. popupLayer.GetAllInChildren<PopupWindow>(includeInactive: true)];

    /// <summary>Whether a window is on screen that keeps the popups in line waiting.</summary>
    public bool PopupShows =>
        levelUpScreen.Node.Active
        || AchievementPopup.Instance?.ShowsAdvert == true
        || PopupWindows.Any(window => window.Node.ActiveInHierarchy);

    /// <summary>Whether a popup is on screen or waiting for its turn.</summary>
    bool PopupsPending => PopupShows || popupsWaiting.Count > 0;

    bool MayOpenPopup => !PopupShows && !guide.Node.Active && !cardAwards.IsOnShow && !SecondMonitorShows;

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
