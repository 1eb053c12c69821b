namespace Vantor.Game;

/// <summary>The tags that carry the state of runners and the kind of track objects.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Recovering = "Recovering";
    public const string Stealthed = "stealthed";
    public const string Hologram = "Hologram";
    public const string PlayerCharacter = "PlayerCharacter";
    public const string Equipment = "Equipment";
    public const string IgnoreHolo = "IgnoreHolo";
    public const string Obstacle = "Obstacle";
    public const string Slide = "Slide";
    public const string Deco = "Deco";
    public const string Boost = "Boost";
    public const string Pickup = "Equipment_Pickups";
    public const string Projectile = "Projectile";
    public const string IgnoreCollision = "IgnoreCollision";

    /// <summary>Whether the tag is one that a runner wears, whatever state it is in.</summary>
    public static bool IsRunner(string tag) => tag is Player or Recovering or Stealthed or Hologram;
}
