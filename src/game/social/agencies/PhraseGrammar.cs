namespace Vantor.Game;

/// <summary>
/// Knows which words may follow a phrase. Its source has a pattern on each line, whose slots are separated by
/// semicolons and list their alternatives separated by commas.
/// </summary>
public sealed partial class PhraseGrammar
{
    const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    readonly string[][][] patterns;

    PhraseGrammar(string source, string seeds)
    {
        patterns =
        [
            .. source
                .Split(['\r', '\n'], Tidy)
                .Select(line => line.Split(';', Tidy).Select(slot => slot.Split(',', Tidy)).ToArray()),
        ];
        IEnumerable<string> leading = patterns.SelectMany(slots => slots.SkipLast(1)).SelectMany(slot => slot);
        Words = [.. seeds.Split(',', Tidy).Union(leading).Order(StringComparer.InvariantCulture)];
    }

    public static PhraseGrammar English { get; } = new(Source, Seeds);

    /// <summary>What can be offered after any phrase, in alphabetical order.</summary>
    public IReadOnlyList<string> Words { get; }

    /// <summary>What follows the longest ending of the phrase that the grammar knows, in order of appearance.</summary>
    public IReadOnlyList<string> Suggestions(string phrase)
    {
        string[] words = phrase.Split(' ', Tidy);
        return Enumerable
                .Range(0, words.Length)
                .Select(dropped => Following(string.Join(' ', words[dropped..])))
                .FirstOrDefault(found => found.Length > 0)
            ?? [];
    }

    string[] Following(string ending) =>
        [
            .. patterns
                .SelectMany(slots =>
                    slots
                        .Skip(1)
                        .Where(
                            (_, before) =>
                                slots[before].Contains(ending) || Spells(ending, slots.AsSpan(..(before + 1)))
                        )
                )
                .SelectMany(slot => slot)
                .Distinct(),
        ];

    /// <summary>Whether the text is one alternative of each slot, in order.</summary>
    static bool Spells(string text, ReadOnlySpan<string[]> slots)
    {
        if (slots.Length == 1)
            return slots[0].Contains(text);
        foreach (string word in slots[0])
            if (text.StartsWith(word + ' ', StringComparison.Ordinal) && Spells(text[(word.Length + 1)..], slots[1..]))
                return true;
        return false;
    }
}
