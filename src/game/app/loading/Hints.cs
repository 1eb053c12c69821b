namespace Vantor.Game;

/// <summary>The tips that the player reads while waiting.</summary>
public static class Hints
{
    public const int Count = 12;

    /// <summary>One of the first few hints, at random.</summary>
    public static string Draw(int outOf) => Texts.Get($"hints.hint{Rng.Range(0, outOf)}");
}
