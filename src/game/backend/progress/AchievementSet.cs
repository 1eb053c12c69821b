namespace Vantor.Game;

/// <summary>One achievement: its three levels, and the player's progress through them.</summary>
[RunTimeOnly]
public sealed class AchievementSet(AchievementEntry entry, params (int Count, Reward Reward)[] levels)
{
    public const int LevelCount = 3;

    public readonly AchievementEntry entry = entry;
    public float countReached;
    public int rewardLevelCollected;

    /// <summary>The levels that notices have dealt with since the game started.</summary>
    public int rewardLevelNotified;

    public IReadOnlyList<(int Count, Reward Reward)> Levels => levels;
    public bool IsFinished => rewardLevelCollected >= LevelCount;

    /// <summary>The level that is being worked on; the last one once all are claimed.</summary>
    public int CurrentLevel => Math.Min(rewardLevelCollected, LevelCount - 1);

    public int UnclaimedLevels =>
        Math.Max(levels.Count(level => countReached >= level.Count) - rewardLevelCollected, 0);
    public bool IsClaimable => UnclaimedLevels > 0;

    public string Describe(int level) => Texts.Get($"achievement.{entry}").Replace("$$$", $"{levels[level].Count}");
}
