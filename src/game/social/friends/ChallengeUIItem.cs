/*
 * Shows who sent an open agency race, and lets the player join it or ask for a fresh list.
 */
namespace Vantor.Game;

/// <summary>One open race of the player's agency.</summary>
public sealed class ChallengeUIItem : Component
{
    public PlayerView sender = null!;

    BackendRecord challenge = null!;

    public void Initialize(BackendRecord record)
    {
        challenge = record;
        // RefreshChallengesList leaves out records without a sender, which this relies on.
        sender.Show(record.Reference("sender")!);
    }

    public void Accept() =>
        Challenge.AcceptChallenge(challenge.LongNumber(ChallengeFields.Room), challenge.Text(ChallengeFields.Level));

    public void Refresh()
    {
        Backend.PollChallengeNow();
        Friends.Instance?.RefreshChallengesList();
    }
}
