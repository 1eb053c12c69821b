namespace Vantor.Game;

/// <summary>Makes an obstacle charge up and shoot down its own lane, again and again while a runner is near.</summary>
public sealed class ObstacleShooter : Component
{
    /// <summary>Plays at the muzzle before each shot; its duration is the time that charging takes.</summary>
    public ParticleEmitter chargeShotEffect = null!;
    public float yOffset = 0.5f;
    public float speed = -25;
    public string projectileName = "";
    public bool stopOnShoot;
    public float firstShotDelay = 2;
    public float interShotDelay = 2;

    /// <summary>From the start of the shooting animation to the shot.</summary>
    public float animationDelay;
    public SoundClip? shotSound;

    Routine? shoot;
    SplineFollow splineFollow = null!;

    /// <summary>The follower's speed, while it is standing still to shoot.</summary>
    float? speedToResume;

    /// <summary>Holds back the next shot while it is set.</summary>
    public bool pause { get; set; }

    public void Shoot()
    {
        if (shoot is not { IsDone: false })
            shoot = Run(Cycle());
    }

    public void StopShoot()
    {
        shoot?.Stop();
        MoveOn();
    }

    protected override void OnCreate()
    {
        splineFollow = Require<SplineFollow>();
        NetworkSplineObject splineObject = Require<NetworkSplineObject>();
        splineObject.OnTriggerRun += Shoot;
        splineObject.OnTriggerStop += StopShoot;
    }

    Steps Cycle()
    {
        Animator? animator = Get<Animator>();
        yield return Wait.Seconds(firstShotDelay);
        while (!splineFollow.isDestroyed)
        {
            yield return Wait.Until(() => !pause);
            chargeShotEffect.Play();
            if (stopOnShoot)
                (speedToResume, splineFollow.speed) = (splineFollow.speed, 0);
            animator?.Fire("neutral");
            yield return Wait.Seconds(chargeShotEffect.duration);

            animator?.Fire("Shoot");
            yield return Wait.Seconds(animationDelay);

            Fire();
            MoveOn();
            yield return Wait.Seconds(interShotDelay - chargeShotEffect.duration - animationDelay);
        }
    }

    void Fire()
    {
        AudioManager.Instance?.GetAndPlaySFX(shotSound, Node);
        if (Network.IsHost)
            Require<NetworkSplineObject>().CallCmdShootProjectile(projectileName, speed, yOffset);
    }

    void MoveOn() => (splineFollow.speed, speedToResume) = (speedToResume ?? splineFollow.speed, null);
}
