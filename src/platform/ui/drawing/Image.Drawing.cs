/*
 * Draws an image as corners in a DrawList batch. Draw settles the area and the texture
 * coordinates, opens the batch with Begin, then hands over to one of three shapes: a pie sector,
 * nine slices or a plain quad. Begin must come first, because Ink and Corner use the pen and the
 * batch that it stores.
 */
namespace Vantor.Platform;

public sealed partial class Image
{
    const int Octants = 8;
    const float OctantAngle = 45;

    internal override void Draw(DrawList list, in Pen pen)
    {
        Sprite? sprite = Fit == ImageFit.Solid ? null : Sprite;
        Rect area = AreaUnder(pen.Pose);
        if ((sprite is null && Fit != ImageFit.Solid) || Fill <= 0 || area.Size is not { X: > 0, Y: > 0 })
            return;

        Rect uv = default;
        if (sprite is not null)
            (area, uv) = Fitted(sprite, area);
        // Must come before Begin: CoverWindow resets the batch count, so called later it would
        // drop this image's own batch too.
        if (HidesWindow(area, pen))
            list.CoverWindow();
        if (!list.Begin(sprite is null ? Paint.Solid : Paint.Picture, sprite?.texture, area, pen))
            return;

        var effect = new Vector2(pen.Grey ? 1 : 0, 0);
        float fill = Mathx.Clamp01(Fill);
        // Clockwise shares the second case, which matters only at a full fill, where both
        // fractions are 1 and the image is drawn whole.
        Vector2 shown = FillDirection == FillDirection.Up ? new Vector2(1, fill) : new Vector2(fill, 1);
        if (FillDirection == FillDirection.Clockwise && fill < 1)
            DrawSector(list, area, uv, effect);
        else if (sprite is not null && sprite.border != Vector4.Zero)
            DrawSlices(list, sprite, area with { Max = area.At(shown) }, uv, effect);
        else
            list.Quad(
                area with
                {
                    Max = area.At(shown),
                },
                uv with
                {
                    Max = uv.At(shown),
                },
                list.Ink(ColorAt(0)),
                list.Ink(ColorAt(shown.Y)),
                effect
            );
    }

    (Rect Area, Rect Uv) Fitted(Sprite sprite, Rect area)
    {
        // The vertical ends are swapped, so the bottom of the quad takes uvMax.Y.
        var uv = new Rect(new Vector2(sprite.uvMin.X, sprite.uvMax.Y), new Vector2(sprite.uvMax.X, sprite.uvMin.Y));
        Vector2 scale = area.Size / sprite.size;
        // For a 100 by 100 sprite in a 200 by 100 box, scale is (2, 1). Contain draws 100 by 100
        // in the middle, Cover shows the middle half of the sprite's height, and Tile spans two
        // repeats across. Tile wraps its drift to one repeat, which looks the same and keeps the
        // coordinates small.
        return Fit switch
        {
            ImageFit.Contain => (Rect.Around(area.Centre, sprite.size * MathF.Min(scale.X, scale.Y)), uv),
            ImageFit.Cover => (area, Rect.Around(uv.Centre, uv.Size * scale / MathF.Max(scale.X, scale.Y))),
            ImageFit.Tile => (
                area,
                Rect.Around(
                    new Vector2(Mathx.Repeat(Drift.X * Time.RealNow, 1), Mathx.Repeat(Drift.Y * Time.RealNow, 1)),
                    uv.Size * scale
                )
            ),
            _ => (area, uv),
        };
    }

    void DrawSlices(DrawList list, Sprite sprite, Rect area, Rect uv, Vector2 effect)
    {
        var low = new Vector2(sprite.border.X, sprite.border.Y);
        var high = new Vector2(sprite.border.Z, sprite.border.W);
        Vector2 room = area.Size / sprite.size;
        // Borders shrink with a box smaller than the sprite but never grow. A box of 300 by 50 for
        // a 100 by 100 sprite halves them on both axes; one of 50 by 300 halves only the widths.
        float shrink = MathF.Min(room.Y, 1);
        var scale = new Vector2(MathF.Min(room.X, shrink), shrink);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts =
        [
            uv.Min,
            uv.At(low / sprite.size),
            uv.At(Vector2.One - high / sprite.size),
            uv.Max,
        ];

        for (int row = 0; row < 3; row++)
        {
            // Colours are taken at the cuts, so rows that meet share one colour and the gradient
            // runs on without a seam.
            uint bottom = list.Ink(ColorAt(Mathx.InverseLerp(area.Min.Y, area.Max.Y, cuts[row].Y)));
            uint top = list.Ink(ColorAt(Mathx.InverseLerp(area.Min.Y, area.Max.Y, cuts[row + 1].Y)));
            for (int column = 0; column < 3; column++)
                list.Quad(Slice(cuts, column, row), Slice(uvCuts, column, row), bottom, top, effect);
        }

        static Rect Slice(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
    }

    void DrawSector(DrawList list, Rect area, Rect uv, Vector2 effect)
    {
        uint ink = list.Ink(Color);
        // A fill of 0.3 gives 2.4 octants: two whole ones and a third that stops at 108 degrees.
        // Steps of 45 degrees land on each corner of the box, so the straight outer edges follow
        // its outline.
        for (int octant = 0; octant < Fill * Octants; octant++)
        {
            Vector2 start = EdgePoint(octant * OctantAngle);
            Vector2 end = EdgePoint(MathF.Min(octant + 1, Fill * Octants) * OctantAngle);
            // The end point is repeated because a batch takes four corners at a time, and this
            // makes a triangle of them.
            foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[Anchor.Centre, start, end, end])
                list.Corner(area.At(corner), uv.At(corner), ink, effect);
        }

        static Vector2 EdgePoint(float degrees)
        {
            // Sine goes to x, so 0 degrees points up and angles run clockwise. Dividing by twice
            // the longer part reaches the edge: 45 degrees gives (1, 1), 90 gives (1, 0.5).
            var way = new Vector2(Mathx.Sin(degrees), Mathx.Cos(degrees));
            return Anchor.Centre + way / (2 * MathF.Max(MathF.Abs(way.X), MathF.Abs(way.Y)));
        }
    }
}
