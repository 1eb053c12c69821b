using System.Threading.RateLimiting;

namespace Vantor.Server;

/// <summary>
/// Slows down whoever guesses passwords or vouchers, makes accounts by the thousand, or writes more than a player
/// would. The counts are this server's own.
/// </summary>
sealed class AttemptLimits(ServerOptions options) : IDisposable
{
    const int GuessesPerMinute = 15;
    const int MatchesPerMinute = 120;

    readonly TokenBuckets logins = new(options.Clock, options.LoginsPerMinute, options.LoginsPerMinute);

    readonly PartitionedRateLimiter<Quota> limiter = PartitionedRateLimiter.Create<Quota, Quota>(quota =>
        RateLimitPartition.GetFixedWindowLimiter(
            quota,
            _ => new() { PermitLimit = quota.PerWindow, Window = quota.Window }
        )
    );

    /// <summary>An address that is refused takes nothing of the world's ceiling.</summary>
    public void CountSignUp(Call call)
    {
        Count(new($"sign-up {call.Origin}", options.SignUpsPerHour, TimeSpan.FromHours(1)));
        Count(new("sign-up", options.WorldSignUpsPerHour, TimeSpan.FromHours(1)));
    }

    /// <summary>Log-ins of an address are a steady rate, so that no turn of a window lets twice as many through.</summary>
    public void CountLogin(Call call, string name)
    {
        if (!logins.TryTake(call.Origin))
            throw Refusal.TooOften();
        Count(new($"password {call.Origin} {name}", GuessesPerMinute));
    }

    /// <summary>For vouchers, links and new passwords.</summary>
    public void CountAttempt(Call call, string what) => Count(new($"{what} {call.UserId}", GuessesPerMinute));

    public void CountMatch(Call call) => Count(new($"match {call.UserId}", MatchesPerMinute));

    /// <summary>A listing of the open matches, or a ticket into one.</summary>
    public void CountMatchRequest(Call call, string what) =>
        Count(new($"{what} {call.UserId}", options.MatchRequestsPerMinute));

    /// <summary>Of the caller, and of all the accounts of the caller's address.</summary>
    public void CountQuery(Call call)
    {
        Count(new($"query {call.Caller}", options.QueriesPerMinute));
        if (call.UserId is not "")
            Count(new($"address query {call.Origin}", options.AddressQueriesPerMinute));
    }

    /// <summary>A new record or link, which stays on the disk.</summary>
    public void CountRecord(Call call) =>
        Count(new($"record {call.UserId}", options.RecordsPerHour, TimeSpan.FromHours(1)));

    public void CountEvents(Call call, int events) =>
        Count(new($"events {call.UserId}", options.AnalyticsEventsPerHour, TimeSpan.FromHours(1)), events);

    public void Dispose() => limiter.Dispose();

    void Count(Quota quota, int permits = 1)
    {
        if (permits > quota.PerWindow)
            throw Refusal.TooOften();
        using RateLimitLease lease = limiter.AttemptAcquire(quota, permits);
        if (!lease.IsAcquired)
            throw Refusal.TooOften();
    }

    readonly record struct Quota(string Key, int PerWindow, TimeSpan Window)
    {
        public Quota(string key, int perMinute)
            : this(key, perMinute, TimeSpan.FromMinutes(1)) { }
    }
}
