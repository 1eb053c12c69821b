using System.Xml.Linq;
using SkiaSharp;

namespace Vantor.Content;

/// <summary>
/// Cuts a drawing into a flat figure that an <see cref="Animator"/> can move. Each group is a bone that turns about its
/// <c>data-pivot</c>; each run of paths, circles and ellipses is a picture on its group's bone.
/// </summary>
public static class Puppet
{
    /// <summary>Room for the outline that every piece is given.</summary>
    const float Margin = 8;

    /// <summary>A point in the interface, on which the drawing's outermost bone stands.</summary>
    public static Node From(string path)
    {
        XElement root = XElement.Parse(Embedded.Text(path)).Elements().Single();
        return Holder(1, 1, BoneOf(root, PivotOf(root), path)).Named(Path.GetFileNameWithoutExtension(path));
    }

    static Node BoneOf(XElement group, Vector2 parentPivot, string path)
    {
        string name = group.Attribute("id")!.Value;
        Vector2 pivot = PivotOf(group);
        Node bone = Holder(1, 1).Named(name).Offset(pivot - parentPivot);
        for (XElement[] rest = [.. group.Elements()]; rest.Length > 0; )
        {
            XElement[] shapes = [.. rest.TakeWhile(element => element.Name.LocalName != "g")];
            bone.With(
                shapes.Length == 0
                    ? BoneOf(rest[0], pivot, path)
                    : Piece($"{path} {name} {bone.Children.Count}", shapes, pivot)
            );
            rest = rest[Math.Max(1, shapes.Length)..];
        }
        return bone;
    }

    static Node Piece(string name, XElement[] shapes, Vector2 pivot)
    {
        SKRectI box = SKRectI.Ceiling(shapes.Select(BoundsOf).Aggregate(SKRect.Union), outwards: true);
        string elements =
            $"""<g transform="translate({-box.Left} {-box.Top})" stroke-linecap="round" stroke-linejoin="round">{string.Concat(shapes.AsEnumerable())}</g>""";
        Sprite sprite = Art.FromSvg(name, Art.Svg(box.Width, box.Height, elements), sticker: true);
        return Picture(sprite, box.Width, box.Height)
            .Offset(new Vector2(box.Left + box.Right, box.Top + box.Bottom) / 2 - pivot);
    }

    static SKRect BoundsOf(XElement shape)
    {
        float Number(string attribute) => (float?)shape.Attribute(attribute) ?? 0;
        (float x, float y) = (Number("r") + Number("rx"), Number("r") + Number("ry"));
        SKRect bounds = shape.Attribute("d") is { } data
            ? SKPath.ParseSvgPathData(data.Value).TightBounds
            : SKRect.Create(Number("cx") - x, Number("cy") - y, 2 * x, 2 * y);
        float reach = Margin + Number("stroke-width") / 2;
        return SKRect.Inflate(bounds, reach, reach);
    }

    static Vector2 PivotOf(XElement group) =>
        new([
            .. group
                .Attribute("data-pivot")!
                .Value.Split(' ')
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
        ]);

    // A drawing's y points down.
    static Node Offset(this Node node, Vector2 offset) => node.At(Anchor.Centre, offset.X, -offset.Y);
}
