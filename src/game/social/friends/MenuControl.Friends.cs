/*
 * Lights a menu marker while some friend's last completed mission is higher than the last one
 * collected from them, as with 5 completed and 4 collected; an empty list puts it out.
 */
namespace Vantor.Game;

public sealed partial class MenuControl
{
    public const string FriendsScreen = "Friends";

    public Friends dreamTeam = null!;
    public InviteRewardedPopup invitePopup = null!;

    /// <summary>Tells of a friend's mission reward that waits to be collected.</summary>
    public Node DreamTeamClaimAvailable = null!;

    public void CheckForDreamTeamMissions(IEnumerable<BackendRecord> people) =>
        DreamTeamClaimAvailable.Active = people.Any(friend =>
            Backend.GetLastMissionCollected(friend.Username) < friend.Number(UserFields.LastMissionCompleted)
        );
}
