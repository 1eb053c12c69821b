namespace Vantor.Game;

/// <summary>A present that goes off in the face of whoever gets it.</summary>
public sealed class BazookaProjectile : BreakingProjectile
{
    public Node? endEffect;
    public SoundClip? endSoundEffect;

    protected override void OnFirstFrame()
    {
        timeTilDeath = Stats.range / RangePerSecond;
        base.OnFirstFrame();
    }

    protected override StunBehavior? StatusOf(RunnerController victim) => victim.bazookaHit;

    protected override void ShowImpact(Collider other) => Effects.Show(endEffect, Node.Position, endSoundEffect);
}
