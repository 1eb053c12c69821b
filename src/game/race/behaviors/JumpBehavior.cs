namespace Vantor.Game;

/// <summary>Lifts the runner along an arc, on a swipe up, from a jump pad or by jet boots.</summary>
public sealed class JumpBehavior : BaseBehavior
{
    const float Gravity = 30;

    /// <summary>What a forced landing multiplies the arc's clock by in every frame.</summary>
    const float LandingHaste = 1.25f;

    /// <summary>How long after landing no new jump starts.</summary>
    const float LandingTime = 0.1f;

    Routine? arc;
    bool landNow;

    /// <summary>The height above the track.</summary>
    public float JumpDiscplacement { get; set; }

    /// <summary>Whether the current jump is one that a slide cannot cut short.</summary>
    public bool LockedJump { get; set; }

    public float JumpHeight => Force * Force / (2 * Gravity);

    /// <summary>From take-off to landing.</summary>
    public float JumpTime => HangTime + 2 * Force / Gravity;

    float Force => characterCard.statsCurrent.jumpForce + runnerController.modifierStats.jumpForce;
    float HangTime => characterCard.statsCurrent.jumpHangTime + runnerController.modifierStats.jumpHangTime;

    public bool isJumpInProgress() => arc is { IsDone: false };

    public void landImmediately() => landNow = true;

    public void ForceJump(float force, float hangTime, bool isJetBoot) =>
        Jump(force, hangTime, isJetBoot ? RunnerAnimation.JetBoots : RunnerAnimation.Jump, locked: false);

    public void jumpFromJetBoots() =>
        Jump(
            characterCard.statsCurrent.jumpForce * runnerController.modifierStats.jumpForce,
            HangTime,
            RunnerAnimation.Jump,
            locked: true
        );

    /// <summary>Lets the runner drop from whatever height it was left at.</summary>
    public void Fall()
    {
        if (JumpDiscplacement > 0 && !isJumpInProgress())
            ForceJump(MathF.Sqrt(2 * Gravity * JumpDiscplacement), hangTime: 0, isJetBoot: false);
    }

    protected override void OnUpdate()
    {
        if (input.ActiveCommand != TouchCommand.Swipe_up || JumpDiscplacement != 0)
            return;

        if (!isJumpInProgress())
            ForceJump(Force, HangTime, isJetBoot: false);
        input.ResetActiveCommand();
    }

    void Jump(float force, float hangTime, string animation, bool locked)
    {
        if (runnerController.slide!.isSlideInProgress())
            runnerController.slide.CancelSlide();

        arc?.Stop();
        (LockedJump, landNow) = (locked, false);
        runnerController.run!.speed -=
            characterCard.statsCurrent.jumpDeceleration * runnerController.modifierStats.jumpDeceleration;
        runnerController.TriggerEverywhere(animation);
        modelAnimator?.Reset(RunnerAnimation.Land);
        modelAnimator?.Set(RunnerAnimation.InAir, true);
        arc = Run(Arc(force, hangTime));
    }

    Steps Arc(float force, float hangTime)
    {
        // A jump that begins in the air joins its arc at the height the runner already has.
        float velocity = MathF.Sqrt(MathF.Max(force * force - 2 * Gravity * JumpDiscplacement, 0));
        float clock = (force - velocity) / Gravity;
        while (true)
        {
            if (velocity <= 0 && hangTime > 0 && !landNow)
                hangTime -= Time.Delta;
            else
                clock = clock * (landNow ? LandingHaste : 1) + Time.Delta;

            velocity = force - Gravity * clock;
            JumpDiscplacement = force * clock - Gravity * clock * clock / 2;
            if (JumpDiscplacement < 0)
                break;
            modelAnimator?.Set(RunnerAnimation.FallBlend, Mathx.Clamp01(-velocity / force));
            yield return Wait.Frame;
        }

        Land();
        yield return Wait.Seconds(LandingTime);
    }

    void Land()
    {
        (JumpDiscplacement, LockedJump) = (0, false);
        modelAnimator?.Reset(RunnerAnimation.SwitchLeft);
        modelAnimator?.Reset(RunnerAnimation.SwitchRight);
        modelAnimator?.Reset(RunnerAnimation.Jump);
        modelAnimator?.Set(RunnerAnimation.InAir, false);
        runnerController.TriggerEverywhere(RunnerAnimation.Land);
        info?.particleSystemLand?.Play();
    }
}
