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
    public const string ClaimPushReward = "ClaimPushReward";
}
