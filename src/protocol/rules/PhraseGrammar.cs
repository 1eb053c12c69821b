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
    /// of the fixed words given, a suggestion of the phrase before it, or one of the players' names where the grammar
    /// has a slot for a name, while the phrase is short enough to grow.
    /// </summary>
    public bool Builds(string text, IReadOnlyCollection<string> fixedWords, IReadOnlyCollection<string> names)
    {
        HashSet<string> offered = [.. Words, .. fixedWords];
        HashSet<int> deadEnds = [];
        return text.Length > 0 && BuildsFrom(0);

        bool BuildsFrom(int start)
        {
            if (start - 1 > LongestPhrase || deadEnds.Contains(start))
                return false;
            string before = start == 0 ? "" : text[..(start - 1)];
            if (
                offered.Any(Continues)
                || Suggestions(before).Any(word => !offered.Contains(word) && Continues(word))
                || (names.Any(Continues) && TakesName(before))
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

    /// <summary>Whether a slot of names follows the longest ending of the phrase that the grammar knows.</summary>
    public bool TakesName(string phrase)
    {
        string[] words = phrase.Split(' ', Tidy);
        if (words.Length == 0)
            return patterns.Any(slots => IsNameSlot(slots[0]));
        return Enumerable
                .Range(0, words.Length)
                .Select(dropped => SlotsAfter(string.Join(' ', words[dropped..])).ToArray())
                .FirstOrDefault(found => found.Length > 0)
                ?.Any(IsNameSlot) == true;
    }

    string[] Following(string ending) => [.. SlotsAfter(ending).SelectMany(slot => slot).Distinct()];

    IEnumerable<string[]> SlotsAfter(string ending) =>
        patterns.SelectMany(slots =>
            slots
                .Skip(1)
                .Where((_, before) => slots[before].Contains(ending) || Spells(ending, slots.AsSpan(..(before + 1))))
        );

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
