namespace Vantor.Game;

public abstract partial class RunnerController
{
    /// <summary>Whether its owner has set it up. The host brings in no model until every runner is.</summary>
    public bool Connected { get; protected set; }

    public Node? avatarModel { get; private set; }

    /// <summary>The model's mesh root, from which the paths of its bones start.</summary>
    public Node? AvatarModelChild { get; private set; }
    public CharacterInfo? charInfo { get; private set; }
    public Animator? modelAnimator { get; private set; }
    public AudioController? audioController { get; private set; }
    public MyNetworkAnimator networkedAnimator => field ??= Require<MyNetworkAnimator>();

    /// <summary>Fires an animation trigger here and, from the runner's owner, on the other peers too.</summary>
    public void TriggerEverywhere(string trigger)
    {
        modelAnimator?.Fire(trigger);
        if (IsOwned)
            networkedAnimator.RemoteSetTrigger(trigger);
    }

    protected abstract RunnerInput CreateInput();

    /// <summary>The runner has its cards and, on its owner, its behaviours.</summary>
    protected abstract void OnSeated();

    /// <summary>On the host: what to wait for between everyone being set up and sending for the model.</summary>
    protected abstract Wait ModelDelay();

    protected sealed override void OnFirstFrame() => Run(SetUp());

    Steps SetUp()
    {
        // A client may meet a runner before the record of its seat.
        yield return Wait.Until(TakeSeat);

        if (Network.IsHost)
            server = Node.Add<RunnerServer>();
        serverState = RaceState.Move(
            default,
            timeStamp: 0,
            lane: lobbyId,
            t: 0,
            jumpDisplacement: 0,
            splineIndex: 0
        ) with
        {
            messageID = 0,
        };
        if (IsOwned)
            AddBehaviors(CreateInput());
        else
            moveStateHandler = Node.Add<MoveObserved>();
        OnSeated();
        if (!Network.IsHost)
            yield break;

        yield return Wait.Until(EveryoneIsSetUp);
        yield return ModelDelay();
        CallRpcFindModel(characterCard!.Name, lobbyId);
    }

    bool TakeSeat()
    {
        lobbyAgent = lobbyId < 0 ? null : Connection.Conn_Singleton.AgentIn(lobbyId);
        if (lobbyAgent is null)
            return false;

        characterCard = lobbyAgent.agentCard.getCharacterCard();
        equipmentCards =
        [
            lobbyAgent.equipmentCard1.getEquipmentCard(),
            lobbyAgent.equipmentCard2.getEquipmentCard(),
            lobbyAgent.equipmentCard3.getEquipmentCard(),
        ];
        return true;
    }

    // Counting the seats that are still there lets the race begin without a player who dropped out while loading.
    static bool EveryoneIsSetUp() => all.Count(runner => runner.Connected) >= Connection.Conn_Singleton.PlayerCount;

    void RpcFindModel(string avatarName)
    {
        if (avatarModel is not null || ResourcesManager.Instance.GetCharacter(avatarName) is not { } template)
            return;

        avatarModel = template.Copy(Node.Position, Node.Rotation, Node);
        AvatarModelChild = avatarModel.Children.FirstOrDefault();
        charInfo = avatarModel.GetInChildren<CharacterInfo>();
        audioController = avatarModel.GetInChildren<AudioController>();
        modelAnimator = avatarModel.GetInChildren<Animator>();
        modelAnimator?.SetLayerWeight(template.Name, 1);
        DressNewModel();
        GameController.Instance?.onRace14SecondsLeft += BeamIn;
    }

    void BeamIn()
    {
        if (!this.Exists())
            return;

        StartLineAnimator.instance.OrNull()?.TriggerStartCameraAnimation();
        charInfo?.DoTeleportEffectIn(lobbyId, this, IsComputer);
        RaceHUD.Instance?.SetPlayerBadge(lobbyId, GameCards.Instance.Badge(lobbyAgent!.playerBadge));
        Sprite? portrait = characterCard!.imageCard;
        RaceHUD.Instance?.SetPlayerCharacter(lobbyId, portrait, IsLocalHuman);
        RaceHUD.Instance?.Expect([portrait, .. equipmentCards.Select(card => card.image)]);
    }
}
