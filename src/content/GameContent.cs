namespace Vantor.Content;

/// <summary>Everything that the content build makes.</summary>
public static class GameContent
{
    const string Shared = "shared";

    public static IEnumerable<BundlePlan> Plans() =>
        [
            new(Bundle.BuiltInName, [], BufferScene.Make) { Extras = () => [TextTables.English()] },
            new("maingame", [Bundle.BuiltInName, Shared], MenuScene.Build),
            .. Levels.All.Select(level => Level(level.Arena.Number, level.Number, level.Build)),
        ];

    /// <summary>Files that are installed beside the built-in bundle, by their path below the content folder.</summary>
    public static IEnumerable<(string Path, byte[] Bytes)> LooseFiles() => [(AgentSetup.VideoPath, IntroClip.File())];

    static BundlePlan Level(int arena, int number, Func<Node> scene) =>
        new($"arena{arena}level{number}", [Bundle.BuiltInName, Shared, "race", $"arena{arena}_novariant"], scene);
}
