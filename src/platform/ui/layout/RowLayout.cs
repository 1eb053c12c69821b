/*
 * Share divides a width among the items, and both Arrange and InnerHeight go through it, so
 * heights are measured at the widths that the items will get. Arrange then places them rightwards,
 * using any unused width for the alignment.
 */
namespace Vantor.Platform;

/// <summary>
/// Lines its items up from the left. An item without a height of its own is as high as the row, and those without a
/// width give way when room is short.
/// </summary>
public sealed class RowLayout : Layout
{
    internal override void Arrange()
    {
        Rect inner = Inner;
        Sharing sharing = Share(inner.Size.X);
        float left = inner.Min.X + sharing.Unused * Alignment.X;
        foreach (Element item in Items)
        {
            var size = new Vector2(sharing.WidthOf(item), item.Size.Y > 0 ? item.Size.Y : inner.Size.Y);
            var corner = new Vector2(left, inner.Min.Y + (inner.Size.Y - size.Y) * Alignment.Y);
            item.Place(new Rect(corner, corner + size));
            left += size.X + Spacing;
        }
    }

    private protected override float InnerWidth()
    {
        float width = Gaps(Items.Count);
        foreach (Element item in Items)
            width += item.PreferredWidth();
        return width;
    }

    private protected override float InnerHeight(float width)
    {
        Sharing sharing = Share(width);
        float highest = 0;
        foreach (Element item in Items)
            highest = MathF.Max(highest, item.PreferredHeight(sharing.WidthOf(item)));
        return highest;
    }

    /// <summary>
    /// Growing items ask for nothing here and live off what is left; only items without a fixed
    /// width count as yielding.
    /// </summary>
    Sharing Share(float width)
    {
        (float spare, float shares, float yielding) = (width - Gaps(Items.Count), 0, 0);
        foreach (Element item in Items)
        {
            float wanted = item.Grow > 0 ? 0 : item.PreferredWidth();
            shares += item.Grow;
            spare -= wanted;
            yielding += item.Size.X > 0 ? 0 : wanted;
        }

        // In a width of 100 without gaps, a fixed 40 and a content width of 80 overrun by 20.
        // Squeeze becomes 0.75, so they get 40 and 60, and growing items get 0. The clamp stops at
        // 0 when the fixed items alone are too wide.
        if (spare < 0 && yielding > 0)
            return new Sharing(PerShare: 0, Squeeze: Mathx.Clamp01(1 + spare / yielding), Unused: 0);
        // Growing items use up the spare width, so alignment has an effect only without them.
        return shares > 0 ? new Sharing(spare / shares, 1, 0) : new Sharing(0, 1, spare);
    }

    readonly record struct Sharing(float PerShare, float Squeeze, float Unused)
    {
        public float WidthOf(Element item) =>
            item.Grow > 0 ? item.Grow * PerShare : item.PreferredWidth() * (item.Size.X > 0 ? 1 : Squeeze);
    }
}
