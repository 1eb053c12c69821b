using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Vantor.Server;

sealed class Passwords(ServerOptions options)
{
    const int Shortest = 5;
    const int Longest = 200;

    readonly PasswordHasher<Passwords> hasher = new(
        Options.Create(new PasswordHasherOptions { IterationCount = options.PasswordIterations })
    );

    public string Hash(string? password) =>
        password?.Length is >= Shortest and <= Longest
            ? hasher.HashPassword(this, password)
            : throw Refusal.Malformed($"A password has {Shortest} to {Longest} characters.");

    public bool Matches(string? hash, string password) =>
        hash is not null && hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed;
}
