namespace Vantor.Game;

public sealed partial class MenuControl
{
    public Node MissionIconHighlight = null!;
    public Node MissionPopup = null!;
    public Node missionAvailablePopup = null!;
    public Node noMissionsNotice = null!;
    public UIMissionItem[] uiMissionItems = [];

    /// <summary>The missions of which the nudge has told in this run, by set.</summary>
    static readonly HashSet<(int Set, MissionEntry Entry)> announcedMissions = [];

    /// <param name="fromBufferScene">Whether the game has just started, which is when a new set may announce itself.</param>
    public void CheckForMissions(bool fromBufferScene)
    {
        MissionController missions = MissionController.Instance;
        Mission?[] rows = [.. uiMissionItems.Select(item => missions.GetMission(item.row))];
        foreach ((UIMissionItem item, Mission? mission) in uiMissionItems.Zip(rows))
            item.SetUpMission(mission);

        noMissionsNotice.Active = rows.All(mission => mission is null);
        MissionIconHighlight.Active = rows.Any(mission => mission?.State == MissionState.Complete);
        if (MissionIconHighlight.Active)
            Backend.QueForgotToCollectMissionReward();

        bool isNews = fromBufferScene && !noMissionsNotice.Active && !missions.CheckIfAllMissionsComplete;
        // A newcomer is led by the tutorials, which a popup would cover.
        if (
            isNews
            && Backend.GetCardTutorialCompleted()
            && Backend.GetShowMissionNoticeStartUp()
            && !Backend.GetHasShownMissionNoticeStartUpToday()
        )
            OpenInTurn(OpenMissionPopup);
    }

    public void OpenMissionPopup()
    {
        if (!LoadingController.RequireConnection())
            return;
        CheckForMissions(fromBufferScene: false);
        MissionPopup.Active = true;
        // Midnight may have brought a new set since the last download.
        Backend.DownloadConfigObject();
    }

    public void OpenMissionAvailablePopup() => missionAvailablePopup.Active = true;

    public void ContinueMissionAvailablePopup()
    {
        missionAvailablePopup.Active = false;
        OpenMissionPopup();
    }

    /// <summary>Whether a mission has been completed since the nudge last told of one; those found count as told.</summary>
    bool TakeNewlyCompleteMissions()
    {
        int set = Backend.GetCurrentMissionID();
        int fresh = Enumerable
            .Range(0, MissionController.Rows)
            .Select(MissionController.Instance.GetMission)
            .Count(mission =>
                mission is { State: MissionState.Complete } && announcedMissions.Add((set, mission.Entry))
            );
        return fresh > 0;
    }

    /// <summary>For developers: sets every counter high.</summary>
    public void completeMission()
    {
        const int plenty = 50;
        MissionController.Instance.ResetEntries(plenty);
        CheckForMissions(fromBufferScene: false);
    }
}
