namespace Vantor.Game;

/// <summary>The list of the player's friends, and of the players it could befriend.</summary>
public sealed partial class Friends : Component
{
    const int LeastSearchLength = 3;
    const int SuggestionsShown = 50;
    const float StatusPeriod = 10;

    /// <summary>How far the challenge panel reaches up over the list, so that the last rows can be scrolled above it.</summary>
    const float ChallengePanelReach = 180;

    public FriendGuiItem friendUIItem = null!;
    public Node content = null!;
    public Node loading = null!;
    public TextField searchBox = null!;
    public Label friendsCount = null!;

    /// <summary>What the list says while it has no rows, which differs once the player has searched.</summary>
    public Label emptyNote = null!;

    BackendRecord[] friends = [];
    BackendRecord[] suggested = [];
    BackendRecord[] found = [];
    Routine? loader;
    float? rowsBottom;

    public static Friends? Instance => MenuControl.instance.OrNull()?.dreamTeam;

    /// <summary>Adds a friend unless the player has as many as its star level allows.</summary>
    public static void AddFriend(string name)
    {
        if (Backend.GetFriends().Count < Backend.getMaxFriends())
            Backend.AddFriend(name);
        else
            MessageBox.Refuse("text.friendlimitreached");
    }

    public void OnFriendAdded()
    {
        if (!IsRunning)
            return;

        (searchBox.Text, found) = ("", []);
        loader?.Stop();
        loader = Run(KeepLoading());
    }

    public void Search(string text)
    {
        found = [];
        Backend.StopSearchFriends();
        ShowRows();
        if (text.Length >= LeastSearchLength)
            Backend.SearchFriends(text, OnGetSearchFriends);
    }

    public void ShowRows()
    {
        string phrase = searchBox.Text;
        IReadOnlyList<string> names = Backend.GetFriends();
        IEnumerable<BackendRecord> others = phrase.Length < LeastSearchLength ? suggested : found;
        BackendRecord[] shown =
        [
            .. friends
                .Concat(others)
                .Where(user => user.Id != Backend.GetPlayerId())
                .Where(user => user.Username.Contains(phrase, StringComparison.OrdinalIgnoreCase))
                .DistinctBy(user => user.Id),
        ];
        Layout rows = content.Require<Layout>();
        rowsBottom ??= rows.Padding.Y;
        rows.Padding = rows.Padding with
        {
            Y = Challenge.Instance.IsGathering ? ChallengePanelReach : rowsBottom.Value,
        };
        emptyNote.Key = phrase is "" ? "friends.empty" : "friends.notfound";
        foreach ((FriendGuiItem row, BackendRecord user) in friendUIItem.Stock(content, shown.Length).Zip(shown))
            row.Initialize(user, names.Contains(user.Username));
        MenuControl.instance.CheckForDreamTeamMissions(friends);
        friendsCount.Text = $"{Texts.Get("text.dreamteam2")} {friends.Length} /{Backend.getMaxFriends()}";
    }

    protected override void OnEnable()
    {
        (friends, suggested, loading.Active) = ([], [], true);
        OnFriendAdded();
        ShowRows();
        Run(CheckForChallenges());
    }

    /// <summary>A challenge left half made goes with the list, so that it covers nothing that the player goes to.</summary>
    protected override void OnDisable()
    {
        Backend?.StopSearchFriends();
        if (Challenge.Instance.OrNull() is { IsGathering: true } challenge)
            challenge.PutAway();
    }

    void OnGetSearchFriends(Operation<BackendRecord[]> search)
    {
        if (search.Failed)
            MessageBox.Say("agency.failed");
        found = search.Succeeded ? search.Result : [];
        ShowRows();
    }

    /// <summary>Again and again, since a friend can be challenged only while its record is fresh.</summary>
    Steps KeepLoading()
    {
        while (true)
        {
            // A long career has met more players than one answer holds: the latest rivals are the ones to offer.
            string[] newest = [.. Backend.GetSuggestedFriends().TakeLast(SuggestionsShown).Reverse()];
            Operation<BackendRecord[]> own = Backend.FindPlayers(Backend.GetFriends());
            Operation<BackendRecord[]> others = Backend.FindPlayers(newest);
            yield return own;
            yield return others;
            if (own.Succeeded)
            {
                BackendRecord[] latest = others.Succeeded
                    ? [.. others.Result.OrderBy(user => Array.IndexOf(newest, user.Username))]
                    : [];
                (friends, suggested, loading.Active) = (own.Result, latest, false);
                ShowRows();
            }
            yield return Wait.Seconds(StatusPeriod);
        }
    }
}
