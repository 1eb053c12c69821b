/*
 * Shows the world, weekly or own-league board in one shared list. Each opener asks the backend for
 * a download and tells AwaitBoard whether it started, which then either restores the buttons or
 * switches to the loading view. The download ends in LeaderboardCallback, which filters the rows
 * and runs DrawBoard to fill the list over several frames. boardShown and leaderboardDrawing carry
 * the current board and its drawing from one request to the next.
 */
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

    /// <summary>The board on the screen, whose button stays lit when another one is refused.</summary>
    Toggle? boardShown;

    public static string GetLeagueName(int leagueIndex) => Texts.Get($"text.league{leagueIndex}");

    public void OpenLeaderboardPopup() =>
        AwaitBoard(
            LeaderboardButtonImageWorld,
            LoadingController.RequireConnection() && Backend.StartLeaderboardGlobalDownload(LeaderboardCallback)
        );

    public void OpenLeaderboardPopupWeekly() =>
        AwaitBoard(LeaderboardButtonImageWeekly, Backend.StartLeaderboardWeeklyDownload(LeaderboardCallback));

    public void OpenLeaderboardPopupMine()
    {
        int league = Backend.getMyLeagueIndex();
        bool started = Backend.StartLeaderboardMineDownload(
            Leagues.LowerLimit(league),
            Leagues.HigherLimit(league),
            Backend.GetTrophies(),
            LeaderboardCallback
        );
        if (started)
            (LeaderboardName.Text, rankIcon.Sprite) = (GetLeagueName(league), GameCards.Instance.userRanks[league]);
        AwaitBoard(LeaderboardButtonImageMine, started);
    }

    /// <summary>A board that is refused changes nothing on the screen, not even the light of its own button.</summary>
    void AwaitBoard(Toggle button, bool started)
    {
        if (!started)
        {
            // The order matters when the refused button is that of the board on the screen: it is
            // put out, then lit again.
            button.Show(false);
            boardShown?.Show(true);
            return;
        }

        boardShown = button;
        button.Show(true);
        leagueHeader.Active = button == LeaderboardButtonImageMine;
        // A drawing still under way would end by bringing the old rows back over the loading view.
        leaderboardDrawing?.Stop();
        (leaderboardLoading.Active, leaderboardScrollRect.Node.Active) = (true, false);
    }

    void LeaderboardCallback(LeaderboardRow[]? leaderboardItems)
    {
        // The download runs on the backend and can outlast this menu.
        if (!this.Exists())
            return;

        if (leaderboardItems is null)
            MessageBox.Say("leaderboard.failed");
        // A board that did not load is empty for that reason, not because nobody raced.
        leaderboardScrollRect.emptyNotice!.Require<Label>().Key = leaderboardItems is null
            ? "leaderboard.failed"
            : "leaderboard.empty";
        // Places were given before this filter, so a dropped row leaves a gap: without the second,
        // the list reads 1, 3.
        leaderboardDrawing = Run(
            DrawBoard([
                .. (leaderboardItems ?? []).Where(row =>
                    row.User.Has(UserFields.Trophies) && row.User.Has(UserFields.StarLevel)
                ),
            ])
        );
    }

    Steps DrawBoard(LeaderboardRow[] users)
    {
        // Makes missing rows ten to a frame, to spread the work of a long board. From 0 rows to 25
        // it asks for 0, 10 and 20, and the full Stock below adds the last 5.
        for (int made = leaderboardParent.Children.Count; made < users.Length; made += RowsAFrame)
        {
            leaderboardRow.Stock(leaderboardParent, made);
            yield return Wait.Frame;
        }

        // This is -1 when the player is not among the rows, as can happen on the world board; then
        // no row is marked as theirs and the list stays at its start.
        int own = Array.FindIndex(users, row => row.User.Username == Backend.GetPlayerName());
        List<UIHighScoreItem> rows = leaderboardRow.Stock(leaderboardParent, users.Length);
        for (int i = 0; i < users.Length; i++)
            rows[i].Initialize(users[i].User, users[i].Place, isMe: i == own);
        (leaderboardLoading.Active, leaderboardScrollRect.Node.Active) = (false, true);

        // The rows have their places only once they have been laid out.
        leaderboardScrollRect.Progress = 0;
        yield return Wait.Frame;
        if (own >= 0)
            leaderboardScrollRect.Reveal(rows[own].Require<Element>());
    }
}
