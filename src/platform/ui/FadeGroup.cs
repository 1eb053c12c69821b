namespace Vantor.Platform;

/// <summary>Sets the opacity of a node and all beneath it, and how they answer the pointer.</summary>
public sealed class FadeGroup : ElementPart
{
    [Saved]
    public float Alpha { get; set; } = 1;

    /// <summary>False makes the controls deaf, though they still stop the pointer.</summary>
    [Saved]
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer through to what lies behind.</summary>
    [Saved]
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Makes the group opaque and usable, or clear and out of the pointer's way.</summary>
    public void Show(bool shown) => (Alpha, Interactable, BlocksPointer) = (shown ? 1 : 0, shown, shown);

    /// <summary>The opacity that the groups on a node and above it leave.</summary>
    internal static float AlphaAt(Node? node) =>
        node is null ? 1 : (node.Get<FadeGroup>()?.Alpha ?? 1) * AlphaAt(node.Parent);

    internal static bool AllAbove(Node? node, Func<FadeGroup, bool> test) =>
        node is null || ((node.Get<FadeGroup>() is not { } group || test(group)) && AllAbove(node.Parent, test));
}
