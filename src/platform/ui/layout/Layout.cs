namespace Vantor.Platform;

/// <summary>Places the children of its node that are switched on and do not float.</summary>
public abstract class Layout : ElementPart, IContent
{
    readonly List<Element> items = [];
    int gatheredInPass;

    /// <summary>Room kept free at the left, bottom, right and top.</summary>
    [Saved]
    public Vector4 Padding
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the items gather when there is room to spare.</summary>
    [Saved]
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Centre;

    private protected Rect Inner =>
        new(
            Element.LocalRect.Min + new Vector2(Padding.X, Padding.Y),
            Element.LocalRect.Max - new Vector2(Padding.Z, Padding.W)
        );

    private protected List<Element> Items
    {
        get
        {
            if (gatheredInPass == Canvases.LayoutPass)
                return items;

            gatheredInPass = Canvases.LayoutPass;
            items.Clear();
            for (int i = 0; i < Node.Children.Count; i++)
                if (Element.Shown(Node.Children[i]) is { Floats: false } item)
                    items.Add(item);
            return items;
        }
    }

    float IContent.PreferredWidth() => InnerWidth() + Padding.X + Padding.Z;

    float IContent.PreferredHeight(float width) => InnerHeight(width - Padding.X - Padding.Z) + Padding.Y + Padding.W;

    internal abstract void Arrange();

    private protected abstract float InnerWidth();

    private protected abstract float InnerHeight(float width);

    private protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);
}
