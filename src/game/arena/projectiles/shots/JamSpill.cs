namespace Vantor.Game;

/// <summary>A puddle that trips every runner, its thrower too, for the rest of the race.</summary>
public sealed class JamSpill : Component
{
    public float time;

    protected override void OnContact(Collider other)
    {
        if (other.Tag == Tags.Player)
            other.Runner?.stumble?.Stumble(time);
    }
}
