namespace Vantor.Game;

/// <summary>What the pony leaves behind. It trips anyone.</summary>
public sealed class RainbowSlower : Projectile
{
    public float slowTime = 1;

    protected override void Touch(Collider other)
    {
        if (other.Tag is Tags.Player or Tags.Stealthed)
            other.Runner?.stumble?.Stumble(slowTime);
    }
}
