namespace Vantor.Game;

/// <summary>
/// Finds, opens and leaves matches. Each main menu brings one, which lasts through the race and is replaced by the
/// next menu's.
/// </summary>
public sealed partial class Connection : LobbyManager
{
    const float ProbeSeconds = 2;
    const float CurtainSeconds = 0.8f;

    /// <summary>The template of a computer-driven runner.</summary>
    public Node aiController = null!;

    /// <summary>The seconds after which the host fills the empty seats.</summary>
    public float aiCreateTimer = 3;

    /// <summary>A template, for debug builds.</summary>
    public Node? pingOverlay;

    float origTimer;
    bool playing;
    LobbyAgent[] racers = [];

    public static Connection Conn_Singleton { get; private set; } = null!;

    /// <summary>Whether the match is a training or tutorial race.</summary>
    public bool inTraining { get; set; }

    /// <summary>Whether the match is a friend or agency challenge.</summary>
    public bool inChallenge { get; private set; }

    /// <summary>Whether this peer is still gathering players.</summary>
    public bool lobbying { get; private set; }

    public bool IsTutorial => PlayScene == LevelNames.TutorialScene;
    public float AICreateTimer => aiCreateTimer;

    public LobbyAgent? AgentIn(int slot) => (LobbyAgent?)PlayerIn(slot);

    /// <summary>The seats as the race began. A client leaves once it has finished, and is still among them.</summary>
    public IReadOnlyList<LobbyAgent> Racers => racers;

    public void SetAITimer(int timer) => aiCreateTimer = origTimer = timer;

    public void ResetAITimer() => aiCreateTimer = origTimer;

    public void ResetLobbying() => lobbying = false;

    public void SetInGame() => playing = true;

    public bool IsInGame() => playing;

    /// <summary>Asks the server for a sign of life, and soon gives up.</summary>
    public void HasConnection(Action<bool> answer)
    {
        Run(Probe());

        Steps Probe()
        {
            Operation ping = Services.Network.Ping();
            float deadline = Time.RealNow + ProbeSeconds;
            yield return Wait.Until(() => ping.IsDone || Time.RealNow > deadline);
            answer(ping.Succeeded);
        }
    }

    protected override IEnumerable<Node> ExtraPlayerTemplates => [aiController];

    protected override void OnCreate()
    {
        Connection? older = Conn_Singleton.OrNull();
        older?.ResidualCleanup();
        older?.Node.Destroy();

        Conn_Singleton = this;
        origTimer = aiCreateTimer;
        Node.KeepAcrossScenes();
        Scenes.SceneLoaded += CountRace;
        if (Services.Device.IsDebugBuild)
            pingOverlay?.Copy();
    }

    protected override void OnDestroy()
    {
        Scenes.SceneLoaded -= CountRace;
        base.OnDestroy();
    }

    // A level loads within a frame, so without this wait it would appear in front of the closing curtain.
    protected override Steps LeaveLobby()
    {
        yield return Wait.Until(() => !Lobby.HasClosedMenu || TransitionAnimator.Instance is not { closed: false });
        yield return Wait.Seconds(CurtainSeconds);
    }

    protected override Node PlayerTemplateFor(LobbyPlayer seat) =>
        seat.ControllerId == 0 ? playerTemplate : aiController;

    protected override void PreparePlayer(LobbyPlayer seat, Node player) =>
        player.Require<RunnerController>().lobbyId = seat.Slot;

    void CountRace(Scene scene, bool additive)
    {
        if (scene.Name != PlayScene)
            return;
        Backend.CountGameStarted();
        racers = [.. Enumerable.Range(0, MaxPlayers).Select(AgentIn).OfType<LobbyAgent>()];
    }
}
