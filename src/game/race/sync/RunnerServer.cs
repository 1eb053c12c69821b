namespace Vantor.Game;

/// <summary>What the host keeps of one runner: it publishes the runner's moves and records its finish.</summary>
public sealed class RunnerServer : Component
{
    /// <summary>The finish time of a runner that did not reach the line.</summary>
    public const float NoFinish = 1e15f;

    public RunnerController playerController { get; private set; } = null!;
    public float FinishTime { get; set; } = NoFinish;

    /// <summary>How much of the race the runner had done at its finish.</summary>
    public float raceProgress { get; private set; }

    /// <summary>What the runner's states are stamped from, so that their times keep their fractions however long the game has run.</summary>
    double createdAt;

    public void Move(SplineTransformData sample)
    {
        if (float.IsFinite(sample.t) && RunnerController.SplineAt(sample.splineIndex) is not null)
            playerController.serverStatedata = RaceState
                .Move(
                    playerController.serverState,
                    Time.RealSince(createdAt),
                    sample with
                    {
                        t = Mathx.Clamp01(sample.t),
                    }
                )
                .data;
    }

    public void SetFinishTime(float time, float progress) => (FinishTime, raceProgress) = (time, progress);

    public void GiveClientRacePlacement(int trophiesGain) =>
        (playerController as RunnerControllerPlayer)?.CallRpcFinalizePlacementOnClient(trophiesGain);

    protected override void OnCreate() =>
        (playerController, createdAt) = (Require<RunnerController>(), Time.RealMoment);

    protected override void OnUpdate()
    {
        if (playerController.gameReady)
            playerController.raceTime += Time.Delta;
    }
}
