/*
 * Draws a label's text as textured quads, in up to three passes from back to front: the outline
 * let down by the drop, the plain outline, then the letters themselves. Draw has FittedSize settle
 * the size first, which also leaves the line breaks and the fittedSize that DrawCoat reads, so
 * that call must come before any use of the lines. The passes share one layout and differ only in
 * their Coat. Positions are in ems, with y upward, until DrawLetter scales them.
 */
namespace Vantor.Platform;

public sealed partial class Label
{
    const float CaretBlinksPerSecond = 1.2f;
    const char CaretLetter = '|';
    const float Overhang = 0.15f;

    internal override void Draw(DrawList list, in Pen pen)
    {
        // An empty text still breaks into one line, so a caret has a line to stand on.
        if (Shown == "" && Caret is null)
            return;

        float size = FittedSize();
        var block = new Vector2(lines.Width + 2 * Margin, lines.Count * TextLines.LineHeight) * size;
        Vector2 corner = Element.LocalRect.At(Alignment) - block * Alignment;
        var area = new Rect(corner, corner + block);
        if (!list.Begin(Paint.Glyphs, Font.distances, area.Grown(Overhang * size), pen))
            return;

        float pixelsPerEm = size * MathF.Sqrt(MathF.Abs(pen.Pose.GetDeterminant())) * Stage.PixelsPerUnit;
        if (Style.Outline > 0)
        {
            uint dark = list.Ink(Style.OutlineColor.WithAlpha(Style.OutlineColor.A * Color.A));
            // With a spread of 0.1, 40 pixels per em and 0 ems, EdgeAt gives the factor 8 and the
            // offset -3.5, so a distance of 0.5 on the edge becomes 0.5.
            var outline = new Coat(dark, dark, EdgeAt(Style.Weight + Style.Outline, pixelsPerEm), Drop: 0);
            if (Style.Drop > 0)
                DrawCoat(list, area, outline with { Drop = Style.Drop });
            DrawCoat(list, area, outline);
        }
        DrawCoat(list, area, new Coat(list.Ink(ColorAt(0)), list.Ink(Color), EdgeAt(Style.Weight, pixelsPerEm), 0));
    }

    /// <summary>The factor and offset that give a one-pixel ramp so many ems outside the letters' own edge.</summary>
    Vector2 EdgeAt(float ems, float pixelsPerEm) =>
        new(2 * Font.spread * pixelsPerEm, (ems - Font.spread) * pixelsPerEm + 0.5f);

    void DrawCoat(DrawList list, Rect area, Coat coat)
    {
        string text = Shown;
        bool caretIsLit = Mathx.Repeat(Time.RealNow * CaretBlinksPerSecond, 1) < 0.5f;
        for (int line = 0; line < lines.Count; line++)
        {
            (int start, int end, float width) = lines[line];
            // Tracking follows each letter, so half of it in front centres the line. Half the drop
            // upward does the same for letters and dropped outline together.
            var origin = new Vector2(
                Margin + (lines.Width - width) * Alignment.X + Style.Tracking / 2,
                Style.Drop / 2 - coat.Drop - (line + 0.5f) * TextLines.LineHeight - Font.capHeight / 2
            );
            // Runs one step past the last letter so that a caret at the line's end is drawn; the
            // break below comes before text[end] is read, which may lie past the text.
            for (int i = start; i <= end; i++)
            {
                if (i == Caret && caretIsLit)
                    DrawLetter(CaretLetter, origin - new Vector2(Font[CaretLetter].Advance / 2, 0));
                if (i == end)
                    break;
                if (text[i] != ' ')
                    DrawLetter(text[i], origin);
                origin.X += Font.Advance(text, i) + Style.Tracking;
            }
        }

        void DrawLetter(char letter, Vector2 origin)
        {
            Glyph glyph = Font[letter];
            // Cuts off the border that weight and outline do not reach, and the texture rectangle
            // by the same fractions, so the letter keeps its scale.
            Rect box = glyph.Area.Grown(Margin + Overhang / 2 - Font.spread).Within(glyph.Area);
            var uv = new Rect(
                glyph.Uv.At((box.Min - glyph.Area.Min) / glyph.Area.Size),
                glyph.Uv.At((box.Max - glyph.Area.Min) / glyph.Area.Size)
            );
            // Makes letters lean about half the capital height: a box bottom at -0.1, a capital
            // height of 0.7 and a slant of 0.2 shift it by -0.09 ems.
            origin.X += (box.Min.Y - Font.capHeight / 2) * Style.Slant;
            Vector2 topLeft = area.At(Anchor.TopLeft);
            var placed = new Rect(topLeft + (origin + box.Min) * fittedSize, topLeft + (origin + box.Max) * fittedSize);
            list.Quad(placed, uv, coat.Bottom, coat.Top, coat.Edge, Style.Slant);
        }
    }

    readonly record struct Coat(uint Bottom, uint Top, Vector2 Edge, float Drop);
}
