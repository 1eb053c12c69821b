namespace Vantor.Platform;

public sealed partial class Node
{
    readonly List<Node> children = [];

    public Node? Parent { get; private set; }

    /// <summary>In sibling order. A destroyed child stays here until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => children;

    public Node Root => Parent?.Root ?? this;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            if (Scene is not null)
                Scenes.NoteChange();
        }
    }

    List<Node>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>Makes this the last child of a node, or with null a top node of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Move(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);

        if (parent is { IsDestroyed: true })
            Destroy();
        RefreshActivity();
    }

    /// <summary>Adopts nodes as the last children, keeping their local poses, and returns this node.</summary>
    public Node With(params IEnumerable<Node> newChildren)
    {
        foreach (Node child in newChildren)
            child.SetParent(this, keepWorldPose: false);
        return this;
    }

    /// <summary>True for the given node itself and for everything beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node at a path of child names such as "Hips/Spine", active or not; this node for an empty path.</summary>
    public Node? Find(string path)
    {
        Node? found = this;
        foreach (Range name in path.AsSpan().Split('/'))
            if (!path.AsSpan(name).IsEmpty)
                found = found?.Child(path.AsSpan(name));
        return found;
    }

    /// <summary>This node and all beneath it, parents first, active or not.</summary>
    public IEnumerable<Node> Tree()
    {
        Stack<Node> pending = new([this]);
        while (pending.TryPop(out Node? node))
        {
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public void DestroyChildren()
    {
        foreach (Node child in children.ToArray())
            child.Destroy();
    }

    Node? Child(ReadOnlySpan<char> childName)
    {
        foreach (Node child in children)
            if (!child.IsDestroyed && childName.SequenceEqual(child.Name))
                return child;
        return null;
    }

    void Move(Node? parent, Scene? scene)
    {
        if (Scene is not null || scene is not null)
            Scenes.NoteChange();

        Siblings?.Remove(this);
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);
        InvalidatePose();
    }

    void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;

        if (Scene is null)
            foreach (Component component in components)
                component.Order = LifeCycle.NextOrder();
        Scene = scene;
        foreach (Node child in children)
            child.SetScene(scene);
    }
}
