using System.Collections.Concurrent;

namespace Vantor.Server;

/// <summary>One open push stream.</summary>
sealed class PushListener(IEnumerable<string> audiences)
{
    readonly ConcurrentDictionary<string, bool> isReceivedById = [];
    readonly SemaphoreSlim alarm = new(0);

    // Alarms that have not been answered, and messages whose receipt is not in.
    int unfinished;

    public string[] Audiences { get; } = [.. audiences.Distinct()];

    public bool IsDelivering => Volatile.Read(ref unfinished) > 0;

    public void Wake()
    {
        Interlocked.Increment(ref unfinished);
        alarm.Release();
    }

    /// <summary>Waits to be woken and then delivers; false if the time ran out first.</summary>
    public async Task<bool> WhenWoken(Func<Task> deliver, TimeSpan timeout, CancellationToken closing)
    {
        if (!await alarm.WaitAsync(timeout, closing))
            return false;
        await deliver();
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
}
