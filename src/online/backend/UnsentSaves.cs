using System.Text;
using System.Text.Json;

namespace Vantor.Online;

/// <summary>
/// What the server has not confirmed of each record, sent in batches under keys of their own: a batch whose answer was
/// lost goes again as it was, so that the server applies it once. The signed-in user's record and those that must
/// arrive are also kept in a file on the device and tried again until the server has them, in a later run of the game
/// too, where they go before anything else is saved. Calls of functions that must arrive wait there in the same way.
/// </summary>
sealed class UnsentSaves
{
    const string FileName = "unsent.json";
    static readonly TimeSpan firstRetry = TimeSpan.FromSeconds(2);
    static readonly TimeSpan lastRetry = TimeSpan.FromMinutes(1);

    /// <summary>
    /// A batch older than this does not go again under its key: the server may have forgotten the key, and would do the
    /// batch twice. A day short of how long the server keeps keys, for clocks that disagree.
    /// </summary>
    static readonly TimeSpan longestResend = Once.KeptFor - TimeSpan.FromDays(1);

    readonly IFiles? files;
    readonly TimeProvider clock;
    readonly Func<BackendRecord, bool> isKept;
    readonly Dictionary<BackendRecord, Batches> batches = [];
    bool isChanged;

    /// <summary>Records that an earlier run left unsent and that this one has not taken up yet.</summary>
    readonly List<Batches> earlier;

    /// <summary>Calls of functions that change something, until the server has answered them; of every user.</summary>
    readonly List<KeptCall> calls;

    /// <param name="files">Where the kept records wait between runs; none keeps them only while the game runs.</param>
    public UnsentSaves(IFiles? files, TimeProvider clock, Func<BackendRecord, bool> isKept)
    {
        (this.files, this.clock, this.isKept) = (files, clock, isKept);
        (earlier, calls) = Load();
    }

    /// <summary>A call that is to reach the server, under a key of its own, and is on the device before it goes.</summary>
    public KeptCall Keep(string owner, string function, JsonObject parameters)
    {
        KeptCall call = new(owner, function, parameters, Guid.NewGuid().ToString("N"), clock.GetUtcNow());
        calls.Add(call);
        isChanged = true;
        WriteIfChanged();
        return call;
    }

    /// <summary>The server has the call, or will never take it.</summary>
    public void Delivered(KeptCall call)
    {
        calls.Remove(call);
        isChanged = true;
    }

    /// <summary>The call did not get through, and goes again after a while that grows with each failure.</summary>
    public void Failed(KeptCall call, bool retries)
    {
        call.Failures++;
        if (retries)
            call.RetryAt = clock.GetUtcNow() + RetryWait(call.Failures);
    }

    public void Retrying(KeptCall call) => call.RetryAt = null;

    /// <summary>This user's calls that wait to go; one that has waited longer than the server keeps keys is given up.</summary>
    public KeptCall[] CallsOf(string owner)
    {
        DateTimeOffset now = clock.GetUtcNow();
        foreach (KeptCall stale in calls.Where(call => now - call.Made > longestResend).ToArray())
        {
            Log.Warning($"A {stale.Function} call unanswered since {stale.Made:u} is given up.");
            Delivered(stale);
        }
        return [.. calls.Where(call => call.Owner == owner)];
    }

    /// <summary>This user's calls whose wait after a failure is over.</summary>
    public KeptCall[] CallsDue(string owner)
    {
        DateTimeOffset now = clock.GetUtcNow();
        return [.. CallsOf(owner).Where(call => call.RetryAt <= now)];
    }

    /// <summary>The key and the number of oldest changes that the next request carries: the lost batch again, if any.</summary>
    public (string? Key, int Count) Next(BackendRecord record, string owner)
    {
        Batches pending = Of(record, owner);
        DateTimeOffset now = clock.GetUtcNow();
        if (pending.Key is not null && now - pending.KeyMade > longestResend)
        {
            // Whether it ever arrived cannot be known any more; what the server holds stands.
            Log.Warning($"A {record.ClassName} save unanswered since {pending.KeyMade:u} is given up.");
            record.Undo(Math.Min(pending.Count, record.Changes.Count));
            pending.Key = null;
            pending.SplitLeft = 0;
            isChanged = true;
        }
        if (pending.Key is null && record.Changes.Count > 0)
        {
            (pending.Key, pending.Count, pending.KeyMade) = (
                Guid.NewGuid().ToString("N"),
                pending.SplitLeft > 0 ? FirstUnitLength(record, pending.SplitLeft) : record.Changes.Count,
                now
            );
            // The key is on the device before the batch goes, so that after a crash it goes again under the same key.
            if (isKept(record))
            {
                isChanged = true;
                WriteIfChanged();
            }
        }
        pending.RetryAt = null;
        return (pending.Key, pending.Key is null ? 0 : pending.Count);
    }

