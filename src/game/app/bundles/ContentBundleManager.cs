namespace Vantor.Game;

/// <summary>
/// Fetches bundles one at a time, counts references to the loaded ones and loads scenes out of them. Its state is
/// static; the component only provides the tick.
/// </summary>
public sealed partial class ContentBundleManager : Component
{
    public enum LogMode
    {
        All,
        JustErrors,
    }

    static readonly Dictionary<string, LoadedContentBundle> m_LoadedBundles = [];

    /// <summary>
    /// How many holders want each bundle kept, counted alike whether it is loaded or still on its way: a bundle that
    /// arrives unheld, or whose last hold goes, is unloaded.
    /// </summary>
    static readonly Dictionary<string, int> m_Holds = [];
    static readonly Dictionary<string, string> m_DownloadingErrors = [];
    static readonly Dictionary<string, string[]> m_Dependencies = [];
    static readonly List<ContentBundleOperation> m_InProgressOperations = [];
    static ContentBundleManager? ticker;

    public static LogMode Logging { get; set; }
    public static string BaseDownloadingURL { get; private set; } = "";

    /// <summary>The texture variants, the most wanted first.</summary>
    public static string[] ActiveVariants { get; set; } = [];

    public static BundleManifest? ManifestObject { get; set; }

    /// <summary>The first error of each bundle that failed, until it is asked for again.</summary>
    public static IReadOnlyDictionary<string, string> Errors => m_DownloadingErrors;

    /// <summary>The bundles loaded now.</summary>
    public static IReadOnlyCollection<string> LoadedBundles => m_LoadedBundles.Keys;

    public static int HoldsOn(string name) => m_Holds.GetValueOrDefault(name);

    static BundleManifest Manifest =>
        ManifestObject ?? throw new InvalidOperationException("The content manifest has not been loaded.");

    public static void SetDevelopmentBundleServer()
    {
        SetSourceBundleURL($"{Services.Content.BaseAddress}{Installation.Version}/");
        Note($"Bundles come from {BaseDownloadingURL}");
    }

    public static void SetSourceBundleURL(string absolutePath) =>
        BaseDownloadingURL = $"{absolutePath}{BundleManifest.PlatformFolder}/";

    public static ContentManifestOperation Initialize(string manifestBundle = BundleManifest.PlatformFolder)
    {
        if (!ticker.Exists())
        {
            ticker = Node.Create(nameof(ContentBundleManager)).Add<ContentBundleManager>();
            ticker.Node.KeepAcrossScenes();
        }

        // A restart reads the manifest afresh: the host's content may have changed since the last try.
        m_LoadedBundles.Remove(manifestBundle);
        m_Holds[manifestBundle] = 1;
        Request(
            manifestBundle,
            () =>
                Services.Content.FetchLatest(BaseDownloadingURL + manifestBundle, ManifestVersion(Installation.Version))
        );
        return Track(new ContentManifestOperation(manifestBundle));
    }

    public static void ClearErrors() => m_DownloadingErrors.Clear();

    /// <summary>
    /// Asks for a bundle and, with <paramref name="loadLevel"/>, loads a scene from it once nothing else is pending.
    /// Unless <paramref name="unloadAfter"/>, the bundle and what it depends on are held until let go.
    /// </summary>
    public static ContentBundleOperation? LoadLevelAsync(
        string bundle,
        string level,
        bool isAdditive,
        bool loadLevel,
        bool unloadAfter
    )
    {
        Note($"Loading {level} from {bundle} bundle");
        bundle = LoadBundle(bundle, keep: !unloadAfter);
        return loadLevel ? Track(new ContentLevelOperation(bundle, level, isAdditive)) : null;
    }

    /// <summary>Fills the cache with the levels that an arena is raced on.</summary>
    public static void LoadAllLevelsForArena(int arena)
    {
        foreach (int level in LevelNames.Allowed(arena))
            if (ManifestObject is not null && !IsBundleCached(LevelNames.Bundle(arena, level)))
                LoadBundle(LevelNames.Bundle(arena, level), keep: false);
    }

