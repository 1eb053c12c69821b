using System.Text.RegularExpressions;

namespace Vantor.Protocol;

/// <summary>
/// The text in which a user record holds cards and achievements: names that have two named numbers each, as in
/// <c>{"Jet Boots" : {"amount":3,"level":2}}</c>.
/// </summary>
public static partial class DictionaryHelper
{
    const string Empty = "}";

    public static string DictDictToString(
        IEnumerable<(string Name, float First, float Second)> entries,
        string firstKey,
        string secondKey
    )
    {
        string body = string.Join(
            ',',
            entries.Select(entry =>
                string.Create(
                    CultureInfo.InvariantCulture,
                    $$"""
                    "{{entry.Name}}" : {"{{firstKey}}":{{entry.First:G7}},"{{secondKey}}":{{entry.Second:G7}}}
                    """
                )
            )
        );
        return body.Length == 0 ? Empty : $"{{{body}}}";
    }

    /// <summary>Every sound entry of a text, in order.</summary>
    /// <param name="isWhole">False when something had to be skipped, so that writing the result back would lose data.</param>
    public static OrderedDictionary<string, (float First, float Second)> StringToDictDict(
        string text,
        string firstKey,
        string secondKey,
        out bool isWhole
    )
    {
        OrderedDictionary<string, (float, float)> entries = [];
        string rest = Entry().Replace(text, entry => TryAdd(entry) ? "" : entry.Value);
        isWhole = !rest.AsSpan().ContainsAnyExcept("{}, \t\r\n");
        return entries;

        bool TryAdd(Match entry) =>
            Number(entry, firstKey) is { } first
            && Number(entry, secondKey) is { } second
            && entries.TryAdd(entry.Groups["name"].Value.Replace(":", "").Replace(",", ""), (first, second));
    }

    static float? Number(Match entry, string key) =>
        entry
            .Groups["number"]
            .Captures.Where((_, index) => entry.Groups["key"].Captures[index].Value == key)
            .FirstOrDefault()
            is { } text
        && float.TryParse(text.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number)
            ? number
            : null;

    [GeneratedRegex(
        """
            "(?<name>[^"{}]*)"\s*:\s*\{(\s*"(?<key>[^"{}]*)"\s*:(?<number>[^"{},]*),?){2}\}
            """
    )]
    private static partial Regex Entry();
}
