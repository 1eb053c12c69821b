/*
 * Steers the runner's pace through jamModifier, a factor that Accelerate multiplies into the
 * speed, and jamAnimSpeed, a stride pace that fades while racing. StartJam sets the factor to 0,
 * steps raise it through Stride, and StopJam returns it to 1, which the rest of the class reads as
 * no jam. A jam step acts at once, a mining step as a routine.
 */
namespace Vantor.Game;

// In jam, snow and mines the runner stands still and moves on in bursts.
public sealed partial class RunBehavior
{
    const float JamStepPace = 0.3f;
    const float JamPaceDecay = 0.5f;
    const float JamPaceToSpeed = 0.2f;
    const float MiningPaceToSpeed = 0.4f;
    const float MiningStepDelay = 0.4f;

    /// <summary>How near the next block a mining step takes the runner.</summary>
    const float AxeReach = 7;

    // A player who has taken fewer steps than this after so many seconds is told to tap.
    const int StepsWithoutHint = 3;
    const float TimeBeforeHint = 1;

    Routine? miningStep;
    float jamModifier = 1;
    float jamAnimSpeed = 1;
    int stepsSinceJamStart;
    float timeSinceJamStart;

    public void StartJam()
    {
        runnerController.TriggerEverywhere(RunnerAnimation.StartJam);
        (jamModifier, stepsSinceJamStart, timeSinceJamStart) = (0, 0, 0);
    }

    public void TakeJamStep()
    {
        // From a pace of 1, a step gives 1.3 and a speed factor of 1.3 * 0.2 = 0.26.
        jamAnimSpeed += JamStepPace;
        Stride(JamPaceToSpeed);
        CountStep();
    }

    public void StopJam()
    {
        runnerController.TriggerEverywhere(RunnerAnimation.StopJam);
        // A mining step left running would set the factor back to 0 after the jam and halt the
        // runner.
        miningStep?.Stop();
        jamModifier = 1;
        if (runnerController.IsLocalHuman)
            RaceHUD.Instance?.PutNoticeAway();
    }

    public void TakeMiningHack()
    {
        if (miningStep is not { IsDone: false })
            miningStep = Run(StepToNextBlock());
    }

    Steps StepToNextBlock()
    {
        jamAnimSpeed = 1;
        modelAnimator?.Fire(RunnerAnimation.TakeJamStep);
        yield return Wait.Seconds(MiningStepDelay);

        // The pace has by now faded from 1 to about 0.82, so the factor is near 0.33 until the
        // block is in reach.
        Stride(MiningPaceToSpeed);
        yield return Wait.Until(() => runnerController.mining!.GetDistanceToNextBlock() <= AxeReach);
        CountStep();
        jamModifier = jamAnimSpeed = 0;
    }

    void Stride(float paceToSpeed)
    {
        modelAnimator?.Fire(RunnerAnimation.TakeJamStep);
        jamModifier = jamAnimSpeed * paceToSpeed;
    }

    void CountStep()
    {
        // The hint is weighed only when a step is taken: the first or second shows it if more than
        // a second has passed.
        if (
            runnerController.IsLocalHuman
            && ++stepsSinceJamStart < StepsWithoutHint
            && timeSinceJamStart > TimeBeforeHint
        )
            RaceHUD.Instance?.ShowHintTap();
    }

    void UpdateJam()
    {
        jamAnimSpeed -= jamAnimSpeed * Time.Delta * JamPaceDecay;
        if (jamModifier != 1)
            timeSinceJamStart += Time.Delta;
    }
}
