namespace Vantor.Platform;

/// <summary>Work that spans frames, started with <see cref="Component.Run"/>.</summary>
[RunTimeOnly]
public sealed class Routine
{
    internal static readonly Routine Ended = new(null, null) { IsDone = true };

    readonly Stack<Steps> callers = new();
    readonly Component? owner;
    Steps? steps;
    Wait wait;
    int waitingSince;
    Routine? waiter;

    internal Routine(Steps? steps, Component? owner) => (this.steps, this.owner) = (steps, owner);

    /// <summary>True once it has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        owner?.Disown(this);
    }

    /// <summary>Runs steps until the next wait; unless <paramref name="force"/>, only if the current wait is over.</summary>
    internal void Resume(bool force)
    {
        try
        {
            if (IsDone || !(force || wait.IsOver(Time.Frame > waitingSince)))
                return;
            while (!IsDone && Step()) { }
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            Stop();
        }

        if (IsDone && waiter?.wait.Subject == this)
            waiter.Resume(force: true);
    }

    /// <summary>Runs one step, and tells whether the next can follow at once.</summary>
    bool Step()
    {
        wait = Wait.Frame;
        if (!steps!.MoveNext())
        {
            if (!callers.TryPop(out steps))
                Stop();
            return true;
        }

        wait = steps.Current;
        waitingSince = Time.Frame;
        if (wait.Subject is Routine { IsDone: false } awaited)
            awaited.waiter = this;
        if (wait.Kind != WaitKind.Steps)
            return wait.IsOver(inLaterFrame: false);

        callers.Push(steps);
        steps = (Steps)wait.Subject!;
        return true;
    }
}
