/*
 * Sorts each contact into runner, breakable obstacle or anything else, ignoring what belongs to
 * the shooter. Subclasses supply the runner's status and the impact effect. Contact with something
 * that is neither runner nor obstacle destroys the shot, while an obstacle that fails the tests
 * lets it fly on.
 */
namespace Vantor.Game;

/// <summary>A shot that knocks a runner down, or breaks an obstacle of the kinds that its card names.</summary>
public abstract class BreakingProjectile : Projectile
{
    protected abstract StunBehavior? StatusOf(RunnerController victim);

    protected abstract void ShowImpact(Collider other);

    protected sealed override void Touch(Collider other)
    {
        if (IsShooters(other))
            return;

        if (VictimOf(other) is { } victim)
            Hit(victim, other);
        else if (other.Obstacle is not { } obstacle)
            Node.Destroy();
        else if (
            !obstacle.IsEpic
            && (obstacle.obstacleType & card.targetObstacle) != 0
            && obstacle.ObsatcleID != shooterID
        )
            Break(obstacle, other);
    }

    void Hit(RunnerController victim, Collider other)
    {
        // Only the victim's owner looks up and applies the status; other peers just show the
        // impact and retire the shot. An owned victim without that status is passed through.
        StunBehavior? status = victim.IsOwned ? StatusOf(victim) : null;
        if (victim.IsOwned && status is null)
            return;
        ShowImpact(other);
        status?.Stun(ImpactTime(victim));
        Retire();
    }

    void Break(CollisionObject obstacle, Collider other)
    {
        ShowImpact(other);
        if (!JudgesObstacles)
        {
            Retire();
            return;
        }

        obstacle.Break();
        // A judging peer that isn't the host has broken only its own copy, so it also sends the
        // obstacle's identity through the shooter.
        if (!Network.IsHost)
            Shooter!.CallCmdBreakObstacle(obstacle.Identity);
        Node.Destroy();
    }
}
