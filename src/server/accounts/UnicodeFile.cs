using System.Globalization;

namespace Vantor.Server;

/// <summary>
/// Reads one of the Unicode data files that the server carries (in unicode/, of Unicode 15.0.0): a line of fields
/// parted by ";", of which the first is mostly a code point or a range of them, and comments after "#".
/// </summary>
static class UnicodeFile
{
    public static IEnumerable<string[]> Lines(string file)
    {
        using Stream stream = typeof(UnicodeFile).Assembly.GetManifestResourceStream($"unicode/{file}")!;
        using StreamReader reader = new(stream);
        while (reader.ReadLine() is { } line)
        {
            string data = line.Split('#')[0];
            if (!string.IsNullOrWhiteSpace(data))
                yield return data.Split(';', StringSplitOptions.TrimEntries);
        }
    }

    public static (int First, int Last) Range(string field)
    {
        string[] ends = field.Split("..");
        return (CodePoint(ends[0]), CodePoint(ends[^1]));
    }

    /// <summary>The ranges of the file's lines, each with what its line gives.</summary>
    public static IEnumerable<(int First, int Last, T Value)> Ranges<T>(string file, Func<string[], T> value) =>
        Lines(file)
            .Select(line =>
            {
                (int first, int last) = Range(line[0]);
                return (first, last, value(line));
            });

    public static IEnumerable<int> CodePoints(string field)
    {
        (int first, int last) = Range(field);
        return Enumerable.Range(first, last - first + 1);
    }

    /// <summary>A text written as code points, as in "0072 006E".</summary>
    public static string Text(string field) =>
        string.Concat(
            field
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(point => char.ConvertFromUtf32(CodePoint(point)))
        );

    public static int CodePoint(string hex) => int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
