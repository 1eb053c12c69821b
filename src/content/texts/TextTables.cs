namespace Vantor.Content;

/// <summary>Reads the tables in this folder: one <c>key = text</c> a line, <c>\n</c> for a break, <c>#</c> before a remark.</summary>
public static class TextTables
{
    public static TextTable English()
    {
        var table = new TextTable { Name = "English", language = "en" };
        foreach (string path in Embedded.In("texts"))
        foreach (
            string line in Embedded
                .Text(path)
                .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        )
        {
            if (line.StartsWith('#'))
                continue;
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var key, var text])
                throw new InvalidDataException($"{path}: \"{line}\" is not of the form key = text.");
            if (!table.entries.TryAdd(key, text.Replace(@"\n", "\n")))
                throw new InvalidDataException($"{path}: the key {key} is already taken.");
        }
        return table;
    }
}
