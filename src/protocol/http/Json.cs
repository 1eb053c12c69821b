/*
 * Writes and reads JSON with one shared set of options, and wraps dates and references, which JSON
 * lacks, in objects with a single marked key. Date and Reference build those wrappers, and AsDate
 * and AsReference undo them through Sole. The As methods may be called on a null node and answer
 * null for a value of another kind, so callers can read a field without first checking that it is
 * there.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Protocol;

/// <summary>How the values of records are written: JSON's own, plus dates and references.</summary>
public static class Json
{
    public const string Id = "id";
    public const string CreatedAt = "createdAt";
    public const string UpdatedAt = "updatedAt";

    /// <summary>Marks a record that a query has included in another.</summary>
    public const string ClassName = "$class";

    const string DateKey = "$date";
    const string ReferenceKey = "$ref";

    /// <summary>
    /// A missing required constructor parameter, or a null where the type forbids it, makes reading
    /// throw; parameters with defaults may be left out. The encoder keeps letters such as é as they
    /// are instead of escaping them.
    /// </summary>
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// The text "null" throws the same exception as malformed JSON, so callers have one failure to
    /// catch.
    /// </summary>
    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException();

    /// <summary>All dates have the same length, so that they sort as their texts do.</summary>
    public static JsonObject Date(DateTime utc) =>
        new() { [DateKey] = utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) };

    public static JsonObject Reference(string className, string id) => new() { [ReferenceKey] = $"{className}/{id}" };

    extension(JsonNode? node)
    {
        public string? AsText() => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

        public bool IsTrue() => node?.GetValueKind() == JsonValueKind.True;

        // Goes through the JSON text, whatever number type the node holds. A parsed 5 gives 5, but
        // 5.0, 1e3 or a number beyond the range of long gives null.
        public long? AsWhole() =>
            node.IsNumber() && long.TryParse(node!.ToJsonString(), CultureInfo.InvariantCulture, out long whole)
                ? whole
                : null;

        public double? AsDecimal() =>
            node.IsNumber() ? double.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture) : null;

        // A text with an offset is converted, so 12:00+02:00 gives 10:00 UTC; one without is taken
        // as UTC.
        public DateTime? AsDate() =>
            node.Sole(DateKey) is { } text
            && DateTimeOffset.TryParse(
                text,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal,
                out DateTimeOffset date
            )
                ? date.UtcDateTime
                : null;

        // Needs exactly two parts, so a class name or id that contains a slash does not come back.
        public (string ClassName, string Id)? AsReference() =>
            node.Sole(ReferenceKey)?.Split('/') is [var className, var id] ? (className, id) : null;

        bool IsNumber() => node?.GetValueKind() == JsonValueKind.Number;

        // An object with a second property is not taken for a wrapper and gives null, even if the
        // key is there.
        string? Sole(string key) => node is JsonObject { Count: 1 } wrapper ? wrapper[key].AsText() : null;
    }
}
