/*
 * Fills one leaderboard row from a user record: the player view, place, background and last week's
 * trophy change.
 */
namespace Vantor.Game;

/// <summary>One player's row on a leaderboard.</summary>
public sealed class UIHighScoreItem : Component
{
    public PlayerView player = null!;
    public Image BackGround = null!;
    public Sprite BackGroundSprite = null!;
    public Sprite BackGroundActiveSprite = null!;
    public Node infoButton = null!;
    public Label PlaceText = null!;
    public Label TrophyCountChange = null!;
    public Color changeColorPos;
    public Color changeColorNeg;

    /// <param name="place">None where the board does not tell it.</param>
    public void Initialize(BackendRecord user, int? place, bool isMe)
    {
        infoButton.Name = $"About {user.Username}";
        player.Show(user);
        PlaceText.Text = place?.ToString(CultureInfo.InvariantCulture) ?? "";
        BackGround.Sprite = isMe ? BackGroundActiveSprite : BackGroundSprite;

        int change = user.Number(UserFields.TrophiesLastWeek);
        // The three format sections serve positive, negative and zero: 12 gives "+12", -7 gives
        // "-7" and 0 gives an empty text.
        TrophyCountChange.Text = change.ToString("+0;-0;''", CultureInfo.InvariantCulture);
        // Zero takes the negative colour too, which does not show because its text is empty.
        TrophyCountChange.Color = change > 0 ? changeColorPos : changeColorNeg;
    }
}
