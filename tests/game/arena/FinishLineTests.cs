/*
 * Races a scripted player through each level of six arenas and checks that no runner gets stuck or
 * fails to finish. `LevelsOf` turns an arena's number into the scenes to race, and each arena's
 * class passes them one at a time to `EveryRunnerCrosses`, which builds a fresh world for each.
 */
namespace Vantor.Game.Tests;

/// <summary>
/// Every level raced to its end by a scripted player among computer runners. Each arena has a class of its own, so
/// that the arenas race side by side rather than one after another.
/// </summary>
public abstract class FinishLineTests
{
    /// <summary>
    /// Arena 1 gets the tutorial scene in front of its levels. For any other arena a null is put
    /// there and `OfType` drops it, so arena 2 yields its allowed levels alone.
    /// </summary>
    public static IEnumerable<TheoryDataRow<string>> LevelsOf(int arena) =>
        LevelNames
            .Allowed(arena)
            .Select(level => LevelNames.Scene(arena, level))
            .Prepend(arena == 1 ? LevelNames.TutorialScene : null)
            .OfType<string>()
            .Select(scene => new TheoryDataRow<string>(scene));

    protected static void EveryRunnerCrosses(string scene)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        // Both go in before the race starts, as the test itself gives the player no input during
        // it.
        player.Run(ScriptedRunner.Install);
        player.Run(TrapSolver.Install);

        player.StartAlone(scene);

        (string[] stuck, int[] unfinished) = LevelRuns.RaceToTheEnd(player);
        // Checked first, so that a failure names whoever got stuck before it lists the unfinished.
        Assert.Empty(stuck);
        Assert.Empty(unfinished);
    }
}

public sealed class Arena1FinishLineTests : FinishLineTests
{
    /// <summary>
    /// The number is the argument for `LevelsOf` and must match the class; a repeated one would
    /// race one arena twice and leave another out.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsOf), 1, MemberType = typeof(FinishLineTests))]
    public void Every_runner_crosses_the_finish_line(string scene) => EveryRunnerCrosses(scene);
}

public sealed class Arena2FinishLineTests : FinishLineTests
{
    [Theory]
    [MemberData(nameof(LevelsOf), 2, MemberType = typeof(FinishLineTests))]
    public void Every_runner_crosses_the_finish_line(string scene) => EveryRunnerCrosses(scene);
}

public sealed class Arena3FinishLineTests : FinishLineTests
{
    [Theory]
    [MemberData(nameof(LevelsOf), 3, MemberType = typeof(FinishLineTests))]
    public void Every_runner_crosses_the_finish_line(string scene) => EveryRunnerCrosses(scene);
}

public sealed class Arena4FinishLineTests : FinishLineTests
{
    [Theory]
    [MemberData(nameof(LevelsOf), 4, MemberType = typeof(FinishLineTests))]
    public void Every_runner_crosses_the_finish_line(string scene) => EveryRunnerCrosses(scene);
}

public sealed class Arena5FinishLineTests : FinishLineTests
{
    [Theory]
    [MemberData(nameof(LevelsOf), 5, MemberType = typeof(FinishLineTests))]
    public void Every_runner_crosses_the_finish_line(string scene) => EveryRunnerCrosses(scene);
}

public sealed class Arena6FinishLineTests : FinishLineTests
{
    [Theory]
    [MemberData(nameof(LevelsOf), 6, MemberType = typeof(FinishLineTests))]
    public void Every_runner_crosses_the_finish_line(string scene) => EveryRunnerCrosses(scene);
}
