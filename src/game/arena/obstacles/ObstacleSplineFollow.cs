/*
 * Chooses one of three branches in each update: main_T at or past either end clears the synced
 * running flag, a set flag places the node and advances it, and otherwise closeness to the main
 * runner decides the flag. Rescaling is separate and arrives as a remote call.
 */
namespace Vantor.Game;

/// <summary>A mover that sets off by itself when the player comes near, and travels until its spline ends.</summary>
public sealed class ObstacleSplineFollow : NetworkComponent
{
    const float WakingDistance = 30;

    static readonly RemoteCall<ObstacleSplineFollow, Vector3> kRpcRpcReScale = new(
        nameof(RpcReScale),
        0x90485190,
        (self, target) => self.RpcReScale(target)
    );

    public float main_T;
    public float speed;
    public SplineBase spline = null!;
    public float lane;

    readonly Synced<bool> isRunning;

    public ObstacleSplineFollow() => isRunning = Sync(false);

    public void CallRpcReScale(Vector3 target) => kRpcRpcReScale.Send(this, target);

    protected override void OnUpdate()
    {
        // Exactly 0 counts as an end, so main_T must start strictly between 0 and 1 for the object
        // to set off.
        if (main_T is <= 0 or >= 1)
            isRunning.Value = false;
        else if (isRunning.Value)
        {
            // Placed before advancing, so a step that passes the end is not shown.
            spline.Place(Node, main_T, lane);
            main_T += spline.ShareOf(speed * TimeScaleManager.GameplayDelta, main_T);
        }
        else if (RunnerControllerPlayer.MainRunnerController is { } player)
            isRunning.Value = Vector3.Distance(Node.Position, player.Node.Position) < WakingDistance;
    }

    void RpcReScale(Vector3 target)
    {
        Get<Collider>()?.Enabled = false;
        Run(Blend.Scale(Node, target, seconds: 1));
    }
}
