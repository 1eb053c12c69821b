/*
 * Measures the items once to find the spare height, then places them downwards from the top edge,
 * y pointing up. Growing items split the spare height by their Grow; without any, Alignment
 * decides where the stack sits.
 */
namespace Vantor.Platform;

/// <summary>Stacks its items from the top down. An item without a width of its own is as wide as the column.</summary>
public sealed class ColumnLayout : Layout
{
    internal override void Arrange()
    {
        Rect inner = Inner;
        float spare = inner.Size.Y - Gaps(Items.Count);
        float shares = 0;
        foreach (Element item in Items)
        {
            shares += item.Grow;
            spare -= item.Grow > 0 ? 0 : item.PreferredHeight(WidthOf(item, inner.Size.X));
        }

        // An Alignment.Y of 1 starts at the top and 0 leaves all the spare room above.
        float top = inner.Max.Y - (shares > 0 ? 0 : spare * (1 - Alignment.Y));
        foreach (Element item in Items)
        {
            float width = WidthOf(item, inner.Size.X);
            // With 50 spare and Grow values of 1 and 3, the heights are 12.5 and 37.5. Without
            // room they get 0, not a negative height.
            float height = item.Grow > 0 ? MathF.Max(spare, 0) * item.Grow / shares : item.PreferredHeight(width);
            float left = inner.Min.X + (inner.Size.X - width) * Alignment.X;
            item.Place(new Rect(new Vector2(left, top - height), new Vector2(left + width, top)));
            top -= height + Spacing;
        }
    }

    private protected override float InnerWidth()
    {
        float widest = 0;
        foreach (Element item in Items)
            widest = MathF.Max(widest, item.PreferredWidth());
        return widest;
    }

    private protected override float InnerHeight(float width)
    {
        float height = Gaps(Items.Count);
        foreach (Element item in Items)
            height += item.PreferredHeight(WidthOf(item, width));
        return height;
    }

    static float WidthOf(Element item, float room) => item.Size.X > 0 ? item.Size.X : room;
}
