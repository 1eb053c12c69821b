/*
 * Slows the runner for exhaustTime seconds and burns its boost, while TimedStatus counts the time
 * and holds jump and slide off.
 */
namespace Vantor.Game;

/// <summary>Leaves the runner too hot to jump, slide or boost, at half its speed.</summary>
public sealed class ExhaustedBehavior : TimedStatus
{
    const float SpeedFactor = 0.5f;

    public float exhaustTime;

    protected override float Duration => exhaustTime;

    protected override void AddToggleScripts() =>
        ScriptsToToggle.AddRange(runnerController.jump, runnerController.slide);

    protected override void Begin()
    {
        modelAnimator?.Set(RunnerAnimation.Stumbling, true);
        runnerController.run!.AlterSpeed(exhaustTime, SpeedFactor, lerp: false);
        // The run component stays on during this status, so its update goes on draining the bar,
        // which cannot refill until End frees it.
        runnerController.run.DepleteBoostBar();
        runnerController.SettleEffectMaterial();
    }

    protected override void End()
    {
        modelAnimator?.Set(RunnerAnimation.Stumbling, false);
        runnerController.run!.FreeBoostBar();
        runnerController.SettleEffectMaterial();
    }
}
