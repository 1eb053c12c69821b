namespace Vantor.Game;

/// <summary>Loads a scene from a bundle, once every download and queued unload is over.</summary>
public sealed class ContentLevelOperation(string bundleName, string levelName, bool isAdditive)
    : ContentBundleOperation(bundleName)
{
    protected override bool TryStart(Bundle bundle)
    {
        if (!ContentBundleManager.IsAllDone())
            return false;

        Scenes
            .Load(levelName, isAdditive)
            .Then(load =>
            {
                if (load.Error is { } error)
                    Fail(error);
                else
                    Complete();
            });
        return true;
    }
}
