/*
 * Each fixed step works out the height that the runner's pose calls for, and resizes the capsule
 * only when that differs.
 */
namespace Vantor.Game;

/// <summary>Lowers the runner's collider while it slides, on every peer.</summary>
public sealed class RunnerHitbox : Component
{
    public const float Radius = 0.35f;
    public const float StandingHeight = 1.8f;
    public const float SlidingHeight = 0.75f;

    RunnerController runner = null!;
    CapsuleCollider capsule = null!;

    protected override void OnCreate() => (runner, capsule) = (Require<RunnerController>(), Require<CapsuleCollider>());

    protected override void OnFixedUpdate()
    {
        // A runner without a slide behaviour is judged by its animator, and one with neither
        // counts as standing.
        bool sliding =
            runner.slide?.isSlideInProgress() ?? runner.modelAnimator?.IsSet(RunnerAnimation.IsSliding) ?? false;
        float height = sliding ? SlidingHeight : StandingHeight;
        if (capsule.height == height)
            return;

        (capsule.height, capsule.center) = (height, Vector3.Up * height / 2);
        capsule.NoteResized();
    }
}
