namespace Vantor.Game;

/// <summary>A bomb that is lobbed up the lane, spins for a moment and then stuns everyone near it.</summary>
public sealed class MilkProjectile : Projectile
{
    const float PuddleLift = 0.1f;
    const float SpinSpeed = 360;
    const float BlastTime = 0.5f;

    /// <summary>The upward speed of the lob.</summary>
    public float initialForce;
    public float gravity = -9.8f;

    /// <summary>How long it spins.</summary>
    public float countdownTimer;
    public SoundClip? fuseSound;
    public Node? explosionEffect;
    public Node milkArea = null!;

    /// <summary>What can be seen of the bomb.</summary>
    public Node model = null!;

    protected override void OnFirstFrame()
    {
        Run(Lob(Require<SplineFollow>()));
        base.OnFirstFrame();
    }

    protected override void Touch(Collider other) =>
        VictimOf(other, seesStealthed: true)?.stun?.Stun(Stats.impactDuration);

    Steps Lob(SplineFollow mover)
    {
        float flight = 0;
        do
        {
            flight += Time.Delta;
            mover.yOffset = flight * initialForce + flight * gravity * flight / 2;
            yield return Wait.Frame;
        } while (mover.yOffset >= 0);
        mover.Stop();
        AudioManager.Instance?.GetAndPlaySFX(fuseSound, Node);

        for (float timer = 0; timer < countdownTimer; timer += Time.Delta)
        {
            model.Rotate(Vector3.Up * SpinSpeed * Time.Delta);
            yield return Wait.Frame;
        }
        Explode(mover.spline!.GetLanePoint(mover.main_T, mover.lane));
    }

    void Explode(Vector3 ground)
    {
        model.Active = false;
        milkArea.Copy(ground + Vector3.Up * PuddleLift, Node.Rotation);
        Node.Add(new SphereCollider { radius = Stats.effectRadius });
        Effects.Show(explosionEffect, ground, mainAudioClip);
        Node.Destroy(BlastTime);
    }
}
