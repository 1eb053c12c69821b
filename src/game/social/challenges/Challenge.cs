namespace Vantor.Game;

/// <summary>The panel in which a player gathers up to three friends for a private race, and the way into any challenge.</summary>
public sealed class Challenge : UIItem
{
    public const float ShownAt = 150;
    public const float HiddenAt = -200;

    public ChallengeSlot[] challengerSlots = [];

    Routine? slide;

    public static Challenge Instance { get; private set; } = null!;

    /// <summary>Lets the player choose cards, and then join the match of a friend or an agency.</summary>
    public static void AcceptChallenge(long id, string levelName)
    {
        if (!LevelNames.IsRaceLevel(levelName))
            return;
        Connection.Conn_Singleton.PlayScene = levelName;
        MenuControl.instance.LoadLobby();
        MenuControl.instance.charSel.SetAsChallengeClient(() => Connection.Conn_Singleton.JoinChallenge(id, levelName));
    }

    /// <summary>Lets the player choose cards, and then host a match in one of an arena's levels.</summary>
    public static void Host(int arena, Action createMatch)
    {
        MenuControl.SetArena($"Arena{arena}");
        MenuControl.instance.LoadLobby();
        MenuControl.instance.charSel.SetAsChallenge(createMatch);
    }

    /// <summary>Whether the panel is up, with at least one friend in it.</summary>
    public bool IsGathering => challengerSlots.Any(slot => slot.Friend is not null);

    public bool ContainsUser(string name) => challengerSlots.Any(slot => slot.Friend?.Username == name);

    public void IssueChallenge(BackendRecord friend)
    {
        if (ContainsUser(friend.Username))
            return;
        if (challengerSlots.LastOrDefault(slot => slot.Friend is null) is { } free)
            Fill([free], friend);
        else
            MessageBox.Refuse("challenge.full");
    }

    public void RemoveChallengee(int slot) => Fill([challengerSlots[slot]], null);

    public void ClearChallenge() => Fill(challengerSlots, null);

    /// <summary>Empties the panel and takes it off the screen at once, as when the player leaves the friends.</summary>
    public void PutAway()
    {
        ClearChallenge();
        Slide(HiddenAt, immediate: true);
    }

    /// <summary>Hosts the race in the arena that the menu has at the front, as a race of the player's own would be.</summary>
    public void SendChallenge()
    {
        BackendRecord[] friends = [.. challengerSlots.Select(slot => slot.Friend).OfType<BackendRecord>()];
        if (friends.Length == 0)
            return;

        PutAway();
        AnalyticWrapper.S_SendEvent("Challenge_Sent", (Backend.GetPlayerName(), $"{friends.Length} Invited"));
        Host(MenuControl.instance.ChosenArena, () => Connection.Conn_Singleton.CreateMatch(friends));
    }

    protected override void OnCreate() => Instance = this;

    void Fill(ChallengeSlot[] slots, BackendRecord? friend)
    {
        foreach (ChallengeSlot slot in slots)
            slot.Show(friend);
        Slide(IsGathering ? ShownAt : HiddenAt, immediate: false);
        if (Friends.Instance is { IsRunning: true } friends)
            friends.ShowRows();
    }

    void Slide(float target, bool immediate)
    {
        slide?.Stop();
        slide = Run(Show_HideUI(target, immediate));
    }
}
