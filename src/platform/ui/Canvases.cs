namespace Vantor.Platform;

/// <summary>The whole interface: the canvases that are showing, their layout, and what lies under a point.</summary>
public static class Canvases
{
    static readonly List<Canvas> showing = [];
    static int sceneVersion;
    static bool changed;

    /// <summary>From the back to the front.</summary>
    internal static List<Canvas> Showing => showing;

    internal static int LayoutPass { get; private set; } = 1;

    /// <summary>Brings every box up to date. It runs each frame, and does nothing unless something has changed.</summary>
    public static void LayOut()
    {
        if (!changed && sceneVersion == Scenes.Version)
            return;

        (changed, sceneVersion) = (false, Scenes.Version);
        foreach (Canvas canvas in showing)
            if (!canvas.IsNested)
                LayOutAlone(canvas.Element);
    }

    /// <summary>The foremost control or pointer-blocking image at a point of the stage.</summary>
    public static Node? NodeAt(Vector2 point)
    {
        LayOut();
        for (int i = showing.Count - 1; i >= 0; i--)
            if (
                FadeGroup.AllAbove(showing[i].Node, group => group.BlocksPointer)
                && NodeAt(point, showing[i].Element) is { } found
            )
                return found;
        return null;
    }

    internal static void LayOutAlone(Element top)
    {
        LayoutPass++;
        top.Place(Rect.OfStage);
    }

    internal static void NoteChange() => changed = true;

    internal static void Add(Canvas canvas)
    {
        int place = showing.FindLastIndex(other =>
            (other.sortOrder, other.Order).CompareTo((canvas.sortOrder, canvas.Order)) < 0
        );
        showing.Insert(place + 1, canvas);
        NoteChange();
    }

    internal static void Remove(Canvas canvas) => showing.Remove(canvas);

    /// <summary>A child's element, unless it is switched off or belongs to a canvas of its own.</summary>
    internal static Element? OnSameCanvas(Node child) => child.Get<Canvas>() is null ? Element.Shown(child) : null;

    static Node? NodeAt(Vector2 point, Element element)
    {
        Node node = element.Node;
        if (node.Get<FadeGroup>() is { BlocksPointer: false } || (element.Masks && !Holds(element.LocalRect)))
            return null;

        for (int i = node.Children.Count - 1; i >= 0; i--)
            if (OnSameCanvas(node.Children[i]) is { } child && NodeAt(point, child) is { } found)
                return found;

        if (node.Get<Image>() is { Enabled: true, BlocksPointer: true } image)
            return Holds(image.AreaUnder(element.StagePose)) ? node : null;
        return node.Get<Control>() is { Enabled: true } && Holds(element.LocalRect) ? node : null;

        bool Holds(Rect area) => area.Contains(element.ToLocal(point));
    }
}
