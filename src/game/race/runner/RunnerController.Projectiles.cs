/*
 * Fires a runner's shots across the network in four ways: along a spline, homing on a target,
 * straight, and as a plain spawn. Each takes the same path: a public method sends the template's
 * name and the numbers to the host, where the Cmd method checks them, then copies and spawns the
 * template. A remote call then hands the peers the spawned identity and the firer, and the Rpc
 * method binds that copy to its shooter and starts it, leaves it be or removes it. Straight and
 * plain shots share one remote call, as neither needs more than its shooter set.
 */
namespace Vantor.Game;

// Only the host may make what all peers share. It spawns a shot for the owner, then has every peer set its copy up.
// The seat that a message names is never believed: the shooter is the runner that the message came through.
public abstract partial class RunnerController
{
    /// <summary>How much further along its spline a spawned shot starts, to make up for the way to the host.</summary>
    const float HeadStart = 0.01f;

    static readonly Command<RunnerController, (string Template, LanePlace Place, Firer Firer)> FireSplineCommand = new(
        nameof(CmdFireProjectileSpline),
        0x4d6d27dc,
        (runner, a) => runner.CmdFireProjectileSpline(a.Template, a.Place, a.Firer)
    );

    static readonly RemoteCall<
        RunnerController,
        (LanePlace Place, NetworkIdentity? Shot, Firer Firer)
    > SetOnSplineCall = new(
        nameof(RpcSetProjectileOnSpline),
        0x2f28d499,
        (runner, a) => runner.RpcSetProjectileOnSpline(a.Place, a.Shot, a.Firer)
    );

    static readonly Command<RunnerController, (string Template, Launch Launch, Firer Firer)> FireHomingCommand = new(
        nameof(CmdFireHomingProjectile),
        0x541955a7,
        (runner, a) => runner.CmdFireHomingProjectile(a.Template, a.Launch, a.Firer)
    );

    static readonly RemoteCall<RunnerController, (NetworkIdentity? Shot, Launch Launch, Firer Firer)> SetHomingCall =
        new(
            nameof(RpcSetHomingProjectile),
            0xbcb819e5,
            (runner, a) => runner.RpcSetHomingProjectile(a.Shot, a.Launch, a.Firer)
        );

    /// <summary>
    /// Direction and speed are multiplied on arrival, so (0, 0, 1) at 20 becomes the velocity (0,
    /// 0, 20). One finiteness check on the product then covers both.
    /// </summary>
    static readonly Command<
        RunnerController,
        (string Template, Vector3 From, Vector3 Direction, float Speed, Firer Firer)
    > FireStraightCommand = new(
        nameof(CmdFireProjectile),
        0x9042002b,
        (runner, a) => runner.CmdFireProjectile(a.Template, a.From, a.Direction * a.Speed, a.Firer)
    );

    static readonly Command<RunnerController, (string Template, Vector3 At, Firer Firer)> SpawnAnyCommand = new(
        nameof(CmdSpawnAny),
        0xe15348dd,
        (runner, a) => runner.CmdSpawnAny(a.Template, a.At, a.Firer)
    );

    static readonly RemoteCall<RunnerController, (NetworkIdentity? Shot, Firer Firer)> SetShooterCall = new(
        nameof(RpcSetShooterIDOnProjectile),
        0x1304d4ef,
        (runner, a) => runner.RpcSetShooterIDOnProjectile(a.Shot, a.Firer)
    );

    /// <summary>
    /// Only the template's name travels. The host looks it up with Network.FindSpawnable, so a node
    /// whose name is not found there fires nothing; the same goes for the three methods below.
    /// </summary>
    public void DoFireProjectileSpline(Node template, LanePlace place, int cardLevel) =>
        FireSplineCommand.Send(this, (template.Name, place, new(lobbyId, cardLevel)));

    public void CallCmdFireHomingProjectile(Node template, Launch launch, int cardLevel) =>
        FireHomingCommand.Send(this, (template.Name, launch, new(lobbyId, cardLevel)));

    public void CallCmdFireProjectile(
        Node template,
        Vector3 spawnPoint,
        Vector3 direction,
        float speed,
        int cardLevel
    ) => FireStraightCommand.Send(this, (template.Name, spawnPoint, direction, speed, new(lobbyId, cardLevel)));

    public void CallCmdSpawnAny(Node template, Vector3 spawnPoint, int cardLevel) =>
        SpawnAnyCommand.Send(this, (template.Name, spawnPoint, new(lobbyId, cardLevel)));

