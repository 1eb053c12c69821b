namespace Vantor.Game;

/// <summary>Shows who a player is. Another player's record may hold anything, or nothing.</summary>
public sealed class PlayerView : Component
{
    public Image badge = null!;
    public Image rankIcon = null!;
    public Label nameText = null!;
    public Label starLevelText = null!;
    public Label trophyText = null!;

    public BackendRecord User { get; private set; } = null!;

    public static string LastSeen(BackendRecord user) => LastSeen(Services.Clock.UtcNow - user.UpdatedAt);

    /// <summary>Whole days, else whole hours; within the hour, or by a clock that runs ahead, it was just now.</summary>
    public static string LastSeen(TimeSpan elapsed) =>
        elapsed switch
        {
            { Days: > 0 and var days } => $"{days} days ago",
            { Hours: > 0 and var hours } => $"{hours} hours ago",
            _ => "Just now",
        };

    public static int LeagueOf(BackendRecord user) => Leagues.Of(user.Number(UserFields.Trophies));

    public void Show(BackendRecord user)
    {
        User = user;
        badge.Sprite = GameCards.Instance.Badge(user.Number(UserFields.UserIcon));
        rankIcon.Sprite = GameCards.Instance.userRanks[LeagueOf(user)];
        nameText.Text = user.Username;
        starLevelText.Show(user.Number(UserFields.StarLevel, fallback: 1));
        trophyText.Text = user.Has(UserFields.Trophies) ? $"{user.Number(UserFields.Trophies)}" : "---";
    }

    public void OpenProfile()
    {
        InfoPopup.Instance.OpenInfoPopup(User, from: Node.GetInParents<AgencyPage>()?.Node);
        AnalyticWrapper.SendButtonPressed("cards_frienditem_friendsmenu");
    }
}
