namespace Vantor.Game;

/// <summary>Reads the manifest out of its bundle and hands it to the manager.</summary>
public sealed class ContentManifestOperation(string bundleName) : ContentBundleOperation(bundleName)
{
    protected override bool TryStart(Bundle bundle)
    {
        ContentBundleManager.ManifestObject =
            bundle.All<BundleManifest>().FirstOrDefault() ?? throw new InvalidDataException("It holds no manifest.");
        Complete();
        return true;
    }
}
