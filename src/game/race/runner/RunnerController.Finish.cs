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

    /// <summary>Records the finish on the host. The first one counts, and none before the start.</summary>
    public void ForceFinish(bool forced)
    {
        if (isFinishedRace || !gameReady)
            return;

        isFinishedRace = true;
        server!.SetFinishTime(forced ? RunnerServer.NoFinish : raceTime, runProgress);
        Scenes.Find<GameHost>()?.GetMyPlacement(server);
        CallRpcRaceOver();
    }

    void FinishRun(bool forced)
    {
        HasFinished = true;
        LeaveTheRace();
        Trap?.Release();
        mining!.StopMining();
        run!.Enabled = strafe!.Enabled = false;
        if (IsLocalHuman)
            OutroController.instance.OrNull()?.StartOutro();
        CallCmdSetFinish(forced);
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

    void RpcRaceOver() => LeaveTheRace();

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
