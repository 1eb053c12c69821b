namespace Vantor.Game;

/// <summary>
/// Whatever a runner fires, throws, drops or swings. Every peer runs a copy, but only a victim's owner starts a
/// status, and only the host destroys an obstacle.
/// </summary>
public class Projectile : Component
{
    /// <summary>For the shots whose card gives a range: the units of it that one second of life stands for.</summary>
    protected const float RangePerSecond = 7;

    public float timeTilDeath = 1;
    public SoundClip? mainAudioClip;

    /// <summary>The seat of the runner that fired it.</summary>
    public int shooterID = -1;
    public EquipmentCard card = null!;

    /// <summary>Whether the shooter's own peer makes a copy at once, so that the spawned one is a twin there.</summary>
    public virtual bool IsShownAtOnce => false;

    protected EquipmentStats Stats => card.statsCurrent;

    /// <summary>Whether this peer's player fired it, and so gets the credit for what it does.</summary>
    protected bool IsLocalPlayers => RunnerControllerPlayer.MainRunnerController.OrNull()?.lobbyId == shooterID;

    /// <summary>
    /// Whether this peer decides what the shot does to an obstacle: the shooter's owner, who shows the shot where it
    /// was fired, or the host for a shooter that is not in the race. The other peers show the shot late or early, and
    /// would break what it missed, or leave standing what the shooter's copy went through.
    /// </summary>
    protected bool JudgesObstacles => Shooter is { } shooter ? shooter.IsOwned : Network.IsHost;

    protected RunnerController? Shooter => RunnerController.All.FirstOrDefault(runner => runner.lobbyId == shooterID);

    public void Bind(int shooter, int cardLevel) =>
        (shooterID, card) = (shooter, Card.Held(card, cardLevel, card.currentCount));

    public void SendAlong(LanePlace place)
    {
        var mover = Require<SplineFollow>();
        mover.spline =
            Scenes.FindAll<SplineBase>().FindLast(spline => spline.Node.Name == place.SplineName) ?? mover.spline;
        (mover.lane, mover.main_T, mover.yOffset, mover.speed) = (
            place.Lane,
            MathF.Min(place.T, 1),
            place.Height,
            place.Speed
        );
        mover.UpdatePosition(mover.main_T);
        Require<NetworkSplineObject>().NetworkisRunning = true;
    }

    /// <summary>
    /// Takes this peer's copy out of play until its time is up. Destroying it on the host would take the other peers'
    /// copies too, before they have done their work.
    /// </summary>
    public void Retire()
    {
        Node.Active = false;
        Node.Destroy(timeTilDeath);
    }

    protected override void OnFirstFrame()
    {
        Node.Destroy(timeTilDeath);
        Get<NetworkSplineObject>()?.FireTriggerRunEvent();
    }

    protected sealed override void OnContact(Collider other)
    {
        if (other.Tag == Tags.IgnoreCollision)
            return;

        Report(other.Node);
        Touch(other);
    }

    protected virtual void Touch(Collider other) { }

    protected void Report(Node hit) => MissionController.Instance.AddEntryProjectile(Node.Name, hit.Name, shooterID);

    /// <summary>The runner that a collider belongs to, unless it is the shooter or is out of this shot's reach.</summary>
    protected RunnerController? VictimOf(Collider other, bool seesStealthed = false) =>
        (other.Tag == Tags.Player || seesStealthed && other.Tag == Tags.Stealthed)
        && other.Runner is { } runner
        && runner.lobbyId != shooterID
            ? runner
            : null;

    protected bool IsShooters(Collider other) => other.Runner?.lobbyId == shooterID;

    /// <summary>How long a hit lasts on a runner of that tenacity.</summary>
    protected float ImpactTime(RunnerController victim) =>
        Stats.impactDuration
        / (victim.characterCard!.statsCurrent.bulletTenacity + 1 + victim.modifierStats.bulletTenacity);

    protected void Credit(AchievementEntry achievement)
    {
        if (IsLocalPlayers)
            AchievementController.Instance.AddEntry(achievement, 1);
    }

    /// <summary>Waits until the shooter's runner is known, and hands it over.</summary>
    protected Steps SearchForShooter(Action<RunnerController> bind)
    {
        RunnerController? shooter;
        while ((shooter = Shooter) is null)
            yield return Wait.Frame;
        bind(shooter);
    }

    /// <summary>Makes the shot part of a node of its shooter. A runner's last child must stay its model.</summary>
    protected void RideOn(Node carrier)
    {
        Node.SetParent(carrier, keepWorldPose: false);
        (Node.LocalPosition, Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (carrier.Get<RunnerController>() is not null)
            Node.SiblingIndex = 0;
    }
}
