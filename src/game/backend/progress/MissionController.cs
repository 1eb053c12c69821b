namespace Vantor.Game;

/// <summary>Counts the events that daily missions ask for, on this device, and knows how the day's missions stand.</summary>
public sealed class MissionController
{
    public const int Rows = 3;
    const int ClaimedMark = -1;
    const int HighestBeginnerLevel = 2;

    /// <summary>Begins the stored key of each counter.</summary>
    internal const string KeyPrefix = "MissionEntry_";

    public static MissionController Instance { get; } = new();

    /// <summary>Whether every prize of the current set has been collected, on any device.</summary>
    public bool CheckIfAllMissionsComplete => Backend.GetLastMissionCollected() >= Backend.GetCurrentMissionID();

    public void AddEntry(MissionEntry entry, int count)
    {
        int score = Score(entry);
        if (score != ClaimedMark)
            Store(entry, score + count);
    }

    public void AddEntryProjectile(string projName, string hitName, int shooterID)
    {
        if (!IsLocalPlayer(shooterID) || MissionTargets.OfShot(projName, hitName) is not { } entry)
            return;
        AddEntry(entry, 1);
        if (entry == MissionEntry.PellomirDestroyed)
            AchievementController.Instance.AddEntry(AchievementEntry.destroyPellomir, 1);
    }

    public void AddEntryCollision(string hitName, int shooterID)
    {
        if (IsLocalPlayer(shooterID) && MissionTargets.OfCollision(hitName) is { } entry)
            AddEntry(entry, 1);
    }

    public void ResetEntries(int value)
    {
        foreach (MissionEntry entry in Enum.GetValues<MissionEntry>())
            Store(entry, value);
    }

    /// <summary>The mission of row 0, 1 or 2; null when the configuration gives none that makes sense.</summary>
    public Mission? GetMission(int row)
    {
        // Asked first, because noticing a new set clears the counters.
        bool setIsCollected = CheckIfAllMissionsComplete;
        int starLevel = Backend.GetStarLevel();
        string suffix =
            row > 0 ? $"{row + 1}"
            : starLevel <= HighestBeginnerLevel ? "4"
            : "";
        if (
            !Enum.TryParse(Backend.GetCurrentMissionCode($"MissionCode{suffix}"), out MissionEntry entry)
            || !Enum.IsDefined(entry)
            || Reward.FromMissionCode(Backend.GetCurrentMissionPrizeCode($"MissionPrizeCode{suffix}")) is not { } prize
        )
            return null;

        int score = Score(entry);
        int goal = Backend.GetCurrentMissionCount($"MissionCount{suffix}");
        MissionState state =
            setIsCollected || score == ClaimedMark ? MissionState.Claimed
            : score >= goal ? MissionState.Complete
            : MissionState.Counting;
        return new Mission(
            entry,
            state == MissionState.Counting ? score : goal,
            goal,
            prize with
            {
                Amount = prize.Amount * starLevel,
            },
            state
        );
    }

    /// <summary>Marks a complete row as claimed and returns its prize for the caller to pay. The last claim closes the set.</summary>
    public Reward? Claim(int row)
    {
        if (GetMission(row) is not { State: MissionState.Complete } mission)
            return null;

        Store(mission.Entry, ClaimedMark);
        Backend.AddMissionClaimed();
        if (Enumerable.Range(0, Rows).All(other => GetMission(other) is null or { State: MissionState.Claimed }))
            Backend.SetThisMissionCompleted();
        return mission.Prize;
    }

    static bool IsLocalPlayer(int seat) => seat == RunnerControllerPlayer.MainRunnerController?.lobbyId;

    static int Score(MissionEntry entry) => UserSaveData.defaultData.GetInt(Key(entry));

    // The frame's flush writes the file, so that a burst of hits costs one write.
    static void Store(MissionEntry entry, int value) => UserSaveData.defaultData.SetInt(Key(entry), value, save: false);

    static string Key(MissionEntry entry) => KeyPrefix + entry;
}