    public void Confirmed(BackendRecord record, int count)
    {
        if (!batches.TryGetValue(record, out Batches? pending))
            return;
        (pending.Key, pending.Failures) = (null, 0);
        pending.SplitLeft = Math.Max(pending.SplitLeft - count, 0);
        if (record.Changes.Count == 0)
            batches.Remove(record);
    }

    /// <summary>
    /// Whether the refused batch is to go again a unit at a time, so that only the unit that the server turns down is
    /// undone. Otherwise the caller undoes the batch.
    /// </summary>
    public bool Refused(BackendRecord record, int count)
    {
        Batches pending = batches[record];
        pending.Key = null;
        if (FirstUnitLength(record, count) < count)
        {
            pending.SplitLeft = count;
            return true;
        }
        pending.SplitLeft = Math.Max(pending.SplitLeft - count, 0);
        return false;
    }

    /// <summary>The answer did not come: the batch goes again as it was, and a kept record goes by itself after a while.</summary>
    public void Failed(BackendRecord record, bool retries)
    {
        if (!batches.TryGetValue(record, out Batches? pending))
            return;
        pending.Failures++;
        if (retries && isKept(record))
            pending.RetryAt = clock.GetUtcNow() + RetryWait(pending.Failures);
    }

    static TimeSpan RetryWait(int failures) =>
        TimeSpan.FromSeconds(Math.Min(firstRetry.TotalSeconds * Math.Pow(2, failures - 1), lastRetry.TotalSeconds));

    /// <summary>Whether a batch of the record went and was not answered.</summary>
    public bool IsUnanswered(BackendRecord record) =>
        batches.TryGetValue(record, out Batches? pending) && pending.Key is not null;

    /// <summary>The record is being read before it goes again, and is not due meanwhile.</summary>
    public void Retrying(BackendRecord record)
    {
        if (batches.TryGetValue(record, out Batches? pending))
            pending.RetryAt = null;
    }

    /// <summary>Gives up the record's unconfirmed changes, which the server is not to have.</summary>
    public void Forget(BackendRecord record)
    {
        record.Undo(record.Changes.Count);
        batches.Remove(record);
        isChanged = true;
    }

    /// <summary>The kept records of this user that have changes the server has not confirmed.</summary>
    public BackendRecord[] Waiting(string owner) =>
        [
            .. batches
                .Where(pending => pending.Value.Owner == owner && isKept(pending.Key) && pending.Key.Changes.Count > 0)
                .Select(pending => pending.Key),
        ];

    /// <summary>The kept records of this user whose wait after a failure is over.</summary>
    public BackendRecord[] Due(string owner)
    {
        DateTimeOffset now = clock.GetUtcNow();
        return
        [
            .. batches
                .Where(pending => pending.Value.Owner == owner && pending.Value.RetryAt <= now)
                .Select(pending => pending.Key),
        ];
    }

    /// <summary>
    /// The user signs out: what they changed and the server has not confirmed waits, on the device too, until they sign
    /// in again. A copy waits, so that an answer still on its way to the record signed out of changes nothing of it.
    /// </summary>
    public void SetAside(BackendRecord user)
    {
        if (!batches.Remove(user, out Batches? pending) || user.Changes.Count == 0)
            return;
        BackendRecord copy = new(user.ClassName, user.Id) { MustArrive = true };
        copy.Resume(user.Changes);
        pending.Record = copy;
        (pending.Failures, pending.RetryAt) = (0, null);
        earlier.Add(pending);
        isChanged = true;
    }

    /// <summary>Gives the signed-in user's record what an earlier run did to it and could not send.</summary>
    public void TakeUp(BackendRecord user)
    {
        if (
            earlier.Find(pending => pending.Record!.ClassName == user.ClassName && pending.Record.Id == user.Id)
            is not { } left
        )
            return;

        earlier.Remove(left);
        user.Resume(left.Record!.Changes);
        batches[user] = left;
        left.Record = null;
    }

    /// <summary>Takes up the records other than the user's own that an earlier run left unsent for this user.</summary>
    public void TakeUpOthers(string owner)
    {
        Batches[] others =
        [
            .. earlier.Where(pending => pending.Owner == owner && pending.Record!.ClassName != Classes.User),
        ];
        foreach (Batches pending in others)
        {
            earlier.Remove(pending);
            batches[pending.Record!] = pending;
            pending.Record = null;
        }
    }

    /// <summary>The kept records have changed, and go to the device at the next <see cref="WriteIfChanged"/>.</summary>
    public void Changed() => isChanged = true;

