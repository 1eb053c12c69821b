using System.Collections.Concurrent;

namespace Vantor.Server;

/// <summary>
/// Slows down whoever guesses passwords or vouchers, makes accounts by the thousand, or writes more than a player
/// would. The counts are this server's own, on its own clock.
/// </summary>
sealed class AttemptLimits(ServerOptions options)
{
    const string World = "world";

    readonly TokenBuckets failedLogins = new(options.Clock, options.LoginsPerMinute, options.LoginsPerMinute);
    readonly TokenBuckets networkFailedLogins = new(
        options.Clock,
        options.NetworkLoginsPerMinute,
        options.NetworkLoginsPerMinute
    );
    readonly TokenBuckets nameFailedLogins = new(
        options.Clock,
        options.NameFailedLoginsPerHour / 60.0,
        options.NameFailedLoginsPerHour
    );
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

    /// <summary>By the size of their quota: a quota's whole window at once, then its rate, as the other limits do.</summary>
    readonly ConcurrentDictionary<(int PerWindow, TimeSpan Window), TokenBuckets> quotas = new();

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
    /// Only failed log-ins count against an address and its network, since a school or a carrier puts many players
    /// behind one, and the game logs in at every start. The places are taken before hashing, and given back by
    /// <see cref="LoggedIn"/>.
    /// </summary>
    public LoginTry CountLogin(Call call, string name)
    {
        if (!failedLogins.TryTake(call.Origin))
            throw Refusal.TooOften();
        if (!networkFailedLogins.TryTake(call.Network))
        {
            failedLogins.GiveBack(call.Origin);
            throw Refusal.TooOften();
        }
        Count(new($"password {call.Network} {name}", options.GuessesPerMinute));
        return new(this, call, name, nameFailedLogins.TryTake(name));
    }

    /// <summary>A log-in that succeeded counts against its account instead of its address.</summary>
    public void LoggedIn(LoginTry attempt, string accountId)
    {
        attempt.GiveBack();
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

    void Count(Quota quota, int permits = 1)
    {
        TokenBuckets buckets = quotas.GetOrAdd(
            (quota.PerWindow, quota.Window),
            size => new TokenBuckets(options.Clock, size.PerWindow / size.Window.TotalMinutes, size.PerWindow)
        );
        if (permits > quota.PerWindow || !buckets.TryTake(quota.Key, permits))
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

    /// <summary>
    /// A log-in under way. Failures at one name from everywhere together have a budget of their own, so that a crowd
    /// of addresses cannot guess at it; once it is spent, only networks that signed in to the account before may try.
    /// </summary>
    public sealed class LoginTry(AttemptLimits limits, Call call, string name, bool isCounted)
    {
        /// <param name="signedInBefore">Whether the caller's network holds a session of the account.</param>
        public async Task Allow(Func<string, Task<bool>> signedInBefore)
        {
            if (!isCounted && !await signedInBefore(call.Network))
                throw Refusal.AccountGuessedAt();
        }

        public void GiveBack()
        {
            limits.failedLogins.GiveBack(call.Origin);
            limits.networkFailedLogins.GiveBack(call.Network);
            if (isCounted)
                limits.nameFailedLogins.GiveBack(name);
        }
    }

    readonly record struct Quota(string Key, int PerWindow, TimeSpan Window)
    {
        public Quota(string key, int perMinute)
            : this(key, perMinute, TimeSpan.FromMinutes(1)) { }
    }
}
