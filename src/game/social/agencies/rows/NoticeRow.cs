/*
 * Turns the last word of an entry's text into a translated notice, and hides the row for other
 * words.
 */
namespace Vantor.Game;

/// <summary>Says that someone has joined or left.</summary>
public sealed class NoticeRow : AgencyChatItem
{
    public Label MainText = null!;

    public override void Show(BackendRecord entry)
    {
        // "Ann Left" gives text.left; an empty text gives null.
        string? key = entry.Text(ChatFields.Text).Split(' ')[^1] switch
        {
            "Joined" => "text.joined",
            "Left" => "text.left",
            _ => null,
        };
        Node.Active = key is not null;
        if (key is not null)
            MainText.Text = Texts.Get(key).Replace("$$$", PosterOf(entry));
    }
}