    /// <summary>Puts the kept records on the device, as they stand; at most once a second, and when the game closes.</summary>
    public void WriteIfChanged()
    {
        if (files is null || !isChanged)
            return;
        isChanged = false;

        JsonArray kept =
        [
            .. batches
                .Where(pending => isKept(pending.Key) && pending.Key.Changes.Count > 0)
                .Select(pending => ToJson(pending.Key, pending.Value)),
            .. earlier.Select(pending => ToJson(pending.Record!, pending)),
            .. calls.Select(call => new JsonObject
            {
                ["owner"] = call.Owner,
                ["call"] = call.Function,
                ["parameters"] = call.Parameters.DeepClone(),
                ["key"] = call.Key,
                ["made"] = call.Made.ToUnixTimeSeconds(),
            }),
        ];
        if (kept.Count == 0 && files.Read(FileName) is null)
            return;
        files.TryWrite(FileName, Encoding.UTF8.GetBytes(kept.ToJsonString()));
    }

    Batches Of(BackendRecord record, string owner)
    {
        if (!batches.TryGetValue(record, out Batches? pending))
            batches[record] = pending = new Batches(owner);
        return pending;
    }

    /// <summary>How many of the oldest changes, up to a limit, belong to the oldest one's unit.</summary>
    static int FirstUnitLength(BackendRecord record, int limit) =>
        Math.Max(record.Changes.Take(limit).TakeWhile(change => change.Unit == record.Changes[0].Unit).Count(), 1);

    static JsonObject ToJson(BackendRecord record, Batches pending) =>
        new()
        {
            ["owner"] = pending.Owner,
            ["class"] = record.ClassName,
            ["id"] = record.Id,
            ["read"] = record.Access is { } access
                ? new JsonArray([.. access.Readers.Select(id => (JsonNode)id)])
                : null,
            ["write"] = record.Access is { } writers
                ? new JsonArray([.. writers.Writers.Select(id => (JsonNode)id)])
                : null,
            ["key"] = pending.Key,
            ["count"] = pending.Count,
            ["split"] = pending.SplitLeft,
            ["made"] = pending.Key is null ? null : pending.KeyMade.ToUnixTimeSeconds(),
            ["changes"] = RecordJson.ToJson(record.Changes),
        };

    (List<Batches>, List<KeptCall>) Load()
    {
        if (files?.Read(FileName) is not { } bytes)
            return ([], []);
        try
        {
            JsonArray all = JsonNode.Parse(bytes)!.AsArray();
            List<KeptCall> keptCalls =
            [
                .. all.Where(kept => kept!["call"] is not null)
                    .Select(kept => new KeptCall(
                        kept!["owner"].AsText() ?? "",
                        kept["call"].AsText()!,
                        kept["parameters"]!.AsObject().DeepClone().AsObject(),
                        kept["key"].AsText()!,
                        DateTimeOffset.FromUnixTimeSeconds(kept["made"].AsWhole() ?? 0)
                    )
                    {
                        RetryAt = clock.GetUtcNow(),
                    }),
            ];
            List<Batches> records =
            [
                .. all.Where(kept => kept!["call"] is null)
                    .Select(kept =>
                    {
                        AccessList? access =
                            kept!["read"] is JsonArray readers && kept["write"] is JsonArray writers
                                ? new([.. readers.Select(id => id.AsText()!)], [.. writers.Select(id => id.AsText()!)])
                                : null;
                        BackendRecord record = new(kept["class"].AsText()!, kept["id"].AsText() ?? "")
                        {
                            Access = access,
                            MustArrive = true,
                        };
                        record.Resume(RecordJson.ToChanges(kept["changes"]!.AsArray()));
                        return new Batches(kept["owner"].AsText() ?? "")
                        {
                            Record = record,
                            Key = kept["key"].AsText(),
                            Count = (int)(kept["count"].AsWhole() ?? 0),
                            SplitLeft = (int)(kept["split"].AsWhole() ?? 0),
                            KeyMade = kept["made"].AsWhole() is { } made
                                ? DateTimeOffset.FromUnixTimeSeconds(made)
                                : clock.GetUtcNow(),
                        };
                    }),
            ];
            return (records, keptCalls);
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException or ArgumentException)
        {
            Log.Warning($"The saves that were not sent are damaged: {damage.Message}");
            return ([], []);
        }
    }

    public sealed class KeptCall(string owner, string function, JsonObject parameters, string key, DateTimeOffset made)
    {
        public string Owner => owner;
        public string Function => function;
        public JsonObject Parameters => parameters;
        public string Key => key;
        public DateTimeOffset Made => made;
        public int Failures { get; set; }
        public DateTimeOffset? RetryAt { get; set; }

        /// <summary>On its way, so that it does not go twice at once.</summary>
        public bool IsGoing { get; set; }
    }

    sealed class Batches(string owner)
    {
        public string Owner => owner;

        /// <summary>Only while an earlier run's record waits to be taken up.</summary>
        public BackendRecord? Record { get; set; }

        /// <summary>The batch that went and was not answered; null when none did.</summary>
        public string? Key { get; set; }
        public int Count { get; set; }
        public DateTimeOffset KeyMade { get; set; }

        /// <summary>Oldest changes still to go a unit at a time, after the server refused them together.</summary>
        public int SplitLeft { get; set; }
        public int Failures { get; set; }
        public DateTimeOffset? RetryAt { get; set; }
    }
}
