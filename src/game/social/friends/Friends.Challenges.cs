/*
 * Keeps the list of agency races in step with the challenges that the backend's own polling has
 * gathered. A loop started when the screen is enabled redraws the rows from that list without
 * asking the server itself.
 */
namespace Vantor.Game;

// The screen's second list: the races that the player's agency has open.
public sealed partial class Friends
{
    const float ChallengePeriod = 3;
    const float ConfigPause = 0.75f;

    public ChallengeUIItem challengeUIItem = null!;
    public Node challengeContent = null!;
    public Node challengeBody = null!;
    public Node friendsBody = null!;
    public Node challengesButton = null!;
    public Label challengesButtonText = null!;

    public void ToggleChallenges()
    {
        (friendsBody.Active, challengeBody.Active) = (challengeBody.Active, friendsBody.Active);
        // The label names the list that a press leads to, not the one on view.
        challengesButtonText.Text = challengeBody.Active ? "Friends" : "Challenges";
        RefreshChallengesList();
    }

    public void RefreshChallengesList()
    {
        BackendRecord[] open = [.. Backend.ChallengeList.Where(challenge => challenge.Reference("sender") is not null)];
        foreach (
            (ChallengeUIItem row, BackendRecord challenge) in challengeUIItem
                .Stock(challengeContent, open.Length)
                .Zip(open)
        )
            row.Initialize(challenge);
        // Stays while the races are on view, even when none are left, as the player would
        // otherwise have no way back to the friends.
        challengesButton.Active = open.Length > 0 || challengeBody.Active;
    }

    Steps CheckForChallenges()
    {
        while (true)
        {
            if (Backend.isConfigReady())
                RefreshChallengesList();
            // Until the config is ready it looks again after 0.75 seconds, then every 3.
            yield return Wait.Seconds(Backend.isConfigReady() ? ChallengePeriod : ConfigPause);
        }
    }
}
