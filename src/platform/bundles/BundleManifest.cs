namespace Vantor.Platform;

/// <summary>Describes every bundle on the content host. It travels in a bundle named after the platform folder.</summary>
public sealed class BundleManifest : Asset
{
    /// <summary>The one platform folder: the bundles are the same on every desktop system.</summary>
    public const string PlatformFolder = "Desktop";

    public List<Entry> bundles = [];

    /// <summary>The bundles whose names end in a point and a texture variant.</summary>
    public IEnumerable<string> BundlesWithVariants =>
        bundles.Select(entry => entry.Name).Where(name => name.Contains('.'));

    /// <summary>The content hash; empty for a bundle that is not listed.</summary>
    public string HashOf(string bundle) => Find(bundle)?.Hash ?? "";

    /// <summary>All that a bundle depends on, directly or not.</summary>
    public string[] DependenciesOf(string bundle) => Find(bundle)?.Dependencies ?? [];

    Entry? Find(string bundle) => bundles.Find(entry => entry.Name == bundle);

    public sealed record Entry(string Name, string Hash, string[] Dependencies);
}
