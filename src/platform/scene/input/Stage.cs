namespace Vantor.Platform;

/// <summary>The portrait area that holds every control. Its origin is the bottom left corner and y points up.</summary>
public static class Stage
{
    public const float Width = 768;
    public const float Height = 1024;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Centre => Size / 2;

    /// <summary>The whole window in stage units: the stage, centred, and whatever shows around it.</summary>
    public static Vector2 WindowSize { get; private set; } = Size;

    public static float PixelsPerUnit { get; private set; } = 1;

    /// <summary>Fits the stage into a window of so many pixels.</summary>
    public static void Fit(int pixelWidth, int pixelHeight)
    {
        var pixels = new Vector2(Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
        PixelsPerUnit = MathF.Min(pixels.X / Width, pixels.Y / Height);
        WindowSize = pixels / PixelsPerUnit;
    }

    /// <summary>The stage position of a pixel, which is counted from the window's top left corner.</summary>
    public static Vector2 FromPixel(Vector2 pixel) =>
        Centre + (pixel / PixelsPerUnit - WindowSize / 2) * new Vector2(1, -1);

    /// <summary>The pixel that shows a stage position; the inverse of <see cref="FromPixel"/>.</summary>
    public static Vector2 ToPixel(Vector2 position) =>
        ((position - Centre) * new Vector2(1, -1) + WindowSize / 2) * PixelsPerUnit;
}
