namespace Vantor.Platform;

/// <summary>Something that finishes later, always on the main thread. A routine waits for it by yielding it.</summary>
[RunTimeOnly]
public class Operation
{
    Action? continuations;

    public bool IsDone { get; private set; }

    /// <summary>Why it failed; null while it runs and when it succeeded.</summary>
    public Exception? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;
    public bool Failed => Error is not null;

    /// <summary>From 0 to 1, for operations that can tell.</summary>
    public float Progress
    {
        get => IsDone ? 1 : field;
        set;
    }

    /// <summary>Follows a task that may run on any thread. Operations finish in the order their tasks did.</summary>
    public static Operation From(Task task)
    {
        var operation = new Operation();
        operation.Follow(task, operation.Complete);
        return operation;
    }

    public static Operation<T> From<T>(Task<T> task)
    {
        var operation = new Operation<T>();
        operation.Follow(task, () => operation.Complete(task.Result));
        return operation;
    }

    public void Complete() => Finish(null);

    public void Fail(Exception error) => Finish(error);

    /// <summary>Calls back when it has succeeded or failed; at once if it already has.</summary>
    public void Then(Action<Operation> callback) => WhenDone(() => callback(this));

    private protected void WhenDone(Action callback)
    {
        if (IsDone)
            Log.Guard(callback);
        else
            continuations += () => Log.Guard(callback);
    }

    void Follow(Task task, Action succeed) =>
        task.ContinueWith(
            _ => Engine.Post(task.IsCompletedSuccessfully ? succeed : () => Fail(ErrorOf(task))),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );

    static Exception ErrorOf(Task task) => task.Exception?.InnerException ?? new TaskCanceledException(task);

    void Finish(Exception? error)
    {
        if (IsDone)
            return;
        (IsDone, Error) = (true, error);
        continuations?.Invoke();
        continuations = null;
    }
}

/// <summary>An operation with a result.</summary>
public sealed class Operation<T> : Operation
{
    T? result;

    /// <summary>Only to be read once it has succeeded.</summary>
    public T Result => Succeeded ? result! : throw new InvalidOperationException("The operation has no result.", Error);

    public void Complete(T value)
    {
        if (IsDone)
            return;
        result = value;
        Complete();
    }

    /// <summary>Calls back when it has succeeded or failed; at once if it already has.</summary>
    public void Then(Action<Operation<T>> callback) => WhenDone(() => callback(this));
}
