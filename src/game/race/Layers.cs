using System.Runtime.CompilerServices;

namespace Vantor.Game;

/// <summary>The layers of the game, and which of them touch.</summary>
public static class Layers
{
    /// <summary>Touches runners and zones but no obstacle, so a runner moved here passes through them.</summary>
    public const int Default = 0;

    /// <summary>Runners, their models and their vehicles.</summary>
    public const int Character = 8;
    public const int Obstacle = 9;
    public const int Projectile = 10;

    /// <summary>Pads, pickups, notices and the other volumes that wait for a runner.</summary>
    public const int Zone = 11;
    public const int Ground = 15;

    static readonly int[] All = [Default, Character, Obstacle, Projectile, Zone, Ground];

    static readonly (int, int)[] Touching =
    [
        (Character, Default),
        (Character, Obstacle),
        (Character, Projectile),
        (Character, Zone),
        (Obstacle, Obstacle),
        (Obstacle, Projectile),
        (Default, Default),
        (Default, Zone),
        (Default, Ground),
    ];

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The matrix must stand before any scene of the game loads.")]
    internal static void Install()
    {
        foreach (int layer in All)
        foreach (int other in All)
            if (!Touching.Contains((layer, other)) && !Touching.Contains((other, layer)))
                Physics.Separate(layer, other);
    }
}
