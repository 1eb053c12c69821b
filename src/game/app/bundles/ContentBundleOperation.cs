namespace Vantor.Game;

/// <summary>Work that waits for a bundle and its dependencies, and fails when one of them does.</summary>
public abstract class ContentBundleOperation(string bundleName) : Operation
{
    /// <summary>One tick; false once it needs no more.</summary>
    public bool Update()
    {
        try
        {
            LoadedContentBundle? loaded = ContentBundleManager.GetLoadedBundle(bundleName, out string? error);
            if (error is null)
                return loaded is null || !TryStart(loaded.m_Bundle);
            Fail(new IOException(error));
        }
        catch (InvalidDataException refusal)
        {
            Log.Error($"The bundle {bundleName} was refused. {refusal.Message}");
            Fail(refusal);
        }
        return false;
    }

    /// <summary>Starts the work on the loaded bundle, unless it has to wait for something else.</summary>
    protected abstract bool TryStart(Bundle bundle);
}
