namespace Vantor.Game;

public enum TouchCommand
{
    None,
    Swipe_up,
    Swipe_left,
    Swipe_right,
    Swipe_down,
    Tap,
    Any = 7,
}

/// <summary>
/// Holds the one command that a runner's behaviours have yet to act on, and every frame shows and sends where they
/// have taken the runner.
/// </summary>
public abstract class RunnerInput : Component
{
    const float MoveSendPeriod = 0.1f;

    float moveTimerSend = 2 * MoveSendPeriod;
    MovePredicted movePredicted = null!;

    /// <summary>While a command is needed, no other is taken.</summary>
    public TouchCommand ActiveCommand
    {
        get;
        set
        {
            bool needed = value != TouchCommand.None && (NeededCommand == value || NeededCommand == TouchCommand.Any);
            field = needed || NeededCommand == TouchCommand.None ? value : TouchCommand.None;
            NeededCommandGiven |= needed;
        }
    }

    /// <summary>The command that a tutorial pad waits for.</summary>
    public TouchCommand NeededCommand
    {
        get;
        set
        {
            (field, NeededCommandGiven) = (value, false);
            ActiveCommand = ActiveCommand;
        }
    }

    /// <summary>Stays set when a behaviour has already consumed the command.</summary>
    public bool NeededCommandGiven { get; private set; }

    /// <summary>Asks for a boost.</summary>
    public bool isTouchHeld { get; protected set; }

    protected RunnerController runner { get; private set; } = null!;

    public void ResetActiveCommand() => ActiveCommand = TouchCommand.None;

    /// <summary>Drops a pending tap and those of the next seconds.</summary>
    public virtual void SuppressTaps(float time) { }

    public void ApplyMove(SplineTransformData data)
    {
        movePredicted.AddInput(data);
        if (moveTimerSend <= MoveSendPeriod)
            return;
        moveTimerSend = 0;
        runner.CallCmdMove(data);
    }

    /// <summary>Fills the pending command and the held flag for this frame.</summary>
    protected abstract void Decide();

    protected override void OnCreate() =>
        (runner, movePredicted) = (Require<RunnerController>(), Require<MovePredicted>());

    protected sealed override void OnUpdate()
    {
        if (!runner.gameReady)
            return;

        moveTimerSend += Time.UnscaledDelta;
        ApplyMove(runner.run!.Move());
        if (!runner.HasFinished)
            Decide();
    }
}
