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
    /// Opens the survey or the request for a rating, in its turn, if one is due, and tells whether it is. A prize on show
    /// comes first: they wait until its cards are put away, and the player counts as busy meanwhile.
    /// </summary>
    public bool CheckForRating()
    {
        if (cardAwards.IsOnShow)
            return true;
        bool isDue = IsSurveyDue || IsRatingDue;
        if (isDue)
            OpenInTurn(AskForRating);
        return isDue;
    }

    // The questions are about racing, so they wait for the tutorials to end.
    bool IsSurveyDue => Backend.GetCardTutorialCompleted() && Backend.ShouldSurveyBeShownForMe();

    bool IsRatingDue => Backend.getGamesTillRating() <= 0;

    /// <summary>Asks what is still due when its turn comes, once.</summary>
    void AskForRating()
    {
        if (IsAskingForRating)
            return;
        if (IsSurveyDue)
            survey.Show();
        else if (IsRatingDue)
            ratingPopup.Active = true;
    }

    /// <summary>Whether the player is being asked for a rating, for feedback or for answers to the survey.</summary>
    bool IsAskingForRating => ratingPopup.Active || feedbackPopup.Active || survey.Node.Active;

    /// <summary>
    /// Waits for the race's winnings to land, and for any new level and any hint after the race to have had their
    /// turn, before asking.
    /// </summary>
    public void CheckForRatingOnceLanded() => Run(AskOnceLanded());

    Steps AskOnceLanded()
    {
        yield return Wait.Seconds(HintDelay);
        yield return Wait.Frame;
        yield return Wait.Until(() => !FlyingResources.Instance.IsFlying && !PopupsPending);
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
