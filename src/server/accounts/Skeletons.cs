using System.Collections.Frozen;
using System.Text;

namespace Vantor.Server;

/// <summary>
/// Unicode's skeleton of a text (UTS #39): the canonical decomposition, each character written as the prototype it can
/// be mistaken for, and decomposed again. Two texts that can be mistaken for each other have one skeleton. Also the
/// case folding by which texts compare without case.
/// </summary>
static class Skeletons
{
    /// <summary>From Unicode's confusables data, version 15.0.0.</summary>
    static readonly FrozenDictionary<int, string> prototypes = UnicodeFile
        .Lines("confusables.txt")
        .ToFrozenDictionary(line => UnicodeFile.CodePoint(line[0]), line => UnicodeFile.Text(line[1]));

    /// <summary>The full case folding (statuses C and F) of Unicode 15.0.0, by which texts compare without case.</summary>
    static readonly FrozenDictionary<int, string> folds = UnicodeFile
        .Lines("CaseFolding.txt")
        .Where(line => line[1] is "C" or "F")
        .ToFrozenDictionary(line => UnicodeFile.CodePoint(line[0]), line => UnicodeFile.Text(line[2]));

    public static string Of(string text) => Mapped(text, prototypes);

    public static string CaseFolded(string text) => Mapped(text, folds);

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
