namespace Vantor.Platform;

/// <summary>
/// The game's copy of a record in the object store. A field that is absent, or of another type than the one asked
/// for, reads as the fallback: other players' records may hold anything.
/// </summary>
[RunTimeOnly]
public sealed partial class BackendRecord(string className, string id = "")
{
    Dictionary<string, object?> fields = [];

    public string ClassName => className;

    /// <summary>Empty until the record has been created.</summary>
    public string Id { get; private set; } = id;

    public DateTime CreatedAt { get; private set; }
    public DateTime UpdatedAt { get; private set; }
    public AccessList? Access { get; init; }

    /// <summary>
    /// Kept on the device until the server has it, through failed saves and restarts of the game: for a record whose
    /// loss a player would notice, such as the result of a race. The signed-in user's record is always kept so.
    /// </summary>
    public bool MustArrive { get; init; }

    public string Username => Text("username");

    /// <summary>
    /// A whole number, decimal, flag, text, UTC date, record, list of texts or map of texts to whole numbers.
    /// </summary>
    public object? this[string key]
    {
        get => fields.GetValueOrDefault(key);
        init => Set(key, value);
    }

    public bool Has(string key) => this[key] is not null;

    public int Number(string key, int fallback = 0) => int.CreateSaturating(LongNumber(key, fallback));

    public long LongNumber(string key, long fallback = 0) => this[key] as long? ?? fallback;

    public float Decimal(string key, float fallback = 0) =>
        (float?)(this[key] as double? ?? this[key] as long?) ?? fallback;

    public bool Flag(string key) => this[key] is true;

    public string Text(string key, string fallback = "") => this[key] as string ?? fallback;

    /// <summary>In UTC; the earliest date when absent.</summary>
    public DateTime Date(string key) => this[key] as DateTime? ?? DateTime.MinValue;

    public BackendRecord? Reference(string key) => this[key] as BackendRecord;

    public IReadOnlyList<string> List(string key) => this[key] as IReadOnlyList<string> ?? [];

    public IReadOnlyDictionary<string, int> Counts(string key) =>
        this[key] as IReadOnlyDictionary<string, int> ?? new Dictionary<string, int>();
}
