namespace Vantor.Platform;

/// <summary>
/// An object of the scene graph: a name, a pose, children and components. A node made with <c>new</c> lies outside
/// every scene and runs no hooks, which is what templates are; <see cref="Create"/> makes a live one.
/// </summary>
public sealed partial class Node(string name) : SceneObject
{
    public const string Untagged = "Untagged";

    bool active = true;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;

    /// <summary>From 0 to 31; layers decide what touches what and what a camera sees.</summary>
    public int Layer { get; set; }

    /// <summary>The scene that holds this node, or null for a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The node's own switch; an inactive ancestor overrides it.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Makes an empty node under a parent, or at the top of the active scene.</summary>
    public static Node Create(string name, Node? parent = null) => new Node(name).Enter(parent);

    /// <summary>A copy of this tree with the same local pose, under a parent or at the top of the active scene.</summary>
    public Node Copy(Node? parent = null) => CopyOutsideScene().Enter(parent);

    /// <summary>A copy of this tree that already has the given world pose when its hooks run.</summary>
    public Node Copy(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        Node copy = CopyOutsideScene();
        copy.LocalPosition = parent?.ToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return copy.Enter(parent);
    }

    /// <summary>A copy that runs no hooks until <see cref="Enter"/>, so that it can be set up first.</summary>
    public Node CopyOutsideScene() => new Copier().CopyAsClone(this);

    /// <summary>Puts a node that lies outside the scenes under a parent, or at the top of the active scene.</summary>
    public Node Enter(Node? parent = null)
    {
        Move(parent, parent is null ? Scenes.Active : parent.Scene);
        RefreshActivity();
        return this;
    }

    /// <summary>Lets the tree that holds this node survive scene loads.</summary>
    public void KeepAcrossScenes() => Root.Move(null, Scenes.Kept);

    public override void Destroy()
    {
        if (IsDestroyed)
            return;

        List<Component> doomed = [];
        MarkDestroyed(doomed);
        RefreshActivity();
        foreach (Component component in doomed)
            component.NotifyDestroyed();

        if (Scene is null)
            Unlink();
        else
            LifeCycle.UnlinkLater(this);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal override void Unlink() => Move(null, null);

    /// <summary>Moves whole trees into a scene, so that all of them exist before the first hook runs.</summary>
    internal static void EnterTogether(Node[] roots, Scene scene)
    {
        List<Component> affected = [];
        foreach (Node root in roots)
        {
            root.Move(null, scene);
            root.UpdateActivity(affected);
        }
        foreach (Component component in affected)
            component.Refresh();
    }

    bool ShouldBeActive => active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene is not null);

    void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        // Hooks may add, move or switch nodes, so they run only when the whole tree knows its new state.
        List<Component> affected = ListPool<Component>.Rent();
        UpdateActivity(affected);
        foreach (Component component in affected)
            component.Refresh();
        ListPool<Component>.Return(affected);
    }

    void UpdateActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        Scenes.NoteChange();
        affected.AddRange(components);
        foreach (Node child in children)
            child.UpdateActivity(affected);
    }

    void MarkDestroyed(List<Component> doomed)
    {
        IsDestroyed = true;
        doomed.AddRange(components);
        foreach (Component component in components)
            component.MarkDestroyed();
        foreach (Node child in children)
            child.MarkDestroyed(doomed);
    }
}