    /// <summary>Asks for one level and holds it, and what it depends on, until let go by <see cref="UnloadBundle"/>.</summary>
    public static void LoadAllLevelsForArena(int arena, int level)
    {
        Log.Info($"LoadAllLevelsForArena {arena} {level} manifest: {(ManifestObject is null ? "null" : "good")}");
        if (ManifestObject is not null)
            LoadBundle(LevelNames.Bundle(arena, level), keep: true);
    }

    /// <summary>The bundle, once it and all it depends on are loaded. The error is its own or a dependency's.</summary>
    public static LoadedContentBundle? GetLoadedBundle(string name, out string? error)
    {
        string[] needed = [name, .. m_Dependencies.GetValueOrDefault(name, [])];
        error = needed.Select(m_DownloadingErrors.GetValueOrDefault).FirstOrDefault(found => found is not null);
        return error is null && needed.All(m_LoadedBundles.ContainsKey) ? m_LoadedBundles[name] : null;
    }

    /// <summary>
    /// Lets go of one hold on a bundle, and if asked of one on each of its dependencies, loaded or still on the way.
    /// Letting go of what is not held changes nothing, not even the holds on its dependencies, which others may have.
    /// </summary>
    public static void UnloadBundle(string name, bool unloadDependencies)
    {
        if (HoldsOn(name) == 0)
            return;

        string[] dependencies = unloadDependencies ? m_Dependencies.GetValueOrDefault(name, []) : [];
        foreach (string bundle in dependencies.Prepend(name))
        {
            if (HoldsOn(bundle) == 0)
                continue;
            if (--m_Holds[bundle] > 0)
                continue;
            m_Holds.Remove(bundle);
            Unmount(bundle);
        }
    }

    public static bool IsBundleCached(string name) =>
        ManifestObject is { } manifest
        && manifest
            .DependenciesOf(name)
            .Select(RemapVariantName)
            .Prepend(name)
            .All(bundle => Services.Content.IsCached(BaseDownloadingURL + bundle, manifest.HashOf(bundle)));

    public static bool isCacheNearlyFull()
    {
        const float LeastFreeShare = 0.2f;
        return (float)Services.Content.BytesFree / Services.Content.BytesOccupied <= LeastFreeShare;
    }

    /// <summary>The version text's first two numbers as a decimal, in thousand-millionths.</summary>
    public static int ManifestVersion(string version) =>
        int.CreateSaturating(
            decimal.Parse(string.Join('.', version.Split('.').Take(2)), CultureInfo.InvariantCulture) * 1_000_000_000
        );

    /// <summary>Asks for a bundle and its dependencies, and with <paramref name="keep"/> holds each of them once.</summary>
    static string LoadBundle(string name, bool keep)
    {
        name = RemapVariantName(name);
        string[] dependencies = m_Dependencies[name] = [.. Manifest.DependenciesOf(name).Select(RemapVariantName)];
        foreach (string bundle in dependencies.Prepend(name))
        {
            if (keep)
                m_Holds[bundle] = HoldsOn(bundle) + 1;
            Request(bundle, () => Services.Content.Fetch(BaseDownloadingURL + bundle, Manifest.HashOf(bundle)));
        }
        return name;
    }

    static void Unmount(string name)
    {
        if (!m_LoadedBundles.Remove(name, out LoadedContentBundle? loaded))
            return;
        loaded.m_Bundle.Unmount();
        Note($"{name} has been unloaded successfully");
    }

    static string RemapVariantName(string name)
    {
        string prefix = name.Split('.')[0] + '.';
        string[] variants =
        [
            .. Manifest.BundlesWithVariants.Where(bundle => bundle.StartsWith(prefix, StringComparison.Ordinal)),
        ];
        if (ActiveVariants.Select(variant => prefix + variant).FirstOrDefault(variants.Contains) is { } active)
            return active;
        if (variants is not [string first, ..])
            return name;

        Note($"No variant of {name} is active, so {first} was chosen");
        return first;
    }

    static T Track<T>(T operation)
        where T : ContentBundleOperation
    {
        m_InProgressOperations.Add(operation);
        return operation;
    }

    static void Note(string line)
    {
        if (Logging == LogMode.All)
            Log.Info($"[{nameof(ContentBundleManager)}] {line}");
    }
}
