/*
 * Carries a runner's race messages between its owner, the host and the other peers, and holds the
 * values that the host publishes for it. Callers use the CallCmd and CallRpc methods, which send
 * their arguments, packed into a tuple where there are several, through a static message object;
 * the lambda given to that object unpacks them on the receiving side and does the work or calls
 * the method that does. A command ends on the host, a remote call runs on the peers, and a relay
 * joins the two. Commands about obstacles are checked against the host's own scene before they
 * take effect for everyone.
 */
namespace Vantor.Game;

// Most commands only relay: the host answers them with the remote call of the same effect.
public abstract partial class RunnerController
{
    /// <summary>A hit that an owner reports from further away than this cannot have happened.</summary>
    const float FurthestHit = 30;

    /// <summary>Further than the fastest shot flies in the longest life that a card gives it, and the runner runs meanwhile.</summary>
    const float FurthestShot = 300;

    /// <summary>
    /// SetUp adds the server component on the host only after the runner's seat is found, so a
    /// sample that arrives earlier is dropped.
    /// </summary>
    static readonly Command<RunnerController, SplineTransformData> kCmdCmdMove = new(
        "CmdMove",
        0x7480823d,
        (runner, sample) => runner.server?.Move(sample)
    );
    /// <summary>
    /// ForceFinish counts only the first finish after the start, so a repeat changes nothing.
    /// Progress matters only when Forced is true: 0.4 is recorded as 0.4, 1.3 is clamped to 1, and
    /// a value that is not finite leaves the host's own runProgress. A crossing is recorded as 1
    /// whatever was sent.
    /// </summary>
    static readonly Command<RunnerController, (bool Forced, float Progress)> kCmdCmdSetFinish = new(
        "CmdSetFinish",
        0x6bafc0a9,
        (runner, finish) => runner.ForceFinish(finish.Forced, finish.Progress)
    );
    static readonly Command<RunnerController, string> kCmdCmdSendSplinePassed = new(
        "CmdSendSplinePassed",
        0x6dc91fb5,
        (runner, spline) => runner.CmdSendSplinePassed(spline)
    );
    /// <summary>
    /// The identity may arrive as null, and then the handler does nothing; the same holds for the
    /// two commands below.
    /// </summary>
    static readonly Command<RunnerController, NetworkIdentity?> kCmdCmdHitObstacle = new(
        "CmdHitObstacle",
        0x3b7d51c4,
        (runner, obstacle) => runner.CmdHitObstacle(obstacle)
    );
    static readonly Command<RunnerController, NetworkIdentity?> kCmdCmdBreakObstacle = new(
        "CmdBreakObstacle",
        0x5a8e3c71,
        (runner, obstacle) => runner.CmdBreakObstacle(obstacle)
    );
    static readonly Command<RunnerController, NetworkIdentity?> kCmdCmdShrinkObstacle = new(
        "CmdShrinkObstacle",
        0x2c4f9b06,
        (runner, thing) => runner.CmdShrinkObstacle(thing)
    );

    static readonly RemoteCall<RunnerController, int> kRpcRpcCountDownStart = new(
        nameof(RpcCountDownStart),
        0xf40cb953,
        (runner, count) => runner.RpcCountDownStart(count)
    );
    /// <summary>
    /// Every count sets the timer, but only 0 acts on the runner: one that is still running is
    /// finished by force, and each peer takes it out of the race.
    /// </summary>
    static readonly RemoteCall<RunnerController, int> kRpcRpcCountDownEnd = new(
        nameof(RpcCountDownEnd),
        0xe6ae060c,
        (runner, count) => runner.RpcCountDownEnd(count)
    );
    /// <summary>
    /// A peer that already has a model for this runner, or knows no character by this name, ignores
    /// the call, so sending it twice cannot add a second model.
    /// </summary>
    static readonly RemoteCall<RunnerController, (string Name, int Seat)> kRpcRpcFindModel = new(
        nameof(RpcFindModel),
        0x190a6aee,
        (runner, model) => runner.RpcFindModel(model.Name)
    );
    /// <summary>
    /// The first valid place stands. The receiver returns early if it already has a place or if
    /// this one lies outside 1 to SplineBase.Lanes; otherwise a repeated call would add the
    /// distance to the missions twice.
    /// </summary>
    static readonly RemoteCall<
        RunnerController,
        (float Time, int Place, int Trophies)
    > kRpcRpcTeleportPlayerAwayAtFinish = new(
        nameof(RpcTeleportPlayerAwayAtFinish),
        0xeaf1a182,
        (runner, result) => runner.RpcTeleportPlayerAwayAtFinish(result.Time, result.Place, result.Trophies)
    );
    static readonly RemoteCall<RunnerController> kRpcRpcRaceOver = new(
        nameof(RpcRaceOver),
        0x5d0e7a31,
        runner => runner.RpcRaceOver()
    );
    static readonly RemoteCall<RunnerController, float> kRpcRpcServerForceToLane = new(
        nameof(RpcServerForceToLane),
        0x1d88e68d,
        (runner, lane) => runner.RpcServerForceToLane(lane)
    );

