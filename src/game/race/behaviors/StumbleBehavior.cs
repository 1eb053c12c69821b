/*
 * Plays the stumble and slows the runner through RunBehavior while TimedStatus counts stumbleTime;
 * no sibling is switched off.
 */
namespace Vantor.Game;

/// <summary>Halves the runner's speed for a moment after it hits an obstacle.</summary>
public sealed class StumbleBehavior : TimedStatus
{
    const float SpeedFactor = 0.5f;

    public float stumbleTime;

    protected override float Duration => stumbleTime;

    public void Stumble(float seconds)
    {
        // Set first, because Initialize calls Begin, which passes this time on to AlterSpeed.
        stumbleTime = seconds;
        Initialize();
    }

    protected override void Begin()
    {
        modelAnimator?.Set(RunnerAnimation.Stumbling, true);
        runnerController.run!.AlterSpeed(stumbleTime, SpeedFactor, lerp: false);
    }

    protected override void End() => modelAnimator?.Set(RunnerAnimation.Stumbling, false);
}
