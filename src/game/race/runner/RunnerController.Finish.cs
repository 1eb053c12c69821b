namespace Vantor.Game;

public abstract partial class RunnerController
{
    /// <summary>The places that celebrate on the podium.</summary>
    const int HappyPlaces = 2;
    const float UnitsPerDistancePoint = 100;

    /// <summary>Raised on the owner when the runner crosses the line.</summary>
    public event RaceFinished? onRaceFinish;

    /// <summary>On the owner: it has crossed the line, or the end countdown has stopped it.</summary>
    public bool HasFinished { get; private set; }

    /// <summary>
    /// On every peer: it has crossed the line or been stopped by the end countdown, and is no longer in anyone's way:
    /// no target, no obstacle, no one's place ahead.
    /// </summary>
    public bool IsDone { get; private set; }

    /// <summary>On the host: its finish is recorded.</summary>
    public bool isFinishedRace { get; private set; }

    /// <summary>From 1 to 4, or -1 until the host has placed it.</summary>
    public int myFinalPosition { get; private set; } = -1;

    public void CrossFinishLine()
    {
        onRaceFinish?.Invoke();
        FinishRun(forced: false);
    }

    /// <summary>
    /// Records the finish on the host. The first one counts, and none before the start. A runner that crossed the
    /// line has done the whole race; one that was stopped has done what its owner saw when it stopped.
    /// </summary>
    public void ForceFinish(bool forced, float progress)
    {
        if (isFinishedRace || !gameReady)
            return;

        isFinishedRace = true;
        runProgress =
            !forced ? 1
            : float.IsFinite(progress) ? Mathx.Clamp01(progress)
            : runProgress;
        server!.SetFinishTime(forced ? RunnerServer.NoFinish : raceTime, runProgress);
        Scenes.Find<GameHost>()?.GetMyPlacement(server);
        CallRpcRaceOver();
    }

    /// <summary>On the host, when the owner has not said where its runner stopped.</summary>
    public void ForceFinish() => ForceFinish(forced: true, runProgress);

    void FinishRun(bool forced)
    {
        HasFinished = true;
        LeaveTheRace();
        Trap?.Release();
        mining!.StopMining();
        run!.Enabled = strafe!.Enabled = false;
        if (IsLocalHuman)
            OutroController.instance.OrNull()?.StartOutro();
        if (IsLocalHuman && !forced)
            ReportOwnFinish(GameController.Instance?.currentGameTime ?? 0, placed: false);
        CallCmdSetFinish(forced, RaceHUD.Instance?.ProgressAt(visibleState.data) ?? runProgress);
    }

    /// <summary>
    /// A player's result comes from the player's own device: first the crossing by its own clock, in case it goes
    /// before it is placed, then the time the host placed it with. The host reports its own with its race's record.
    /// </summary>
    void ReportOwnFinish(float time, bool placed)
    {
        if (
            !Network.IsHost
            && Connection.Conn_Singleton is { inTraining: false, inChallenge: false, MatchId: { } match }
        )
            Backend.ReportOwnFinish(match, time, placed);
    }

    void RpcCountDownEnd(int countDownTime)
    {
        UITimer.Instance?.Activate();
        UITimer.Instance?.SetTimeSytleTwo(countDownTime);
        if (countDownTime != 0)
            return;
        if (run is not null && !HasFinished)
            FinishRun(forced: true);
        LeaveTheRace();
    }

    void RpcRaceOver()
    {
        LeaveTheRace();
        // The host's own runner is seat 0; what a player saw of its finish holds the host's word to account.
        if (
            lobbyId == 0
            && !IsOwned
            && !IsComputer
            && !Network.IsHost
            && Connection.Conn_Singleton is { inTraining: false, inChallenge: false, MatchId: { } match }
        )
            Backend.ReportHostCrossing(match, GameController.Instance?.currentGameTime ?? 0);
    }

    /// <summary>Takes the runner out of every contact where it stands, and out of the rivals' arrows.</summary>
    void LeaveTheRace()
    {
        if (IsDone)
            return;

        IsDone = true;
        Node.GetAll<Collider>().ForEach(collider => collider.Enabled = false);
        RaceHUD.Instance?.HideArrow(lobbyId);
    }

    void RpcTeleportPlayerAwayAtFinish(float myTime, int myPosition, int trophies)
    {
        if (myFinalPosition > 0 || myPosition is < 1 or > SplineBase.Lanes)
            return;

        myFinalPosition = myPosition;
        if (IsLocalHuman)
            ReportOwnFinish(myTime, placed: true);
        CountForMissions();
        equipmentBehavior?.CheckClear(forceClear: true, passiveOnly: false);

        charInfo?.DoTeleportEffect(myTime, myPosition, !IsComputer, lobbyId, IsOwned, trophies, this, IsComputer);
        modelAnimator?.Fire(myPosition <= HappyPlaces ? RunnerAnimation.EndWin : RunnerAnimation.EndLose);
        modelAnimator?.Speed = 1;
        RaceEnd.Instance?.AddPlayerFinished(
            myPosition,
            lobbyAgent!.playerName,
            myTime,
            lobbyAgent.playerBadge,
            lobbyAgent.playerTrophies,
            IsLocalHuman
        );
    }

    /// <summary>A win counts for the player at this device alone, but every runner's result adds the distance.</summary>
    void CountForMissions()
    {
        if (myFinalPosition == 1 && IsLocalHuman)
            MissionController.Instance.AddEntry(MissionEntry.RaceWins, 1);
        MissionController.Instance.AddEntry(
            MissionEntry.DistanceRun,
            (int)(RaceHUD.Instance!.totalDistance / UnitsPerDistancePoint)
        );
    }
}
