/*
 * Runs each slide as one routine that slows the runner, plays the animation and holds the
 * equipment off. OnUpdate starts it from a swipe down, and JumpBehavior cuts it short through
 * CancelSlide when a jump begins. Both endings go through SetSliding, which keeps the flag, the
 * effects and the equipment in step.
 */
namespace Vantor.Game;

/// <summary>Takes the runner under overhead obstacles on a swipe down, at some cost in speed.</summary>
public sealed class SlideBehavior : BaseBehavior
{
    const float SlideTime = 1;
    const float SpeedFactor = 0.75f;

    Routine? slideRoutine;
    bool isSliding;

    public bool isSlideInProgress() => isSliding;

    public void CancelSlide()
    {
        // A stopped routine does not reach its own last lines, so the sliding state is cleared
        // here.
        slideRoutine?.Stop();
        SetSliding(false);
    }

    protected override void AddToggleScripts() => ScriptsToToggle.Add(runnerController.equipmentBehavior);

    protected override void OnUpdate()
    {
        JumpBehavior jump = runnerController.jump!;
        if (input.ActiveCommand != TouchCommand.Swipe_down || jump.LockedJump)
            return;

        // In mid-air the swipe hurries the landing and starts the slide without waiting for
        // touchdown.
        if (jump.isJumpInProgress())
            jump.landImmediately();
        if (!isSliding && !byPass)
            slideRoutine = Run(Slide(SlideTime, characterCard.statsCurrent.jumpHangTime));
        input.ResetActiveCommand();
    }

    Steps Slide(float slideTime, float delayTime)
    {
        audioController?.PlaySlide();
        runnerController.run!.AlterSpeed(slideTime, SpeedFactor, lerp: true);
        modelAnimator?.Reset(RunnerAnimation.StandUp);
        runnerController.TriggerEverywhere(RunnerAnimation.Slide);
        SetSliding(true);

        // With a hang time of 0.2 the slide lasts 1.2 seconds, but the speed change only the first
        // of them.
        yield return Wait.Seconds(delayTime + slideTime);

        runnerController.TriggerEverywhere(RunnerAnimation.StandUp);
        SetSliding(false);
    }

    void SetSliding(bool sliding)
    {
        isSliding = sliding;
        modelAnimator?.Set(RunnerAnimation.IsSliding, sliding);
        info?.particleSystemSlide?.SetPlaying(sliding);
        ToggleScripts(!sliding);
    }
}
