namespace Vantor.Platform;

/// <summary>What a routine yields: the thing it waits for. A routine or an operation can be yielded as it is.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, double deadline = 0, object? subject = null) =>
        (Kind, Deadline, Subject) = (kind, deadline, subject);

    /// <summary>The next frame.</summary>
    public static Wait Frame => default;

    /// <summary>The end of this frame, after the late updates.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    /// <summary>A double, so that a wait of a frame still ends on time in a game left open for weeks.</summary>
    internal double Deadline { get; }
    internal object? Subject { get; }

    /// <summary>Seconds of game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, Time.GameMoment + seconds);

    /// <summary>Seconds of real time, and at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, Time.RealMoment + seconds);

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
            WaitKind.GameTime => inLaterFrame && Time.GameMoment >= Deadline,
            WaitKind.RealTime => inLaterFrame && Time.RealMoment >= Deadline,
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
