namespace Vantor.Game;

public sealed partial class MenuControl
{
    public Node challengePopup = null!;
    public Label challengeText = null!;

    (long Room, string Level) invitation;

    /// <summary>
    /// Shows a friend's invitation in its turn, unless the player is already on the way into a race by then.
    /// </summary>
    /// <param name="challenger">The friend's name, if the message told it.</param>
    public void OpenChallengePopup(long networkID, string levelName, string challenger)
    {
        if (!LevelNames.IsRaceLevel(levelName) || charSel.inLobby)
            return;
        OpenInTurn(
            menu =>
            {
                if (menu.charSel.inLobby)
                    return;
                menu.invitation = (networkID, levelName);
                menu.challengeText.Text = challenger is ""
                    ? Texts.Get("challenge.invitation.text")
                    : Texts.Format("challenge.invitation.from", challenger);
                menu.challengePopup.Active = true;
            },
            mustBeSeen: true
        );
    }

    public void AcceptInvitation()
    {
        challengePopup.Active = false;
        Challenge.AcceptChallenge(invitation.Room, invitation.Level);
    }
}
