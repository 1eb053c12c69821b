namespace Vantor.Game;

public sealed partial class MenuControl
{
    const int RowsAFrame = 10;

    public UIHighScoreItem leaderboardRow = null!;
    public Node leaderboardParent = null!;
    public ScrollView leaderboardScrollRect = null!;
    public Node leaderboardLoading = null!;
    public Toggle LeaderboardButtonImageWorld = null!;
    public Toggle LeaderboardButtonImageMine = null!;
    public Toggle LeaderboardButtonImageWeekly = null!;

    /// <summary>The league's name and crest, which only its own board shows.</summary>
    public Node leagueHeader = null!;
    public Label LeaderboardName = null!;
    public Image rankIcon = null!;

    Routine? leaderboardDrawing;

    public static string GetLeagueName(int leagueIndex) => Texts.Get($"text.league{leagueIndex}");

    public void OpenLeaderboardPopup()
    {
        if (LoadingController.RequireConnection() && Backend.StartLeaderboardGlobalDownload(LeaderboardCallback))
            AwaitBoard(LeaderboardButtonImageWorld);
    }

    public void OpenLeaderboardPopupWeekly()
    {
        if (Backend.StartLeaderboardWeeklyDownload(LeaderboardCallback))
            AwaitBoard(LeaderboardButtonImageWeekly);
    }

    public void OpenLeaderboardPopupMine()
    {
        int league = Backend.getMyLeagueIndex();
        if (
            !Backend.StartLeaderboardMineDownload(
                Leagues.LowerLimit(league),
                Leagues.HigherLimit(league),
                Backend.GetTrophies(),
                LeaderboardCallback
            )
        )
            return;

        (LeaderboardName.Text, rankIcon.Sprite) = (GetLeagueName(league), GameCards.Instance.userRanks[league]);
        AwaitBoard(LeaderboardButtonImageMine);
    }

    void AwaitBoard(Toggle button)
    {
        button.Show(true);
        leagueHeader.Active = button == LeaderboardButtonImageMine;
        leaderboardDrawing?.Stop();
        (leaderboardLoading.Active, leaderboardScrollRect.Node.Active) = (true, false);
    }

    void LeaderboardCallback(BackendRecord[]? leaderboardItems)
    {
        if (!this.Exists())
            return;

        if (leaderboardItems is null)
            MessageBox.Say("leaderboard.failed");
        leaderboardDrawing = Run(
            DrawBoard([
                .. (leaderboardItems ?? []).Where(user =>
                    user.Has(UserFields.Trophies) && user.Has(UserFields.StarLevel)
                ),
            ])
        );
    }

    Steps DrawBoard(BackendRecord[] users)
    {
        for (int made = leaderboardParent.Children.Count; made < users.Length; made += RowsAFrame)
        {
            leaderboardRow.Stock(leaderboardParent, made);
            yield return Wait.Frame;
        }

        int own = Array.FindIndex(users, user => user.Username == Backend.GetPlayerName());
        List<UIHighScoreItem> rows = leaderboardRow.Stock(leaderboardParent, users.Length);
        for (int i = 0; i < users.Length; i++)
            rows[i].Initialize(users[i], place: i + 1, isMe: i == own);
        (leaderboardLoading.Active, leaderboardScrollRect.Node.Active) = (false, true);

        // The rows have their places only once they have been laid out.
        leaderboardScrollRect.Progress = 0;
        yield return Wait.Frame;
        if (own >= 0)
            leaderboardScrollRect.Reveal(rows[own].Require<Element>());
    }
}
