namespace Vantor.Game;

/// <summary>Lets the menus open arenas that the player has not reached yet.</summary>
public sealed class LevelInfo : Asset
{
    /// <summary>By arena, counted from 0.</summary>
    public bool[] overrides = [];
}
