namespace Vantor.Game;

/// <summary>The finishing order of a challenge race, with the player's own name picked out.</summary>
public sealed class ResultsRow : AgencyChatItem
{
    static readonly Color ownName = new(254 / 255f, 0.58f, 0.2f);

    /// <summary>By place.</summary>
    public Label[] ChallengeResultsPlayers = [];

    public override void Show(BackendRecord entry)
    {
        string[] names = entry.Text(ChatFields.Text).Split(',');
        foreach ((int place, Label label) in ChallengeResultsPlayers.Index())
        {
            label.Text = names.ElementAtOrDefault(place) is { Length: > 0 } name ? name : "---";
            label.Color = label.Text == Backend.GetPlayerName() ? ownName : Color.White;
        }
    }
}
