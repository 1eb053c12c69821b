namespace Vantor.Game;

/// <summary>The time after a knock-down in which the runner blinks and most shots pass it by.</summary>
public sealed class RecoveryBehavior : TimedStatus
{
    public float recoveryTime = 2.5f;

    protected override float Duration => recoveryTime;

    protected override void Begin()
    {
        runnerController.CallCmdRecover(recoveryTime);
        runnerController.SettleTag();
    }

    protected override void End()
    {
        runnerController.SettleTag();
        runnerController.SetRenderer(true);
    }

    protected override void OnUpdate()
    {
        runnerController.ShowBlink(timer);
        base.OnUpdate();
    }
}
