namespace Vantor.Game;

/// <summary>The kinds of thing that stand on a track, and that an item acts on.</summary>
[Flags]
public enum ObstacleMask
{
    Obstacle = 1,
    Metal = 2,
    Food = 4,

    /// <summary>No projectile destroys these.</summary>
    Epic = 8,
    Player = 16,
}
