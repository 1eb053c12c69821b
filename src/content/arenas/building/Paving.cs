namespace Vantor.Content;

/// <summary>The look of a road's surface and kerbs.</summary>
/// <param name="Tile">The colour of a tile, by its column from the left and its row.</param>
/// <param name="Kerb">Alternates along the road.</param>
public sealed record Paving(Func<int, int, Color> Tile, Color Line, Color[] Kerb)
{
    public int TilesPerLane { get; init; } = 1;
    public bool Dashed { get; init; }

    /// <summary>The glow of the lines and kerbs.</summary>
    public float Glow { get; init; }

    /// <summary>The colour of thin lines across the road between the rows of tiles, if any.</summary>
    public Color? Joints { get; init; }

    /// <summary>Tiles of one colour that differ a little in lightness.</summary>
    public static Func<int, int, Color> Mottled(Color color, float amount) =>
        (column, row) => color.Darker(amount * Noise.At(column, row));

    public static Func<int, int, Color> Chequered(Color first, Color second) =>
        (column, row) => (column + row) % 2 == 0 ? first : second;
}
