/*
 * Names a challenge's sender and, on acceptance, passes the record's room and level to Challenge,
 * which has the player choose cards before joining.
 */
namespace Vantor.Game;

/// <summary>A member's open challenge to a race.</summary>
public sealed class ChallengeRow : AgencyChatItem
{
    public Label PlayerNameText = null!;

    BackendRecord? challenge;

    public override void Show(BackendRecord entry)
    {
        challenge = entry;
        PlayerNameText.Text = entry.Reference(ChallengeFields.Sender)?.Username ?? "";
    }

    /// <summary>
    /// Needs an earlier Show, which sets the record.
    /// </summary>
    public void AcceptChallenge() =>
        Challenge.AcceptChallenge(challenge!.LongNumber(ChallengeFields.Room), challenge.Text(ChallengeFields.Level));
}
