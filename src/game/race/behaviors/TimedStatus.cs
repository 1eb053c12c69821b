/*
 * Counts a status's time: Initialize clears the timer, switches the siblings off and calls Begin,
 * then OnUpdate counts up, releases the siblings and calls End.
 */
namespace Vantor.Game;

/// <summary>A status that lasts for a time and then ends itself. Starting it again restarts the time.</summary>
public abstract class TimedStatus : BaseBehavior
{
    protected float timer { get; private set; }

    protected abstract float Duration { get; }
    protected virtual float FrameTime => TimeScaleManager.GameplayDelta;

    public sealed override void Initialize()
    {
        if (byPass)
            return;

        base.Initialize();
        timer = 0;
        ToggleScripts(false);
        Begin();
    }

    protected abstract void Begin();

    protected abstract void End();

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        // The end comes one update after the time is reached: for 0.05 seconds at 0.02 a frame,
        // the third update makes 0.06 and the fourth ends the status.
        if (timer < Duration)
        {
            timer += FrameTime;
            return;
        }

        Enabled = false;
        ToggleScripts(true);
        End();
    }
}
