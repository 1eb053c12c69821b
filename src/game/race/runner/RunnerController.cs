namespace Vantor.Game;

/// <summary>
/// The runner of one lobby seat, on every peer. Its owner, the player's device or for a computer seat the host, gives
/// it behaviours and moves it; the others show what the host publishes.
/// </summary>
public abstract partial class RunnerController : NetworkComponent
{
    const float ProgressPeriod = 0.2f;

    /// <summary>Past this many seconds a float clock steps too coarsely for the glide between states to move on.</summary>
    const float LatestTimeStamp = 1 << 20;

    static readonly List<RunnerController> all = [];

    /// <summary>From the acceleration point to a speed.</summary>
    public Curve speedCurve = new();

    /// <summary>How far behind the newest state the other peers show the runner, in seconds.</summary>
    public float interpolationDelay = 0.15f;

    /// <summary>What items and statuses add to the character's own stats.</summary>
    public CharacterStats modifierStats = CharacterStats.Base;

    IRaceStateHandler? moveStateHandler;
    float raceProgressTimer;

    /// <summary>The runners of this peer, in the order they appeared.</summary>
    public static List<RunnerController> All => all;

    public LobbyAgent? lobbyAgent { get; private set; }
    public CharacterCard? characterCard { get; set; }
    public EquipmentCard[] equipmentCards { get; private set; } = [];

    /// <summary>This peer's copy of the published state.</summary>
    public RaceState serverState { get; private set; }

    /// <summary>Where the runner is shown on this peer.</summary>
    public RaceState visibleState { get; private set; }
    public SplineBase? currentSpline { get; private set; }

    /// <summary>The share of the race that is done, from 0 to 1.</summary>
    public float runProgress { get; private set; }

    /// <summary>Only on the host.</summary>
    public RunnerServer? server { get; private set; }

    /// <summary>Whether this is the runner of the player at this device.</summary>
    public bool IsLocalHuman => IsOwned && !IsComputer;

    public bool IsComputer => this is RunnerControllerAI;

    public static SplineBase? SplineAt(int index) => RaceHUD.Instance?.GetSpline(index);

    /// <summary>Puts the runner where a state says.</summary>
    public void SyncState(RaceState newState)
    {
        if (SplineAt(newState.splineIndex) is not { } spline)
            return;

        (visibleState, currentSpline) = (newState, spline);
        Node.Position = spline.GetLanePoint(newState.t, newState.lane, newState.jumpDisplacement);
        Node.Rotation = Quaternion.Look(spline.GetDirection(newState.t));
    }

    protected override void OnCreate()
    {
        all.Add(this);
        ResetCountdown();
    }

    /// <summary>A runner that quits the race leaves its seat empty: at no progress, behind all who moved.</summary>
    protected override void OnDestroy()
    {
        all.Remove(this);
        LiftCage();
        if (!IsDone)
            RaceHUD.Instance?.EmptySeat(lobbyId);
        // A player who goes before being placed is still named among the results once the race is over.
        if (gameReady && myFinalPosition < 1 && lobbyAgent is { } agent)
            RaceEnd.Instance?.NoteLeaver(agent.playerName, agent.playerBadge);
    }

    protected override void OnUpdate()
    {
        AnnounceCountsHeard();
        raceProgressTimer += Time.UnscaledDelta;
        if (raceProgressTimer <= ProgressPeriod || currentSpline is null || RaceHUD.Instance is not { } hud)
            return;

        raceProgressTimer = 0;
        PointAtFromAhead(hud);
        if (myFinalPosition > 0)
            // Above 1, so that finished runners stay ahead of all that still run, in the order they finished.
            hud.raceGUIStatusBoxes[lobbyId].SetProgress(SplineBase.Lanes + 1 - myFinalPosition, lobbyId);
        else if (isFinishedRace)
            // On the host, from the moment the runner stopped, not from its last sample before.
            hud.ShowRaceProgress(lobbyAgent?.playerName ?? "", lobbyId, runProgress);
        else
            runProgress = hud.UpdateRaceProgressPlayer(lobbyAgent?.playerName ?? "", lobbyId, serverState.data);
    }

    /// <summary>Has this peer's player see an arrow for this runner while it is close behind.</summary>
    void PointAtFromAhead(RaceHUD hud)
    {
        if (!IsDone && RunnerControllerPlayer.MainRunnerController?.Node is { } player)
            hud.DrawUIArrows(lobbyId, player.Position, Node.Position, player.Forward, player.Right);
    }

    /// <summary>Takes a state from the host, unless it names no place on this course or a moment no clock reaches.</summary>
    void OnServerStateChanged(RaceState.RaceStateData newState)
    {
        if (
            SplineAt(newState._splineIndex) is null
            || newState._t is not (>= 0 and <= 1)
            || newState._timeStamp is not (>= 0 and <= LatestTimeStamp)
        )
            return;
        serverState = serverState with { data = newState };
        moveStateHandler?.OnStateChanged(serverState);
    }
}
