namespace Vantor.Dev;

/// <summary>The server holds each race to the levels it knows, so they must be the levels the game builds.</summary>
static class RaceLevelRules
{
    [ContentRule("race levels")]
    static IEnumerable<string> Levels()
    {
        HashSet<string> built = [.. BuiltContent.SceneTemplates.Select(scene => scene.Name)];
        return from arena in Enumerable.Range(1, RaceLevels.Arenas)
            from level in RaceLevels.Of(arena)
            let scene = LevelNames.Scene(arena, level)
            where !built.Contains(scene)
            select $"{scene} is raced online, but the content has no such level";
    }
}
