/*
 * Carries a track object's actions between peers: switching off, rescaling, shooting, launching
 * and resetting agents. The Call methods hand their arguments to static relays, commands and
 * remote calls, whose lambdas run the method or statement that does the work. A shot and a timed
 * rescale each start as a command that then sends a remote call of its own. A plain rescale and a
 * launch both go through Retire, so that a later trigger does not set the object going again.
 */
namespace Vantor.Game;

// Track objects belong to the host, so their commands take effect only when the host gives them.
public sealed partial class NetworkSplineObject
{
    const float RescaleTime = 1;
    const float FlightTime = 5;
    const float FlightSpeed = 20;

    /// <summary>Degrees a frame for each second of flight so far.</summary>
    const float FlightSpin = 50;

    static readonly Relay<NetworkSplineObject, ValueTuple> deactivateRelay = new(
        ("CmdDeactiveate", 0x620b84ad),
        ("RpcDeactivate", 0x187a9648),
        (self, _) => self.Node.Active = false
    );
    static readonly Relay<NetworkSplineObject, Vector3> scaleRelay = new(
        ("CmdReScale", 0x3d171e19),
        (nameof(RpcReScale), 0xe2271d83),
        (self, target) => self.RpcReScale(target)
    );
    static readonly Relay<NetworkSplineObject, Vector3> launchRelay = new(
        ("CmdLaunchInDirection", 0x47e4dae9),
        ("RpcLaunchInDirection", 0x9af41dd3),
        (self, forward) => self.Launch(forward)
    );
    static readonly RemoteCall<NetworkSplineObject, (Vector3 Target, float Time)> kRpcRpcReScaleTween = new(
        nameof(RpcReScaleTween),
        0xbf2532a8,
        (self, tween) => self.RpcReScaleTween(tween.Target, tween.Time)
    );
    static readonly Command<NetworkSplineObject, (Vector3 Target, float Time, Ease Ease)> kCmdCmdReScaleTween = new(
        "CmdReScaleTween",
        0xba2c1fd2,
        (self, tween) => kRpcRpcReScaleTween.Send(self, (tween.Target, tween.Time))
    );
    static readonly Command<NetworkSplineObject, (string Name, float Speed, float Height)> kCmdCmdShootProjectile = new(
        nameof(CmdShootProjectile),
        0xa84998aa,
        (self, shot) => self.CmdShootProjectile(shot.Name, shot.Speed, shot.Height)
    );
    static readonly RemoteCall<NetworkSplineObject, ShotPlacement> kRpcRpcSetProjectileOnSpline = new(
        nameof(RpcSetProjectileOnSpline),
        0xf5174547,
        (_, placement) => RpcSetProjectileOnSpline(placement)
    );
    static readonly RemoteCall<NetworkSplineObject> kRpcRpcResetAgents = new(
        "RpcResetAgents",
        0x12d8a4e9,
        _ => ResetAllAgents()
    );

    bool hasBeenLaunched;

    public void CallCmdDeactiveate() => deactivateRelay.Send(this, default);

    /// <summary>Rescales the object and retires it: it no longer collides, moves or shoots.</summary>
    public void CallCmdReScale(Vector3 target) => scaleRelay.Send(this, target);

    public void CallCmdReScaleTween(Vector3 target, float time, Ease easeType) =>
        kCmdCmdReScaleTween.Send(this, (target, time, easeType));

    public void CallCmdShootProjectile(string projectileName, float speed, float yOffset) =>
        kCmdCmdShootProjectile.Send(this, (projectileName, speed, yOffset));

    public void CallCmdLaunchInDirection(Vector3 forward) => launchRelay.Send(this, forward);

    public void CallRpcResetAgents() => kRpcRpcResetAgents.Send(this);

    /// <summary>Knocks the object off the track here at once and, from the host, on the other peers too.</summary>
    public void LocalLaunchInDirection(Vector3 forward)
    {
        Launch(forward);
        if (Network.IsHost)
            CallCmdLaunchInDirection(forward);
    }

    static void RpcSetProjectileOnSpline(ShotPlacement placement)
    {
        // A placement whose shot is missing here, or has no Projectile, is dropped.
        if (placement.Shot?.Get<Projectile>() is not { } shot)
            return;

        // Set before the shot is sent off, so that it already carries its shooter's id when it
        // starts to move.
        shot.shooterID = placement.SourceId;
        shot.SendAlong(new(placement.SplineName, placement.Lane, placement.T, placement.Height, placement.Speed));
    }

    void CmdShootProjectile(string projectileName, float speed, float yOffset)
    {
        // An unknown projectile name ends here, with nothing spawned and nothing sent.
        if (Network.FindSpawnable(projectileName) is not { } template)
            return;

        // Spawned before the placement is sent, because the placement refers to the shot by its
        // network identity. The object also needs a CollisionObject, whose id marks the shot as
        // its own.
        NetworkIdentity shot = Network.Spawn(template.Copy(Node.Position, Node.Rotation));
        int source = Require<CollisionObject>().ObsatcleID;
        kRpcRpcSetProjectileOnSpline.Send(
            this,
            new(splineFollow.spline!.Node.Name, splineFollow.lane, splineFollow.main_T, speed, yOffset, shot, source)
        );
    }

    void RpcReScale(Vector3 target)
    {
        Retire();
        Run(Blend.Scale(Node, target, RescaleTime));
    }

    void RpcReScaleTween(Vector3 target, float time)
    {
        SwitchOffColliders();
        Tween.Scale(Node, target, time).Eased(Ease.OutBounce);
        OnTriggerStop?.Invoke();
    }

    void Launch(Vector3 forward)
    {
        // A launch can be asked for directly, through LocalLaunchInDirection, and again through
        // launchRelay. Only the first counts; a second Fly would add its movement and spin to the
        // first.
        if (hasBeenLaunched)
            return;

        hasBeenLaunched = true;
        Retire();
        splineFollow.Stop();
        // Only forward travels over the network; the sideways and upward scatter is rolled where
        // Launch runs. With forward (0, 0, 1), no sideways roll and a lift of 1, the direction is
        // about (0, 0.71, 0.71).
        Run(Fly((forward + new Vector3(Rng.Range(-1, 1), Rng.Range(0.5f, 2), 0)).Normalized));
    }

    Steps Fly(Vector3 direction) =>
        Blend.Over(
            FlightTime,
            progress =>
            {
                Node.Position += direction * FlightSpeed * TimeScaleManager.GameplayDelta;
                // The turn grows as the flight goes on: at progress 0.2, one second in, it is 0.2
                // * 5 * 50 = 50 degrees a frame, and near the end about 250.
                Node.LocalRotation *= Quaternion.Around(direction, progress * FlightTime * FlightSpin);
            }
        );

    void Retire()
    {
        SwitchOffColliders();
        // Unsubscribing keeps later triggers from starting movement or shooting, while
        // OnTriggerStop below tells whatever already runs to stop. The shooter is optional, and
        // removing a handler that was never added does nothing.
        OnTriggerRun -= splineFollow.StartMove;
        if (Get<ObstacleShooter>() is { } shooter)
            OnTriggerRun -= shooter.Shoot;
        OnTriggerStop?.Invoke();
    }

    void SwitchOffColliders() => Node.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = false);

    /// <summary>
    /// Speed and Height are neighbouring floats, so swapping them still compiles; keep this order
    /// in step with the call in CmdShootProjectile.
    /// </summary>
    readonly record struct ShotPlacement(
        string SplineName,
        float Lane,
        float T,
        float Speed,
        float Height,
        NetworkIdentity? Shot,
        int SourceId
    );
}
