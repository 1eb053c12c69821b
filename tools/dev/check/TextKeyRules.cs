using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Vantor.Dev;

static partial class TextKeyRules
{
    /// <summary>
    /// Whatever looks like a key, in the content or in the game's code, must be in the table. The code also holds the
    /// stems of keys that it completes at run time, and for those one key with that stem will do.
    /// </summary>
    [ContentRule("text keys")]
    static IEnumerable<string> MissingKeys()
    {
        string[] keys = [.. BuiltContent.All<TextTable>().SelectMany(table => table.entries.Keys)];
        HashSet<string> families = [.. keys.Select(key => key.Split('.')[0]), "text"];

        IEnumerable<string> missingInCode = LiteralsOfTheGame()
            .Where(IsMissing)
            .Where(stem => !keys.Any(key => key.StartsWith(stem, StringComparison.Ordinal)));
        return StoredStrings().Where(IsMissing).Concat(missingInCode).Select(key => $"{key} has no text");

        bool IsMissing(string text) =>
            KeyShape.IsMatch(text) && families.Contains(text.Split('.')[0]) && !Texts.Has(text);
    }

    [GeneratedRegex(@"^[a-z]+(\.\w+)+$")]
    private static partial Regex KeyShape { get; }

    static IEnumerable<string> StoredStrings() =>
        from owner in BuiltContent.All<object>()
        from member in SavedType.Of(owner.GetType()).Members
        let value = member.Get(owner)
        from text in value as IEnumerable<string> ?? [value as string ?? ""]
        where text is not null
        select text;

    static IEnumerable<string> LiteralsOfTheGame()
    {
        using var assembly = new PEReader(File.OpenRead(typeof(GameEntry).Assembly.Location));
        MetadataReader metadata = assembly.GetMetadataReader();
        for (
            UserStringHandle literal = MetadataTokens.UserStringHandle(1);
            !literal.IsNil;
            literal = metadata.GetNextHandle(literal)
        )
            yield return metadata.GetUserString(literal);
    }
}
