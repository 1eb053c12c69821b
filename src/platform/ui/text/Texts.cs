namespace Vantor.Platform;

/// <summary>Looks up what the player reads.</summary>
public static class Texts
{
    static readonly Dictionary<string, TextTable> tables = [];

    public static IReadOnlyCollection<string> Languages => tables.Keys;
    public static string Language { get; set; } = "en";

    public static void Add(TextTable table) => tables[table.language] = table;

    public static bool Has(string key) => Find(key) is not null;

    /// <summary>The text under a key. A missing one is a fault of the game: it is logged and the key stands in.</summary>
    public static string Get(string key)
    {
        if (Find(key) is { } text)
            return text;
        Log.Error($"There is no text under the key {key}.");
        return key;
    }

    /// <summary>The text under a key, with {0}, {1} and so on filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    static string? Find(string key) => tables.GetValueOrDefault(Language)?.entries.GetValueOrDefault(key);
}
