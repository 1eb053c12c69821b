namespace Vantor.Game;

/// <summary>Wading through jam or snow: a step for every tap, and one for every second without.</summary>
public sealed class JamBehavior : HazardBehavior
{
    float stepProgress;

    public bool IsInJam() => IsActive;

    public void StartJam() => Enter();

    public void StopJam() => Leave();

    protected override void Begin()
    {
        rb.StartJam();
        runnerController.ShowLook(RunnerLooks.InJam, true);
    }

    protected override void End()
    {
        rb.StopJam();
        runnerController.ShowLook(RunnerLooks.InJam, false);
    }

    protected override void Struggle(bool tapped)
    {
        stepProgress += Time.Delta;
        if (!tapped && stepProgress < 1)
            return;

        rb.TakeJamStep();
        stepProgress = 0;
    }
}
