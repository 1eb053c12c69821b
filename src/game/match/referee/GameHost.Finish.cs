namespace Vantor.Game;

public sealed partial class GameHost
{
    const float PlacementWindow = 1;
    const int EndCount = 15;
    const int TutorialEndCount = 5;

    /// <summary>The time of a seat that left before it was placed: behind all who stayed, finished or not.</summary>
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
    /// The time of each seat in the race's record, from which the server moves the trophies. A placed runner keeps
    /// its finish time even if its player has gone since.
    /// </summary>
    float[] ResultTimes() =>
        [
            .. Enumerable
                .Range(0, LobbyManager.MaxPlayers)
                .Select(seat =>
                    placed.Find(finisher => finisher.playerController.lobbyId == seat)?.FinishTime ?? LeftTheRace
                ),
        ];

    void PlaceFinishers()
    {
        IEnumerable<RunnerServer> finishers = placementSortingBuffer
            .OrderBy(finisher => finisher.FinishTime)
            .ThenByDescending(finisher => finisher.raceProgress);
        foreach (RunnerServer finisher in finishers)
        {
            placed.Add(finisher);
            // A player who crossed the line and left before this moment keeps the place in the record, unannounced.
            if (!finisher.Exists())
                continue;

            int gain = GetMyTrophyGain(finisher);
            finisher.playerController.CallRpcTeleportPlayerAwayAtFinish(finisher.FinishTime, placed.Count, gain);
            finisher.GiveClientRacePlacement(gain);
        }
        placementSortingBuffer.Clear();
    }

    /// <summary>
    /// The trophies that the podium shows a runner: it is compared with the runners still in the race, and a player
    /// who has gone is beaten by nobody here.
    /// </summary>
    int GetMyTrophyGain(RunnerServer me)
    {
        RunnerServer[] records =
        [
            .. RunnerController.All.Select(runner => runner.server).OfType<RunnerServer>().Take(Match.PlayerCount),
        ];
        float[] times = [.. records.Select(record => record.FinishTime)];
        int index = Array.IndexOf(records, me);
        int gain =
            index < 0
                ? 0
                : Backend.CalculateTrophyGain(
                    RivalTimes.Beats(times, index, 1),
                    RivalTimes.Beats(times, index, 2),
                    RivalTimes.Beats(times, index, 3),
                    trophiesBeforeRace[me.playerController.lobbyId]
                );
        foreach ((int other, float time) in times.Index())
            AnalyticWrapper.S_SendEvent(
                "raceover",
                ("trophies", $"{(index < 0 || other < index ? 0 : gain)}"),
                (
                    "finished",
                    time > 0 ? $"Finished at : {time.ToString("G7", CultureInfo.InvariantCulture)}" : "Did Not Finish"
                ),
                ("obstacleshit", AnalyticWrapper.GetCollisionCount())
            );
        return gain;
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
        float[] times = ResultTimes();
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
