namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    static readonly string[] seatFields = ["server", "player2", "player3", "player4"];

    /// <summary>How long after a race the menu keeps reading the record for the race's credit.</summary>
    const float CreditPatience = 60;
    const float CreditPollSeconds = 2;

    /// <summary>Added to every trophy gain.</summary>
    public int trophyInflationPerPersonPerGame;

    BackendRecord? currentRun;

    /// <summary>When the server had opened the race's record, by this device's clock, as near as it can tell.</summary>
    float runOpenedAt;

    /// <summary>In a race that another device hosts: the player's latest own finish, and the host's as seen here.</summary>
    (long Match, float Time, bool Placed)? ownFinish;

    (long Match, float Time)? hostCrossing;

    /// <summary>
    /// The races that the record counts once the latest race has been credited: the count at its start and one more,
    /// and one more again for an earlier race whose wait could not read the record. A race that its wait read the
    /// record without seeing credited is forgotten, so that it holds up no later race.
    /// </summary>
    int? racesToCredit;

    /// <summary>The backend's clock. The callback is called only if the request succeeds.</summary>
    public void GetSyncTimeUTC(Action<DateTime>? callback) =>
        Client
            .Call(Functions.Time)
            .Then(request =>
            {
                const DateTimeStyles utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
                if (
                    request.Succeeded
                    && DateTime.TryParse(request.Result, CultureInfo.InvariantCulture, utc, out DateTime now)
                )
                    callback?.Invoke(now);
            });

    /// <summary>Opens the record of the race that this device hosts. The players are the user ids of seats 1 to 3.</summary>
    public void UploadRunStart(string? player2, string? player3, string? player4, string gameID)
    {
        // The podiums have shown what this record moves, so it is kept until the server has it, across restarts too.
        currentRun = new BackendRecord(Classes.Run) { MustArrive = true };
        foreach ((string field, string? player) in seatFields.Zip([GetPlayerId(), player2, player3, player4]))
            currentRun.Set(field, player);
        currentRun.Set("gameid", gameID);
        currentRun.Set("Arena", LevelNames.ArenaOf(PlayScene));
        currentRun.Set("Level", LevelNames.LevelOf(PlayScene));
        BackendRecord run = currentRun;
        runOpenedAt = Time.RealNow;
        Operation open = Client.Save(run);
        // The answer comes just after the record was made, however long the request waited to go.
        open.Then(_ =>
        {
            if (open.Succeeded && currentRun == run)
                runOpenedAt = Time.RealNow;
        });
    }

    /// <summary>
    /// Tells the backend that the race has started: the finish times count from this moment. It goes as a time since
    /// the record was opened, so that a save that arrives late does not move the start.
    /// </summary>
    public void UploadRunStarted() =>
        SaveRun(run =>
            run.Together(() =>
            {
                run.Set("raceStarted", true);
                run.Set("startedAfter", Time.RealNow - runOpenedAt);
            })
        );

    /// <summary>
    /// Records a finish as it is placed, so that the result stands whatever happens to the race afterwards. This
    /// device's own and its computer runners' are their results; another player's is how this device saw it, which
    /// the backend holds that player's own report against.
    /// </summary>
    public void UploadRunFinish(int seat, float time, bool isSightingOnly) =>
        SaveRun(run => run.Set($"{seatFields[seat]}{(isSightingOnly ? "SeenTime" : "Time")}", time));

    /// <summary>Marks the race's record complete: every runner that stayed has been placed.</summary>
    public void UploadRunComplete()
    {
        SaveRun(run => run.Set("raceOver", true));
        currentRun = null;
    }

    /// <summary>
    /// Reports the start of the player's own race in a match that another device hosts: a player whose device never
    /// said so has no result there.
    /// </summary>
    public void ReportOwnStart(long matchId) => Report(Functions.ReportStart, ("match", $"{matchId}"));

    /// <summary>
    /// Reports the player's own finish in a race that another device hosts; only the player's own report counts
    /// for the player. The crossing by the device's own clock counts only if the player goes before being placed;
    /// the time the host placed it with is final. The host's crossing, once this device has seen it, goes with it.
    /// </summary>
    public void ReportOwnFinish(long matchId, float time, bool placed)
    {
        ownFinish = (matchId, time, placed);
        SendOwnFinish();
    }

    /// <summary>
    /// Notes when the host's runner crossed the line on this device's screen, which the backend holds the host's own
    /// word against; told again if the player's finish has gone already.
    /// </summary>
    public void ReportHostCrossing(long matchId, float time)
    {
        hostCrossing = (matchId, time);
        if (ownFinish?.Match == matchId)
            SendOwnFinish();
    }

    void SendOwnFinish()
    {
        (long match, float time, bool placed) = ownFinish!.Value;
        float? host = hostCrossing is (long seenIn, float seen) && seenIn == match ? seen : null;
        Report(Functions.ReportFinish, ("match", $"{match}"), ("time", time), ("placed", placed), ("host", host));
    }

    /// <summary>
    /// After a public race, the menu reads the record until the backend has credited the race, and shows the
    /// trophies and league it holds then.
    /// </summary>
    public void ExpectRaceCredit()
    {
        racesToCredit = Math.Max(racesToCredit ?? 0, getTotalGamesPlayed()) + 1;
    }

    public bool IsAwaitingRaceCredit => racesToCredit > getTotalGamesPlayed();

    void SaveRun(Action<BackendRecord> change)
    {
        if (currentRun is not { } run)
            return;
        change(run);
        Operation save = Client.Save(run);
        // A save that only failed to arrive is kept and sent again; one that the backend refused is lost.
        save.Then(_ =>
        {
            if (save.Error is RefusalException)
                LogError($"Game {run.Text("gameid")} FAILED to save");
        });
    }

    /// <summary>
    /// A report that fails waits on the device and goes again until the backend has it, after a restart of the game
    /// too: the podium has shown what it moves.
    /// </summary>
    void Report(string function, params (string, object?)[] parameters) => Client.Deliver(function, parameters);

    /// <summary>
    /// Reads the record again until it counts the races awaited up to the latest one, or the backend has had long
    /// enough. A race started meanwhile has a wait of its own.
    /// </summary>
    Steps ReadRaceCredit()
    {
        if (!IsAwaitingRaceCredit || LocalUser is null)
            yield break;

        // The count that credits this race and those before it; an earlier race forgotten meanwhile lowers it.
        int counted = racesToCredit!.Value;
        int Awaited() => Math.Min(counted, racesToCredit ?? 0);
        float deadline = Time.RealNow + CreditPatience;
        bool read = false;
        do
        {
            Operation fetch = Client.Fetch(LocalUser);
            yield return fetch;
            read |= fetch.Succeeded;
            if (fetch.Succeeded && getTotalGamesPlayed() >= Awaited())
                break;
            yield return Wait.RealSeconds(CreditPollSeconds);
        } while (Time.RealNow < deadline && LocalUser is not null);
        // Credited, or read without its credit for all its wait, this race is done with, and a race after it waits
        // for one credit fewer. One whose record could not be read may be credited yet, so later races wait for it too.
        if (read && getTotalGamesPlayed() < Awaited())
            racesToCredit--;
        if (racesToCredit <= getTotalGamesPlayed())
            racesToCredit = null;
    }
}
