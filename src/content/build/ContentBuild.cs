/*
 * Turns the plans and loose files from GameContent into the finished content folder. WriteTo
 * gathers all of it in memory, keyed by full path, then writes it and removes whatever else the
 * folder holds. Bundles has BundleSorter share out the assets, passes each layout through Write,
 * and adds a manifest of all bundles but the built-in one.
 */
namespace Vantor.Content;

/// <summary>Runs the content's builders and writes the bundles, their manifest and the loose files.</summary>
public static class ContentBuild
{
    /// <summary>Where a downloaded bundle lies, below the content folder.</summary>
    public static string HostedPath(string bundle) =>
        Path.Combine(
            Path.GetRelativePath(Installation.ContentFolder, Installation.HostedContentFolder),
            Installation.Version,
            BundleManifest.PlatformFolder,
            bundle
        );

    /// <summary>Brings a folder up to date: unchanged files are left alone, and those no longer made are removed.</summary>
    public static void WriteTo(string folder)
    {
        // Finishes before the task below and Bundles start, as both run content code.
        BundleTypes.Trust(typeof(GameEntry).Assembly);
        // ToList makes the files inside the task; a lazy sequence would wait until Result is read.
        var loose = Task.Run(() => GameContent.LooseFiles().ToList());
        // Two files with one path make ToDictionary throw, and so does a failed builder, both
        // before anything on disk is touched. Stale files are found by comparing these keys with
        // the folder's listing, so folder must be a full, normalised path.
        Dictionary<string, byte[]> files = Bundles()
            .Concat(loose.Result)
            .ToDictionary(file => Path.GetFullPath(file.Path, folder), file => file.Bytes);

        // The keys are distinct, so no two threads write the same file.
        Parallel.ForEach(files, file => OutputFile.Write(file.Key, file.Value));
        foreach (string stale in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Except(files.Keys))
            File.Delete(stale);
    }

    static List<(string Path, byte[] Bytes)> Bundles()
    {
        // AsOrdered keeps the sorter's order despite the parallel work, which keeps the manifest's
        // entries in a steady order.
        var written = BundleSorter.Sort([.. GameContent.Plans()]).AsParallel().AsOrdered().SelectMany(Write).ToList();
        // The built-in bundle goes straight into the folder under its own name and is not listed
        // in the manifest.
        var hosted = written.FindAll(bundle => bundle.Entry.Name != Bundle.BuiltInName);
        var manifest = new BundleManifest
        {
            Name = nameof(BundleManifest),
            bundles = [.. hosted.Select(bundle => bundle.Entry)],
        };

        // The manifest is itself written as a bundle, named after the platform folder it lies in,
        // and has no entry of its own.
        return
        [
            .. written.Except(hosted).Select(bundle => (bundle.Entry.Name, bundle.File)),
            .. hosted.Select(bundle => (HostedPath(bundle.Entry.Name), bundle.File)),
            (
                HostedPath(BundleManifest.PlatformFolder),
                BundleWriter.Write(new BundleLayout(BundleManifest.PlatformFolder, [manifest]), [])
            ),
        ];
    }

    /// <summary>
    /// Gives one file per layout, except for the pictures, which give one per texture variant.
    /// </summary>
    static IEnumerable<(BundleManifest.Entry Entry, byte[] File)> Write(
        (BundleLayout Layout, BundleLayout[] Dependencies) bundle
    )
    {
        // The built-in bundle is left out because the manifest has no entry for it.
        string[] downloads = [.. bundle.Dependencies.Select(layout => layout.Name).Except([Bundle.BuiltInName])];
        if (bundle.Layout.Name != BundleSorter.Pictures)
            return [Listed(bundle.Layout.Name, variantOf: null)];

        // The cast holds because the sorter sends only plain textures to this bundle. Names take
        // the form pictures.variant, while the bundles that depend on it list plain pictures.
        return TextureVariants.All.Select(variant =>
            Listed(
                $"{bundle.Layout.Name}.{variant.Name}",
                item => TextureVariants.Resized((Texture)item, variant.Scale)
            )
        );

        (BundleManifest.Entry, byte[]) Listed(string name, Func<object, object>? variantOf)
        {
            // The hash is taken from the very bytes that are returned for writing, so entry and
            // file agree.
            byte[] file = BundleWriter.Write(bundle.Layout, bundle.Dependencies, variantOf);
            return (new BundleManifest.Entry(name, BundleFile.VerifiedHash(file), downloads), file);
        }
    }
}
