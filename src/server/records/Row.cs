namespace Vantor.Server;

/// <summary>
/// A record as its table holds it. Hidden fields have a column of their own, which no query can filter on and which
/// is sent only to the user whose record it is.
/// </summary>
sealed record Row(string Id, string Readers, string Writers, string Body, string? Hidden)
{
    public const string Columns = "id, readers, writers, body, hidden";

    /// <summary>
    /// For reading rows. SQLite cannot tell the type of a computed column in an empty result, and the positional
    /// constructor would then not match it.
    /// </summary>
    Row()
        : this("", "", "", "", null) { }

    public Access Access => new(Readers, Writers);

    public static Row Of(Record record) =>
        new(
            record.Id,
            record.Access.Readers,
            record.Access.Writers,
            Json.Write(record.PublicFields()),
            record.HiddenFields() is { Count: > 0 } hidden ? Json.Write(hidden) : null
        );

    public ShownRow Shown => new(Id, Body, Hidden);

    public Record ToRecord(RecordClass kind) => new(kind, JsonNode.Parse(Shown.Whole)!.AsObject(), Access);
}
