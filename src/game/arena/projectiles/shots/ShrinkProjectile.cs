/*
 * Tells runners from track objects on contact and shrinks either, ignoring what belongs to the
 * shooter. A runner is shrunk by the peer that owns it; a track object is rescaled by the host,
 * which another judging peer asks through the shooter. Contacts that fit neither case leave the
 * shot flying.
 */
namespace Vantor.Game;

/// <summary>Shrinks the first runner or track object that it meets.</summary>
public sealed class ShrinkProjectile : Projectile
{
    const float ShrunkScale = 0.1f;

    /// <summary>
    /// Matched as case-sensitive parts of the node's name, so "Jam Pad 2" is spared but "jam pad"
    /// is not.
    /// </summary>
    static readonly string[] Unshrinkable = ["Jam Pad", "mining", "Present Pads", "Pink pads"];

    public SoundClip? hitSound;
    public Node? particles;

    protected override void OnFirstFrame()
    {
        // The lifetime is the time needed to cover the range: 40 units at 20 a second give 2
        // seconds.
        timeTilDeath = Stats.range / RangePerSecond;
        base.OnFirstFrame();
    }

    protected override void Touch(Collider other)
    {
        if (IsShooters(other))
            return;

        // Comes before the sorting, so the effect also shows on things that can't be shrunk.
        Effects.Show(particles, other.Node.Position);
        if (VictimOf(other, seesStealthed: true) is { } victim)
            Shrink(victim);
        else if (other.Node.GetInParents<NetworkSplineObject>() is { } thing && Shrinks(thing))
            Shrink(thing, other.Node);
    }

    void Shrink(RunnerController victim)
    {
        Credit(AchievementEntry.shrinkContestant);
        if (victim.IsOwned)
        {
            // The duration is set first so that Initialize starts with this victim's time.
            victim.shrink!.duration = ImpactTime(victim);
            victim.shrink.Initialize();
        }
        Retire();
    }

    /// <summary>Whether the shot may shrink that track object; pads and the hardest obstacles keep their size.</summary>
    public static bool Shrinks(NetworkSplineObject thing) =>
        !Unshrinkable.Any(thing.Node.Name.Contains)
        && thing.Node.GetInParents<CollisionObject>() is not { IsEpic: true };

    /// <summary>Shrinks it on every peer, on the host's word.</summary>
    public static void ShrinkEverywhere(NetworkSplineObject thing) => thing.CallCmdReScale(new Vector3(ShrunkScale));

    void Shrink(NetworkSplineObject thing, Node touched)
    {
        AudioManager.Instance?.GetAndPlaySFX(hitSound, touched);
        // A peer that doesn't judge obstacles plays the sound and retires its shot, leaving the
        // object's size to the judging peer.
        if (!JudgesObstacles)
            Retire();
        else if (Network.IsHost)
        {
            ShrinkEverywhere(thing);
            Node.Destroy();
        }
        else
        {
            Shooter!.CallCmdShrinkObstacle(thing.Identity);
            Node.Destroy();
        }
    }
}
