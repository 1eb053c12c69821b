namespace Vantor.Dev;

// A game in a real window, worked with the display's own pointer.
public sealed partial class Peer
{
    string? windowId;

    /// <summary>Where the next start shows the game in a window; the display's pointer is then the player's.</summary>
    public VirtualDisplay? Display { get; set; }

    string WindowId =>
        windowId ??= Display!.Do($"search --all --pid {Environment.ProcessId} --name \"^Vantor Games$\"");

    /// <summary>Gives the window a size in pixels, as a player who drags its edges.</summary>
    public void SizeWindow(int width, int height)
    {
        Display!.Do($"windowsize {WindowId} {width} {height}");
        var wanted = new Vector2(width, height);
        world.RunUntil(() => Vector2.Distance(Get(() => Stage.WindowSize * Stage.PixelsPerUnit), wanted) < 1);
    }

    void PointAt(Vector2 place, string then)
    {
        Vector2 pixel = Get(() => Stage.ToPixel(place) / WindowedGame.PixelDensity);
        Display!.Do(FormattableString.Invariant($"mousemove --window {WindowId} {pixel.X:0} {pixel.Y:0} {then}"));
    }
}
