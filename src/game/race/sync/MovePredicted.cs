namespace Vantor.Game;

/// <summary>Shows a runner on its owner at its newest sample, without waiting for the host.</summary>
public sealed class MovePredicted : Component, IRaceStateHandler
{
    RunnerController playerController = null!;
    SplineTransformData? newestMove;

    public void AddInput(SplineTransformData data)
    {
        newestMove = data;
        OnStateChanged(playerController.serverState);
    }

    public void OnStateChanged(RaceState moveState) =>
        playerController.SyncState(newestMove is { } move ? RaceState.Move(moveState, timeStamp: 0, move) : moveState);

    protected override void OnCreate() => playerController = Require<RunnerController>();
}
