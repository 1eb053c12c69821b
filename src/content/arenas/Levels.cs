/*
 * Joins the levels of each arena into one sequence, built anew on each read, with the tutorial
 * after the town.
 */
namespace Vantor.Content;

/// <summary>Every level of the game.</summary>
public static class Levels
{
    public static IEnumerable<Level> All =>
        [
            .. TownLevels.All,
            TutorialLevel.Audition,
            .. ArcadeLevels.All,
            .. ToylandLevels.All,
            .. FactoryLevels.All,
            .. VillageLevels.All,
            .. SewerLevels.All,
        ];
}
