/*
 * Rides on its shooter once that runner is found, and acts on whatever its collider meets
 * meanwhile. A runner, even a stealthed one, is stunned; an obstacle that isn't epic is launched
 * the way the bat faces.
 */
namespace Vantor.Game;

/// <summary>One swing of the bat, which stuns runners and knocks obstacles away.</summary>
public sealed class BatProjectile : Projectile
{
    public Node? particles;

    public override bool IsShownAtOnce => true;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Run(SearchForShooter(shooter => RideOn(shooter.Node)));
    }

    protected override void Touch(Collider other)
    {
        if (VictimOf(other, seesStealthed: true) is { } victim)
        {
            Effects.Show(particles, other.Node.Position, mainAudioClip);
            victim.stun?.Stun(ImpactTime(victim));
        }
        else if (
            other is { Tag: Tags.Obstacle, Obstacle.IsEpic: false }
            && other.Node.GetInParents<NetworkSplineObject>() is { } thing
        )
        {
            Effects.Show(particles, other.Node.Position, mainAudioClip);
            // A disabled collider makes no more contacts, so one obstacle isn't launched and
            // credited repeatedly.
            other.Enabled = false;
            thing.LocalLaunchInDirection(Node.Forward);
            Credit(AchievementEntry.batObstacles);
        }
    }
}
