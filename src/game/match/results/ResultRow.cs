namespace Vantor.Game;

/// <summary>The row of one place on the results screen.</summary>
public sealed class ResultRow : Component
{
    /// <summary>A finish time above this is that of a runner who never reached the line.</summary>
    const float LongestRace = 10_000;

    static readonly Color Gain = 0x7dff6b;
    static readonly Color Loss = 0xff6b6b;

    public Label trophyDiff = null!;
    public Image badge = null!;
    public Label playerName = null!;

    /// <summary>The row's plate, which stands out for the player's own place.</summary>
    public Image plate = null!;
    public Sprite ownPlate = null!;
    public Sprite otherPlate = null!;

    /// <summary>The finisher's trophies, or dashes for one who did not finish.</summary>
    public Label time = null!;

    public void Show(int placement, string name, float finishTime, int badgeId, int trophies, bool isOwn)
    {
        Fill(name, badgeId, isOwn, Trophies.Gain(beaten: LobbyManager.MaxPlayers - placement, held: null));
        time.Text = finishTime > LongestRace ? "-:--:--" : $"{trophies}";
    }

    /// <summary>The row of a player who left before being placed, and who beat nobody.</summary>
    public void ShowLeaver(string name, int badgeId)
    {
        Fill(name, badgeId, isOwn: false, Trophies.Gain(beaten: 0, held: null));
        time.Text = Texts.Get("text.results.left");
    }

    void Fill(string name, int badgeId, bool isOwn, int step)
    {
        plate.Sprite = isOwn ? ownPlate : otherPlate;
        (trophyDiff.Text, trophyDiff.Color) = Connection.Conn_Singleton is { inTraining: true }
            ? ("---", Color.White)
            : (RaceEnd.Signed(step), step > 0 ? Gain : Loss);
        badge.Sprite = GameCards.Instance.Badge(badgeId);
        playerName.Text = name;
    }
}
