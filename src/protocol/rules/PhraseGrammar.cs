namespace Vantor.Protocol;

/// <summary>
/// Knows which words may follow a phrase. Its source has a pattern on each line, whose slots are separated by
/// semicolons and list their alternatives separated by commas.
/// </summary>
public sealed partial class PhraseGrammar
{
    const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    /// <summary>The longest phrase to which the input still adds words; beyond it, the phrase can only be sent.</summary>
    public const int LongestPhrase = 80;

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

    /// <summary>
    /// Whether the phrase input can put the text together: one word after another, each on offer at all times, one
    /// of the names given, or a suggestion of the phrase before it, while that phrase is short enough to grow.
    /// </summary>
    public bool Builds(string text, IReadOnlyCollection<string> names)
    {
        HashSet<string> offered = [.. Words, .. names];
        HashSet<int> deadEnds = [];
        return text.Length > 0 && BuildsFrom(0);

        bool BuildsFrom(int start)
        {
            if (start - 1 > LongestPhrase || deadEnds.Contains(start))
                return false;
            if (
                offered.Any(Continues)
                || Suggestions(start == 0 ? "" : text[..(start - 1)])
                    .Any(word => !offered.Contains(word) && Continues(word))
            )
                return true;
            deadEnds.Add(start);
            return false;

            bool Continues(string word)
            {
                int end = start + word.Length;
                return word.Length > 0
                    && text.AsSpan(start).StartsWith(word, StringComparison.Ordinal)
                    && (end == text.Length || (text[end] == ' ' && BuildsFrom(end + 1)));
            }
        }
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
