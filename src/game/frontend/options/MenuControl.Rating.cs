namespace Vantor.Game;

public sealed partial class MenuControl
{
    const int GamesAfterRating = 999;
    const int GamesAfterDeclining = 20;
    const int GamesAfterFeedback = 30;

    public Node ratingPopup = null!;
    public Node feedbackPopup = null!;
    public TextField feedbackInput = null!;
    public Survey survey = null!;

    /// <summary>
    /// Opens the survey or the request for a rating if one is due, and tells whether it did. A prize on show comes first:
    /// they wait until its cards are put away, and the player counts as busy meanwhile.
    /// </summary>
    public bool CheckForRating()
    {
        if (cardAwards.IsOnShow)
            return true;
        bool ratingIsDue = Backend.getGamesTillRating() <= 0;
        // The questions are about racing, so they wait for the tutorials to end.
        bool surveyIsDue = Backend.GetCardTutorialCompleted() && Backend.ShouldSurveyBeShownForMe();
        if (surveyIsDue)
            survey.Show();
        else if (ratingIsDue)
            ratingPopup.Active = true;
        return surveyIsDue || ratingIsDue;
    }

    /// <summary>Whether the player is being asked for a rating, for feedback or for answers to the survey.</summary>
    bool IsAskingForRating => ratingPopup.Active || feedbackPopup.Active || survey.Node.Active;

    /// <summary>
    /// Waits for the race's winnings to land, for any new level to be celebrated and for any hint after the race to be
    /// put away, before asking.
    /// </summary>
    public void CheckForRatingOnceLanded() => Run(AskOnceLanded());

    Steps AskOnceLanded()
    {
        yield return Wait.Until(() =>
            !FlyingResources.Instance.IsFlying && !levelUpScreen.Node.Active && !ShowsAfterRaceHint
        );
        CheckForRating();
    }

    public void GoToRating()
    {
        ratingPopup.Active = false;
        Services.Browser.Open(Services.Pages.Store);
        // Using up every request means that the player is never asked again.
        Backend.SaveTogether(() =>
        {
            for (int request = 0; request < BackendDataManager.MostRatingRequests; request++)
                Backend.setGamesTillRating(GamesAfterRating);
        });
    }

    public void RatingDeclined()
    {
        ratingPopup.Active = feedbackPopup.Active = false;
        Backend.setGamesTillRating(GamesAfterDeclining);
    }

    public void OpenFeedback()
    {
        (ratingPopup.Active, feedbackPopup.Active) = (false, true);
        feedbackInput.Focus();
    }

    public void SendFeedback()
    {
        feedbackPopup.Active = false;
        Backend.SendFeedback(feedbackInput.Text);
        Backend.setGamesTillRating(GamesAfterFeedback);
        MessageBox.Say("feedback.thanks");
    }
}
