namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    public const int MissionFriendReward = 20;
    const string MissionSeenKey = "LastMissionChecked";
    const string MissionNoticeKey = "HasShownMissionNoticeStartUpToday";
    const string FriendCollectedSuffix = "_LastCollected";

    /// <summary>The number of the current set of missions. Meeting a new one clears every counter.</summary>
    public int GetCurrentMissionID()
    {
        if (configObject is null)
            return 0;

        int id = Setting("MissionID", 0);
        if (Exchange(MissionSeenKey, id) != id)
            MissionController.Instance.ResetEntries(0);
        return id;
    }

    public string GetCurrentMissionCode(string code) => Setting(code, "");

    /// <summary>Missions grow with the star level.</summary>
    public int GetCurrentMissionCount(string countID) => Setting(countID, 0) * GetStarLevel();

    public string GetCurrentMissionPrizeCode(string prizeCode) => Setting(prizeCode, "NONE");

    public bool GetShowMissionNoticeStartUp() => IsOn("ShowMissionNoticeStartUp");

    /// <summary>False the first time it is asked about a set of missions.</summary>
    public bool GetHasShownMissionNoticeStartUpToday() =>
        Exchange(MissionNoticeKey, GetCurrentMissionID()) == GetCurrentMissionID();

    public void AddMissionClaimed()
    {
        if (LocalUser is null)
            return;
        LocalUser.Increment("MissionsCompletedCounter", 1);
        SaveUser();
        AnalyticWrapper.S_SendEvent("Mission_Claimed");
    }

    public void SetThisMissionCompleted() => SaveField(UserFields.LastMissionCompleted, GetCurrentMissionID());

    /// <summary>The last set of which the player collected every prize.</summary>
    public int GetLastMissionCollected() => Number(UserFields.LastMissionCompleted);

    /// <summary>The last of a friend's completed sets for which this device collected the reward.</summary>
    public int GetLastMissionCollected(string userName) => Local.GetInt(userName + FriendCollectedSuffix);

    public void SetLastMissionCollected(int mission, string userName) =>
        Remember(userName + FriendCollectedSuffix, mission);

    public void AwardMissionFriendReward() => AwardCoins(MissionFriendReward);
}
