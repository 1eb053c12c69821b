using System.Collections.Frozen;
using System.Text;

namespace Vantor.Server;

/// <summary>The forms of a text by which Unicode compares texts as a reader sees them.</summary>
static class UnicodeForms
{
    /// <summary>From Unicode's confusables data, version 15.0.0.</summary>
    static readonly FrozenDictionary<int, string> prototypes = UnicodeFile
        .Lines("confusables.txt")
        .ToFrozenDictionary(line => UnicodeFile.CodePoint(line[0]), line => UnicodeFile.Text(line[1]));

    /// <summary>The full case folding (statuses C and F) of Unicode 15.0.0.</summary>
    static readonly FrozenDictionary<int, string> folds = UnicodeFile
        .Lines("CaseFolding.txt")
        .Where(line => line[1] is "C" or "F")
        .ToFrozenDictionary(line => UnicodeFile.CodePoint(line[0]), line => UnicodeFile.Text(line[2]));

    /// <summary>
    /// The letters and marks that show nothing, such as the Hangul fillers and the variation selectors. The other
    /// characters that are ignored where they are not understood are formats, which no name holds.
    /// </summary>
    static readonly FrozenSet<int> invisible = UnicodeFile
        .Lines("PropList.txt")
        .Where(line => line[1] is "Other_Default_Ignorable_Code_Point" or "Variation_Selector")
        .SelectMany(line => UnicodeFile.CodePoints(line[0]))
        .ToFrozenSet();

    /// <summary>
    /// Unicode's skeleton (UTS #39): the canonical decomposition, each character written as the prototype it can be
    /// mistaken for, and decomposed again. Two texts that can be mistaken for each other have one skeleton.
    /// </summary>
    public static string Skeleton(string text) => Mapped(text, prototypes);

    public static string CaseFolded(string text) => Mapped(text, folds);

    public static string Visible(string text) =>
        string.Concat(
            text.EnumerateRunes().Where(rune => !invisible.Contains(rune.Value)).Select(rune => rune.ToString())
        );

    static string Mapped(string text, FrozenDictionary<int, string> map)
    {
        StringBuilder mapped = new();
        foreach (Rune rune in text.Normalize(NormalizationForm.FormD).EnumerateRunes())
            if (map.TryGetValue(rune.Value, out string? written))
                mapped.Append(written);
            else
                mapped.Append(rune.ToString());
        return mapped.ToString().Normalize(NormalizationForm.FormD);
    }
}
