namespace Vantor.Game;

/// <summary>The names of the game's scenes and of the bundles that hold them.</summary>
public static class LevelNames
{
    public const string MenuScene = "MainMenu";
    public const string MenuBundle = "maingame";
    public const int TutorialLevel = 1000;
    public const string TutorialScene = "Arena1Level1000";

    const int ArenaDigit = 5;
    const int LevelDigits = 11;

    /// <summary>The numbers of the levels that an arena, counted from 1, is raced on.</summary>
    public static IReadOnlyList<int> Allowed(int arena) => RaceLevels.Of(arena);

    public static string Scene(int arena, int level) => $"Arena{arena}Level{level}";

    /// <summary>Whether a name, perhaps from another player, is the scene of a level that is raced online.</summary>
    public static bool IsRaceLevel(string scene) =>
        Enumerable
            .Range(1, RaceLevels.Arenas)
            .Any(arena => RaceLevels.Of(arena).Any(level => scene == Scene(arena, level)));

    public static string Bundle(int arena, int level) => $"arena{arena}level{level}";

    public static int ArenaOf(string scene) => scene[ArenaDigit] - '0';

    public static int LevelOf(string scene) => int.Parse(scene.AsSpan(LevelDigits), CultureInfo.InvariantCulture);
}
