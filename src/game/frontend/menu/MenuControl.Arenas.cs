namespace Vantor.Game;

public sealed partial class MenuControl
{
    const int ArenasFetchedAhead = 5;

    /// <summary>The text keys of the arenas' names.</summary>
    public static readonly IReadOnlyList<string> ArenaCodes =
    [
        "text.arena.missioninedible",
        "text.arena.pixelpickle",
        "text.arena.pinktank",
        "text.arena.presentvantor",
        "text.arena.letitsnow",
        "text.arena.downthedrain",
    ];

    /// <summary>The star level that opens each arena.</summary>
    public static readonly IReadOnlyList<int> ArenaStarLevels = [1, 2, 3, 4, 6, 8];

    public CarouselSelection levelSelection = null!;
    public Lobby lobby = null!;

    /// <summary>The level bundle held in advance for the card selection last opened; one at most, let go with the menu.</summary>
    string? heldAhead;

    /// <summary>The highest arena that the player may race in, counted from 1.</summary>
    public static int MaxArena { get; set; } = 1;

    /// <summary>The agent whose star level raised <see cref="MaxArena"/>; another one signed in starts again from 1.</summary>
    static string maxArenaAgent = "";

    /// <summary>The arena at the front of the carousel, counted from 1, or the highest allowed when that one is locked.</summary>
    public int ChosenArena =>
        levelSelection.SelectedArena is { } index && levelSelection.IsUnlocked(index) ? index + 1 : MaxArena;

    /// <summary>Chooses a level for a challenge in the arena named "Arena1" to "Arena6".</summary>
    public static void SetArena(string arenaSelected)
    {
        for (int arena = 1; arena <= ArenaCodes.Count; arena++)
            if (arenaSelected == $"Arena{arena}")
                ChooseLevel(arena);
    }

    public void RefreshLevelAllowances(bool useMax)
    {
        RaiseMaxArena();
        levelSelection.SetLevelAllowed(MaxArena);
        for (int arena = 1; arena <= ArenasFetchedAhead; arena++)
            if (levelSelection.IsUnlocked(arena - 1) && LoadingController.instance is not null)
                ContentBundleManager.LoadAllLevelsForArena(arena);

        AchievementController.Instance.SetEntry(AchievementEntry.unlockArena, MaxArena, saveToDisk: true);
        if (useMax)
            levelSelection.SetArenaSelected(MaxArena - 1);
    }

    /// <summary>Opens the card selection for a challenge, in the level that was chosen for it.</summary>
    public void LoadLobby()
    {
        string scene = Connection.Conn_Singleton.PlayScene;
        if (!LevelNames.IsRaceLevel(scene))
            ChooseLevel(MaxArena);
        OpenSelection(LevelNames.ArenaOf(Connection.Conn_Singleton.PlayScene));
    }

    /// <summary>Opens the card selection for a race in the arena at the front of the carousel.</summary>
    public void LoadLobbyWithoutChallenge()
    {
        if (levelSelection.SelectedArena is not { } index || !levelSelection.IsUnlocked(index))
            return;

        ChooseLevel(index + 1);
        charSel.SetAsNormalRace();
        OpenSelection(index + 1);
    }

    public void PlayTutorial()
    {
        AnalyticWrapper.S_SendEvent("TQ_Menu_PlayTut");
        GameCards.Instance.selectedCharacterCard = Backend.GetCharacterCard(CardNames.Zibbo);
        GameCards.Instance.selectedEquipmentCards = StarterEquipment();
        TransitionAnimator.Instance?.ShowClosing();
        Connection.Conn_Singleton.PlayScene = LevelNames.TutorialScene;
        Connection.Conn_Singleton.StartOfflineGame();
    }

    public void UnlockAllArenas()
    {
        Backend.UnlockAllArenas();
        RefreshHomeView();
    }

    /// <summary>
    /// The star level never falls, so neither does the arena it opens. Without the agent's record there is no star
    /// level to go by, and what was opened stays open.
    /// </summary>
    static void RaiseMaxArena()
    {
        if (Backend.LocalUser is null)
            return;
        if (Backend.GetPlayerId() != maxArenaAgent)
            (MaxArena, maxArenaAgent) = (1, Backend.GetPlayerId());
        MaxArena = Math.Max(MaxArena, ArenaStarLevels.Count(level => level <= Backend.GetStarLevel()));
    }

    static EquipmentCard?[] StarterEquipment() =>
        [
            .. new[] { CardNames.JetBoots, CardNames.Shrinkatizer, CardNames.CricketBat }.Select(
                Backend.GetEquipmentCard
            ),
        ];

    /// <summary>A race takes a hold of its own on its level, so the one taken in advance goes with the menu.</summary>
    void LetGoOfLevelAhead()
    {
        if (heldAhead is not null)
            ContentBundleManager.UnloadBundle(heldAhead, unloadDependencies: true);
        heldAhead = null;
    }

    static void ChooseLevel(int arena) =>
        Connection.Conn_Singleton.PlayScene = LevelNames.Scene(arena, Rng.Pick(LevelNames.Allowed(arena)));

    void OpenSelection(int arena)
    {
        LetGoOfLevelAhead();
        if (arena > 1 && LoadingController.instance is not null)
        {
            int level = LevelNames.LevelOf(Connection.Conn_Singleton.PlayScene);
            ContentBundleManager.LoadAllLevelsForArena(arena, level);
            heldAhead = LevelNames.Bundle(arena, level);
        }
        Backend.setLastArenaPlayed(arena);

        CaroselNode shown = levelSelection.NodeOf(arena - 1);
        string name = Texts.Get(shown.ArenaName);
        lobby.SetupArea(name, shown.image.Sprite);
        charSel.SetupArea(arena, name, shown.image.Sprite);

        TransitionFromMainMonitorToSecondaryMonitor();
        // Even while the selection is still fading out from a quick way back.
        secondMonitorCanvasGroup.RefadeCanvasGroup(UIFade.In, disable: false);
        cardAwards.Close();
        charSel.SetUpDefaultCards();
    }
}