    // The host takes no shot whose numbers are not finite: it would be nowhere on every peer.
    void CmdFireProjectileSpline(string template, LanePlace place, Firer firer)
    {
        // The copy starts at the runner, and its place on the spline follows with the remote call,
        // moved ahead there: T 0.25 is sent on as 0.26.
        if (place.IsFinite && CopyShot<SplineFollow>(template, Node.Position, Node.Rotation) is { } shot)
            SetOnSplineCall.Send(
                this,
                (place with { T = place.T + HeadStart }, Network.Spawn(shot.Node), Vouched(firer))
            );
    }

    void CmdFireHomingProjectile(string template, Launch launch, Firer firer)
    {
        // CopyShot comes last in the condition, so a refused launch leaves no stray copy on the
        // host.
        if (
            launch is { Target: not null, IsFinite: true }
            && CopyShot<TargetTracking>(template, launch.From, Quaternion.Identity) is { } shot
        )
            SetHomingCall.Send(this, (Network.Spawn(shot.Node), launch, Vouched(firer)));
    }

    void CmdFireProjectile(string template, Vector3 spawnPoint, Vector3 velocity, Firer firer)
    {
        if (
            !(velocity.AllFinite && spawnPoint.AllFinite)
            || CopyShot<RigidBody>(template, spawnPoint, Quaternion.Identity) is not { } body
        )
            return;

        // Set before the spawn and on the host's copy; the remote call that follows carries no
        // velocity.
        body.velocity = velocity;
        SetShooterCall.Send(this, (Network.Spawn(body.Node), Vouched(firer)));
    }

    void CmdSpawnAny(string template, Vector3 spawnPoint, Firer firer)
    {
        if (spawnPoint.AllFinite && CopyShot<Projectile>(template, spawnPoint, Node.Rotation) is { } shot)
            SetShooterCall.Send(this, (Network.Spawn(shot.Node), Vouched(firer)));
    }

    void RpcSetProjectileOnSpline(LanePlace place, NetworkIdentity? spawned, Firer firer)
    {
        // On a client, the owner throws the spawned copy away. When the host itself owns the
        // runner, this is the very object it spawned for everyone, so it must stay and be sent
        // along.
        if (IsOwned && !Network.IsHost)
            spawned?.Node.Destroy();
        else
            Bound(spawned, firer)?.SendAlong(place);
    }

    void RpcSetHomingProjectile(NetworkIdentity? spawned, Launch launch, Firer firer)
    {
        if (Bound(spawned, firer) is not { } shot)
            return;

        // Unlike a spline shot, this is retired on its owner even when that is the host. A peer on
        // which the target arrives as null has nothing to steer at and retires its copy too.
        if (IsOwned || launch.Target is null)
            shot.Retire();
        else
            shot.Get<TargetTracking>()?.Launch(launch);
    }

    void RpcSetShooterIDOnProjectile(NetworkIdentity? spawned, Firer firer)
    {
        // Bound must stay to the left of IsOwned. It binds the shot as a side effect, and with the
        // order reversed every peer but the owner would skip it and leave the shot without a
        // shooter.
        if (Bound(spawned, firer) is { IsShownAtOnce: true } twin && IsOwned)
            twin.Retire();
    }

    /// <summary>
    /// Replaces the claimed seat with this runner's own and holds the card level within the
    /// existing ones: -5 becomes 0, and anything too high becomes Card.Levels - 1.
    /// </summary>
    Firer Vouched(Firer claimed) => new(lobbyId, Math.Clamp(claimed.CardLevel, 0, Card.Levels - 1));

    /// <summary>A copy of a spawnable projectile, provided that it has the component that the command needs.</summary>
    static T? CopyShot<T>(string name, Vector3 position, Quaternion rotation)
        where T : Component =>
        Network.FindSpawnable(name) is { } template
        && template.Get<Projectile>() is not null
        && template.Get<T>() is not null
            ? template.Copy(position, rotation).Require<T>()
            : null;

    /// <summary>
    /// Binds the shooter's seat and card level to the shot and returns it, or returns null, binding
    /// nothing, when the identity is null or has no Projectile.
    /// </summary>
    static Projectile? Bound(NetworkIdentity? spawned, Firer firer)
    {
        Projectile? shot = spawned?.Get<Projectile>();
        shot?.Bind(firer.Seat, firer.CardLevel);
        return shot;
    }

    /// <summary>
    /// On the way to the host this is only a claim; what the host sends out has gone through
    /// Vouched.
    /// </summary>
    readonly record struct Firer(int Seat, int CardLevel);
}
