namespace Vantor.Online;

sealed partial class BackendClient : IBackend
{
    readonly ServerLink server;
    readonly ISecrets? secrets;
    readonly RequestLane lane = new();
    readonly Dictionary<BackendRecord, Operation> unsentSaves = [];

    /// <param name="secrets">Where the session's token is kept for the next start; none keeps it nowhere.</param>
    public BackendClient(ServerLink server, ISecrets? secrets)
    {
        (this.server, this.secrets) = (server, secrets);
        server.SessionEnded += OnSessionEnded;
    }

    public bool IsIdle => lane.IsIdle;

    public void Flush(CancellationToken patience) => lane.Flush(patience);

    public IBackend OpenSession() => new BackendClient(server.Detached(), secrets: null);

    /// <summary>Saves that pile up behind a request go out as one.</summary>
    public Operation Save(BackendRecord record)
    {
        if (unsentSaves.TryGetValue(record, out Operation? unsent))
            return unsent;

        int? sent = null;
        Operation save = lane.Hold(
            () =>
            {
                unsentSaves.Remove(record);
                sent = record.Changes.Count;
                return SendChanges(record);
            },
            answer => SettleSave(record, sent!.Value, answer)
        );
        if (sent is null)
            unsentSaves[record] = save;
        return save;
    }

    public Operation Fetch(BackendRecord record) =>
        lane.Hold(
            () => server.Ask<JsonObject>(HttpMethod.Get, PathOf(record)),
            answer =>
            {
                if (answer.IsCompletedSuccessfully)
                    KeepSessionOf(RecordJson.Load(record, answer.Result));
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

    public Operation<string> Call(string function, params (string Name, object? Value)[] parameters) =>
        Call(function, RecordJson.ToObject(parameters), result => result.AsText() ?? "");

    public Operation<BackendRecord?> CallForUser(string function, params (string Name, object? Value)[] parameters) =>
        Call(
            function,
            RecordJson.ToObject(parameters),
            result => result is null ? null : RecordJson.ToRecord(Classes.User, result)
        );

    Operation<T> Call<T>(string function, JsonObject parameters, Func<JsonNode?, T> read) =>
        lane.Read(async () =>
            read((await server.Ask<JsonObject>(HttpMethod.Post, $"v1/functions/{function}", parameters))["result"])
        );

    async Task<JsonObject> SendChanges(BackendRecord record)
    {
        PatchRequest patch = RecordJson.ToPatch(record);
        if (record.Id is not "")
            return record.Changes.Count == 0
                ? []
                : await server.Ask<JsonObject>(HttpMethod.Patch, PathOf(record), patch);

        AccessRequest? access = record.Access is var (readers, writers) ? new(readers, writers) : null;
        return await server.Ask<JsonObject>(
            HttpMethod.Post,
            $"v1/records/{record.ClassName}",
            new CreateRequest(patch.Set!, access)
        );
    }

    void SettleSave(BackendRecord record, int changeCount, Task<JsonObject> answer)
    {
        if (answer.IsCompletedSuccessfully && answer.Result[Json.UpdatedAt].AsDate() is { } savedAt)
        {
            record.Confirm(changeCount, answer.Result[Json.Id].AsText() ?? record.Id, savedAt);
            KeepSessionOf(record);
        }
        else if (answer.Exception?.InnerException is RefusalException refusal)
        {
            Log.Warning($"The server refused to save a {record.ClassName}: {refusal.Message}");
            record.Undo(changeCount);
        }
    }

    static string PathOf(BackendRecord record) => $"v1/records/{record.ClassName}/{Uri.EscapeDataString(record.Id)}";
}
