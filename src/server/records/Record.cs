/*
 * Wraps a record's JSON fields in typed readers that fall back to "", 0 or false where no fitting
 * value is found, and splits the fields into those its class makes public and the rest.
 */
namespace Vantor.Server;

/// <summary>A stored record, with every field that it has.</summary>
sealed record Record(RecordClass Class, JsonObject Fields, Access Access)
{
    public string Id => Text(Json.Id);

    public JsonNode? this[string field]
    {
        get => Fields[field];
        set => Fields[field] = value;
    }

    public static bool IsId([NotNullWhen(true)] string? text) =>
        text is { Length: > 0 and <= 32 } && text.All(char.IsAsciiLetterOrDigit);

    public string Text(string field) => this[field].AsText() ?? "";

    /// <summary>
    /// Saturates instead of wrapping: a stored 3000000000 reads as 2147483647.
    /// </summary>
    public int Number(string field) => int.CreateSaturating(this[field].AsWhole() ?? 0);

    public bool Flag(string field) => this[field].IsTrue();

    /// <summary>The id that a reference points to.</summary>
    public string Target(string field) => this[field].AsReference()?.Id ?? "";

    public JsonObject AsReference() => Json.Reference(Class.Name, Id);

    public JsonObject PublicFields() => FieldsThatAre(isPublic: true);

    public JsonObject HiddenFields() => FieldsThatAre(isPublic: false);

    /// <summary>
    /// The values are cloned because a JsonNode can have only one parent, and these still belong to
    /// Fields.
    /// </summary>
    JsonObject FieldsThatAre(bool isPublic) =>
        new(
            Fields
                .Where(field => Class.IsPublic(field.Key) == isPublic)
                .Select(field => KeyValuePair.Create(field.Key, field.Value?.DeepClone()))
        );
}
