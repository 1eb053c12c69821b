namespace Vantor.Game;

/// <summary>The shot of vehicles' guns and of shooting obstacles. It sinks to chest height as it flies.</summary>
public sealed class StunProjectile : BreakingProjectile
{
    /// <summary>The share of the sink that it covers in a second.</summary>
    public float fallSpeed = 1.5f;
    public float lowestFallPoint = 0.75f;
    public Node? particles;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        AudioManager.Instance.GetAndPlaySFX(mainAudioClip, Node);
        var splineFollow = Require<SplineFollow>();
        float start = splineFollow.yOffset;
        Run(Blend.Over(1 / fallSpeed, progress => splineFollow.yOffset = Mathx.Lerp(start, lowestFallPoint, progress)));
    }

    protected override StunBehavior? StatusOf(RunnerController victim) => victim.stun;

    protected override void ShowImpact(Collider other) => Effects.Show(particles, other.Node.Position);
}
