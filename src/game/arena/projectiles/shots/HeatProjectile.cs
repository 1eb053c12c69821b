/*
 * Shows its effect on meeting a runner, then retires. Only the peer that owns the victim starts
 * the exhaustion, setting its time before Initialize.
 */
namespace Vantor.Game;

/// <summary>Leaves the first runner that it meets exhausted.</summary>
public sealed class HeatProjectile : Projectile
{
    public Node? particles;

    protected override void Touch(Collider other)
    {
        if (VictimOf(other) is not { } victim)
            return;

        Effects.Show(particles, other.Node.Position, mainAudioClip);
        if (victim.IsOwned)
        {
            victim.exhaust!.exhaustTime = ImpactTime(victim);
            victim.exhaust.Initialize();
        }
        Retire();
    }
}
