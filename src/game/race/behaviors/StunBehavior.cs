/*
 * Switches off running, lane changes, sliding and equipment for stunTime seconds, then hands over
 * to the recovery status. Stun sets the time and starts the countdown in TimedStatus, which calls
 * Begin and End. ShowStunned holds the visible part, so that a subclass can replace it.
 */
namespace Vantor.Game;

/// <summary>Stops the runner, seeing stars, and then lets it recover from its slowest speed.</summary>
public class StunBehavior : TimedStatus
{
    public float stunTime;

    protected override float Duration => stunTime;

    public void Stun(float seconds)
    {
        stunTime = seconds;
        Initialize();
    }

    protected override void AddToggleScripts() =>
        ScriptsToToggle.AddRange(
            runnerController.run,
            runnerController.strafe,
            runnerController.slide,
            runnerController.equipmentBehavior
        );

    protected override void Begin()
    {
        ShowStunned(true);
        runnerController.SettleTag();
        audioController?.PlayCollisionSound(playForSure: false);
    }

    protected override void End()
    {
        // The SpeedUp routine gathers pace even while the run component is off, so what it gained
        // during the stun is dropped here.
        runnerController.run!.accelerationPoint = characterCard.statsCurrent.minSpeed;
        ShowStunned(false);
        runnerController.recovery!.Initialize();
    }

    protected virtual void ShowStunned(bool stunned)
    {
        modelAnimator?.Set(RunnerAnimation.Stunned, stunned);
        runnerController.ShowLook(RunnerLooks.Stunned, stunned);
    }
}
