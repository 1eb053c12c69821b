namespace Vantor.Online;

/// <summary>
/// Starts requests in the order they were made. One that changes something holds the others back until it is
/// answered; mere readers run side by side. All of it happens on the main thread.
/// </summary>
sealed class RequestLane
{
    readonly Queue<Action> waiting = [];
    (Task Answer, Action Finish)? holder;
    int unfinished;

    public bool IsIdle => unfinished == 0;

    public Operation<T> Read<T>(Func<Task<T>> send) => Enqueue(send, settle: null);

    /// <param name="settle">Takes in the answer or the failure, before anyone else hears of it.</param>
    public Operation<T> Hold<T>(Func<Task<T>> send, Action<Task<T>> settle) => Enqueue(send, settle);

    /// <summary>Works through the lane without waiting for frames.</summary>
    public void Flush(CancellationToken patience)
    {
        while (holder is var (answer, finish) && !patience.IsCancellationRequested)
        {
            Task.WaitAny(answer);
            finish();
        }
    }

    Operation<T> Enqueue<T>(Func<Task<T>> send, Action<Task<T>>? settle)
    {
        Operation<T> operation = new();
        unfinished++;
        waiting.Enqueue(() =>
        {
            Task<T> answer = send();
            if (settle is not null)
                holder = (answer, () => Finish(answer));
            Operation.From(answer).Then(_ => Finish(answer));
        });
        Advance();
        return operation;

        void Finish(Task<T> answer)
        {
            if (operation.IsDone)
                return;

            unfinished--;
            if (settle is not null)
                Log.Guard(answer, settle);
            if (answer.IsCompletedSuccessfully)
                operation.Complete(answer.Result);
            else
                operation.Fail(answer.Exception?.InnerException ?? new TimeoutException("The server did not answer."));

            // Only now, so that what a callback changes in answer to a failure goes out with the next save.
            if (settle is not null)
                holder = null;
            Advance();
        }
    }

    void Advance()
    {
        while (holder is null && waiting.TryDequeue(out Action? start))
            start();
    }
}
