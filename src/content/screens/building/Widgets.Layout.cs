namespace Vantor.Content;

/// <summary>
/// The screen builders. Each returns a node, which <see cref="WidgetExtensions"/> can size, place and wire. Without
/// a size a widget is as large as its content, and in a column as wide as the column.
/// </summary>
public static partial class Widgets
{
    /// <summary>A canvas. Each child lies in the middle of the stage unless it is placed.</summary>
    public static Node Screen(string name, int sortOrder, params IEnumerable<Node> children) =>
        Layer(children).Named(name).With(new Canvas { sortOrder = sortOrder });

    /// <summary>An invisible box as large as its parent.</summary>
    public static Node Layer(params IEnumerable<Node> children) => Widget("Layer").Fill().With(children);

    /// <summary>An invisible box in which children are placed freely.</summary>
    public static Node Holder(float width, float height, params IEnumerable<Node> children) =>
        Widget("Holder").Sized(width, height).With(children);

    public static Node Column(float spacing, params IEnumerable<Node> children) =>
        Widget("Column", new ColumnLayout { Spacing = spacing }).With(children);

    public static Node Row(float spacing, params IEnumerable<Node> children) =>
        Widget("Row", new RowLayout { Spacing = spacing }).With(children);

    public static Node Grid(int columns, Vector2 cell, float spacing, params IEnumerable<Node> children) =>
        Widget(
                "Grid",
                new GridLayout
                {
                    Columns = columns,
                    Cell = cell,
                    Spacing = spacing,
                }
            )
            .With(children);

    /// <summary>Takes the spare room of a row or a column.</summary>
    public static Node Spacer() => Widget("Spacer").Grow();

    public static Node[] Many(int count, Func<int, Node> make) => [.. Enumerable.Range(0, count).Select(make)];

    /// <summary>Scrolls a column or a grid up and down. Give it a size, or let it grow or fill.</summary>
    /// <param name="whenEmpty">The key of what to say while the content has no items.</param>
    public static Node Scroll(Node content, string? whenEmpty = null)
    {
        Node thumb = Plate("pill").Tinted(Color.White.WithAlpha(0.35f)).At(Anchor.Right, -1).Sized(6, 0);
        Node? notice = whenEmpty is null ? null : Note(whenEmpty, 26).Fill(32);
        var view = new ScrollView
        {
            content = content.Across(Anchor.Top).Require<Element>(),
            thumb = thumb.Require<Element>(),
            emptyNotice = notice,
        };
        return Widget("Scroll", view).Masked().With(content, thumb).With(notice is null ? [] : [notice]);
    }

    /// <summary>A scrolling column in a well, whose rows the game adds to the node that it gets.</summary>
    public static Node List(out Node rows, string? whenEmpty = null) =>
        Plate("well").With(Scroll(rows = Column(8).Padded(8).Named("Rows"), whenEmpty).Fill(4)).Named("List");

    /// <summary>Pages side by side, of which one shows at a time.</summary>
    public static Node Pages(params Node[] pages)
    {
        foreach ((int index, Node page) in pages.Index())
        {
            Element element = page.Fill().Require<Element>();
            (element.AnchorMin, element.AnchorMax) = (new Vector2(index, 0), new Vector2(index + 1, 1));
        }
        Node strip = Layer(pages).Named("Strip");
        return Widget("Pages", new PageScroller { content = strip.Require<Element>(), horizontal = true })
            .Masked()
            .With(strip);
    }

    static Node Widget(string name, params IEnumerable<Component> parts) =>
        new Node(name).With([new Element(), .. parts]);
}
