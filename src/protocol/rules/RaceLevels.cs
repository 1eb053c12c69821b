namespace Vantor.Protocol;

/// <summary>The levels that online races are run on, by arena; the server holds a race's arena and level to them.</summary>
public static class RaceLevels
{
    static readonly int[][] levelsByArena =
    [
        [3, 4, 6, 7, 8],
        [0, 1, 2, 4, 6],
        [1, 2, 3, 4, 5],
        [1, 2, 3, 4, 5],
        [1, 2, 3, 4, 6],
        [2, 3, 4, 5, 6],
    ];

    public static int Arenas => levelsByArena.Length;

    /// <summary>The numbers of the levels that an arena, counted from 1, is raced on.</summary>
    public static IReadOnlyList<int> Of(int arena) => levelsByArena[arena - 1];

    public static bool Contains(long arena, long level) =>
        arena >= 1 && arena <= Arenas && levelsByArena[arena - 1].Contains((int)Math.Clamp(level, -1, int.MaxValue));
}
