namespace Vantor.Online;

sealed partial class BackendClient : IBackend
{
    readonly ServerLink server;
    readonly ISecrets? secrets;
    readonly RequestLane lane = new();
    readonly Dictionary<BackendRecord, Operation> waitingSaves = [];
    readonly UnsentSaves unsent;

    /// <param name="secrets">Where the session's token is kept for the next start; none keeps it nowhere.</param>
    /// <param name="files">Where saves wait that have not reached the server; none keeps them only in memory.</param>
    public BackendClient(ServerLink server, ISecrets? secrets, IFiles? files)
    {
        (this.server, this.secrets) = (server, secrets);
        unsent = new UnsentSaves(files, server.Clock, IsKept);
        server.SessionEnded += OnSessionEnded;
    }

    public bool IsIdle => lane.IsIdle;

    public void Flush(CancellationToken patience)
    {
        lane.Flush(patience);
        unsent.WriteIfChanged();
    }

    public IBackend OpenSession() => new BackendClient(server.Detached(), secrets: null, files: null);

    /// <summary>
    /// Saves that pile up behind a request go out as one. The changes of a kept record are on the device before they
    /// are sent.
    /// </summary>
    public Operation Save(BackendRecord record)
    {
        if (IsKept(record))
            unsent.Changed();
        if (waitingSaves.TryGetValue(record, out Operation? waiting))
            return waiting;
        if (record == CurrentUser && copyHolder is not null)
            return NotReadYet();

        string owner = CurrentUser?.Id ?? "";
        (string? Key, int Count)? batch = null;
        Operation save = lane.Hold(
            () =>
            {
                waitingSaves.Remove(record);
                // Changes made for one agent never go under another's session; they wait until that agent signs in.
                if (owner != (CurrentUser?.Id ?? "") || record.ClassName == Classes.User && record != CurrentUser)
                {
                    batch = (null, 0);
                    return Task.FromResult<JsonObject>([]);
                }
                batch = unsent.Next(record, owner);
                return SendChanges(record, batch.Value);
            },
            answer => SettleSave(record, batch!.Value.Count, answer)
        );
        if (batch is null)
            waitingSaves[record] = save;
        return save;
    }

    /// <summary>
    /// Puts what has not been confirmed on the device, and sends again the signed-in user's kept records whose last save
    /// failed a while ago. Called every second or so. The user's own record is read before it goes again: another
    /// device may have taken the agent while this one could not reach the server.
    /// </summary>
    public void KeepUnsentSaves()
    {
        unsent.WriteIfChanged();
        if (server.Token is null || CurrentUser is not { } user)
            return;
        foreach (BackendRecord record in unsent.Due(user.Id))
            if (record == user)
                Fetch(user);
            else
                Save(record);
        foreach (UnsentSaves.KeptCall call in unsent.CallsDue(user.Id))
            Send(call);
    }

    public Operation Fetch(BackendRecord record) =>
        lane.Hold(
            () =>
            {
                unsent.Retrying(record);
                return server.Ask<JsonObject>(HttpMethod.Get, PathOf(record));
            },
            answer =>
            {
                if (!answer.IsCompletedSuccessfully)
                {
                    unsent.Failed(record, retries: answer.Exception?.InnerException is not SessionEndedException);
                    return;
                }
                string claimBefore = ClaimIn(record);
                // Whether the last batch arrived is not known, so what the server holds cannot be told from what it
                // has still to be sent: it goes again, and its answer confirms the record.
                if (
                    record == CurrentUser
                    && unsent.IsUnanswered(record)
                    && !IsTakenAway(record, claimBefore, answer.Result[UserFields.Device].AsText() ?? "")
                )
                {
                    copyHolder = null;
                    Save(record);
                    return;
                }
                KeepSessionOf(RecordJson.Load(record, answer.Result));
                if (record == CurrentUser)
                    ReadAfresh(claimBefore);
            }
        );

    public Operation Delete(BackendRecord record) =>
        lane.Hold(() => server.Send(HttpMethod.Delete, PathOf(record)), _ => { });

    public Operation<BackendRecord> Get(string className, string id) =>
        lane.Read(async () =>
            RecordJson.ToRecord(className, await server.Ask<JsonObject>(HttpMethod.Get, PathOf(new(className, id))))
        );

    public Operation<BackendRecord[]> Find(Query query)
    {
        QueryRequest request = RecordJson.ToRequest(query);
        return lane.Read<BackendRecord[]>(async () =>
        {
            var answer = await server.Ask<JsonObject>(HttpMethod.Post, $"v1/queries/{query.ClassName}", request);
            return [.. answer["records"]!.AsArray().Select(record => RecordJson.ToRecord(query.ClassName, record!))];
        });
    }

