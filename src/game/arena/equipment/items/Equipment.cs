namespace Vantor.Game;

/// <summary>The item that a runner holds after a pickup. It exists only on the peer that owns the runner.</summary>
public class Equipment : Component
{
    /// <summary>What a use spawns or fires.</summary>
    public Node? projectile;
    public EquipmentAnimationType animType = EquipmentAnimationType.Gun;
    public EquipmentHandleType handlingType;

    /// <summary>A flag of the runner's animator that is set while the item is held; empty for none.</summary>
    public string animationString = "";
    public SoundClip? mainAudioClip;

    public bool isTimed { get; protected set; }
    public EquipmentCard Card { get; private set; } = null!;

    /// <summary>Uses left, or seconds left for an item that runs on time.</summary>
    public float Charges { get; set; }

    protected RunnerController runnerController { get; private set; } = null!;
    protected EquipmentBehavior Holder => runnerController.equipmentBehavior!;
    protected EquipmentStats Stats => Card.statsCurrent;

    public void SetCard(EquipmentCard card) => Card = card;

    public Sprite? GetEquipmentImage() => Card.imageCard;

    public Sprite? GetEquipmentImageInGame() => Card.image;

    public virtual Type GetEquipmentType() => GetType();

    public virtual void Equip(RunnerController runner)
    {
        runnerController = runner;
        Charges = Stats.charges;
        Holder.SetEquipment(this);
        runner.runnerInput!.SuppressTaps(0);
    }

    public virtual void Activate(float dropRate) => Charges -= dropRate;

    /// <summary>Plays the item's own animation and uses the item when that ends.</summary>
    public virtual void AnimatedActivate(float dropRate) => Run(AnimateAndActivate(dropRate));

    public virtual void ResetCard() => Charges = Stats.charges;

    protected void SpendTime()
    {
        Charges -= TimeScaleManager.GameplayDelta;
        Holder.CheckClear(forceClear: false, passiveOnly: false);
    }

    /// <summary>A copy of the projectile on this peer alone, so that the shooter need not wait for the host's.</summary>
    protected Projectile ShowShotAtOnce(Vector3 position, Quaternion rotation)
    {
        var shot = projectile!.Copy(position, rotation).Require<Projectile>();
        shot.Bind(runnerController.lobbyId, Card.currentLevel);
        return shot;
    }

    protected void SpawnAtRunner() =>
        runnerController.CallCmdSpawnAny(projectile!, runnerController.Node.Position, Card.currentLevel);

    protected void FireAlongTrack(float speed)
    {
        RunnerController runner = runnerController;
        LanePlace place = new(
            runner.run!.spline.Node.Name,
            runner.strafe!.lane,
            runner.run.T,
            runner.jump!.JumpDiscplacement,
            speed
        );
        if (!Network.IsHost)
            ShowShotAtOnce(runner.Node.Position, runner.Node.Rotation).SendAlong(place);
        runner.DoFireProjectileSpline(projectile!, place, Card.currentLevel);
    }

    Steps AnimateAndActivate(float dropRate)
    {
        Animator animator = Node.GetInChildren<Animator>()!;
        animator.Fire(RunnerAnimation.Fire);
        yield return Wait.Frame;
        yield return Wait.Seconds(animator.StateSeconds);
        Activate(dropRate);

        // The runner's own animation, whose end clears a spent item, may be over by now.
        Holder.CheckClear(forceClear: false, passiveOnly: false);
    }
}

/// <summary>How the runner's model acts out a use.</summary>
public enum EquipmentAnimationType
{
    None,
    Gun,
    ThrowF,
    ThrowB,
    Slam,
    JetBoots,
    Subanimate,
}

public enum EquipmentHandleType
{
    OneHand,
    TwoHand,
    None,
}