    /// <summary>
    /// A relay takes two pairs, first for the command and then for the remote call, and its lambda
    /// is the effect on the peers. The command needs no method of its own, so its name is a plain
    /// string. Renaming a handler changes the name that nameof passes here, but not the number
    /// beside it.
    /// </summary>
    static readonly Relay<RunnerController, string> tagRelay = new(
        ("CmdChangeTag", 0xb61732de),
        (nameof(RpcChangeTag), 0x5724ffc8),
        (runner, tag) => runner.RpcChangeTag(tag)
    );
    static readonly Relay<RunnerController, int> emoteRelay = new(
        ("CmdSendEmote", 0x5f8013e4),
        (nameof(RpcRecieveEmote), 0xa19caa1f),
        (runner, emote) => runner.RpcRecieveEmote(emote)
    );
    static readonly Relay<RunnerController, Vector3> scaleRelay = new(
        ("CmdReScale", 0x6c3604eb),
        (nameof(RpcReScale), 0x11460455),
        (runner, scale) => runner.RpcReScale(scale)
    );
    static readonly Relay<RunnerController, float> recoveryRelay = new(
        ("CmdRecover", 0x4f1a9c27),
        (nameof(RpcRecover), 0x122d3ee2),
        (runner, time) => runner.RpcRecover(time)
    );
    static readonly Relay<RunnerController, (string Material, string IgnoreTag)> effectRelay = new(
        ("CmdApplyEffectMaterial", 0x234eacfa),
        (nameof(RpcApplyEffectmaterial), 0xebbe7944),
        (runner, effect) => runner.RpcApplyEffectmaterial(effect.Material, effect.IgnoreTag)
    );
    /// <summary>
    /// The lambda goes straight to MineHere instead of through an Rpc method, and a peer on which
    /// that is null skips the crack.
    /// </summary>
    static readonly Relay<RunnerController, (int Lane, int Index, int Stage)> crackRelay = new(
        ("CmdCrackBlock", 0x7d2e41a6),
        ("RpcCrackBlock", 0x4b93c05e),
        (runner, crack) => runner.MineHere?.Crack(crack.Lane, crack.Index, crack.Stage)
    );
    static readonly Relay<RunnerController, (int Lane, int Index)> blockRelay = new(
        ("CmdNetworkDestroyBlock", 0x1e508e15),
        (nameof(RpcNetworkDestroy), 0x33b092ae),
        (runner, block) => runner.RpcNetworkDestroy(block.Lane, block.Index)
    );

    /// <summary>
    /// The value of lobbyId before a seat is given. TakeSeat fails on it, which keeps SetUp
    /// waiting.
    /// </summary>
    const int NoSeat = -1;

    readonly Synced<RaceState.RaceStateData> publishedState;
    readonly Synced<int> seat;

    /// <summary>
    /// The callbacks are instance methods, which a field initializer may not name, so the synced
    /// values are made here. The seat check passes -1 and the seats below MaxPlayers: with four
    /// seats, -1 to 3 pass and 4 does not. The looks check fails on any bit outside the known
    /// looks.
    /// </summary>
    protected RunnerController() =>
        (publishedState, seat, publishedLooks) = (
            Sync<RaceState.RaceStateData>(default, OnServerStateChanged),
            Sync(NoSeat, isSound: seat => seat is >= NoSeat and < LobbyManager.MaxPlayers),
            Sync(RunnerLooks.None, OnLooksPublished, IsSound)
        );

    /// <summary>The state that the host publishes.</summary>
    public RaceState.RaceStateData serverStatedata
    {
        get => publishedState.Value;
        set => publishedState.Value = value;
    }

    /// <summary>The lobby seat, from 0 to 3, which is also the starting lane.</summary>
    public int lobbyId
    {
        // Gives -1 until a seat is set, so code that uses it as an index must check it first, as
        // ShowInStandings does.
        get => seat.Value;
        set => seat.Value = value;
    }

    /// <summary>Samples come at the owner's pace already; holding one back would only make rivals stutter.</summary>
    protected override float SendInterval => 0;

    public void CallCmdMove(SplineTransformData dataPoint) => kCmdCmdMove.Send(this, dataPoint);

