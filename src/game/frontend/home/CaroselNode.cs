namespace Vantor.Game;

/// <summary>An arena's picture on the carousel.</summary>
public sealed class CaroselNode : ElementPart
{
    /// <summary>Its angle on the wheel.</summary>
    public float degree;
    public Image image = null!;
    public Node padlock = null!;

    /// <summary>The text key of the arena's name.</summary>
    public string ArenaName = "";
}
