namespace Vantor.Game;

public sealed partial class MenuControl
{
    public Node challengePopup = null!;

    (long Room, string Level) invitation;

    /// <summary>Shows a friend's invitation, unless the player is already on the way into a race.</summary>
    public void OpenChallengePopup(long networkID, string levelName)
    {
        if (!LevelNames.IsRaceLevel(levelName) || charSel.inLobby)
            return;
        invitation = (networkID, levelName);
        challengePopup.Active = true;
    }

    public void AcceptInvitation()
    {
        challengePopup.Active = false;
        Challenge.AcceptChallenge(invitation.Room, invitation.Level);
    }
}
