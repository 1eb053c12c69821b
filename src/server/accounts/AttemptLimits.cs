using System.Threading.RateLimiting;

namespace Vantor.Server;

/// <summary>
/// Slows down whoever guesses passwords or vouchers, makes accounts by the thousand, or writes more than a player
/// would. The counts are this server's own.
/// </summary>
sealed class AttemptLimits(ServerOptions options) : IDisposable
{
    const string World = "world";

    readonly TokenBuckets failedLogins = new(options.Clock, options.LoginsPerMinute, options.LoginsPerMinute);
    readonly TokenBuckets accountLogins = new(options.Clock, options.LoginsPerMinute, options.LoginsPerMinute);
    readonly TokenBuckets worldSignUps = new(
        options.Clock,
        options.WorldSignUpsPerHour / 60.0,
        options.WorldSignUpsPerHour
    );
    readonly TokenBuckets networkSignUps = new(
        options.Clock,
        options.NetworkSignUpsPerHour / 60.0,
        options.NetworkSignUpsPerHour
    );

    readonly PartitionedRateLimiter<Quota> limiter = PartitionedRateLimiter.Create<Quota, Quota>(quota =>
        RateLimitPartition.GetFixedWindowLimiter(
            quota,
            _ => new() { PermitLimit = quota.PerWindow, Window = quota.Window }
        )
    );

    /// <summary>Before the password is hashed, so that one address cannot keep the hashing for itself.</summary>
    public void CountSignUp(Call call) =>
        Count(new($"sign-up {call.Origin}", options.SignUpsPerHour, TimeSpan.FromHours(1)));

    /// <summary>
    /// Takes a place of the world's sign-ups, and of the network's share of them, for an account that is being stored;
    /// disposing of the place gives it back, as when the name turns out to be taken. Only accounts that are made count,
    /// so that junk from a crowd of addresses closes sign-ups for nobody.
    /// </summary>
    public SignUpPlace TakeSignUp(Call call)
    {
        string network = $"{call.Network}";
        if (!networkSignUps.TryTake(network))
            throw Refusal.TooOften();
        if (worldSignUps.TryTake(World))
            return new(this, network);
        networkSignUps.GiveBack(network);
        throw Refusal.TooOften();
    }

    /// <summary>
    /// Only failed log-ins count against an address, since a school or a carrier puts many players behind one, and the
    /// game logs in at every start. The place is taken before hashing, and given back by <see cref="LoggedIn"/>.
    /// </summary>
    public void CountLogin(Call call, string name)
    {
        if (!failedLogins.TryTake(call.Origin))
            throw Refusal.TooOften();
        Count(new($"password {call.Origin} {name}", options.GuessesPerMinute));
    }

    /// <summary>A log-in that succeeded counts against its account instead of its address.</summary>
    public void LoggedIn(Call call, string accountId)
    {
        failedLogins.GiveBack(call.Origin);
        if (!accountLogins.TryTake(accountId))
            throw Refusal.TooOften();
    }

    /// <summary>For vouchers, links and new passwords.</summary>
    public void CountAttempt(Call call, string what) => Count(new($"{what} {call.UserId}", options.GuessesPerMinute));

    public void CountMatch(Call call) => Count(new($"match {call.UserId}", options.MatchesPerMinute));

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

    /// <summary>Kept once <see cref="Keep"/> is called; given back otherwise.</summary>
    public sealed class SignUpPlace(AttemptLimits limits, string network) : IDisposable
    {
        bool isKept;

        public void Keep() => isKept = true;

        public void Dispose()
        {
            if (isKept)
                return;
            isKept = true;
            limits.worldSignUps.GiveBack(World);
            limits.networkSignUps.GiveBack(network);
        }
    }

    readonly record struct Quota(string Key, int PerWindow, TimeSpan Window)
    {
        public Quota(string key, int perMinute)
            : this(key, perMinute, TimeSpan.FromMinutes(1)) { }
    }
}
