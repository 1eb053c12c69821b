/*
 * Flattens the four maps of a patch request into one list and applies it to a record in the order
 * Set, Increment, Add, Remove. Each change reads what the earlier ones left, so setting a field to
 * 5 and incrementing it by 2 in one save gives 7. A refusal partway leaves the earlier changes in
 * the Record object.
 */
namespace Vantor.Server;

/// <summary>The changes that a client asks for in one save.</summary>
sealed class Patch(PatchRequest request)
{
    readonly Change[] changes =
    [
        .. Listed(request.Set, Verb.Set),
        .. Listed(request.Increment, Verb.Increment),
        .. Listed(request.Add, Verb.Add),
        .. Listed(request.Remove, Verb.Remove),
    ];

    public enum Verb
    {
        Set,
        Increment,
        Add,
        Remove,
    }

    public IReadOnlyList<Change> Changes => changes;

    public bool Touches(string field) => changes.Any(change => change.Field == field);

    public void AllowOnly(params string[] fields)
    {
        if (changes.FirstOrDefault(change => !fields.Contains(change.Field)) is { } other)
            throw Refusal.Forbidden($"\"{other.Field}\" cannot be changed.");
    }

    public void ApplyTo(Record record)
    {
        foreach ((Verb verb, string field, JsonNode? value) in changes)
        {
            FieldType type = record.Class.WritableType(field);
            // Union and Except also drop duplicates: removing "b" from a, a, b leaves a single a.
            JsonNode? changed = verb switch
            {
                Verb.Increment => Sum(field, record[field] ?? 0, value),
                Verb.Add => List(Items(field, record[field]).Union(Items(field, value))),
                Verb.Remove => List(Items(field, record[field]).Except(Items(field, value))),
                _ => value,
            };
            // Only Set can bring a null here, which clears the field unchecked.
            record[field] = changed is null ? null : type.Check(field, changed);
        }
    }

    static IEnumerable<Change> Listed(JsonObject? values, Verb verb) =>
        values?.Select(value => new Change(verb, value.Key, value.Value)) ?? [];

    /// <summary>
    /// Each term must fit an int, so the long sum cannot overflow; ApplyTo then holds the sum to
    /// the field's own type.
    /// </summary>
    static long Sum(string field, params JsonNode?[] terms) =>
        terms.Sum(term => FieldType.Whole.Check(field, term).AsWhole() ?? 0);

    static IEnumerable<string> Items(string field, JsonNode? value) =>
        value is null ? []
        : value.AsText() is { } single ? [single]
        : FieldType.List.Check(field, value).AsArray().Select(item => item.AsText()!);

    static JsonArray List(IEnumerable<string> items) => [.. items.Select(item => (JsonNode)item)];

    public sealed record Change(Verb Verb, string Field, JsonNode? Value);
}
