namespace Vantor.Game;

/// <summary>
/// Starts the game and stays for the whole run: it watches the connection, guards the run with the version and
/// maintenance gates, and fetches what a change between the menu and an arena needs.
/// </summary>
public sealed partial class LoadingController : Component
{
    const int LeastShaderLevel = 30;
    const string FallbackLanguage = "en";

    static readonly TimeSpan cacheLife = TimeSpan.FromSeconds(3_629_000);

    public LoadingScreen screen = null!;
    public Node restartDialogBox = null!;
    public Node userLoggedInElsewhereDialogBox = null!;
    public Node signedOutDialogBox = null!;
    public TextField signedOutPassword = null!;

    /// <summary>Says why the typed password did not sign the agent in.</summary>
    public Label signedOutReason = null!;
    public Node minVersionDialogBox = null!;
    public Node maintenanceDialogBox = null!;
    public Node warningAbout3G = null!;
    public Node warningAboutDiskSpace = null!;

    /// <summary>Forces the smallest textures.</summary>
    public bool LowLevel;

    bool bufferSceneCurrent = true;

    /// <summary>Whether the menu's bundle is held, as it is from its first request for the rest of the run.</summary>
    static bool isMenuHeld;

    public static LoadingController? instance { get; private set; }

    /// <summary>Whether the scene before the current one was the start-up scene.</summary>
    public bool BufferSceneLast { get; private set; } = true;

    /// <summary>Whether the menu came straight from the start-up, and not back from a race.</summary>
    public static bool IsFreshStart => instance?.BufferSceneLast ?? true;

    public bool isLevelLoaded(int arena, int level) =>
        ContentBundleManager.GetLoadedBundle(LevelNames.Bundle(arena, level), out _) is not null;

    /// <summary>
    /// Fetches a level and holds it, for the match to let go of. The match opens its scene once every seat has it.
    /// </summary>
    public void UnloadMainMenuAndLoadArena(int arena, int level)
    {
        Log.Debug($"_UnloadMainMenuAndLoadArena{arena}level{level}");
        ContentBundleManager.LoadAllLevelsForArena(arena, level);
    }

    public void LoadMainMenu()
    {
        Log.Debug("_LoadMainMenu");
        RequestMenu();
    }

    /// <summary>Starts over from the first scene, whose own controller replaces this one.</summary>
    public void Reload()
    {
        restartDialogBox.Active = false;
        Scenes.Load(GameEntry.FirstScene);
    }

    public void OpenAppStorePage() => Services.Browser.Open(Services.Pages.Store);

    public void Quit() => Services.Device.Quit();

    protected override void OnCreate()
    {
        instance.OrNull()?.Node.Destroy();
        instance = this;
        Node.KeepAcrossScenes();
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnFirstFrame()
    {
        StartConnectionCheck();
        LoadLanguage();
        QualitySettingsController quality =
            QualitySettingsController.instance ?? Node.Create("Quality").Add<QualitySettingsController>();
        ContentBundleManager.ActiveVariants = [TextureVariant(quality.Level)];
        // Whatever failed before this start, by a retry or by starting over, is asked for again from here.
        ContentBundleManager.ClearErrors();
        ShowWhatTheBackendHolds();
        Run(LoadCommandCenter());
    }

    /// <summary>
    /// Starting over takes the earlier controller's dialogs with it, not the backend client, which says again here what
    /// keeps the player's changes from the server.
    /// </summary>
    void ShowWhatTheBackendHolds()
    {
        if (BackendDataManager.Instance.OrNull() is not { } backend)
            return;
        signedOutDialogBox.Active = backend.IsSignedOut;
        userLoggedInElsewhereDialogBox.Active = backend.IsHeldElsewhere;
    }

    protected override void OnDestroy() => Scenes.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene, bool additive)
    {
        LoadLanguage();
        (BufferSceneLast, bufferSceneCurrent) = (bufferSceneCurrent, scene.Name == GameEntry.FirstScene);
        // On the way back to the menu, from a race or a tool, the cache lets go of what has long gone unused.
        if (scene.Name == LevelNames.MenuScene && !BufferSceneLast)
            Services.Content.ExpireAfter(cacheLife);
    }

    string TextureVariant(int quality) =>
        LowLevel || quality == 0 || Services.Device.ShaderLevel < LeastShaderLevel ? "1x"
        : quality == GraphicsQuality.Highest ? "4x"
        : "2x";

    static void LoadLanguage() =>
        Texts.Language = Texts.Languages.Contains(Services.Device.Language)
            ? Services.Device.Language
            : FallbackLanguage;
}