    /// <param name="progress">How much of the race the owner had done when its runner stopped.</param>
    public void CallCmdSetFinish(bool forced, float progress) => kCmdCmdSetFinish.Send(this, (forced, progress));

    public void CallCmdSendSplinePassed(string name) => kCmdCmdSendSplinePassed.Send(this, name);

    public void CallCmdHitObstacle(NetworkIdentity obstacle) => kCmdCmdHitObstacle.Send(this, obstacle);

    /// <summary>The owner's word that a shot of this runner's broke the obstacle.</summary>
    public void CallCmdBreakObstacle(NetworkIdentity obstacle) => kCmdCmdBreakObstacle.Send(this, obstacle);

    /// <summary>The owner's word that a shot of this runner's shrank the track object.</summary>
    public void CallCmdShrinkObstacle(NetworkIdentity thing) => kCmdCmdShrinkObstacle.Send(this, thing);

    public void CallCmdChangeTag(string newTag) => tagRelay.Send(this, newTag);

    public void CallCmdSendEmote(int emoteID) => emoteRelay.Send(this, emoteID);

    public void CallCmdReScale(Vector3 target) => scaleRelay.Send(this, target);

    public void CallCmdRecover(float time) => recoveryRelay.Send(this, time);

    public void CallCmdApplyEffectMaterial(string materialName, string ignoretag) =>
        effectRelay.Send(this, (materialName, ignoretag));

    public void CallCmdNetworkDestroyBlock(int lane, int index) => blockRelay.Send(this, (lane, index));

    public void CallCmdCrackBlock(int lane, int index, int stage) => crackRelay.Send(this, (lane, index, stage));

    public void CallRpcCountDownStart(int countDownTime) => kRpcRpcCountDownStart.Send(this, countDownTime);

    /// <summary>
    /// ForceFinish sends this once it has recorded the finish. Keep it to one call per runner,
    /// because RpcRaceOver may report the host's crossing to the backend each time it runs.
    /// </summary>
    public void CallRpcRaceOver() => kRpcRpcRaceOver.Send(this);

    public void CallRpcCountDownEnd(int countDownTime) => kRpcRpcCountDownEnd.Send(this, countDownTime);

    /// <summary>
    /// SetUp calls this on the host as its last step, once the runners are connected and ModelDelay
    /// has passed.
    /// </summary>
    public void CallRpcFindModel(string avatarName, int id) => kRpcRpcFindModel.Send(this, (avatarName, id));

    public void CallRpcTeleportPlayerAwayAtFinish(float myTime, int myPosition, int trophies) =>
        kRpcRpcTeleportPlayerAwayAtFinish.Send(this, (myTime, myPosition, trophies));

    public void CallRpcServerForceToLane(float lane) => kRpcRpcServerForceToLane.Send(this, lane);

    /// <summary>
    /// The runner handed on is the one that the message came through, so a message adds spline data
    /// for its own runner alone. Nothing is added before the race is ready.
    /// </summary>
    void CmdSendSplinePassed(string name)
    {
        if (gameReady)
            Scenes.Find<GameHost>()?.AddSplineCompletionData(this, name);
    }

    /// <summary>
    /// Measures in a straight line between the host's copies of both, and the limit itself is out:
    /// an obstacle 29.9 away is destroyed, one 30 away stays. Unlike CmdBreakObstacle, this sets no
    /// condition on IsEpic.
    /// </summary>
    void CmdHitObstacle(NetworkIdentity? obstacle)
    {
        if (
            obstacle?.Get<CollisionObject>() is { } hit
            && Vector3.Distance(hit.Node.Position, Node.Position) < FurthestHit
        )
            hit.DestroyEverywhere();
    }

    /// <summary>
    /// An epic obstacle is left standing here whatever the owner reports.
    /// </summary>
    void CmdBreakObstacle(NetworkIdentity? obstacle)
    {
        if (obstacle?.Get<CollisionObject>() is { IsEpic: false } hit && IsInShotReach(hit.Node))
            hit.DestroyEverywhere();
    }

    /// <summary>
    /// The host asks Shrinks again for itself, since ShrinkEverywhere changes the object for more
    /// than the peer that reported it.
    /// </summary>
    void CmdShrinkObstacle(NetworkIdentity? thing)
    {
        if (
            thing?.Get<NetworkSplineObject>() is { } target
            && ShrinkProjectile.Shrinks(target)
            && IsInShotReach(target.Node)
        )
            ShrinkProjectile.ShrinkEverywhere(target);
    }

    /// <summary>
    /// Uses the runner's position on the host when the message is handled, not the point of firing.
    /// Exactly 300 is already out of reach.
    /// </summary>
    bool IsInShotReach(Node target) => Vector3.Distance(target.Position, Node.Position) < FurthestShot;
}
