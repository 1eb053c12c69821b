namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const int MaxStarLevel = 9;
    const float StarFlightSeconds = 1.2f;

    /// <summary>Counts the stars in flight too, so that closing the game loses none.</summary>
    const string OwedExperienceKey = "experienceToAward";

    /// <summary>The experience that it takes to leave each star level.</summary>
    public static readonly IReadOnlyList<int> ExpPerLevel =
    [
        100,
        300,
        500,
        1000,
        2000,
        5000,
        10000,
        20000,
        50000,
        100000,
    ];

    int experienceInFlight;

    public event Action<int>? StarLevelUpdated;
    public event Action<int>? StarLevelExperienceUpdated;

    /// <summary>Won in the last race, and credited when it flies into the menu.</summary>
    public int RaceEXPToAward
    {
        get => Local.GetInt(OwedExperienceKey) - experienceInFlight;
        set => Remember(OwedExperienceKey, value + experienceInFlight);
    }

    public int GetStarLevel() => Math.Clamp(Number(UserFields.StarLevel), 1, MaxStarLevel);

    public int GetMaxStarLevel() => MaxStarLevel;

    /// <summary>The experience gained within the current level.</summary>
    public int GetStarExperience() => Number(UserFields.StarLevelExperience);

    public int GetLevelExpRequirment() => ExpPerLevel[GetStarLevel() - 1];

    public int GetStarExperienceToNextLevel() => GetLevelExpRequirment() - GetStarExperience();

    public float GetStarExperiencePercentage() => (float)GetStarExperience() / GetLevelExpRequirment();

    public int MaxExperience() => ExpPerLevel.Sum();

    public float GetStarExperiencePercentageOfTotal() => (float)GetStarExperience() / MaxExperience();

    public string GetStarExperienceText() => $"{GetStarExperience()}/{GetLevelExpRequirment()}";

    /// <summary>Whether some experience has been won and is yet to be credited.</summary>
    public bool HasExperienceInFlight => experienceInFlight > 0;

    /// <summary>
    /// The level left last, until a menu has celebrated the new one: the one that was up may have gone before its turn
    /// came, and then the next one does.
    /// </summary>
    public int? LevelUpUnshown { get; private set; }

    public int? TakeUnshownLevelUp()
    {
        int? oldLevel = LevelUpUnshown;
        LevelUpUnshown = null;
        return oldLevel;
    }

    /// <summary>Adds experience at the moment the flying stars arrive.</summary>
    public void AwardStarExperience(int exp)
    {
        ChangeFlight(exp);
        RunAfter(
            StarFlightSeconds,
            () =>
            {
                ChangeFlight(-exp);
                AddStarExperience(exp);
            }
        );

        void ChangeFlight(int change)
        {
            experienceInFlight += change;
            RaceEXPToAward += change;
        }
    }

    /// <summary>Raises the level by one at most; a larger surplus waits for the next award.</summary>
    public void AddStarExperience(int exp)
    {
        if (LocalUser is null || GetStarLevel() == MaxStarLevel)
            return;

        int total = GetStarExperience() + exp;
        bool levelsUp = total >= GetLevelExpRequirment();
        LocalUser.Set(UserFields.StarLevelExperience, levelsUp ? total - GetLevelExpRequirment() : total);
        if (levelsUp)
        {
            int oldLevel = GetStarLevel();
            SetStarLevel(oldLevel + 1);
            LevelUpUnshown = oldLevel;
            if (MenuControl.instance.OrNull() is { } menu)
            {
                menu.RefreshLevelAllowances(true);
                menu.GoToLevelUp(oldLevel);
            }
        }
        StarLevelExperienceUpdated?.Invoke(GetStarExperience());
        SaveUser();
    }

    public void SetStarLevel(int newLevel)
    {
        if (LocalUser is null)
            return;

        int oldLevel = GetStarLevel();
        if (newLevel > oldLevel)
            LocalUser.Set($"progress_starLevel_{newLevel}", (Services.Clock.UtcNow - LocalUser.CreatedAt).Hours);
        LocalUser.Set(UserFields.StarLevel, newLevel);
        if (newLevel > oldLevel)
            ResetClaimedPrizeCache(newLevel);
        StarLevelUpdated?.Invoke(newLevel);
        SaveUser();
    }

    public void UnlockAllArenas() => SetStarLevel(MaxStarLevel);
}
