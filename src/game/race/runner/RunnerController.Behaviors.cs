namespace Vantor.Game;

// The behaviours and the input exist only on the runner's owner.
public abstract partial class RunnerController
{
    public RunnerInput? runnerInput { get; private set; }
    public RunBehavior? run { get; private set; }
    public JumpBehavior? jump { get; private set; }
    public SlideBehavior? slide { get; private set; }
    public StrafeBehavior? strafe { get; private set; }
    public StumbleBehavior? stumble { get; private set; }
    public StunBehavior? stun { get; private set; }
    public RecoveryBehavior? recovery { get; private set; }
    public FreezeBehavior? freeze { get; private set; }
    public ExhaustedBehavior? exhaust { get; private set; }
    public BazookaHitBehavior? bazookaHit { get; private set; }
    public ShrinkBehavior? shrink { get; private set; }
    public EquipmentBehavior? equipmentBehavior { get; private set; }
    public JamBehavior? jam { get; private set; }
    public MiningBehavior? mining { get; private set; }
    public HotDogRoarWindBehavior? hotdogRoar { get; private set; }
    public WrappedBehavior? wrappingBehavior { get; private set; }
    public PortalooBehavior? portalooBehaviour { get; private set; }
    public PinkPuzzleBehavior? pinkPuzzleBehavior { get; private set; }

    /// <summary>Whether it is in jam, in a wind or mining.</summary>
    public bool IsInHazard => jam is not null && (jam.IsInJam() || hotdogRoar!.IsInJam() || mining!.IsInMining());

    /// <summary>The trap that has caught it, if one has.</summary>
    public TrapBehavior? Trap { get; set; }

    /// <summary>The vehicle that it rides, if any.</summary>
    public Vehicle? Ride { get; set; }

    /// <summary>How many of the stretches that forbid jumping it is in.</summary>
    public int NoJumpZones { get; set; }

    /// <summary>Whether a behaviour must stay off, whichever status, ride or stretch has just let go of it.</summary>
    public bool IsHeldBack(Component behavior) =>
        (HasFinished && (behavior == run || behavior == strafe))
        || (NoJumpZones > 0 && behavior == jump)
        || (Ride?.Holds(behavior) ?? false)
        || Node.GetAll<BaseBehavior>().Any(status => status.Holds(behavior));

    /// <summary>Switches a behaviour back on, unless something else still holds it off.</summary>
    public void Release(Component? behavior) => behavior?.Enabled = !IsHeldBack(behavior);

    /// <summary>Gets off a vehicle, or takes off whatever else is worn.</summary>
    public void DropPassiveItem() => equipmentBehavior?.CheckClear(forceClear: true, passiveOnly: true);

    /// <summary>What running into an obstacle does to the runner, on its owner.</summary>
    public void RunInto(CollisionObject obstacle)
    {
        stumble!.stumbleTime =
            1 / (characterCard!.statsCurrent.collisionTenacity + 1 + modifierStats.collisionTenacity);
        stumble.Initialize();
        jump!.landImmediately();
        audioController?.PlayBump();
        equipmentBehavior!.ReducePassive();
        if (IsLocalHuman)
            AnalyticWrapper.IncrementCollision();
        MissionController.Instance.AddEntryCollision(obstacle.Node.Name, lobbyId);
        CallCmdHitObstacle(obstacle.Identity);
    }

    /// <summary>Each frame's updates run in the order of these lines: a command is given before it is acted on.</summary>
    void AddBehaviors(RunnerInput input)
    {
        moveStateHandler = Node.Add<MovePredicted>();
        runnerInput = Node.Add(input);
        Node.Add<LaneSwap>();
        jump = Node.Add<JumpBehavior>();
        strafe = Node.Add<StrafeBehavior>();
        run = Node.Add<RunBehavior>();
        slide = Node.Add<SlideBehavior>();
        stun = Node.Add<StunBehavior>();
        recovery = Node.Add<RecoveryBehavior>();
        stumble = Node.Add<StumbleBehavior>();
        equipmentBehavior = Node.Add<EquipmentBehavior>();
        freeze = Node.Add<FreezeBehavior>();
        shrink = Node.Add<ShrinkBehavior>();
        jam = Node.Add<JamBehavior>();
        mining = Node.Add<MiningBehavior>();
        hotdogRoar = Node.Add<HotDogRoarWindBehavior>();
        wrappingBehavior = Node.Add<WrappedBehavior>();
        portalooBehaviour = Node.Add<PortalooBehavior>();
        pinkPuzzleBehavior = Node.Add<PinkPuzzleBehavior>();
        exhaust = Node.Add<ExhaustedBehavior>();
        bazookaHit = Node.Add<BazookaHitBehavior>();
    }
}
