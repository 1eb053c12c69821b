/*
 * Once seated, a runner that its peer owns becomes MainRunnerController and sets up the camera,
 * pickups and HUD there, then marks itself connected by a command. The host also reports a race
 * start for each human seat. At the end, the placement call reaches the runner's copies, but only
 * the owner shows the trophies, and a client then leaves after a wait.
 */
namespace Vantor.Game;

/// <summary>The runner of a human seat.</summary>
public sealed class RunnerControllerPlayer : RunnerController
{
    // A client sees its result for this long, then the curtain closes while it leaves the match.
    const float TimeBeforeLeaving = 2.5f;
    const float CleanUpDelay = 0.5f;
    const float CurtainDelay = 1;

    static readonly Command<RunnerControllerPlayer> kCmdCmdMarkSetUp = new(
        "CmdMarkSetUp",
        0x43c7e903,
        runner =>
        {
            Log.Debug($"Set up complete : {runner.Node.Name}");
            runner.Connected = true;
        }
    );
    static readonly RemoteCall<RunnerControllerPlayer, int> kRpcRpcFinalizePlacementOnClient = new(
        nameof(RpcFinalizePlacementOnClient),
        0x2f95542e,
        (runner, gain) => runner.RpcFinalizePlacementOnClient(gain)
    );

    /// <summary>
    /// Indexed by the graphics quality level, which must be from 0 to 3: level 2 gives 120.
    /// </summary>
    static readonly float[] FarClipByQuality = [80, 100, 120, 160];

    /// <summary>The runner of the player at this device, during a race.</summary>
    public static RunnerControllerPlayer? MainRunnerController
    {
        get => field.OrNull();
        private set;
    }

    public void CallRpcFinalizePlacementOnClient(int trophyGain) =>
        kRpcRpcFinalizePlacementOnClient.Send(this, trophyGain);

    protected override RunnerInput CreateInput() => new RunnerInputPlayer();

    protected override void OnSeated()
    {
        Node.Name = $"Player {lobbyId}";
        if (IsOwned)
            TakeControl();
        if (Network.IsHost)
            ReportRaceStart();
    }

    protected override Wait ModelDelay() => Wait.RealSeconds(0.5f);

    void TakeControl()
    {
        MainRunnerController = this;
        AnalyticWrapper.S_SendEvent("player_racestart");
        CameraControl.Instance?.SetCameraPos(Node);
        foreach (Camera camera in Scenes.FindAll<Camera>())
            camera.farClip = FarClipByQuality[GraphicsQuality.Level];
        if (Scenes.Active.Name != LevelNames.TutorialScene)
            PickupDresser.Dress(Scenes.FindAll<EquipmentPickup>(), equipmentCards);

        kCmdCmdMarkSetUp.Send(this);
        // The cast holds because CreateInput makes a RunnerInputPlayer here, but that input must
        // exist before the runner is seated.
        RaceHUD.Instance?.Initialize((RunnerInputPlayer)runnerInput!);
        if (Network.IsHost)
            Node.Add<GameHost>();
    }

    void ReportRaceStart() =>
        AnalyticWrapper.S_SendEvent(
            "racestarted",
            [
                ("aiplayers", LobbyManager.MaxPlayersPerConnection - 1),
                .. equipmentCards.Select((card, slot) => ($"equipment{slot + 1}", (object)card.Name)),
            ]
        );

    void RpcFinalizePlacementOnClient(int trophyGain)
    {
        // Other peers have a copy of this runner too, and must not show its trophies or leave on
        // its account.
        if (!IsOwned)
            return;

        RaceEnd.Instance?.SetTrophies(trophyGain);
        // The host stays, since it owns the computer runners and publishes the state that the
        // others show.
        if (!Network.IsHost)
            RunAfter(TimeBeforeLeaving, Leave);
    }

    static void Leave()
    {
        // Both delays count from this moment, so they overlap: the curtain is asked for at 1, not
        // at 0.5 + 1.
        Connection.Conn_Singleton.CleanUpClient(CleanUpDelay);
        TransitionAnimator.Instance?.ShowClosingDelayed(CurtainDelay);
    }
}
