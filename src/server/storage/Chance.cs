/*
 * Draws numbers, picks and ids from one Random, which is not thread-safe, so each draw holds the
 * gate. With a seed, the same order of calls repeats the same results.
 */
namespace Vantor.Server;

/// <summary>The server's dice, for everything that is no secret.</summary>
sealed class Chance(int? seed)
{
    public const string IdLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const int IdLength = 10;

    readonly Random random = seed is { } fixedSeed ? new(fixedSeed) : new();
    readonly Lock gate = new();

    /// <summary>Both bounds included.</summary>
    public int Between(int least, int most)
    {
        lock (gate)
            return random.Next(least, most + 1);
    }

    public bool OneIn(int cases) => Between(1, cases) == 1;

    /// <summary>
    /// An empty list draws index 0 and so throws.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> choices) => choices[Between(0, choices.Count - 1)];

    public string NewId()
    {
        lock (gate)
            return random.GetString(IdLetters, IdLength);
    }
}
