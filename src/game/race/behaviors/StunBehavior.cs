namespace Vantor.Game;

/// <summary>Stops the runner, seeing stars, and then lets it recover from its slowest speed.</summary>
public sealed class StunBehavior : TimedStatus
{
    public float stunTime;

    protected override float Duration => stunTime;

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
        runnerController.ChangeTag(Tags.Recovering);
        audioController?.PlayCollisionSound(playForSure: false);
    }

    protected override void End()
    {
        runnerController.run!.accelerationPoint = characterCard.statsCurrent.minSpeed;
        ShowStunned(false);
        runnerController.recovery!.Initialize();
    }

    void ShowStunned(bool stunned)
    {
        modelAnimator?.Set(RunnerAnimation.Stunned, stunned);
        info?.showStunnedStars(stunned);
    }
}
