namespace Vantor.Protocol;

/// <summary>The functions that the server runs for the game.</summary>
public static class Functions
{
    public const string UniqueName = "GetUniqueName";
    public const string UniqueAgencyName = "GetUniqueAgencyName";
    public const string Time = "GetTimeSync";
    public const string FindLinkedAgent = "GetPlayersFromPlayerID";
    public const string MoveLink = "DeleteRemoteLinkedPlayerAndSaveMine";
    public const string ClaimVoucher = "claimVoucher";
    public const string AddVoucher = "addVoucher";
    public const string UploadSurvey = "UploadSurveyResults";
    public const string AwardComputerCards = "UploadAwardedAICards";
    public const string TakeLaunchLink = "TakeLaunchLink";

    /// <summary>A player's own start of a race: "match".</summary>
    public const string ReportStart = "ReportRaceStart";

    /// <summary>A player's own finish: "match", "time" and "placed"; answers with the trophy change once scored.</summary>
    public const string ReportFinish = "ReportRaceFinish";

    /// <summary>The one kind of account that an agent is linked to: the game service of this server.</summary>
    public const string GameServiceAccount = "GameService";

    public const string ClaimPushReward = "ClaimPushReward";
}
