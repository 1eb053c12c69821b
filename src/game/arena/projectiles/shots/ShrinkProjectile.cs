namespace Vantor.Game;

/// <summary>Shrinks the first runner or track object that it meets.</summary>
public sealed class ShrinkProjectile : Projectile
{
    const float ShrunkScale = 0.1f;

    static readonly string[] Unshrinkable = ["Jam Pad", "mining", "Present Pads", "Pink pads"];

    public SoundClip? hitSound;
    public Node? particles;

    protected override void OnFirstFrame()
    {
        timeTilDeath = Stats.range / RangePerSecond;
        base.OnFirstFrame();
    }

    protected override void Touch(Collider other)
    {
        if (IsShooters(other))
            return;

        Effects.Show(particles, other.Node.Position);
        if (VictimOf(other, seesStealthed: true) is { } victim)
            Shrink(victim);
        else if (other.Node.GetInParents<NetworkSplineObject>() is { } thing && other.Obstacle is not { IsEpic: true })
            Shrink(thing, other.Node);
    }

    void Shrink(RunnerController victim)
    {
        Credit(AchievementEntry.shrinkContestant);
        if (victim.IsOwned)
        {
            victim.shrink!.duration = ImpactTime(victim);
            victim.shrink.Initialize();
        }
        Retire();
    }

    void Shrink(NetworkSplineObject thing, Node touched)
    {
        if (Unshrinkable.Any(thing.Node.Name.Contains))
            return;
        AudioManager.Instance?.GetAndPlaySFX(hitSound, touched);
        if (Network.IsHost)
            thing.CallCmdReScale(new Vector3(ShrunkScale));
        Node.Destroy();
    }
}
