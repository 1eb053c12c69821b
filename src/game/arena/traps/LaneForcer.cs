namespace Vantor.Game;

/// <summary>On the host, sends each runner that passes to a lane of its own, in the order they arrive.</summary>
public sealed class LaneForcer : Component
{
    const int NoLane = -1;

    /// <summary>Sends every runner to the first lane instead.</summary>
    public bool forceSingle;

    readonly HashSet<RunnerController> forced = [];

    protected override void OnContact(Collider other)
    {
        if (!Network.IsHost || other.Get<RunnerController>() is not { } runner || !forced.Add(runner))
            return;

        int lane = forceSingle ? 0 : forced.Count - 1;
        runner.CallRpcServerForceToLane(lane < SplineBase.Lanes ? lane : NoLane);
    }
}
