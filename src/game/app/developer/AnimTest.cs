/*
 * Polls two keys on each tick and drives the animator, with a trigger for running and a timed flag
 * for jumping.
 */
namespace Vantor.Game;

/// <summary>A makes its figure run, and the space bar makes it jump.</summary>
public sealed class AnimTest : Component
{
    public const string Jumping = "Jumping";

    const float JumpSeconds = 1.5f;

    protected override void OnUpdate()
    {
        Animator animator = Require<Animator>();
        if (Input.WasPressed(Key.A))
            animator.Fire(RunnerAnimation.Run);
        if (Input.WasPressed(Key.Space))
            Run(Jump(animator));
    }

    /// <summary>
    /// Spread over frames, so that the update is not held up while the flag stays set.
    /// </summary>
    static Steps Jump(Animator animator)
    {
        animator.Set(Jumping, true);
        yield return Wait.Seconds(JumpSeconds);
        animator.Set(Jumping, false);
    }
}
