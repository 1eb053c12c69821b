namespace Vantor.Platform;

/// <summary>What a player can see and reach, for scripted players and for checks.</summary>
public static class Sight
{
    const float FaintestVisible = 0.05f;

    /// <summary>Every such component that is showing, the foremost first. It may be covered or scrolled out of view.</summary>
    public static IEnumerable<T> Showing<T>()
        where T : ElementPart
    {
        Canvases.LayOut();
        return Enumerable
            .Reverse(Canvases.Showing)
            .SelectMany(canvas => canvas.Node.GetAllInChildren<T>())
            .Distinct()
            .Where(part => part.IsRunning && FadeGroup.AlphaAt(part.Node) > FaintestVisible);
    }

    /// <summary>The control with this node name, text or text key; one within the pointer's reach if there is one.</summary>
    public static Control? Find(string name) =>
        Showing<Control>().Where(control => IsCalled(control, name)).OrderByDescending(CanReach).FirstOrDefault();

    /// <summary>The middle of a control on the stage.</summary>
    public static Vector2 PlaceOf(Control control) => control.Element.StageRect.Centre;

    /// <summary>Whether a press at the control's place would arrive at it.</summary>
    public static bool CanReach(Control control) =>
        control.IsUsable
        && Rect.OfStage.Contains(PlaceOf(control))
        && Canvases.NodeAt(PlaceOf(control))?.GetInParents<Control>()?.Node == control.Node;

    /// <summary>The texts on the stage that nothing covers.</summary>
    public static IEnumerable<string> Texts() =>
        Showing<Label>().Where(label => label.Text != "" && IsInView(label)).Select(label => label.Text);

    /// <summary>The labels whose text fits only when it is smaller than they allow.</summary>
    public static IEnumerable<Label> Overflowing() => Showing<Label>().Where(label => label.Overflows);

    /// <summary>Whether a label of a template would overflow if it were shown. Only a canvas gives a template its size.</summary>
    public static bool WouldOverflow(Label label)
    {
        List<Node> hidden = [];
        Node? node = label.Node;
        for (; node is not null && node.Get<Canvas>() is null; node = node.Parent)
            if (!node.Active)
                hidden.Add(node);
        if (node is null)
            return false;

        hidden.ForEach(parent => parent.Active = true);
        Canvases.LayOutAlone(node.Require<Element>());
        bool overflows = label.Overflows;
        hidden.ForEach(parent => parent.Active = false);
        return overflows;
    }

    static bool IsCalled(Control control, string name) =>
        control.Node.Name == name
        || control
            .Node.GetAllInChildren<Label>()
            .Exists(label =>
                label.Node.GetInParents<Control>() == control
                && (label.Key == name || label.Text.Equals(name, StringComparison.OrdinalIgnoreCase))
            );

    static bool IsInView(Label label)
    {
        Vector2 place = label.Element.StageRect.Centre;
        for (Node? node = label.Node; node is not null; node = node.Parent)
            if (node.Get<Element>() is { Masks: true } mask && !mask.StageRect.Contains(place))
                return false;
        return Rect.OfStage.Contains(place)
            && (Canvases.NodeAt(place) is not { } front || !IsDrawnOver(front, label.Node));
    }

    static bool IsDrawnOver(Node front, Node back)
    {
        (int frontLayer, int backLayer) = (LayerOf(front), LayerOf(back));
        return frontLayer == backLayer
            ? front.Root.Tree().First(node => node == front || node == back) == back && front != back
            : frontLayer > backLayer;

        static int LayerOf(Node node) => Canvases.Showing.IndexOf(node.GetInParents<Canvas>()!);
    }
}
