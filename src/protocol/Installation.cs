namespace Vantor.Protocol;

/// <summary>This copy of the game: its version and where its built content lies.</summary>
public static class Installation
{
    public const string Version = "1.0.0";

    /// <summary>Beside the program when published; in a working copy, at the top of the build output.</summary>
    public static string ContentFolder { get; } = FindContentFolder();

    /// <summary>The tree that the server offers under <c>/content</c>: version, platform folder, bundle.</summary>
    public static string HostedContentFolder => Path.Combine(ContentFolder, "hosted");

    static string FindContentFolder()
    {
        string published = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(published) ? published : Path.GetFullPath("../../../content", AppContext.BaseDirectory);
    }
}
