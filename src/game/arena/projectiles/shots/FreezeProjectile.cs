/*
 * Shows its effect and takes credit on meeting a runner, then retires. Only the peer that owns the
 * victim starts the freeze, setting its time before Initialize.
 */
namespace Vantor.Game;

/// <summary>Freezes the first runner that it meets.</summary>
public sealed class FreezeProjectile : Projectile
{
    public Node? particles;

    protected override void Touch(Collider other)
    {
        if (VictimOf(other) is not { } victim)
            return;

        Effects.Show(particles, other.Node.Position, mainAudioClip);
        Credit(AchievementEntry.freezeContestant);
        if (victim.IsOwned)
        {
            victim.freeze!.freezeTime = ImpactTime(victim);
            victim.freeze.Initialize();
        }
        Retire();
    }
}
