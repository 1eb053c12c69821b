/*
 * Converts records, field changes and queries to JSON and back. Two private methods, ToJson and
 * FromJson for a single value, settle the form of a value in each direction and the rest build on
 * them, so a new kind of value needs a matching case in both. Nothing is kept between calls: Load
 * fills the record it is given, while ToPatch works on a copy of the stored fields.
 */
using System.Text.Json;

namespace Vantor.Online;

/// <summary>Records, changes and queries as they travel.</summary>
static class RecordJson
{
    /// <summary>
    /// Looked up by indexer in ToRequest, so a test without an entry here throws
    /// KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<Is, string> operators = new()
    {
        [Is.EqualTo] = "eq",
        [Is.OtherThan] = "ne",
        [Is.Below] = "lt",
        [Is.AtMost] = "le",
        [Is.Above] = "gt",
        [Is.AtLeast] = "ge",
        [Is.OneOf] = "in",
        [Is.Containing] = "contains",
        [Is.Present] = "exists",
    };

    /// <summary>
    /// A missing id becomes "", which ToPatch takes as a record to be sent whole.
    /// </summary>
    public static BackendRecord ToRecord(string className, JsonNode json) =>
        Load(new(className, json[Json.Id].AsText() ?? ""), json);

    public static BackendRecord Load(BackendRecord record, JsonNode json)
    {
        record.Load(
            json.AsObject().ToDictionary(field => field.Key, field => FromJson(field.Value)),
            json[Json.CreatedAt].AsDate() ?? default,
            json[Json.UpdatedAt].AsDate() ?? default
        );
        return record;
    }

    public static JsonObject ToObject(IEnumerable<(string Name, object? Value)> values) =>
        new(values.Select(value => KeyValuePair.Create(value.Name, ToJson(value.Value))));

    /// <summary>Folds the oldest of a record's changes into one for each field, or for each item of a list.</summary>
    public static PatchRequest ToPatch(BackendRecord record, int count)
    {
        JsonObject set = [],
            increment = [],
            add = [],
            remove = [];
        IEnumerable<FieldChange> sent = record.Changes.Take(count);
        // A copy, so that folding leaves the record's stored values alone. Only the counted
        // changes are applied, so later ones do not leak into this batch.
        Dictionary<string, object?> after = new(record.Stored);
        foreach (FieldChange change in sent)
            change.ApplyTo(after);
        foreach (IGrouping<string, FieldChange> changes in sent.GroupBy(change => change.Key))
        {
            string key = changes.Key;
            // One Set makes the final value the only thing worth sending: Set 3, then an increment
            // of 2, goes as 5. Pure increments go as their sum. Otherwise the last change to each
            // item wins, in order: add a, remove a, add b leaves remove a and add b.
            if (record.Id is "" || changes.Any(change => change.Kind == ChangeKind.Set))
                set[key] = ToJson(after[key]);
            else if (changes.All(change => change.Kind == ChangeKind.Increment))
                increment[key] = changes.Sum(change => (long)change.Value!);
            else
                foreach (FieldChange change in changes.Reverse().DistinctBy(change => change.Value).Reverse())
                    ((change.Kind == ChangeKind.Add ? add : remove)[key] ??= new JsonArray())
                        .AsArray()
                        .Add(ToJson(change.Value));
        }
        return new PatchRequest(set, increment, add, remove);
    }

    /// <summary>Changes as the device keeps them between runs of the game.</summary>
    public static JsonArray ToJson(IEnumerable<FieldChange> changes) =>
        [
            .. changes.Select(change => new JsonObject
            {
                ["key"] = change.Key,
                ["kind"] = change.Kind.ToString(),
                ["value"] = ToJson(change.Value),
                ["unit"] = change.Unit,
            }),
        ];

    /// <summary>
    /// Lazy, so a damaged entry throws only when the result is enumerated; UnsentSaves does that
    /// inside its try. Kinds are stored by name, so renaming a ChangeKind member makes files
    /// already on devices unreadable.
    /// </summary>
    public static IEnumerable<FieldChange> ToChanges(JsonArray changes) =>
        changes.Select(change => new FieldChange(
            change!["key"].AsText()!,
            Enum.Parse<ChangeKind>(change["kind"].AsText()!),
            FromJson(change["value"]),
            (int)(change["unit"].AsWhole() ?? 0)
        ));

    public static QueryRequest ToRequest(Query query) =>
        new(
            [
                .. query.Conditions.Select(condition => new Condition(
                    condition.Field,
                    operators[condition.Test],
                    ToJson(condition.Value)
                )),
            ],
            query.Order,
            query.IsDescending,
            query.Skipped,
            query.Limit,
            ToJson(query.Included)
        );

    /// <summary>
    /// A record inside a value goes as class and id only; its own fields are not sent with it.
    /// </summary>
    static JsonNode? ToJson(object? value) =>
        value switch
        {
            DateTime date => Json.Date(date),
            BackendRecord record => Json.Reference(record.ClassName, record.Id),
            _ => JsonSerializer.SerializeToNode(value),
        };

    /// <summary>
    /// The order of cases matters: an object that is no date, reference or record is read as
    /// counts, clamped to int, so 3000000000 becomes 2147483647. Lists keep only their text items.
    /// </summary>
    static object? FromJson(JsonNode? value) =>
        value switch
        {
            null => null,
            JsonArray items => items.Select(item => item.AsText()).OfType<string>().ToArray(),
            JsonObject when value.AsDate() is { } date => date,
            JsonObject when value.AsReference() is var (className, id) => new BackendRecord(className, id),
            JsonObject when value[Json.ClassName].AsText() is { } className => ToRecord(className, value),
            JsonObject counts => counts.ToDictionary(
                count => count.Key,
                count => int.CreateSaturating(count.Value.AsWhole() ?? 0)
            ),
            _ => (object?)value.AsText() ?? (object?)value.AsWhole() ?? (object?)value.AsDecimal() ?? value.IsTrue(),
        };
}
