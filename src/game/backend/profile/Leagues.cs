namespace Vantor.Game;

/// <summary>The twelve leagues that trophies sort players into, and what a race pays in each.</summary>
public static class Leagues
{
    const int TopLeagueCeiling = 100_000_000;

    /// <summary>The fewest trophies of each league.</summary>
    public static readonly IReadOnlyList<int> LeaderboardLimits =
    [
        0,
        100,
        200,
        350,
        600,
        1000,
        1800,
        3000,
        5000,
        7500,
        10000,
        14000,
    ];

    public static int Count => LeaderboardLimits.Count;

    public static int Of(int trophies)
    {
        int league = 0;
        while (league + 1 < Count && trophies >= LeaderboardLimits[league + 1])
            league++;
        return league;
    }

    public static int LowerLimit(int league) => LeaderboardLimits[league];

    public static int HigherLimit(int league) => league + 1 < Count ? LeaderboardLimits[league + 1] : TopLeagueCeiling;

    /// <summary>The coins for a place; fourth pays as much as third.</summary>
    public static int RaceReward(int league, int place) =>
        place switch
        {
            1 => 20 + 10 * league,
            2 => 10 + 5 * league,
            _ => 5 + 5 * ((league + 1) / 2),
        };
}
