using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Vantor.Server;

/// <summary>
/// Hashes and checks passwords, a few at a time, so that a flood of sign-ins cannot take every core. Each address has
/// one place at most among them, waiting or hashing, so that a few addresses cannot keep everyone else out.
/// </summary>
sealed class Passwords(ServerOptions options) : IDisposable
{
    const int Shortest = 5;
    const int Longest = 200;

    readonly PasswordHasher<Passwords> hasher = new(
        Options.Create(new PasswordHasherOptions { IterationCount = options.PasswordIterations })
    );

    readonly ConcurrencyLimiter turns = new(
        new()
        {
            PermitLimit = options.HashesAtOnce,
            QueueLimit = options.HashesAtOnce * options.HashesWaitingPerRunning,
            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
        }
    );

    readonly Turns ofAddress = new(1, options.HashesWaitingPerAddress);

    public async Task<string> Hash(Call call, string? password)
    {
        if (password?.Length is not (>= Shortest and <= Longest))
            throw Refusal.Malformed($"A password has {Shortest} to {Longest} characters.");
        using IDisposable turn = await Turn(call);
        return hasher.HashPassword(this, password);
    }

    public async Task<bool> Matches(Call call, string? hash, string password)
    {
        if (hash is null)
            return false;
        using IDisposable turn = await Turn(call);
        return hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed;
    }

    public void Dispose() => turns.Dispose();

    async Task<IDisposable> Turn(Call call)
    {
        IDisposable ofCaller = await ofAddress.Enter(call.Origin) ?? throw Refusal.Busy();
        RateLimitLease lease = await turns.AcquireAsync();
        if (lease.IsAcquired)
            return new Holding(ofCaller, lease);
        lease.Dispose();
        ofCaller.Dispose();
        throw Refusal.Busy();
    }
}
