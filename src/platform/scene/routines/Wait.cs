namespace Vantor.Platform;

/// <summary>What a routine yields: the thing it waits for. A routine or an operation can be yielded as it is.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float deadline = 0, object? subject = null) =>
        (Kind, Deadline, Subject) = (kind, deadline, subject);

    /// <summary>The next frame.</summary>
    public static Wait Frame => default;

    /// <summary>The end of this frame, after the late updates.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Deadline { get; }
    internal object? Subject { get; }

    /// <summary>Seconds of game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, Time.Now + seconds);

    /// <summary>Seconds of real time, and at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, Time.RealNow + seconds);

    /// <summary>A condition, tested at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps as part of this routine, so that stopping it stops them too.</summary>
    public static Wait For(Steps steps) => new(WaitKind.Steps, subject: steps);

    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, subject: routine);

    public static implicit operator Wait(Operation operation) => new(WaitKind.Operation, subject: operation);

    internal bool IsOver(bool inLaterFrame) =>
        Kind switch
        {
            WaitKind.Frame => inLaterFrame,
            WaitKind.GameTime => inLaterFrame && Time.Now >= Deadline,
            WaitKind.RealTime => inLaterFrame && Time.RealNow >= Deadline,
            WaitKind.Condition => ((Func<bool>)Subject!)(),
            WaitKind.Routine => ((Routine)Subject!).IsDone,
            WaitKind.Operation => ((Operation)Subject!).IsDone,
            _ => false,
        };
}

enum WaitKind
{
    Frame,
    EndOfFrame,
    GameTime,
    RealTime,
    Condition,
    Steps,
    Routine,
    Operation,
}
