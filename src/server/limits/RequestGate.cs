namespace Vantor.Server;

/// <summary>
/// Holds each user, or each address before signing in, to a rate of requests of every kind and to a few at a time,
/// so that one account cannot fill the server's memory or its writer's line.
/// </summary>
sealed class RequestGate(ServerOptions options)
{
    /// <summary>A quarter of a minute's requests may come at once, as when the home screen opens.</summary>
    const int BurstsPerMinute = 4;

    readonly TokenBuckets rates = new(
        options.Clock,
        options.RequestsPerMinute,
        Math.Max(1, options.RequestsPerMinute / BurstsPerMinute)
    );
    readonly Turns working = new(options.RequestsAtOnce, waiting: 0);

    public async Task<IDisposable> Admit(Call call)
    {
        if (!rates.TryTake(call.Caller))
            throw Refusal.TooOften();
        return await working.Enter(call.Caller) ?? throw Refusal.Busy();
    }
}
