namespace Vantor.Game;

/// <summary>On the host, sends each runner that passes to a lane of its own, in the order they arrive.</summary>
public sealed class LaneForcer : Component
{
    const int NoLane = -1;

    /// <summary>Sends every runner to the first lane instead.</summary>
    public bool forceSingle;

    readonly bool[] closedLaned = new bool[SplineBase.Lanes];
    readonly HashSet<uint> netIdsForced = [];

    protected override void OnContact(Collider other)
    {
        if (other.Get<RunnerController>() is not { } runner || !netIdsForced.Add(runner.Identity.Number))
            return;
        if (Network.IsHost)
            runner.CallRpcServerForceToLane(FindLane(runner.Identity.Number));
    }

    int FindLane(uint netId)
    {
        Log.Debug($"Finding lane for net ID{netId}");
        int lane = Array.IndexOf(closedLaned, false);
        if (lane == NoLane)
        {
            Log.Debug($"No Lane Found For net ID : {netId}");
            return NoLane;
        }

        Log.Debug($"net ID : {netId} moving to lane {lane}");
        if (!forceSingle)
        {
            closedLaned[lane] = true;
            Log.Debug($"Lane : {lane} Closed");
        }
        return lane;
    }
}
