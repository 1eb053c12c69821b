namespace Vantor.Game;

public abstract partial class RunnerController
{
    /// <summary>The host counts down to the start in steps this far apart, in real seconds.</summary>
    public const float CountSeconds = 0.8f;

    /// <summary>Every runner hears every count, but most of what a count does must happen once on a peer.</summary>
    static readonly HashSet<int> countDownCalled = [];

    /// <summary>Counts heard in this frame, announced once all that came together are in.</summary>
    static readonly Queue<int> countsToAnnounce = [];

    /// <summary>
    /// When the start is due on this peer's real clock. A count comes at its time or late, never early, so the count
    /// that gives the soonest start is the one held up least.
    /// </summary>
    static double startDue = double.PositiveInfinity;

    public event RaceStarted? onRaceStarted;

    /// <summary>Whether the race has started on this peer.</summary>
    public static bool globalGameReady { get; private set; }

    /// <summary>Whether this runner has heard the start.</summary>
    public bool gameReady { get; private set; }

    /// <summary>Seconds since the start; kept on the host only.</summary>
    public float raceTime { get; set; }

    /// <summary>
    /// How long after its time a count's cue is acted on: counts held up by a stalled link come together, and what
    /// they start must fit the time that is left. 0 before any count.
    /// </summary>
    public static float SecondsLate(int count) => MathF.Max(0, count * CountSeconds + Time.RealSince(startDue));

    static void ResetCountdown()
    {
        countDownCalled.Clear();
        countsToAnnounce.Clear();
        startDue = double.PositiveInfinity;
        globalGameReady = false;
    }

    void RpcCountDownStart(int countDownTime)
    {
        UITimer.Instance?.Activate();
        UITimer.Instance?.SetTimeSytleOne(countDownTime);
        Connection.Conn_Singleton.SetInGame();
        if (countDownCalled.Add(countDownTime))
        {
            startDue = Math.Min(startDue, Time.RealMoment + countDownTime * CountSeconds);
            countsToAnnounce.Enqueue(countDownTime);
        }
        if (countDownTime == 0)
        {
            AnnounceCountsHeard();
            StartRace();
        }
    }

    static void AnnounceCountsHeard()
    {
        while (countsToAnnounce.TryDequeue(out int count))
            if (count > 0)
                Announce(count);
    }

    void StartRace()
    {
        onRaceStarted?.Invoke();
        GameController.Instance?.Announce(0);
        gameReady = globalGameReady = true;
        modelAnimator?.Fire(RunnerAnimation.Run);
        if (!IsLocalHuman || Connection.Conn_Singleton is not { inTraining: false, inChallenge: false } match)
            return;
        Backend.ExpectRaceCredit();
        if (!Network.IsHost && match.MatchId is { } id)
            Backend.ReportOwnStart(id);
    }

    static void Announce(int count)
    {
        switch (count)
        {
            case 11:
                TransitionAnimator.Instance?.ShowOpening();
                break;
            case 9:
                if (QualitySettingsController.instance is { } quality)
                    quality.UpdateQualitySettings(quality.Level);
                break;
            case 1:
                RaceHUD.Instance?.AnimateAndShow();
                break;
        }
        GameController.Instance?.Announce(count);
    }
}
