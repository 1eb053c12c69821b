namespace Vantor.Platform;

/// <summary>A loaded scene: the nodes that are destroyed together when it is unloaded.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];
}
