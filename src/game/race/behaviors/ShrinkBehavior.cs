namespace Vantor.Game;

/// <summary>Takes the runner down to a quarter of its size and speed. It can still jump and change lanes.</summary>
public sealed class ShrinkBehavior : TimedStatus
{
    const float Factor = 0.25f;

    public float duration = 2.5f;

    protected override float Duration => duration;
    protected override float FrameTime => Time.Delta;

    protected override void Begin()
    {
        runnerController.CallCmdReScale(new Vector3(Factor));
        runnerController.run!.AlterSpeed(duration, Factor, lerp: false);
    }

    protected override void End() => runnerController.CallCmdReScale(Vector3.One);
}
