using static Vantor.Game.AchievementEntry;
using static Vantor.Protocol.Reward;

namespace Vantor.Game;

/// <summary>The sixteen achievements, whose progress lives on the user record.</summary>
public sealed class AchievementController
{
    const string CollectedKey = "rewardLevelCollected";
    const string CountKey = "countReached";

    /// <summary>In the order of the stored text and of the achievements screen.</summary>
    public readonly IReadOnlyList<AchievementSet> achievementList =
    [
        new(winRace, (10, Coins(100)), (100, Pies(5)), (500, Pies(10))),
        new(unlockCharacter, (3, Coins(50)), (8, Pies(5)), (10, Pies(10))),
        new(getVantorCard, (2, Pies(5)), (4, Pies(10)), (6, Pies(20))),
        new(unlockArena, (2, Coins(50)), (4, Pies(5)), (5, Pies(10))),
        new(meltHotDog, (10, Coins(50)), (100, Pies(5)), (500, Pies(10))),
        new(batObstacles, (10, Coins(100)), (100, Pies(5)), (500, Pies(10))),
        new(shrinkContestant, (3, Coins(100)), (50, Pies(5)), (500, Pies(10))),
        new(obtainTrophy, (100, Pies(5)), (500, Pies(10)), (1000, Pies(20))),
        new(giveCards, (50, Coins(50)), (200, Coins(200)), (3000, Pies(10))),
        new(freezeContestant, (3, Coins(100)), (50, Pies(5)), (500, Pies(10))),
        new(boostDistance, (500, Coins(50)), (5000, Coins(100)), (15000, Pies(10))),
        new(destroyPellomir, (3, Coins(100)), (50, Pies(5)), (200, Pies(10))),
        new(upgradeCommonCard, (1, Coins(50)), (6, Coins(200)), (9, Pies(10))),
        new(upgradeRareCard, (3, Coins(200)), (6, Pies(5)), (8, Pies(10))),
        new(upgradeVantorCard, (3, Pies(5)), (5, Pies(10)), (7, Pies(20))),
        new(stunWithCarrot, (5, Coins(200)), (50, Pies(10)), (1000, Pies(20))),
    ];

    readonly Dictionary<AchievementEntry, AchievementSet> sets;
    bool maySave;

    /// <summary>
    /// Whether claims can be made: not while the progress comes from a copy of the record that has not been read from the
    /// server in this run, as after a start without a connection.
    /// </summary>
    public bool MayClaim => maySave;

    AchievementController() => sets = achievementList.ToDictionary(set => set.entry);

    public static AchievementController Instance { get; } = new();

    /// <summary>Takes the progress from the signed-in agent's record. Nothing is saved until this has read it whole.</summary>
    /// <param name="mayWrite">False for a copy of the record that may be older than the server's: it is shown only.</param>
    public void Load(bool mayWrite = true)
    {
        string text = BackendDataManager.Instance.getAchievementString();
        var stored = DictionaryHelper.StringToDictDict(text, CollectedKey, CountKey, out maySave);
        maySave &= mayWrite;
        foreach (AchievementSet set in achievementList)
        {
            (float collected, set.countReached) = stored.GetValueOrDefault($"{set.entry}");
            set.rewardLevelCollected = Math.Clamp((int)collected, 0, AchievementSet.LevelCount);
        }
        if (text.Length == 0)
            SaveCurrentAchievements();
    }

    public void AddEntry(AchievementEntry entry, int count) => AddEntry(entry, (float)count);

    /// <summary>Counts, announces at most one level, and saves, also for what grows a little every frame.</summary>
    public void AddEntry(AchievementEntry entry, float count)
    {
        if (!sets.TryGetValue(entry, out AchievementSet? set))
            return;

        set.countReached += count;
        int level = set.rewardLevelNotified;
        if (level < AchievementSet.LevelCount && set.countReached >= set.Levels[level].Count)
        {
            set.rewardLevelNotified++;
            if (set.rewardLevelCollected == level)
                AchievementPopup.Instance?.QueueUpNotice(new AchievementNotice(set.Describe(level), level));
        }
        SaveCurrentAchievements();
    }

    /// <summary>Raises a counter; it never falls.</summary>
    public void SetEntry(AchievementEntry entry, int count, bool saveToDisk)
    {
        if (sets.TryGetValue(entry, out AchievementSet? set))
            set.countReached = MathF.Max(set.countReached, count);
        if (saveToDisk)
            SaveCurrentAchievements();
    }

    /// <summary>Marks the next level as claimed, if it is reached, and returns its reward for the caller to pay.</summary>
    public Reward? ClaimEntry(AchievementEntry entry)
    {
        if (!maySave || sets.GetValueOrDefault(entry) is not { IsClaimable: true } set)
            return null;

        Reward reward = set.Levels[set.rewardLevelCollected++].Reward;
        SaveCurrentAchievements();
        return reward;
    }

    public void SaveCurrentAchievements()
    {
        if (!maySave)
            return;
        var progress = achievementList.Select(set =>
            ($"{set.entry}", (float)set.rewardLevelCollected, set.countReached)
        );
        BackendDataManager.Instance.setAchievementString(
            DictionaryHelper.DictDictToString(progress, CollectedKey, CountKey)
        );
    }

    /// <summary>How many levels are reached and not yet claimed.</summary>
    public int GetAchievementsUnlocked() => achievementList.Sum(set => set.UnclaimedLevels);
}
