/*
 * Fills a speech bubble from one chat entry, cutting the text and dating it by age.
 */
namespace Vantor.Game;

/// <summary>A speech bubble.</summary>
public sealed class PhraseRow : AgencyChatItem
{
    /// <summary>More than the phrase input can make.</summary>
    const int LongestShown = 120;

    public Image badge = null!;
    public Label PlayerNameText = null!;
    public Label MainText = null!;
    public Label PosterAtTime = null!;

    public override void Show(BackendRecord entry)
    {
        // From a full day on the bubble shows the date, before that the time of day.
        bool isOld = Services.Clock.UtcNow - entry.CreatedAt >= TimeSpan.FromDays(1);
        badge.Sprite = GameCards.Instance.Badge(entry.Reference(ChatFields.Poster)?.Number(UserFields.UserIcon) ?? 0);
        PlayerNameText.Text = PosterOf(entry);
        // Line breaks become spaces before the cut, so the limit counts the flattened text.
        MainText.Text = string.Concat(entry.Text(ChatFields.Text).ReplaceLineEndings(" ").Take(LongestShown));
        PosterAtTime.Text = entry.CreatedAt.ToString(isOld ? "d" : "t", CultureInfo.CurrentCulture);
    }
}
