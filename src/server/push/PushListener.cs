using System.Collections.Concurrent;

namespace Vantor.Server;

/// <summary>One open push stream of one user.</summary>
sealed class PushListener(string userId, IEnumerable<string> audiences) : IDisposable
{
    readonly ConcurrentDictionary<string, bool> isReceivedById = [];
    readonly SemaphoreSlim alarm = new(0);
    readonly HashSet<string> due = [];
    readonly CancellationTokenSource ending = new();

    // Alarms that have not been answered, and messages whose receipt is not in.
    int unfinished;

    public string UserId => userId;
    public string[] Audiences { get; } = [.. audiences.Distinct()];

    public bool IsDelivering => Volatile.Read(ref unfinished) > 0;

    /// <summary>Cancelled when the stream must end, as when its user opens too many others.</summary>
    public CancellationToken Ending => ending.Token;

    /// <summary>Null wakes it for every audience.</summary>
    public void Wake(string? audience)
    {
        lock (due)
            due.UnionWith(audience is null ? Audiences : [audience]);
        Interlocked.Increment(ref unfinished);
        alarm.Release();
    }

    /// <summary>Waits to be woken and then delivers to the audiences woken; false if the time ran out first.</summary>
    public async Task<bool> WhenWoken(Func<string[], Task> deliver, TimeSpan timeout, CancellationToken closing)
    {
        if (!await alarm.WaitAsync(timeout, closing))
            return false;
        string[] woken;
        lock (due)
        {
            woken = [.. due];
            due.Clear();
        }
        if (woken.Length > 0)
            await deliver(woken);
        Interlocked.Decrement(ref unfinished);
        return true;
    }

    /// <summary>False if this stream has carried the message already.</summary>
    public bool Carry(string messageId)
    {
        bool isNew = isReceivedById.TryAdd(messageId, false);
        if (isNew)
            Interlocked.Increment(ref unfinished);
        return isNew;
    }

    public void MarkReceived(string messageId)
    {
        if (isReceivedById.TryUpdate(messageId, true, false))
            Interlocked.Decrement(ref unfinished);
    }

    public void End() => ending.Cancel();

    public void Dispose()
    {
        ending.Dispose();
        alarm.Dispose();
    }
}
