namespace Vantor.Game;

public abstract partial class RunnerController
{
    /// <summary>Every runner hears every count, but most of what a count does must happen once on a peer.</summary>
    static readonly HashSet<int> countDownCalled = [];

    public event RaceStarted? onRaceStarted;

    /// <summary>Whether the race has started on this peer.</summary>
    public static bool globalGameReady { get; private set; }

    /// <summary>Whether this runner has heard the start.</summary>
    public bool gameReady { get; private set; }

    /// <summary>Seconds since the start; kept on the host only.</summary>
    public float raceTime { get; set; }

    static void ResetCountdown()
    {
        countDownCalled.Clear();
        globalGameReady = false;
    }

    void RpcCountDownStart(int countDownTime)
    {
        UITimer.Instance?.Activate();
        UITimer.Instance?.SetTimeSytleOne(countDownTime);
        Connection.Conn_Singleton.SetInGame();
        if (countDownTime == 0)
            StartRace();
        else if (countDownCalled.Add(countDownTime))
            Announce(countDownTime);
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
