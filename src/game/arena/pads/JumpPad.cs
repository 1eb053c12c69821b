namespace Vantor.Game;

/// <summary>Throws a runner high into the air, and is squashed by the take-off.</summary>
public sealed class JumpPad : RunnerZone
{
    const float SquashPerFrame = 10;

    /// <summary>Its first blend shape is the pad at its full height.</summary>
    public SkinnedRenderer? jumpPadGraphic;
    public float padForce = 15;
    public float padHangTime = 1.5f;
    public SoundClip? sound;

    Routine? squashing;

    protected override void OnRunnerEnter(RunnerController runner) =>
        runner.jump!.ForceJump(padForce, padHangTime, isJetBoot: false);

    protected override void OnContact(Collider other)
    {
        base.OnContact(other);
        if (other.Get<RunnerController>() is null)
            return;

        AudioManager.Instance?.GetAndPlaySFX(sound, Node);
        if (jumpPadGraphic is not null && squashing is not { IsDone: false })
            squashing = Run(Squash(jumpPadGraphic.blendWeights));
    }

    static Steps Squash(float[] weights)
    {
        while (weights[0] > 0)
        {
            weights[0] -= SquashPerFrame;
            yield return Wait.Frame;
        }
        weights[0] = BlendShape.FullWeight;
    }
}
