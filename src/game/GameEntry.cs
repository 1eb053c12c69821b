namespace Vantor.Game;

/// <summary>Where a host, with or without a window, starts the game.</summary>
public static class GameEntry
{
    public const string FirstScene = "BufferScene";

    /// <summary>Asks for the first scene, which loads in the next frame. The services must be in place by then.</summary>
    public static void Start(Bundle builtIn)
    {
        Install(builtIn);
        Scenes.Load(FirstScene);
    }

    /// <summary>Makes the game's types, texts and built-in assets known to the engine.</summary>
    public static void Install(Bundle builtIn)
    {
        BundleTypes.Trust(typeof(GameEntry).Assembly);
        builtIn.Mount();
        foreach (TextTable table in builtIn.All<TextTable>())
            Texts.Add(table);
    }
}
