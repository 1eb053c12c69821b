/*
 * Moves the view between the studio, where the monitor hangs small, and the full-size menu. Tweens
 * drive two setters, Hoist for the monitor's height and Zoom for the scales, and MoveStudio keeps
 * the running ones in studioMoves so that a new move replaces the last. Both ways in pass through
 * BringInMonitor, which sets the starting pose, and finish in LeaveStudio, which hides the studio
 * and starts the payout of winnings.
 */
namespace Vantor.Game;

public sealed partial class MenuControl
{
    public const float HungMonitorScale = 0.4f;
    public const float RaisedMonitorHeight = 1000;

    const float ZoomedStudioScale = 2.5f;
    const float ZoomSeconds = 0.3f;
    const float FastEntranceChance = 0.8f;
    const int GamesBeforeFastEntrances = 5;

    static readonly Entrance FirstEntrance = new(Drop: 0, Zoom: 0.8f, Arrival: 1.3f);
    static readonly Entrance FastEntrance = new(Drop: 0.3f, Zoom: 0.5f, Arrival: 1.5f);
    static readonly Entrance UsualEntrance = new(Drop: 1, Zoom: 1.8f, Arrival: 2.3f);

    public Element studioParent = null!;
    public Node mainmonitor = null!;
    public Node secondaryMonitor = null!;
    public UIItem secondMonitorCanvasGroup = null!;

    Tween[] studioMoves = [];

    /// <summary>Whether the card selection is up over the main monitor; it stays up beneath the lobby.</summary>
    bool SecondMonitorShows =>
        secondaryMonitor.ActiveInHierarchy && secondMonitorCanvasGroup.canvasGroup is { Alpha: > 0 };

    public void TransitionFromSecondaryMonitorToMainMonitor(bool fromAgentSetup)
    {
        mainmonitor.Active = true;
        BringInMonitor(fromAgentSetup);
        CheckCardTutorial();
    }

    public void TransitionDirectlyToSecondaryMonitor() => BringInMonitor(fromAgentSetup: false);

    public void TransitionFromSpinToMainMonitor() => TransitionFromSecondaryMonitorToMainMonitor(fromAgentSetup: true);

    /// <summary>Zooms out to the whole studio and hoists the monitor away.</summary>
    public void TransitionFromMainMonitorToSpin()
    {
        newsTicker.ShowNewsRepeating("", "");
        // The hoist waits out the one-second zoom, so the monitor is back at its hung size before
        // it rises.
        MoveStudio(Tween.Value(Node, 1, 0, 1, Zoom), Tween.Value(Node, 0, RaisedMonitorHeight, 0.5f, Hoist).After(1));
    }

    public void TransitionFromMainMonitorToSecondaryMonitor(bool immediate = false)
    {
        DropConnectionCheck();
        mainmonitor.Active = true;
        TransitionFromLobbyModeToSecondaryMonitor();
        newsTicker.ShowNewsRepeating("", "");
    }

    public void TransitionFromSecondaryMonitorToLobbyMode() => secondaryMonitor.Active = true;

    public void TransitionFromLobbyModeToSecondaryMonitor()
    {
        charSel.inLobby = false;
        secondaryMonitor.Active = true;
    }

    void BringInMonitor(bool fromAgentSetup)
    {
        secondaryMonitor.Active = true;
        TransitionMenu(HomeScreen);
        // OnPanelChanged ignores the page that is already current, so the current tab has to be
        // lit here.
        tabs[previousPanelID].Fire(TabSelected);
        newsTicker.ShowNewsRepeating("", "");

        // Needs at least 6 games played as well as the draw. On arrival from the agent setup the
        // delays are fixed, yet this still picks the length of the drop, 0.2 or 0.6 seconds.
        bool fast = Rng.Value < FastEntranceChance && Backend.getTotalGamesPlayed() > GamesBeforeFastEntrances;
        Entrance delays =
            fromAgentSetup ? FirstEntrance
            : fast ? FastEntrance
            : UsualEntrance;
        // The tweens may start only after a delay, so the pose is set by hand first; without it
        // the monitor would stay where it last was until the drop began.
        Hoist(RaisedMonitorHeight);
        Zoom(0);
        // The third tween moves nothing and only times LeaveStudio. In the usual entrance the drop
        // runs from 1 to 1.6 seconds, the zoom from 1.8 to 2.1, and the studio goes at 2.3.
        MoveStudio(
            Tween.Value(Node, RaisedMonitorHeight, 0, fast ? 0.2f : 0.6f, Hoist).After(delays.Drop).Eased(Ease.InOut),
            Tween.Value(Node, 0, 1, ZoomSeconds, Zoom).After(delays.Zoom).Eased(Ease.InOut),
            Tween.Value(Node, 0, 1, delays.Arrival, _ => { }).Then(LeaveStudio)
        );
    }

    void MoveStudio(params Tween[] moves)
    {
        DropConnectionCheck();
        // Old and new tweens write the same height and scales, so leaving the old ones running
        // would make them fight.
        foreach (Tween old in studioMoves)
            old.Stop();
        studioMoves = moves;
        studioParent.Node.Active = true;
    }

    void Hoist(float height) => mainmonitor.Require<Element>().Position = new Vector2(0, height);

    void Zoom(float share)
    {
        // Share 0 gives scales 1 and 0.4, share 1 gives 2.5 and 1. As 0.4 × 2.5 = 1, the monitor
        // keeps 0.4 of the studio's scale all the way; changing one constant alone would break
        // that.
        studioParent.Node.LocalScale = new Vector3(Mathx.Lerp(1, ZoomedStudioScale, share));
        mainmonitor.LocalScale = new Vector3(Mathx.Lerp(HungMonitorScale, 1, share));
    }

    void LeaveStudio()
    {
        mainmonitor.Active = true;
        studioParent.Node.Active = false;
        Run(PayOutstandingWinnings());
    }

    /// <summary>The seconds after which the monitor drops, the view zooms in on it, and the studio is left behind.</summary>
    sealed record Entrance(float Drop, float Zoom, float Arrival);
}
