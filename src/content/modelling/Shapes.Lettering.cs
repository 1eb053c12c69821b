/*
 * Makes text into shapes by taking each character's outline from a bold font, thickening it and
 * extruding the result. Lettering works in font units and moves a pen along the line; Loops turns
 * each thickened path into scaled polygons whose direction tells holes from outlines, as Extrude
 * needs.
 */
using SkiaSharp;

namespace Vantor.Content;

public static partial class Shapes
{
    const float LetteringSize = 100;
    const float LetterFattening = 7;

    /// <summary>Fat capitals that read from -z, centred on the origin. Flat ones, with no depth, cost a third as much.</summary>
    /// <param name="height">The height of a capital letter.</param>
    public static Shape Lettering(string text, float height, float depth = 0)
    {
        using var font = new SKFont(Typefaces.Bold, LetteringSize);
        using var fat = new SKPaint
        {
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = LetterFattening,
            StrokeJoin = SKStrokeJoin.Bevel,
        };
        // The stroke adds half its width above and half below, so a capital is CapHeight + 7 units
        // tall before scaling.
        float scale = height / (font.Metrics.CapHeight + LetterFattening);
        float pen = 0;
        List<Shape> letters = [];
        foreach (string letter in text.Select(char.ToString))
        {
            using var outline = font.GetTextPath(letter, new SKPoint(pen, font.Metrics.CapHeight / 2));
            using var fattened = fat.GetFillPath(outline);
            using var merged = fattened?.Simplify();
            // A space has no outline and adds no shape, but the pen still moves on.
            if (merged is { IsEmpty: false })
                letters.Add(Extrude(depth, 0, Loops(merged, new(scale, -scale))));
            pen += font.MeasureText(letter) + LetterFattening / 2;
        }
        return Group(letters).At(-pen * scale / 2, 0, 0);
    }

    /// <summary>The path's contours as polygons, with holes running the other way round.</summary>
    static Vector2[][] Loops(SKPath path, Vector2 scale)
    {
        const float Spacing = 1;
        const float Tolerance = 1.3f;
        List<Vector2[]> loops = [];
        using var measure = new SKPathMeasure(path, forceClosed: true);
        do
        {
            Vector2[] points =
            [
                .. Enumerable
                    .Range(0, (int)(measure.Length / Spacing))
                    .Select(i => measure.GetPosition(i * Spacing))
                    .Select(point => new Vector2(point.X, point.Y)),
            ];
            // Negative y scale turns the font's downward y upward; this also flips the sign of the
            // area, so direction is settled afterwards.
            if (Outline.Simplified(points, Tolerance) is { Length: > 2 } loop)
                loops.Add([.. loop.Select(point => point * scale)]);
        } while (measure.NextContour());

        var outer = loops.MaxBy(loop => Math.Abs(Outline.Area(loop)))!;
        // Only height is compared: the hole in an A starts within the outer loop's range, while
        // the dot of an i lies above it and stays solid.
        bool IsHole(Vector2[] loop) =>
            loop != outer && loop[0].Y > outer.Min(p => p.Y) && loop[0].Y < outer.Max(p => p.Y);
        return [.. loops.Select(loop => Outline.Area(loop) < 0 == IsHole(loop) ? loop : [.. Enumerable.Reverse(loop)])];
    }
}
