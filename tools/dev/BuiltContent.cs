using Vantor.Content;

namespace Vantor.Dev;

/// <summary>The bundles as the content build wrote them, opened in this process's own engine.</summary>
public static class BuiltContent
{
    const string FullSizeVariant = ".4x";

    static readonly Lazy<List<Bundle>> bundles = new(OpenAll);

    public static IEnumerable<Node> SceneTemplates => bundles.Value.SelectMany(bundle => bundle.SceneTemplates);

    /// <summary>Makes the texts and every scene available, as if all had been downloaded.</summary>
    public static void Install() => _ = bundles.Value;

    public static Node Scene(string name) => SceneTemplates.First(scene => scene.Name == name);

    /// <summary>Every stored node, component, asset or data object of a type.</summary>
    public static IEnumerable<T> All<T>() => bundles.Value.SelectMany(bundle => bundle.All<T>());

    public static Bundle OpenBuiltIn() => Open(Bundle.BuiltInName);

    static List<Bundle> OpenAll()
    {
        Bundle builtIn = OpenBuiltIn();
        GameEntry.Install(builtIn);

        List<Bundle> hosted =
        [
            .. Open(ContentBuild.HostedPath(BundleManifest.PlatformFolder))
                .All<BundleManifest>()
                .Single()
                .bundles.Where(entry =>
                    !entry.Name.Contains('.') || entry.Name.EndsWith(FullSizeVariant, StringComparison.Ordinal)
                )
                .Select(entry => Open(ContentBuild.HostedPath(entry.Name))),
        ];
        hosted.ForEach(bundle => bundle.Mount());
        return [builtIn, .. hosted];
    }

    static Bundle Open(string path) => new(File.ReadAllBytes(Path.Combine(Installation.ContentFolder, path)));
}
