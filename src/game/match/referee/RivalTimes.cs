namespace Vantor.Game;

/// <summary>Who beat whom, for the trophies: a runner beats a rival whose finish time is above its own.</summary>
public static class RivalTimes
{
    /// <summary>
    /// Whether a runner beat the one that many entries after it, counting round the list. With fewer than four
    /// runners the count comes round again, to itself among others, and nobody beats itself.
    /// </summary>
    public static bool Beats(IReadOnlyList<float> times, int runner, int step) =>
        times[runner] < times[(runner + step) % times.Count];
}
