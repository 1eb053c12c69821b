namespace Vantor.Dev;

/// <summary>The host of a game without a window. It runs inside a peer's sandbox.</summary>
static class HeadlessGame
{
    public static void Prepare(int seed, Action<bool, string> log)
    {
        Rng.Seed(seed);
        Log.Written += (severity, line) => log(severity == LogSeverity.Error, line);
        VideoPlayer.Folder = Installation.ContentFolder;
    }

    /// <summary>Returns the call that steps the game by so many seconds.</summary>
    public static Action<float> Start()
    {
        GameEntry.Start(BuiltContent.OpenBuiltIn());
        return Engine.Step;
    }

    public static void Quit()
    {
        foreach (Node root in Scenes.Loaded.Append(Scenes.Kept).SelectMany(scene => scene.Roots).ToList())
            root.Destroy();
    }
}
