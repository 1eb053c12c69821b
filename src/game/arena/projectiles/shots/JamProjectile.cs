namespace Vantor.Game;

/// <summary>A jar that is lobbed up the lane and leaves a puddle.</summary>
public sealed class JamProjectile : Projectile
{
    const float PuddleLift = 0.1f;

    /// <summary>The change of the rise, per second.</summary>
    public float gravity = -3.5f;
    public Node? explosionEffect;

    /// <summary>The puddle.</summary>
    public Node milkArea = null!;

    /// <summary>The rise in the first frame.</summary>
    public float initialForce = 1.2f;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Run(Arc(Require<SplineFollow>()));
    }

    Steps Arc(SplineFollow mover)
    {
        yield return Wait.Until(() => mover.spline is not null);
        do
        {
            // The rise is given for a whole frame at the full rate, so that slower peers see the same arc.
            mover.yOffset += initialForce * Time.Delta * Engine.FramesPerSecond;
            initialForce += Time.Delta * gravity;
            yield return Wait.Frame;
        } while (mover.yOffset > 0);

        Vector3 ground = mover.spline!.GetLanePoint(mover.main_T, mover.lane);
        milkArea
            .Copy(ground + Vector3.Up * PuddleLift, Node.Rotation)
            .Add(new JamSpill { time = Stats.impactDuration });
        Effects.Show(explosionEffect, ground, mainAudioClip);
        Retire();
    }
}
