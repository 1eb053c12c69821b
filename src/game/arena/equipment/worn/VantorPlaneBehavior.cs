/*
 * Turns swipes into height by blending the jump displacement, one move at a time. Initialize
 * switches the slide off and unlocks the controls; destruction switches it back on and starts the
 * fall.
 */
namespace Vantor.Game;

/// <summary>The flying state: swipes up and down change the height, and its end drops the runner to the track.</summary>
public sealed class VantorPlaneBehavior : BaseBehavior
{
    const float Step = 5;
    const float Ceiling = 15;
    const float MoveTime = 0.5f;

    /// <summary>
    /// Stays true if Initialize is bypassed, so swipes are then ignored. MoveBy also raises it for
    /// the length of a move.
    /// </summary>
    bool locked = true;

    JumpBehavior Jump => runnerController.jump!;

    public override void Initialize()
    {
        if (byPass)
            return;

        base.Initialize();
        ToggleScripts(false);
        locked = false;
    }

    protected override void AddToggleScripts() => ScriptsToToggle.Add(runnerController.slide);

    protected override void OnUpdate()
    {
        if (
            locked
            || Jump.isJumpInProgress()
            || input.ActiveCommand is not (TouchCommand.Swipe_up or TouchCommand.Swipe_down)
        )
            return;

        Run(MoveBy(input.ActiveCommand == TouchCommand.Swipe_up ? Step : -Step));
        input.ResetActiveCommand();
    }

    protected override void OnDestroy()
    {
        if (!runnerController.Exists())
            return;

        ToggleScripts(true);
        Jump.Fall();
    }

    Steps MoveBy(float rise)
    {
        float start = Jump.JumpDiscplacement;
        // Both limits are allowed: 10 + 5 reaches 15, but a further rise to 20, or a dive from 0
        // to -5, ends here without moving. The swipe is consumed all the same.
        if (start + rise is < 0 or > Ceiling)
            yield break;

        locked = true;
        yield return Wait.For(Blend.Over(MoveTime, progress => Jump.JumpDiscplacement = start + rise * progress));
        locked = false;
    }
}
