using System.Collections.Concurrent;

namespace Vantor.Server;

/// <summary>One open push stream.</summary>
sealed class PushListener(IEnumerable<string> audiences)
{
    readonly ConcurrentDictionary<string, bool> isReceivedById = [];
    readonly SemaphoreSlim alarm = new(0);
    int unansweredAlarms;

    public string[] Audiences { get; } = [.. audiences.Distinct()];

    public bool IsDelivering => Volatile.Read(ref unansweredAlarms) > 0 || isReceivedById.Values.Contains(false);

    public void Wake()
    {
        Interlocked.Increment(ref unansweredAlarms);
        alarm.Release();
    }

    /// <summary>Waits to be woken and then delivers; false if the time ran out first.</summary>
    public async Task<bool> WhenWoken(Func<Task> deliver, TimeSpan timeout, CancellationToken closing)
    {
        if (!await alarm.WaitAsync(timeout, closing))
            return false;
        await deliver();
        Interlocked.Decrement(ref unansweredAlarms);
        return true;
    }

    /// <summary>False if this stream has carried the message already.</summary>
    public bool Carry(string messageId) => isReceivedById.TryAdd(messageId, false);

    public void MarkReceived(string messageId) => isReceivedById.TryUpdate(messageId, true, false);
}
