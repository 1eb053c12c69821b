namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    static readonly string[] seatFields = ["server", "player2", "player3", "player4"];

    /// <summary>Added to every trophy gain.</summary>
    public int trophyInflationPerPersonPerGame;

    BackendRecord? currentRun;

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
        Client.Save(currentRun);
    }

    /// <summary>Completes the race's record with the finish time of each seat, from which the backend moves the trophies.</summary>
    public void UploadRunComplete(float serverTime, float player2Time, float player3Time, float player4Time)
    {
        if (currentRun is { } run)
            Run(CompleteRun(run, [serverTime, player2Time, player3Time, player4Time]));
        currentRun = null;
    }

    /// <summary>The trophy change of a runner, given which of the three others it beat.</summary>
    public int CalculateTrophyGain(bool beat1, bool beat2, bool beat3, int trophies) =>
        Trophies.Gain(new[] { beat1, beat2, beat3 }.Count(true), trophies, trophyInflationPerPersonPerGame);

    Steps CompleteRun(BackendRecord run, float[] times)
    {
        Operation<BackendRecord>?[] lookups =
        [
            .. seatFields
                .Skip(1)
                .Select(field => run.Text(field) is { Length: > 0 } id ? Client.Get(Classes.User, id) : null),
        ];
        yield return Wait.Until(() => lookups.All(lookup => lookup?.IsDone ?? true));
        int?[] held =
        [
            GetTrophies(),
            .. lookups.Select(lookup =>
                lookup is { Succeeded: true } ? lookup.Result.Number(UserFields.Trophies) : (int?)null
            ),
        ];

        run.Set("raceOver", true);
        foreach ((int seat, string field) in seatFields.Index())
        {
            int beaten = times.Count(other => times[seat] < other);
            run.Set($"{field}Time", times[seat]);
            run.Set($"{field}TrophyDelta", Trophies.Gain(beaten, held[seat], trophyInflationPerPersonPerGame));
        }

        Operation save = Client.Save(run);
        yield return save;
        if (save.Error is RefusalException)
            LogError($"Game {run.Text("gameid")} FAILED to save");
    }
}
