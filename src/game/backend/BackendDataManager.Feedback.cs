namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const string SurveySeenField = "haveISeenSurvey";
    const string GamesTillRatingField = "GamesTillRating";
    const string RatingAskedField = "RatingTimesAsked";
    const int GamesBeforeFirstRating = 6;
    public const int MostRatingRequests = 3;

    /// <summary>
    /// Answers with the voucher's reward code, with the empty text when it is not valid, or with null when the server
    /// could not be reached.
    /// </summary>
    public void ClaimVoucherCode(string voucherID, Action<string?> answer) =>
        Client
            .Call(Functions.ClaimVoucher, ("voucherCode", voucherID))
            .Then(request =>
                answer(
                    request.Succeeded ? request.Result
                    : request.Error is RefusalException ? ""
                    : null
                )
            );

    public bool ShouldSurveyBeShownForMe() =>
        Setting("SurveysCompleted", int.MaxValue) < Setting("SurveysDesired", 0)
        && LocalUser?.Flag(SurveySeenField) == false;

    public void SetOfferedSurvey()
    {
        LocalUser?.Set(SurveySeenField, true);
        SaveUser();
    }

    public void UploadSurvey(string result) =>
        Client
            .Call(Functions.UploadSurvey, ("result", result))
            .Then(request =>
            {
                if (request.Error is { } error)
                    Log.Error($"The survey was not uploaded: {error.Message}");
            });

    public void SendFeedback(string feedbackText) => Submit(Classes.Feedback, "sender", ("feedbackText", feedbackText));

    public void ReportPurchase(string cost, string item) =>
        Submit(Classes.Purchase, "User", ("cost", cost), ("item", item));

    /// <summary>The races until the player is asked for a rating; after three requests it never runs down.</summary>
    public int getGamesTillRating()
    {
        StartRatingCount();
        return LocalUser is not null && Number(RatingAskedField) < MostRatingRequests
            ? Number(GamesTillRatingField)
            : GamesBeforeFirstRating;
    }

    /// <summary>Records an answer to the request for a rating.</summary>
    public void setGamesTillRating(int games)
    {
        StartRatingCount();
        LocalUser?.Increment(RatingAskedField);
        SaveField(GamesTillRatingField, games);
    }

    public void decrementGamesTillRating()
    {
        StartRatingCount();
        LocalUser?.Increment(GamesTillRatingField, -1);
        SavePlain();
    }

    /// <summary>A record that has never counted races towards a rating starts at the count for a first request.</summary>
    void StartRatingCount()
    {
        if (LocalUser is null || Holds(GamesTillRatingField))
            return;
        LocalUser.Set(RatingAskedField, 0);
        SaveField(GamesTillRatingField, GamesBeforeFirstRating);
    }

    /// <summary>Only an agent's first link counts. If it is an invitation, the game gives whoever sent it a Vantor card.</summary>
    public void setDynamicLinkClicked(string link)
    {
        if (LocalUser is null || Holds(UserFields.LaunchLink))
            return;

        Client
            .Call(Functions.TakeLaunchLink, ("link", link))
            .Then(request =>
            {
                if (request.Error is { } error)
                    Log.Warning($"The launch link was not taken: {error.Message}");
            });
    }
}
