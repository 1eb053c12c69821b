namespace Vantor.Platform;

/// <summary>Decoration beside the stage, which shows only when the window has room for all of it.</summary>
public sealed class Wing : ElementPart, IFlourish
{
    void IFlourish.Apply(ref Pen pen)
    {
        Rect area = Element.LocalRect.Transformed(pen.Pose);
        if (area.Overlaps(Rect.OfStage) || area.Within(Rect.OfWindow) != area)
            pen.Tint = Color.Clear;
    }
}
