namespace Vantor.Game;

/// <summary>Stuns every runner that it touches on the way to its target, however tough.</summary>
public sealed class CarrotProjectile : Projectile
{
    protected override void Touch(Collider other)
    {
        if (VictimOf(other) is not { } victim)
            return;

        Credit(AchievementEntry.stunWithCarrot);
        victim.stun?.Stun(Stats.impactDuration);
    }
}
