namespace Vantor.Game;

/// <summary>Holds a runner in jam, in snow or against a wind for as long as it is on the pad.</summary>
public sealed class JamPad : RunnerZone
{
    /// <summary>A wind, which also blurs the player's view.</summary>
    public bool useBlur;

    protected override void OnRunnerEnter(RunnerController runner)
    {
        runner.DropPassiveItem();
        if (useBlur)
            runner.hotdogRoar!.StartHotdog();
        else
            runner.jam!.StartJam();
        Blur(runner, 1);
    }

    protected override void OnRunnerLeave(RunnerController runner)
    {
        if (useBlur)
            runner.hotdogRoar!.StopHotdog();
        else
            runner.jam!.StopJam();
        Blur(runner, 0);
    }

    void Blur(RunnerController runner, float amount)
    {
        if (useBlur && runner.IsLocalHuman)
            Camera.Main?.radialBlur = amount;
    }
}
