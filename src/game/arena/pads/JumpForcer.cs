/*
 * Blocks jumping through a count kept on the runner and sliding through a flag, both changed on
 * entry and on leaving by the same method.
 */
namespace Vantor.Game;

/// <summary>A stretch, such as a low tunnel, in which a runner cannot jump or cannot slide.</summary>
public sealed class JumpForcer : RunnerZone
{
    public bool disableJump;
    public bool disableSlide;

    protected override void OnRunnerEnter(RunnerController runner)
    {
        if (disableJump)
            runner.jump!.landImmediately();
        Forbid(runner, true);
    }

    protected override void OnRunnerLeave(RunnerController runner) => Forbid(runner, false);

    void Forbid(RunnerController runner, bool inside)
    {
        if (disableJump)
        {
            // Overlapping zones add up: after entering two and leaving one the count is 1. The
            // floor keeps an unmatched leave from going below 0.
            runner.NoJumpZones = Math.Max(runner.NoJumpZones + (inside ? 1 : -1), 0);
            if (inside)
                runner.jump!.Enabled = false;
            else
                runner.Release(runner.jump);
        }
        if (disableSlide)
            runner.slide!.byPass = inside;
    }
}
