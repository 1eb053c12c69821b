namespace Vantor.Server;

/// <summary>
/// What a player may send others in an hour: gifts, invitations and the gifts that launch links earn. A send counts
/// once it is made, for its sender and for its recipient, and one sender takes only a share of what a recipient
/// may be sent, so that nobody can use up another's allowance alone.
/// </summary>
sealed class SendAllowance(ServerOptions options)
{
    // Stale windows are cleared once this many keys have piled up.
    const int KeysBeforeClearing = 100_000;

    readonly Lock gate = new();
    readonly Dictionary<string, (long Hour, int Count)> counts = [];

    /// <summary>Takes one send, or refuses it; give it back with <see cref="Taken.Return"/> if it comes to nothing.</summary>
    public Taken Take(string kind, string sender, string recipient) =>
        TryTake(kind, sender, recipient, out Taken taken) ? taken : throw Refusal.TooOften();

    public bool TryTake(string kind, string sender, string recipient, out Taken taken)
    {
        taken = default;
        (string Key, int Limit)[] quotas =
        [
            ($"{kind} from {sender}", options.SendsPerHour),
            ($"{kind} to {recipient}", options.SendsPerHour),
            ($"{kind} from {sender} to {recipient}", options.SendsPerPairPerHour),
        ];
        long hour = options.Clock.GetUtcNow().Ticks / TimeSpan.TicksPerHour;
        lock (gate)
        {
            if (counts.Count > KeysBeforeClearing)
                foreach ((string key, (long Hour, int _) window) in counts)
                    if (window.Hour != hour)
                        counts.Remove(key);
            foreach ((string key, int limit) in quotas)
                if (CountOf(key, hour) >= limit)
                    return false;
            foreach ((string key, _) in quotas)
                counts[key] = (hour, CountOf(key, hour) + 1);
        }
        taken = new Taken(this, hour, [.. quotas.Select(quota => quota.Key)]);
        return true;
    }

    int CountOf(string key, long hour) =>
        counts.TryGetValue(key, out var window) && window.Hour == hour ? window.Count : 0;

    void Return(long hour, string[] keys)
    {
        lock (gate)
            foreach (string key in keys)
                if (CountOf(key, hour) > 0)
                    counts[key] = (hour, CountOf(key, hour) - 1);
    }

    public readonly struct Taken(SendAllowance allowance, long hour, string[] keys)
    {
        public void Return() => allowance.Return(hour, keys);
    }
}
