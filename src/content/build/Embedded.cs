namespace Vantor.Content;

/// <summary>The text tables and drawings that are compiled into the content, by their path below this project.</summary>
public static class Embedded
{
    static readonly Dictionary<string, string> resources = typeof(Embedded)
        .Assembly.GetManifestResourceNames()
        .ToDictionary(name => name.Replace('\\', '/'));

    public static string Text(string path)
    {
        string resource =
            resources.GetValueOrDefault(path) ?? throw new FileNotFoundException($"The content has no {path}.");
        using var reader = new StreamReader(typeof(Embedded).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    /// <summary>The paths of the files in a folder and beneath it, in a fixed order.</summary>
    public static IEnumerable<string> In(string folder) =>
        resources
            .Keys.Where(path => path.StartsWith(folder + '/', StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
}