    public Operation<int?> Count(Query query)
    {
        QueryRequest request = RecordJson.ToRequest(query.Take(0)) with { Count = true };
        return lane.Read<int?>(async () =>
        {
            var answer = await server.Ask<JsonObject>(HttpMethod.Post, $"v1/queries/{query.ClassName}", request);
            return (int?)answer["count"].AsWhole();
        });
    }

    public Operation<string> Call(string function, params (string Name, object? Value)[] parameters) =>
        Call(function, RecordJson.ToObject(parameters), result => result.AsText() ?? "");

    public Operation<string> CallOnce(string key, string function, params (string Name, object? Value)[] parameters) =>
        Call(function, RecordJson.ToObject(parameters), result => result.AsText() ?? "", key);

    public void Deliver(string function, params (string Name, object? Value)[] parameters)
    {
        if (CurrentUser is not { } user)
            return;
        Send(unsent.Keep(user.Id, function, RecordJson.ToObject(parameters)));
    }

    void Send(UnsentSaves.KeptCall call)
    {
        if (call.IsGoing)
            return;
        call.IsGoing = true;
        unsent.Retrying(call);
        Operation<string> sent = Call(call.Function, (JsonObject)call.Parameters.DeepClone(), _ => "", call.Key);
        sent.Then(_ =>
        {
            call.IsGoing = false;
            if (sent.Succeeded || sent.Error is RefusalException)
            {
                if (sent.Error is RefusalException refusal)
                    Log.Warning($"The server refused {call.Function}: {refusal.Message}");
                unsent.Delivered(call);
            }
            else
                unsent.Failed(call, retries: sent.Error is not SessionEndedException);
            unsent.WriteIfChanged();
        });
    }

    public Operation<BackendRecord?> CallForUser(string function, params (string Name, object? Value)[] parameters) =>
        Call(
            function,
            RecordJson.ToObject(parameters),
            result => result is null ? null : RecordJson.ToRecord(Classes.User, result)
        );

    Operation<T> Call<T>(string function, JsonObject parameters, Func<JsonNode?, T> read, string? once = null) =>
        lane.Read(async () =>
            read(
                (await server.Ask<JsonObject>(HttpMethod.Post, $"v1/functions/{function}", parameters, once))["result"]
            )
        );

    bool IsKept(BackendRecord record) => record.MustArrive || record == CurrentUser;

    async Task<JsonObject> SendChanges(BackendRecord record, (string? Key, int Count) batch)
    {
        PatchRequest patch = RecordJson.ToPatch(record, batch.Count);
        if (record.Id is not "")
            return batch.Count == 0
                ? []
                : await server.Ask<JsonObject>(HttpMethod.Patch, PathOf(record), patch, batch.Key);

        AccessRequest? access = record.Access is var (readers, writers) ? new(readers, writers) : null;
        return await server.Ask<JsonObject>(
            HttpMethod.Post,
            $"v1/records/{record.ClassName}",
            new CreateRequest(patch.Set!, access),
            batch.Key
        );
    }

    void SettleSave(BackendRecord record, int changeCount, Task<JsonObject> answer)
    {
        // Nothing went, so there is nothing to hear of.
        if (changeCount == 0 && record.Id is not "")
            unsent.Confirmed(record, 0);
        else if (answer.IsCompletedSuccessfully && answer.Result[Json.UpdatedAt].AsDate() is { } savedAt)
        {
            record.Confirm(changeCount, answer.Result[Json.Id].AsText() ?? record.Id, savedAt);
            unsent.Confirmed(record, changeCount);
            KeepSessionOf(record);
            // What was changed while a lost batch went again has not gone yet.
            if (record.Changes.Count > 0)
                Save(record);
        }
        else if (answer.Exception?.InnerException is RefusalException refusal)
        {
            Log.Warning($"The server refused to save a {record.ClassName}: {refusal.Message}");
            if (unsent.Refused(record, changeCount))
                Save(record);
            else
                record.Undo(changeCount);
        }
        else
        {
            // A session that has ended is signed in again first, which sends what waits.
            unsent.Failed(record, retries: answer.Exception?.InnerException is not SessionEndedException);
            // What failed to go is what must not be lost if the game ends now.
            if (IsKept(record))
                unsent.WriteIfChanged();
        }
        if (IsKept(record))
            unsent.Changed();
    }

    /// <summary>
    /// At a sign-in, what an earlier run of the game, or an ended session, could not send goes before anything else of
    /// this user's.
    /// </summary>
    void TakeUpUnsentSaves()
    {
        if (CurrentUser is not { } user)
            return;
        unsent.TakeUp(user);
        unsent.TakeUpOthers(user.Id);
        foreach (BackendRecord record in unsent.Waiting(user.Id))
            Save(record);
        foreach (UnsentSaves.KeptCall call in unsent.CallsOf(user.Id))
            Send(call);
    }

    static string PathOf(BackendRecord record) => $"v1/records/{record.ClassName}/{Uri.EscapeDataString(record.Id)}";
}
