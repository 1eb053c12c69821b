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

    /// <summary>
    /// Each user's share of the writer's line, so that a few hundred accounts cannot fill it for everyone. Before
    /// signing in, an address writes only to sign up or log in, which the hashing's own turns hold to one at a time.
    /// </summary>
    readonly Turns writing = new(options.WritesPerUser, waiting: 0);

    /// <summary>Of each address, for tokens that turn out to be no one's.</summary>
    readonly TokenBuckets lookUps = new(
        options.Clock,
        options.RequestsPerMinute,
        Math.Max(1, options.RequestsPerMinute / BurstsPerMinute)
    );

    /// <summary>
    /// Finds whose session the token is. A made-up token costs a look-up in the database, so its address pays for
    /// it first, and is given it back when the token is someone's.
    /// </summary>
    public async Task LookUp(Call call)
    {
        if (call.Token is "")
            return;
        if (!lookUps.TryTake(call.Origin))
            throw Refusal.TooOften();
        await call.LookUp();
        if (call.UserId is not "")
            lookUps.GiveBack(call.Origin);
    }

    public async Task<IDisposable> Admit(Call call)
    {
        if (!rates.TryTake(call.Caller))
            throw Refusal.TooOften();
        IDisposable work = await working.Enter(call.Caller) ?? throw Refusal.Busy();
        if (!call.IsWrite || call.UserId is "")
            return work;
        if (await writing.Enter(call.UserId) is { } write)
            return new Holding(work, write);
        work.Dispose();
        throw Refusal.Busy();
    }
}
