using System.Threading.RateLimiting;

namespace Vantor.Server;

/// <summary>Slows down whoever guesses passwords or vouchers, or makes accounts by the thousand.</summary>
sealed class AttemptLimits(ServerOptions options) : IDisposable
{
    const int GuessesPerMinute = 15;
    const int LoginsPerMinute = 600;
    const int MatchesPerMinute = 120;

    readonly PartitionedRateLimiter<Quota> limiter = PartitionedRateLimiter.Create<Quota, Quota>(quota =>
        RateLimitPartition.GetFixedWindowLimiter(
            quota,
            _ => new() { PermitLimit = quota.PerMinute, Window = TimeSpan.FromMinutes(1) }
        )
    );

    public void CountSignUp(Call call) => Count(new($"sign-up {call.Origin}", options.SignUpsPerMinute));

    public void CountLogin(Call call, string name)
    {
        Count(new($"login {call.Origin}", LoginsPerMinute));
        Count(new($"password {call.Origin} {name}", GuessesPerMinute));
    }

    /// <summary>For vouchers, links and new passwords.</summary>
    public void CountAttempt(Call call, string what) => Count(new($"{what} {call.UserId}", GuessesPerMinute));

    public void CountMatch(Call call) => Count(new($"match {call.UserId}", MatchesPerMinute));

    public void CountQuery(Call call) =>
        Count(new($"query {(call.UserId is "" ? call.Origin : call.UserId)}", options.QueriesPerMinute));

    public void Dispose() => limiter.Dispose();

    void Count(Quota quota)
    {
        using RateLimitLease lease = limiter.AttemptAcquire(quota);
        if (!lease.IsAcquired)
            throw Refusal.TooOften();
    }

    readonly record struct Quota(string Key, int PerMinute);
}
