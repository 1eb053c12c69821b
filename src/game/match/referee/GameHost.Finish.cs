namespace Vantor.Game;

public sealed partial class GameHost
{
    const float PlacementWindow = 1;
    const int EndCount = 15;
    const int TutorialEndCount = 5;

    const float PodiumSeconds = 4.5f;
    const float CurtainDelay = 2;
    const float WaitForClients = 3;

    readonly List<RunnerServer> placementSortingBuffer = [];
    readonly List<RunnerServer> placed = [];

    /// <summary>By seat: the lobby seats as the race's record opened, which are the runners that it counts.</summary>
    readonly LobbyAgent?[] seated = new LobbyAgent?[LobbyManager.MaxPlayers];

    /// <summary>By seat, the host-side record of its runner, kept when the runner goes.</summary>
    readonly RunnerServer?[] records = new RunnerServer?[LobbyManager.MaxPlayers];

    /// <summary>By seat, the race time at which its player went; infinity while it is there.</summary>
    readonly float[] leftAt = [.. Enumerable.Repeat(float.PositiveInfinity, LobbyManager.MaxPlayers)];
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

    /// <summary>Seconds since the start, as the finish times count them.</summary>
    float RaceClock => Node.Get<RunnerController>()?.raceTime ?? 0;

    void NoteLeavers()
    {
        foreach (RunnerController runner in RunnerController.All)
            if (runner.server is { } record)
                records[runner.lobbyId] = record;
        for (int seat = 0; seat < LobbyManager.MaxPlayers; seat++)
            if (seated[seat] is { } agent && !agent.Exists() && float.IsPositiveInfinity(leftAt[seat]))
                leftAt[seat] = RaceClock;
    }

    void PlaceFinishers()
    {
        NoteLeavers();
        IEnumerable<RunnerServer> finishers = placementSortingBuffer
            .OrderBy(finisher => finisher.FinishTime)
            .ThenByDescending(finisher => finisher.raceProgress);
        foreach (RunnerServer finisher in finishers)
        {
            placed.Add(finisher);
            RunnerController runner = finisher.playerController;
            // Other players report their own finishes, and this device how it saw them; it reports its player's and
            // its computer runners'.
            if (playerIds[runner.lobbyId] is { Length: > 0 } and not SeatProfile.Trainer)
                Backend.UploadRunFinish(
                    runner.lobbyId,
                    finisher.FinishTime,
                    isSightingOnly: !runner.IsLocalHuman && !runner.IsComputer
                );
            // A player who crossed the line and left before this moment keeps the place in the record, unannounced.
            if (!finisher.Exists())
                continue;

            int gain = GetMyTrophyGain(finisher);
            runner.CallRpcTeleportPlayerAwayAtFinish(finisher.FinishTime, placed.Count, gain);
            finisher.GiveClientRacePlacement(gain);
        }
        placementSortingBuffer.Clear();
    }

    /// <summary>
    /// The trophies that the podium shows a runner: it beat the rivals that were still in the race when it crossed the
    /// line and that crossed after it or not at all, as the backend counts them.
    /// </summary>
    int GetMyTrophyGain(RunnerServer me)
    {
        int[] racing = [.. Enumerable.Range(0, LobbyManager.MaxPlayers).Where(seat => seated[seat] is not null)];
        (float Finish, float Left)[] field =
        [
            .. racing.Select(seat => (records[seat]?.FinishTime ?? RunnerServer.NoFinish, leftAt[seat])),
        ];
        int seat = me.playerController.lobbyId;
        int index = Array.IndexOf(racing, seat);
        int gain =
            index < 0
                ? 0
                : Trophies.Gain(
                    RivalTimes.Beaten(field, index),
                    trophiesBeforeRace[seat],
                    Backend.trophyInflationPerPersonPerGame
                );
        foreach ((int other, (float time, _)) in field.Index())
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
        RaceEnd.Instance?.ShowLeavers();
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
            runner.ForceFinish();
    }

    static void FinalizeRaceData() => Backend.UploadRunComplete();

    static Steps CleanUp()
    {
        yield return Wait.Seconds(PodiumSeconds);
        TransitionAnimator.Instance?.ShowClosingDelayed(CurtainDelay);
        float deadline = Time.Now + WaitForClients;
        yield return Wait.Until(() => Match.PlayerCount <= 1 || Time.Now >= deadline);
        Match.Disconnect();
    }
}
