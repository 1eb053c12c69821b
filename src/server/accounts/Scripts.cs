using System.Collections.Frozen;
using System.Text;

namespace Vantor.Server;

/// <summary>
/// The scripts of a name's characters, from Unicode's Scripts and Script_Extensions data of version 15.0.0, and whether
/// they keep together as UTS #39's highly restrictive level asks: all of one script, or Latin with Han and the Japanese
/// kana, with Han and Bopomofo, or with Han and Hangul. Characters of every script, such as digits, spaces and accents,
/// go with any. Also which letters UTS #39 allows in names of things.
/// </summary>
static class Scripts
{
    const string Common = "Zyyy";
    const string Inherited = "Zinh";
    const string Latin = "Latn";
    const string Unknown = "Zzzz";

    /// <summary>The writing systems that join scripts, in which a character of each of them counts.</summary>
    static readonly FrozenDictionary<string, string[]> writingSystems = new Dictionary<string, string[]>
    {
        ["Hani"] = ["Hanb", "Jpan", "Kore"],
        ["Hira"] = ["Jpan"],
        ["Kana"] = ["Jpan"],
        ["Hang"] = ["Kore"],
        ["Bopo"] = ["Hanb"],
    }.ToFrozenDictionary();

    /// <summary>The writing systems that may stand beside Latin letters in one name.</summary>
    static readonly string[] besideLatin = ["Jpan", "Hanb", "Kore"];

    static readonly FrozenDictionary<string, string> codes = UnicodeFile
        .Lines("PropertyValueAliases.txt")
        .Where(line => line[0] == "sc")
        .ToFrozenDictionary(line => line[2], line => line[1]);

    static readonly CodePointRanges<string> scripts = new(UnicodeFile.Ranges("Scripts.txt", line => codes[line[1]]));

    /// <summary>
    /// The characters that UTS #39's general profile allows in names of things, of Unicode 15.0.0. Small capitals,
    /// phonetic letters and the scripts of limited or historic use are not among them.
    /// </summary>
    static readonly CodePointRanges<bool> allowed = new(UnicodeFile.Ranges("IdentifierStatus.txt", line => true));

    /// <summary>The characters that several scripts use, though not every one.</summary>
    static readonly FrozenDictionary<int, string[]> extensions = UnicodeFile
        .Lines("ScriptExtensions.txt")
        .SelectMany(line => UnicodeFile.CodePoints(line[0]).Select(point => (point, line[1].Split(' '))))
        .ToFrozenDictionary(entry => entry.point, entry => entry.Item2);

    public static bool AreMixed(string name)
    {
        List<string[]> letters = [.. name.EnumerateRunes().Select(rune => Of(rune.Value)).Where(IsOfOne)];
        return Shared(letters) is { Count: 0 }
            && Shared(letters.Where(set => !set.Contains(Latin))) is { } withoutLatin
            && !withoutLatin.Overlaps(besideLatin);
    }

    /// <summary>Whether every letter and number of the name, in its compatibility form, is allowed.</summary>
    public static bool AreAllowed(string name) =>
        name.Normalize(NormalizationForm.FormKC)
            .EnumerateRunes()
            .All(rune => !(Rune.IsLetter(rune) || Rune.IsNumber(rune)) || allowed.TryFind(rune.Value, out _));

    public static bool IsInherited(int codePoint) => ScriptOf(codePoint) == Inherited;

    static bool IsOfOne(string[] scripts) => scripts is not ([Common] or [Inherited]);

    /// <summary>The scripts and writing systems that all the characters have in common, or null for any.</summary>
    static HashSet<string>? Shared(IEnumerable<string[]> characters)
    {
        HashSet<string>? shared = null;
        foreach (string[] scripts in characters)
        {
            string[] counted =
            [
                .. scripts,
                .. scripts.SelectMany(script => writingSystems.GetValueOrDefault(script, [])),
            ];
            if (shared is null)
                shared = [.. counted];
            else
                shared.IntersectWith(counted);
        }
        return shared;
    }

    static string[] Of(int codePoint) => extensions.GetValueOrDefault(codePoint) ?? [ScriptOf(codePoint)];

    static string ScriptOf(int codePoint) => scripts.TryFind(codePoint, out string? script) ? script : Unknown;
}
