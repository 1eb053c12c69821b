namespace Vantor.Game;

// The popups that the menu opens of its own accord take turns: one is on screen at a time, the others wait in line in
// the order they came due. None opens over a window the player opened, over a prize on show, over the tutorial's
// guide, or while the player is picking cards for a race or waiting in its lobby.
public sealed partial class MenuControl
{
    readonly Queue<(Action<MenuControl> Open, bool MustBeSeen, string Agent)> popupsWaiting = new();

    /// <summary>
    /// What a menu that went had still to show the player and that no menu builds again by itself, in its order, with
    /// the agent it came due to; the next menu puts it first in its line if that agent is still the one on the device.
    /// </summary>
    static readonly Queue<(Action<MenuControl> Open, string Agent)> popupsLeftOver = new();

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

    /// <summary>
    /// Opens a popup at once if the screen is clear, or else once those before it have been put away. One that a menu
    /// builds again whenever it starts goes with this menu if it has not had its turn by then.
    /// </summary>
    public void OpenInTurn(Action open) => OpenInTurn(_ => open(), mustBeSeen: false);

    /// <param name="mustBeSeen">
    /// Whether it is something the player has still to see if this menu goes first (a prize, an offer it earned, a
    /// friend's word): then the next menu opens it, on itself.
    /// </param>
    public void OpenInTurn(Action<MenuControl> open, bool mustBeSeen)
    {
        popupsWaiting.Enqueue((open, mustBeSeen, Credentials.AgentName));
        OpenNextPopup();
    }

    protected override void OnUpdate() => OpenNextPopup();

    // One that turns out to have nothing to say lets the next in line have its turn in the same frame.
    void OpenNextPopup()
    {
        while (popupsWaiting.Count > 0 && MayOpenPopup)
            popupsWaiting.Dequeue().Open(this);
    }

    /// <summary>
    /// Those the next menu is to open go before any it finds due of its own accord. A friend's invitation or an offer
    /// that came due to another agent, before the device changed hands, is not this one's to see; one that came due before
    /// the first agent was made is that agent's.
    /// </summary>
    void TakeUpLeftOverPopups()
    {
        string agent = Credentials.AgentName;
        while (popupsLeftOver.TryDequeue(out var leftOver))
            if (leftOver.Agent == agent || leftOver.Agent.Length == 0)
                popupsWaiting.Enqueue((leftOver.Open, true, agent));
    }

    void LeavePopupsOver()
    {
        foreach ((Action<MenuControl> open, bool mustBeSeen, string agent) in popupsWaiting)
            if (mustBeSeen)
                popupsLeftOver.Enqueue((open, agent));
        popupsWaiting.Clear();
    }
}
