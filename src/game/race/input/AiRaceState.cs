/*
 * Holds a race as named conditions and scores it against a preferred race.
 * CalculateEquipmentWeight pairs the conditions of the two states by position, drops those that
 * the preferred state bypasses and returns the share of the rest that are met. The accessors by
 * name search the same condition objects, so a value written through a setter or straight through
 * a field is what the next comparison reads.
 */
namespace Vantor.Game;

/// <summary>The race as a computer-driven runner sees it or, on an equipment card, the race that suits the item.</summary>
public sealed class AiRaceState
{
    public float aiCommandWaitTime;
    public AiConditionBool obstacleInPath = new("ObstacleInPath", false, true);
    public AiConditionBool playerInLane = new("PlayerInLane", false, true);
    public AiConditionFloat distanceFromPlayer = new("DistanceFromPlayer", false, 0);
    public AiConditionFloat raceProgress = new("RaceProgress", false, 0);
    public ObstacleMask targetObstacleType;
    public AiConditionInt[] aiIntegers = [];

    /// <summary>
    /// Builds a new array on each read, but around the same condition objects, so Set still reaches
    /// the fields. Compare pairs by index, so the order here must be the same for both states.
    /// </summary>
    AiConditionBool[] aiBools => [obstacleInPath, playerInLane];
    AiConditionFloat[] aiFloats => [distanceFromPlayer];

    /// <summary>The share, from 0 to 1, of a preferred state's conditions that this one meets.</summary>
    public float CalculateEquipmentWeight(AiRaceState preferredState, ObstacleMask preferredObstacleType)
    {
        bool[] met = [.. Compare(aiBools, preferredState.aiBools), .. Compare(aiFloats, preferredState.aiFloats)];
        // With 3 conditions compared and 2 met this gives 0.67. No preferred obstacle, or nothing
        // left to compare, gives 0 and avoids dividing by zero.
        return preferredObstacleType == 0 || met.Length == 0 ? 0 : met.Count(true) / (float)met.Length;
    }

    /// <summary>
    /// An unknown name yields a fresh bypassed condition rather than null; a value written to it is
    /// lost.
    /// </summary>
    public AiConditionBool GetBoolByName(string name) => Named(aiBools, name) ?? new("", true, true);

    public AiConditionInt GetIntegerByName(string name) => Named(aiIntegers, name) ?? new("", true, 0);

    public AiConditionFloat GetFloatByName(string name) => Named(aiFloats, name) ?? new("", true, 0);

    public void SetBoolByName(string name, bool value) => Set(aiBools, name, value);

    public void SetIntByName(string name, int value) => Set(aiIntegers, name, value);

    public void SetFloatByName(string name, float value) => Set(aiFloats, name, value);

    static IEnumerable<bool> Compare<T>(AiCondition<T>[] own, AiCondition<T>[] preferred)
        where T : struct =>
        own.Zip(preferred)
            .Where(pair => !pair.Second.bypass)
            .Select(pair => pair.First.ConditionMet(pair.Second.value));

    static T? Named<T>(T[] conditions, string name, StringComparison comparison = StringComparison.Ordinal)
        where T : AiCondition => Array.Find(conditions, condition => condition.ID.Equals(name, comparison));

    /// <summary>
    /// Ignores case, unlike the getters, and does nothing when no condition has the name.
    /// </summary>
    static void Set<T>(AiCondition<T>[] conditions, string name, T value)
        where T : struct => Named(conditions, name, StringComparison.OrdinalIgnoreCase)?.value = value;
}
