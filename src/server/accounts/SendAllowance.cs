namespace Vantor.Server;

/// <summary>
/// What a player may send others in an hour: gifts, invitations and the gifts that launch links earn. A send counts
/// once it is made, for its sender and for its recipient, and one sender takes only a share of what a recipient
/// may be sent, so that nobody can use up another's allowance alone. What the recipient's own friends send is not
/// held to what strangers have sent it, so that a handful of fresh accounts cannot keep its friends out.
/// </summary>
sealed class SendAllowance(ServerOptions options)
{
    // Stale windows are cleared once this many keys have piled up.
    const int KeysBeforeClearing = 100_000;

    readonly Lock gate = new();
    readonly Dictionary<string, (long Hour, int Count)> counts = [];

    /// <summary>Takes one send, or refuses it; give it back with <see cref="Taken.Return"/> if it comes to nothing.</summary>
    /// <param name="isFriend">Whether the recipient names the sender among its friends.</param>
    public Taken Take(string kind, string sender, string recipient, bool isFriend) =>
        TryTake(kind, sender, recipient, isFriend, out Taken taken) ? taken : throw Refusal.TooOften();

    public bool TryTake(string kind, string sender, string recipient, bool isFriend, out Taken taken)
    {
        taken = default;
        (string Key, int Limit)[] quotas =
        [
            ($"{kind} from {sender}", options.SendsPerHour),
            ($"{kind} from {sender} to {recipient}", options.SendsPerPairPerHour),
            .. isFriend ? [] : ((string, int)[])[($"{kind} to {recipient}", options.SendsPerHour)],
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

    /// <summary>A recipient's friends are those it has named, which no sender can do for it.</summary>
    public static async Task<bool> IsFriend(Session session, string senderId, string recipientId) =>
        await session.Find(RecordClass.Users, recipientId) is { } recipient
        && await session.Find(RecordClass.Users, senderId) is { } sender
        && recipient[UserFields.Friends] is JsonArray friends
        && friends.Any(friend => friend.AsText() == sender.Text(UserFields.Username));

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
