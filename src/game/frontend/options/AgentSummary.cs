/*
 * Fills a badge and three labels from one backend record; AccountLink shows two of these, the
 * local agent and the one found under the account, for comparison.
 */
namespace Vantor.Game;

/// <summary>An agent at a glance, for choosing between two.</summary>
public sealed class AgentSummary : Component
{
    public Image badge = null!;
    public Label agentName = null!;
    public Label starLevel = null!;
    public Label trophies = null!;

    public void Show(BackendRecord user)
    {
        badge.Sprite = GameCards.Instance.Badge(user.Number(UserFields.UserIcon));
        agentName.Text = user.Username;
        starLevel.Show(user.Number(UserFields.StarLevel, 1));
        trophies.Show(user.Number(UserFields.Trophies));
    }
}
