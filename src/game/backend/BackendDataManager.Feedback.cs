namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const string SurveySeenField = "haveISeenSurvey";
    const string UnansweredVoucherKey = "voucherClaimUnanswered";
    const string UntakenLinkKey = "launchLinkUntaken";
    const float SecondsBetweenLinkTries = 15;

    Routine? takingLink;
    const string GamesTillRatingField = "GamesTillRating";
    const string RatingAskedField = "RatingTimesAsked";
    const int GamesBeforeFirstRating = 6;
    public const int MostRatingRequests = 3;

    /// <summary>
    /// Answers with the voucher's reward code, with the empty text when it is not valid, or with null when the server
    /// could not be reached. A claim of the same code after one whose answer was lost goes under the same key, so that
    /// the server answers it with the reward it recorded then, and the voucher pays once.
    /// </summary>
    public void ClaimVoucherCode(string voucherID, Action<string?> answer)
    {
        string code = voucherID.Trim().ToUpperInvariant();
        string[] unanswered = Local.GetString(UnansweredVoucherKey).Split(' ', 2);
        string key = unanswered is [var kept, var claimed] && claimed == code ? kept : Services.Secrets.NewId();
        Local.SetString(UnansweredVoucherKey, $"{key} {code}");
        Client
            .CallOnce(key, Functions.ClaimVoucher, ("voucherCode", voucherID))
            .Then(request =>
            {
                if (request.Succeeded || request.Error is RefusalException)
                    Local.SetString(UnansweredVoucherKey, "");
                answer(
                    request.Succeeded ? request.Result
                    : request.Error is RefusalException ? ""
                    : null
                );
            });
    }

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

    /// <summary>
    /// Only an agent's first link counts. If it is an invitation, the game gives whoever sent it a Vantor card. The link
    /// is kept on the device until the server has taken it, so that a passing failure, or a restart, loses no card.
    /// </summary>
    public void setDynamicLinkClicked(string link)
    {
        if (LocalUser is null || Holds(UserFields.LaunchLink))
            return;

        Local.SetString(UntakenLinkKey, link);
        TakeKeptLaunchLink();
    }

    void TakeKeptLaunchLink()
    {
        if (Local.GetString(UntakenLinkKey).Length > 0 && takingLink is not { IsDone: false })
            takingLink = Run(TakeLaunchLink());
    }

    Steps TakeLaunchLink()
    {
        while (LocalUser is not null && Local.GetString(UntakenLinkKey) is { Length: > 0 } link)
        {
            Operation<string> request = Client.Call(Functions.TakeLaunchLink, ("link", link));
            yield return request;
            if (request.Error is { } error)
                Log.Warning($"The launch link was not taken: {error.Message}");
            if (request.Succeeded || request.Error is RefusalException)
                Local.SetString(UntakenLinkKey, "");
            else
                yield return Wait.RealSeconds(SecondsBetweenLinkTries);
        }
    }
}
