namespace Vantor.Game;

public enum PlayerDetectionType
{
    /// <summary>A runner always counts as close.</summary>
    None,
    DistanceSpherical,

    /// <summary>Only a runner that comes up behind it in its own lane counts.</summary>
    DistanceLane,
}

public delegate void OnRun();

/// <summary>
/// The switch of a track object. The host turns it on while a runner is near, and every peer then moves and animates
/// its own copy from the same start, so that no positions travel.
/// </summary>
public sealed partial class NetworkSplineObject : NetworkComponent
{
    const float CheckPeriod = 0.2f;

    static readonly List<RunnerController> allAgents = [];

    public float distanceToActivate = 60;
    public PlayerDetectionType detectionType = PlayerDetectionType.DistanceSpherical;
    public SoundClip? awakeSound;

    readonly Synced<bool> isRunning;
    float checkTime;

    public NetworkSplineObject() => isRunning = Sync(false, isRunningChanged);

    public event OnRun? OnTriggerRun;
    public event OnRun? OnTriggerStop;

    public bool NetworkisRunning
    {
        get => isRunning.Value;
        set => isRunning.Value = value;
    }

    SplineFollow splineFollow => field ??= Require<SplineFollow>();

    /// <summary>Forgets the runners that all track objects watch; the next check looks for them again.</summary>
    public static void ResetAllAgents() => allAgents.Clear();

    public void FireTriggerRunEvent() => OnTriggerRun?.Invoke();

    /// <summary>Stops the object in the next frame.</summary>
    public void FireStopRunEvent() => RunAfter(0, () => OnTriggerStop?.Invoke());

    public bool IsRunnerClose(PlayerDetectionType detection)
    {
        if (allAgents.Count == 0)
            allAgents.AddRange(RunnerController.All);
        foreach (RunnerController runner in allAgents)
            if (
                runner.Exists()
                && !runner.IsDone
                && runner.Node.Tag is Tags.Player or Tags.Recovering
                && DistanceTo(runner, detection) < distanceToActivate
            )
                return true;
        return detection == PlayerDetectionType.None;
    }

    protected override void OnUpdate()
    {
        checkTime += Time.Delta;
        if (checkTime < CheckPeriod)
            return;

        checkTime = 0;
        if (Network.IsHost && RunnerController.globalGameReady && IsRunnerClose(detectionType) != NetworkisRunning)
            NetworkisRunning = !NetworkisRunning;
    }

    float DistanceTo(RunnerController runner, PlayerDetectionType detection)
    {
        if (detection != PlayerDetectionType.DistanceLane)
            return Vector3.Distance(runner.Node.Position, Node.Position);

        RaceState state = runner.serverState;
        return
            splineFollow.spline is { } spline
            && spline == runner.currentSpline
            && state.lane == splineFollow.lane
            && state.t <= splineFollow.main_T
            ? spline.EstimateDistance(state.t, splineFollow.main_T)
            : float.PositiveInfinity;
    }

    void isRunningChanged(bool newValue)
    {
        if (!newValue)
            OnTriggerStop?.Invoke();
        else if (OnTriggerRun is not null)
        {
            OnTriggerRun();
            AudioManager.Instance?.GetAndPlaySFX(awakeSound, Node);
        }
    }
}
