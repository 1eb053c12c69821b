/*
 * Draws one player of the friends list and offers what can be done with them. Initialize decides
 * which buttons show, from friendship, the daily gift, the mission reward and how fresh the record
 * is. The button handlers act on the record last shown, so Initialize must come first.
 */
namespace Vantor.Game;

/// <summary>The row of one friend, or of a player who could become one.</summary>
public sealed class FriendGuiItem : Component
{
    static readonly TimeSpan ActiveWithin = TimeSpan.FromMinutes(15);

    public PlayerView player = null!;
    public Label timeSinceOnline = null!;
    public Node collectRewardButton = null!;
    public Node presentButton = null!;
    public Node challenegeButton = null!;
    public Node isNotFriendObject = null!;

    BackendRecord user => player.User;
    int lastMissionCompleted => user.Number(UserFields.LastMissionCompleted);

    /// <summary>Whether a friend's record is so fresh that the friend is probably playing.</summary>
    public static bool IsActive(DateTime lastChange, DateTime now) => (now - lastChange).Duration() < ActiveWithin;

    public void Initialize(BackendRecord record, bool isFriend)
    {
        (isNotFriendObject.Name, presentButton.Name) = ($"Befriend {record.Username}", $"Give {record.Username}");
        player.Show(record);
        timeSinceOnline.Text = PlayerView.LastSeen(record);
        isNotFriendObject.Active = !isFriend;
        presentButton.Active = isFriend && Backend.CanGiftToday;
        // A reward is due while the friend's last mission differs from the one last collected: 7
        // against 5 shows the button, 7 against 7 hides it.
        collectRewardButton.Active =
            isFriend && lastMissionCompleted != Backend.GetLastMissionCollected(record.Username);
        // An uncollected reward takes precedence over challenging. A record changed 14 minutes ago
        // still counts as active, one of 15 does not.
        challenegeButton.Active =
            isFriend
            && !collectRewardButton.Active
            && !Challenge.Instance.ContainsUser(record.Username)
            && IsActive(record.UpdatedAt, Services.Clock.UtcNow);
    }

    public void AddFriend() => Friends.AddFriend(user.Username);

    public void IssueChallenge() => Challenge.Instance.IssueChallenge(user);

    public void OpenGiftPopup()
    {
        // Checked again because the button's state dates from the last Initialize.
        if (!Backend.CanGiftToday)
        {
            MessageBox.Refuse("text.cardlimitreached");
            return;
        }

        Friends.Instance?.OpenGiftPopUp(user.Username);
        AnalyticWrapper.SendButtonPressed("gift_frienditem_friendsmenu");
    }

    public void CollectReward()
    {
        // Stored before ShowRows, which compares the missions again and so hides the button.
        Backend.SetLastMissionCollected(lastMissionCompleted, user.Username);
        MenuControl.instance.Pay(Reward.Coins(BackendDataManager.MissionFriendReward));
        AnalyticWrapper.SendButtonPressed("rewards_frienditem_friendsmenu");
        Friends.Instance?.ShowRows();
    }
}
