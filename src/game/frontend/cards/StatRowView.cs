/*
 * Fills a fixed set of row views from a card's figures; ShowAll is the way in, and passes each row
 * to its view.
 */
namespace Vantor.Game;

/// <summary>One of a card's figures, and what the next level adds to it.</summary>
public sealed class StatRowView : Component
{
    public Label description = null!;
    public Label number = null!;
    public Label gain = null!;

    public static void ShowAll(StatRowView[] views, Card card, bool withGains)
    {
        IReadOnlyList<StatRow> rows = card.StatRows();
        foreach ((int index, StatRowView view) in views.Index())
        {
            // With 4 views and 3 rows the fourth view is hidden; rows beyond the views are not
            // shown.
            view.Node.Active = index < rows.Count;
            if (index < rows.Count)
                view.Show(rows[index], withGains && !card.IsMaxLevel);
        }
    }

    void Show(StatRow row, bool withGain)
    {
        description.Key = row.DescriptionKey;
        number.Text = row.Number;
        gain.Text = withGain ? row.Gain ?? "" : "";
    }
}
