namespace Vantor.Platform;

public sealed partial class DrawList
{
    static readonly Vector3 Brightness = new(0.3f, 0.59f, 0.11f);

    DrawBatch current = null!;
    Pen currentPen;

    /// <summary>Opens a batch for a visual that stays within an area of its own space; false when it is out of view.</summary>
    internal bool Begin(Paint paint, Texture? texture, Rect area, in Pen pen)
    {
        area = area.Transformed(pen.Pose);
        if (!area.Overlaps(pen.Clip))
            return false;

        bool isCut = area.Within(pen.Clip) != area;
        Rect clip = isCut ? pen.Clip : Rect.OfWindow;
        area = area.Within(clip);
        current = BatchToJoin(paint, texture, clip, area) ?? NewBatch(paint, texture, clip);
        current.Areas.Add(area);
        currentPen = pen;
        return true;
    }

    /// <summary>A colour as the open visual's pen leaves it.</summary>
    internal uint Ink(Color color)
    {
        color *= currentPen.Tint;
        Vector3 light = color.ToVector().AsVector3();
        if (currentPen.Grey)
            light = new Vector3(Vector3.Dot(light, Brightness));
        light *= color.A;
        return new Color(light.X, light.Y, light.Z, color.A).Pack();
    }

    /// <summary>Adds a quad. The lowest corner of <paramref name="uv"/> belongs to the lowest corner of the area.</summary>
    internal void Quad(Rect area, Rect uv, uint bottom, uint top, Vector2 effect, float slant = 0)
    {
        float lean = area.Size.Y * slant;
        Corner(area.Min, uv.Min, bottom, effect);
        Corner(new Vector2(area.Max.X, area.Min.Y), new Vector2(uv.Max.X, uv.Min.Y), bottom, effect);
        Corner(new Vector2(area.Max.X + lean, area.Max.Y), uv.Max, top, effect);
        Corner(new Vector2(area.Min.X + lean, area.Max.Y), new Vector2(uv.Min.X, uv.Max.Y), top, effect);
    }

    internal void Corner(Vector2 point, Vector2 uv, uint color, Vector2 effect) =>
        current.CornerList.Add(
            new DrawVertex
            {
                Position = Vector2.Transform(point, currentPen.Pose),
                Uv = uv,
                Color = color,
                Effect = effect,
            }
        );

    // A visual may slip beneath later batches that it does not touch, which keeps a grid of cards to a few calls.
    DrawBatch? BatchToJoin(Paint paint, Texture? texture, Rect clip, Rect area)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            DrawBatch batch = batches[i];
            bool clipSuits = batch.Clip == clip || (clip == Rect.OfWindow && area.Within(batch.Clip) == area);
            if (batch.Paint == paint && batch.Texture == texture && clipSuits)
                return batch;
            if (batch.Overlaps(area))
                break;
        }
        return null;
    }

    DrawBatch NewBatch(Paint paint, Texture? texture, Rect clip)
    {
        if (Count == batches.Count)
            batches.Add(new DrawBatch());
        DrawBatch batch = batches[Count++];
        (batch.Paint, batch.Texture, batch.Clip) = (paint, texture, clip);
        batch.CornerList.Clear();
        batch.Areas.Clear();
        return batch;
    }
}
