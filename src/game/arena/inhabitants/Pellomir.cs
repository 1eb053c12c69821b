/*
 * Lets SplineFollow carry the shooter away from its starting point until it has gone more than
 * runDistance, then brings it back in an arc to run again. OnFirstFrame records the starting
 * spline and position, which OnUpdate measures against and Hop returns to. While Hop runs,
 * repositioning holds off a second hop, shooting is paused and the landing mark shows until
 * touchdown.
 */
namespace Vantor.Game;

/// <summary>Runs up its lane shooting, and then hops back to where it began.</summary>
public sealed class Pellomir : Component
{
    public const string Fly = "fly";
    public const string Land = "land";

    const float CrouchSeconds = 0.5f;
    const float HopSeconds = 1;
    const float HopHeight = 3.75f;

    public float runDistance = 15;

    /// <summary>The template of the mark that shows where it will come down.</summary>
    public Node landingSignal = null!;
    public SoundClip? hopSound;

    Node? landingSignalInstance;
    SplineFollow splineFollow = null!;
    SplineBase? initialSpline;
    float initialT;
    bool repositioning;

    /// <summary>
    /// Being on another spline counts as far enough whatever the distance, since positions on two
    /// splines cannot be compared. Without a starting spline it never hops.
    /// </summary>
    bool HasRunFarEnough =>
        initialSpline is not null
        && (
            splineFollow.spline != initialSpline
            || initialSpline.EstimateDistance(initialT, splineFollow.main_T) > runDistance
        );

    protected override void OnFirstFrame()
    {
        splineFollow = Require<SplineFollow>();
        (initialSpline, initialT) = (splineFollow.spline, splineFollow.main_T);
        landingSignalInstance = landingSignal.Copy(Node.Position, Node.Rotation);
        landingSignalInstance.Active = false;
    }

    protected override void OnUpdate()
    {
        if (!repositioning && HasRunFarEnough)
            Run(Hop());
    }

    protected override void OnDisable() => landingSignalInstance.OrNull()?.Active = false;

    protected override void OnDestroy() => landingSignalInstance?.Destroy();

    /// <summary>
    /// Speed is saved and zeroed so that Glide alone sets the position, then restored after
    /// landing. A position on another spline means nothing on the first one, so the glide then
    /// starts from 0.
    /// </summary>
    Steps Hop()
    {
        (Animator animator, ObstacleShooter shooter) = (Require<Animator>(), Require<ObstacleShooter>());
        (float speed, float start) = (
            splineFollow.speed,
            splineFollow.spline == initialSpline ? splineFollow.main_T : 0
        );
        (splineFollow.speed, splineFollow.spline, splineFollow.main_T) = (0, initialSpline, start);
        repositioning = shooter.pause = landingSignalInstance!.Active = true;
        animator.Fire(Fly);
        yield return Wait.Seconds(CrouchSeconds);

        AudioManager.Instance?.GetAndPlaySFX(hopSound, Node);
        yield return Wait.For(Blend.Over(HopSeconds, progress => Glide(start, progress)));

        animator.Fire(Land);
        landingSignalInstance.Active = false;
        yield return Wait.Seconds(CrouchSeconds);

        (splineFollow.speed, splineFollow.Enabled) = (speed, true);
        repositioning = shooter.pause = false;
    }

    void Glide(float start, float progress)
    {
        splineFollow.main_T = float.Lerp(start, initialT, progress);
        // A parabola that is zero at both ends and peaks at HopHeight: halfway it gives 4 * 3.75 *
        // 0.5 * 0.5 = 3.75.
        splineFollow.yOffset = 4 * HopHeight * progress * (1 - progress);
        splineFollow.UpdatePosition(splineFollow.main_T);
    }
}
