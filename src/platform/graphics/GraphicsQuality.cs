namespace Vantor.Platform;

/// <summary>How much care the renderer takes.</summary>
public static class GraphicsQuality
{
    public const int Highest = 3;

    /// <summary>0 is bare, 1 adds outlines, 2 smooths edges and 3 has a shadow map in place of blob shadows.</summary>
    public static int Level { get; set; } = Highest;
}
