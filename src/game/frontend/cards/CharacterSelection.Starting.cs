/*
 * Takes the player from a finished selection into a lobby, by one of three ways: an internet
 * search, a local training match, or a challenge. SetMode stores the challenge's action in
 * enterChallenge, and whether that is null decides which way Search goes and which buttons appear.
 * Search and Train first make their checks, then call EnterLobby, and only then touch the
 * connection. A search ends either through SettleSearch, which stops its timer, or through
 * GiveUpSearch, which closes the lobby again.
 */
namespace Vantor.Game;

public sealed partial class CharacterSelection
{
    const float SearchSeconds = 20;
    const int SecondsBeforeComputerSeats = 6;

    static readonly Dictionary<string, MissionEntry> CharacterMissions = new()
    {
        [CardNames.Zibbo] = MissionEntry.PlayAsZibbo,
        [CardNames.Pibbert] = MissionEntry.PlayAsPibbert,
        [CardNames.Perrilyn] = MissionEntry.PlayAsPerrilyn,
    };

    public Button matchmakerButton = null!;
    public Button trainingButton = null!;
    public Lobby lobbyUI = null!;
    public Node cantfind_dialog = null!;

    Routine? lobbyTimeOut;
    Action? enterChallenge;

    public bool inLobby { get; set; }
    public bool isChallengeRace => enterChallenge is not null;

    /// <summary>Whether this player accepted the challenge rather than issued it.</summary>
    public bool isChallengeClient { get; private set; }

    static Connection Match => Connection.Conn_Singleton;

    /// <summary>Whether the chosen arena's levels are all on this device; those that are not are sent for.</summary>
    public static bool IsArenaReady()
    {
        int arena = LevelNames.ArenaOf(Match.PlayScene);
        if (
            LoadingController.instance is null
            || LevelNames
                .Allowed(arena)
                .All(level => ContentBundleManager.IsBundleCached(LevelNames.Bundle(arena, level)))
        )
            return true;

        ContentBundleManager.LoadAllLevelsForArena(arena);
        return false;
    }

    public void SetAsNormalRace() => SetMode(enter: null, client: false);

    public void SetAsChallenge(Action createMatch) => SetMode(createMatch, client: false);

    public void SetAsChallengeClient(Action joinMatch) => SetMode(joinMatch, client: true);

    public void Search()
    {
        cantfind_dialog.Active = false;
        // RequireArena comes last because it can start a download, which is pointless if an
        // earlier check refuses. While inLobby is set, a second press does nothing.
        if (inLobby || !RequireAllCards() || !LoadingController.RequireConnection() || !RequireArena())
            return;

        EnterLobby();
        // A challenge leaves before the timer is set, so waiting for the other player has no time
        // limit here.
        if (isChallengeRace)
        {
            StartChallenge();
            return;
        }
        // The computer seats' timer is set to 6 seconds, well inside the 20 after which the search
        // is given up.
        lobbyTimeOut = RunAfter(SearchSeconds, GiveUpSearch);
        Match.SetAITimer(SecondsBeforeComputerSeats);
        Match.FindInternetMatch();
    }

    public void Train()
    {
        cantfind_dialog.Active = false;
        // Training needs no connection, but the arena's levels must still be on the device.
        if (inLobby || !RequireAllCards() || !RequireArena())
            return;

        EnterLobby();
        Match.SetAITimer(0);
        Match.CreateLocalMatch(_ => LobbyHost.Instance.AddAI(Match.AICreateTimer, isOffline: true));
    }

    public void GoBack()
    {
        // Drops any pending challenge, so that the next Search is an ordinary one and the training
        // button is back.
        SetAsNormalRace();
        // Back works while the selection is still fading in, rather than being dropped.
        MenuControl.instance.secondMonitorCanvasGroup.RefadeCanvasGroup(UIFade.Out, disable: true);
    }

    /// <summary>The search has found its lobby, so it no longer gives up.</summary>
    public void SettleSearch() => lobbyTimeOut?.Stop();

    /// <summary>Closes the lobby after a search has failed.</summary>
    public void ResetSelection()
    {
        lobbyTimeOut?.Stop();
        lobbyUI.FadeCanvasGroup(UIFade.Out, immediate: true, disable: true);
        MenuControl.instance.TransitionFromLobbyModeToSecondaryMonitor();
    }

    protected override void OnUpdate()
    {
        trainingButton.Element.Grey = !allCardsSelected;
        // A missing LoadingController gives null, which is not equal to false, so only a known
        // lack of connection greys the button.
        matchmakerButton.Element.Grey = !allCardsSelected || LoadingController.instance?.Connected() == false;
        if (!isChallengeRace)
            return;

        // The issuer can start once a second player is in; with a PlayerCount of 1, and for the
        // accepting player at any count, the cancel button shows instead.
        bool canStart = !isChallengeClient && Match.PlayerCount > 1;
        (lobbyUI.forceChallenege.Node.Active, lobbyUI.cancelChallenge.Node.Active) = (canStart, !canStart);
    }

    static bool RequireArena()
    {
        if (IsArenaReady())
            return true;

        int arena = LevelNames.ArenaOf(Match.PlayScene);
        MessageBox.Instance?.AddMessage(Texts.Get("text.arenanotready").Replace("$$$", $"{arena}"));
        return false;
    }

    static void StartWithComputerSeats() => LobbyHost.Instance.AddAI(0, isOffline: false);

    static void CancelChallenge()
    {
        Match.Disconnect();
        Scenes.Load(LevelNames.MenuScene);
    }

    void SetMode(Action? enter, bool client) =>
        (enterChallenge, isChallengeClient, trainingButton.Node.Active) = (enter, client, enter is null);

    bool RequireAllCards()
    {
        if (!allCardsSelected)
            MessageBox.Refuse("text.alertselectallcards");
        return allCardsSelected;
    }

    void EnterLobby()
    {
        inLobby = true;
        lobbyUI.FadeCanvasGroup(UIFade.In, immediate: true, disable: true);
        lobbyUI.cancelChallenge.Node.Parent!.Active = isChallengeRace;
        // Needs a chosen character, which RequireAllCards has ensured in both callers. The mission
        // advances on entering the lobby, not on finishing a race.
        if (CharacterMissions.TryGetValue(Character!.Name, out MissionEntry mission))
            MissionController.Instance.AddEntry(mission, 1);
    }

    void StartChallenge()
    {
        lobbyUI.StartLobby();
        lobbyUI.forceChallenege.onClick.Set(StartWithComputerSeats);
        lobbyUI.cancelChallenge.onClick.Set(CancelChallenge);
        // Runs last, once the lobby and its buttons are ready. It is not null here because Search
        // calls this only for a challenge race.
        enterChallenge!();
    }

    void GiveUpSearch()
    {
        Match.Disconnect();
        cantfind_dialog.Active = true;
        ResetSelection();
    }
}
