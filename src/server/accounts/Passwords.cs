using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Vantor.Server;

/// <summary>Hashes and checks passwords, a few at a time, so that a flood of sign-ins cannot take every core.</summary>
sealed class Passwords(ServerOptions options) : IDisposable
{
    const int Shortest = 5;
    const int Longest = 200;
    const int QueuedPerHash = 32;

    readonly PasswordHasher<Passwords> hasher = new(
        Options.Create(new PasswordHasherOptions { IterationCount = options.PasswordIterations })
    );

    readonly ConcurrencyLimiter turns = new(
        new()
        {
            PermitLimit = options.HashesAtOnce,
            QueueLimit = options.HashesAtOnce * QueuedPerHash,
            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
        }
    );

    public async Task<string> Hash(string? password)
    {
        if (password?.Length is not (>= Shortest and <= Longest))
            throw Refusal.Malformed($"A password has {Shortest} to {Longest} characters.");
        using RateLimitLease turn = await Turn();
        return hasher.HashPassword(this, password);
    }

    public async Task<bool> Matches(string? hash, string password)
    {
        if (hash is null)
            return false;
        using RateLimitLease turn = await Turn();
        return hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed;
    }

    public void Dispose() => turns.Dispose();

    async Task<RateLimitLease> Turn()
    {
        RateLimitLease lease = await turns.AcquireAsync();
        if (lease.IsAcquired)
            return lease;
        lease.Dispose();
        throw Refusal.Busy();
    }
}
