/*
 * Supplies TimedStatus with a duration, the scripts to toggle and the work at either end: the
 * frozen look goes on in Begin and off in End, with the effect material settled after each change.
 */
namespace Vantor.Game;

/// <summary>Stops the runner in mid-stride as a figure of ice.</summary>
public sealed class FreezeBehavior : TimedStatus
{
    public float freezeTime;

    protected override float Duration => freezeTime;

    protected override void AddToggleScripts() =>
        ScriptsToToggle.AddRange(
            runnerController.run,
            runnerController.strafe,
            runnerController.jump,
            runnerController.slide,
            runnerController.equipmentBehavior
        );

    protected override void Begin()
    {
        audioController?.PlayIced();
        runnerController.ShowLook(RunnerLooks.Frozen, true);
        runnerController.SettleEffectMaterial();
        // Takes freezeTime, as Duration does, so the zero speed modifier is given the same length
        // as the status.
        runnerController.run!.AlterSpeed(freezeTime, 0, lerp: false);
    }

    protected override void End()
    {
        runnerController.ShowLook(RunnerLooks.Frozen, false);
        runnerController.SettleEffectMaterial();
    }
}
