namespace Vantor.Content;

/// <summary>Finds places for pictures in an atlas, row by row.</summary>
sealed class Shelves(int width, int gap)
{
    int x;
    int y;

    public int Width => width;
    public int Height { get; private set; }

    /// <summary>Takes room for a picture and returns its corners in pixels, counted from the top left.</summary>
    public Rect Take(Vector2 pixels)
    {
        var size = new Vector2(MathF.Ceiling(pixels.X), MathF.Ceiling(pixels.Y));
        if (x + size.X + 2 * gap > width)
            (x, y) = (0, Height);

        var corner = new Vector2(x + gap, y + gap);
        x += (int)size.X + gap;
        Height = Math.Max(Height, y + (int)size.Y + 2 * gap);
        return new Rect(corner, corner + size);
    }
}
