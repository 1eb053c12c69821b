/*
 * Holds one friend or none; the panel reads Friend to find free slots and to collect whom to
 * invite.
 */
namespace Vantor.Game;

/// <summary>One of the three places of the challenge panel.</summary>
public sealed class ChallengeSlot : Component
{
    public Node taken = null!;
    public Image badge = null!;
    public Label starLevel = null!;
    public Label userName = null!;

    public BackendRecord? Friend { get; private set; }

    public void Show(BackendRecord? friend)
    {
        Friend = friend;
        taken.Active = friend is not null;
        // An emptied slot keeps its old badge and texts, hidden with the node, until the next
        // friend overwrites them.
        if (friend is null)
            return;

        badge.Sprite = GameCards.Instance.Badge(friend.Number(UserFields.UserIcon));
        starLevel.Show(friend.Number(UserFields.StarLevel, 1));
        userName.Text = friend.Username;
    }
}
