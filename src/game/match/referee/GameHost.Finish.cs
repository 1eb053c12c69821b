namespace Vantor.Game;

public sealed partial class GameHost
{
    const float PlacementWindow = 1;
    const int EndCount = 15;
    const int TutorialEndCount = 5;

    /// <summary>The time of a seat whose player has left: behind even those who stayed and did not finish.</summary>
    const float LeftTheRace = 10 * RunnerServer.NoFinish;

    const float PodiumSeconds = 4.5f;
    const float CurtainDelay = 2;
    const float WaitForClients = 3;

    readonly List<RunnerServer> placementSortingBuffer = [];
    readonly List<RunnerServer> placed = [];
    Routine? placementRoutine;
    Routine? cdEnd;
    bool isExitingGame;

    /// <summary>Places a finisher once nobody else has finished for a moment, as reports may arrive out of order.</summary>
    public void GetMyPlacement(RunnerServer me)
    {
        placementSortingBuffer.Add(me);
        placementRoutine?.Stop();
        placementRoutine = RunAfter(PlacementWindow, PlaceFinishers);
    }

    /// <summary>
    /// The time of each seat as the trophies are worked out from it. Runners that cross the line in the same frame
    /// share a time, and the backend would count none of them ahead of the others; so each placed runner is written a
    /// hair behind the one placed before it, and those still running behind them all, as the podium shows them.
    /// </summary>
    float[] FinishTimes()
    {
        RunnerServer?[] seats =
        [
            .. Enumerable
                .Range(0, LobbyManager.MaxPlayers)
                .Select(seat => RunnerController.All.Find(runner => runner.lobbyId == seat)?.server),
        ];
        float[] times = [.. seats.Select(seat => seat?.FinishTime ?? LeftTheRace)];
        float last = float.NegativeInfinity;
        foreach (RunnerServer finisher in placed.Where(SceneObjectExtensions.Exists))
            last = times[finisher.playerController.lobbyId] = MathF.Max(finisher.FinishTime, MathF.BitIncrement(last));
        foreach ((int seat, RunnerServer? runner) in seats.Index())
            if (runner is not null && !placed.Contains(runner))
                times[seat] = MathF.Max(times[seat], MathF.BitIncrement(last));
        return times;
    }

    void PlaceFinishers()
    {
        IEnumerable<RunnerServer> finishers = placementSortingBuffer
            .Where(SceneObjectExtensions.Exists)
            .OrderBy(finisher => finisher.FinishTime)
            .ThenByDescending(finisher => finisher.raceProgress);
        foreach (RunnerServer finisher in finishers)
        {
            placed.Add(finisher);
            RunnerController runner = finisher.playerController;
            runner.CallRpcTeleportPlayerAwayAtFinish(
                finisher.FinishTime,
                placed.Count,
                GetMyTrophyGain(runner.lobbyId)
            );
        }
        placementSortingBuffer.Clear();
    }

    int GetMyTrophyGain(int seat)
    {
        float[] times = FinishTimes();
        int gain = Backend.CalculateTrophyGain(Beat(1), Beat(2), Beat(3), trophiesBeforeRace[seat]);
        foreach (int other in RunnerController.All.Select(runner => runner.lobbyId))
            AnalyticWrapper.S_SendEvent(
                "raceover",
                ("trophies", $"{(other < seat ? 0 : gain)}"),
                (
                    "finished",
                    times[other] > 0
                        ? $"Finished at : {times[other].ToString("G7", CultureInfo.InvariantCulture)}"
                        : "Did Not Finish"
                ),
                ("obstacleshit", AnalyticWrapper.GetCollisionCount())
            );
        return gain;

        bool Beat(int step) => times[seat] < times[(seat + step) % times.Length];
    }

    void WatchTheFinish()
    {
        if (placed.Count == 0 || isExitingGame)
            return;

        cdEnd ??= Run(CountDownToTheEnd());
        foreach (RunnerController runner in RunnerController.All)
            if (runner.myFinalPosition < 1)
                return;

        isExitingGame = true;
        cdEnd.Stop();
        FinalizeRaceData();
        Run(CleanUp());
        if (Match.inChallenge)
            Backend.SendChat(ChatKind.Results, RaceEnd.Instance!.GetRacePlacementsList());
        NetworkSplineObject.ResetAllAgents();
    }

    static Steps CountDownToTheEnd()
    {
        for (int count = (Match.IsTutorial ? TutorialEndCount : EndCount) - 1; count >= 0; count--)
        {
            yield return Wait.RealSeconds(1);
            foreach (RunnerController runner in RunnerController.All)
                runner.CallRpcCountDownEnd(count);
        }

        // A device that hangs, or ignores the count, must not keep the race open.
        yield return Wait.RealSeconds(WaitForClients);
        foreach (RunnerController runner in RunnerController.All)
            runner.ForceFinish(forced: true);
    }

    void FinalizeRaceData()
    {
        float[] times = FinishTimes();
        Backend.UploadRunComplete(times[0], times[1], times[2], times[3]);
    }

    static Steps CleanUp()
    {
        yield return Wait.Seconds(PodiumSeconds);
        TransitionAnimator.Instance?.ShowClosingDelayed(CurtainDelay);
        float deadline = Time.Now + WaitForClients;
        yield return Wait.Until(() => Match.PlayerCount <= 1 || Time.Now >= deadline);
        Match.Disconnect();
    }
}
