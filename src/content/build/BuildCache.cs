using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Content;

/// <summary>Keeps the results of slow steps between builds, each under a hash of what it was made from.</summary>
public static class BuildCache
{
    static readonly string Folder = Path.GetFullPath("../content-cache", Installation.ContentFolder);
    static readonly string SourceFolder = Path.GetFullPath("../../src/content", Installation.ContentFolder);
    static readonly ConcurrentDictionary<string, string> sourceHashes = new();

    /// <param name="name">Names the result; a newer one of that name replaces it.</param>
    /// <param name="inputs">Everything that the result depends on: a drawing's text, or <see cref="Sources"/>.</param>
    /// <param name="make">The slow step.</param>
    public static byte[] Get(string name, string inputs, Func<byte[]> make)
    {
        string file = Path.Combine(Folder, Uri.EscapeDataString(name));
        byte[] key = SHA256.HashData(Encoding.UTF8.GetBytes(inputs));
        if (File.Exists(file) && File.ReadAllBytes(file) is var kept && kept.StartsWith(key))
            return kept[key.Length..];

        byte[] made = make();
        OutputFile.Write(file, [.. key, .. made]);
        return made;
    }

    /// <summary>Stands for the code in some files or folders of this project, as the inputs of a step that it draws.</summary>
    public static string Sources(params IEnumerable<string> paths) =>
        string.Concat(paths.Select(path => sourceHashes.GetOrAdd(Path.Combine(SourceFolder, path), HashOf)));

    static string HashOf(string path)
    {
        string[] files = File.Exists(path) ? [path] : Directory.GetFiles(path, "*", SearchOption.AllDirectories);
        return Convert.ToHexString(
            SHA256.HashData([.. files.Order(StringComparer.Ordinal).SelectMany(File.ReadAllBytes)])
        );
    }
}
