/*
 * Draws pyramids of a repeated icon as SVG and turns them into sprites. Coins and Pies both go
 * through Heap, which stacks an icon read from the embedded art, and Heap has Silhouette make the
 * dark rim that lies under each copy.
 */
using System.Xml.Linq;

namespace Vantor.Content;

/// <summary>Heaps of coins and of pies, in four sizes.</summary>
public static class TreasureArt
{
    const int Width = 200;
    const int Height = 170;
    const int OutlineWidth = 5;

    /// <summary>
    /// Indexed by rows - 1, so rows must be 1 to 5: Coins takes 0 to 4, Pies 1 to 5.
    /// </summary>
    static readonly int[] sidesByRows = [136, 106, 82, 66, 54];

    public static Sprite Coins(int size) => Heap("coin", rows: size + 1);

    public static Sprite Pies(int size) => Heap("pie", rows: size);

    /// <summary>A pyramid of one icon, drawn from the top down so that each row lies in front of the one above.</summary>
    static Sprite Heap(string icon, int rows)
    {
        XElement[] shapes = [.. XElement.Parse(Embedded.Text($"screens/art/icons/{icon}.svg")).Elements()];
        // All rims come before all shapes, so no rim covers a neighbouring shape of the same icon.
        string item = string.Concat(shapes.Select(Silhouette).Concat(shapes));
        int side = sidesByRows[rows - 1];
        (int across, int down) = (side * 2 / 3, side / 2);
        // Rests the bottom row on the lower edge: five rows give side 54, down 27 and top 8, and 8
        // + 4 * 27 + 54 = 170.
        int top = Height - side - (rows - 1) * down;
        IEnumerable<string> items =
            from row in Enumerable.Range(0, rows)
            from place in Enumerable.Range(0, row + 1)
            let x = (Width - side - row * across) / 2 + place * across
            select $"""<svg x="{x}" y="{top + row * down}" width="{side}" height="{side}" viewBox="0 0 64 64" stroke-linecap="round" stroke-linejoin="round">{item}</svg>""";
        return Art.FromSvg($"{icon}-heap{rows}", Art.Svg(Width, Height, string.Concat(items)), detail: 2.2f);
    }

    static XElement Silhouette(XElement shape)
    {
        // Changes a copy, because the untouched shape is drawn again on top.
        var outline = new XElement(shape);
        outline.SetAttributeValue("stroke", "#1f1245");
        outline.SetAttributeValue("stroke-width", ((float?)shape.Attribute("stroke-width") ?? 0) + OutlineWidth);
        return outline;
    }
}
