namespace Vantor.Platform;

public sealed partial class Node
{
    readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component. On an active node of a scene its creation and enabled steps run inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        if (Scene is not null)
        {
            component.Order = LifeCycle.NextOrder();
            Scenes.NoteChange();
            component.Refresh();
        }
        return component;
    }

    /// <summary>Adds components and returns this node.</summary>
    public Node With(params IEnumerable<Component> newComponents)
    {
        foreach (Component component in newComponents)
            Add(component);
        return this;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (Component component in components)
            if (component is T match && IsFindable(component))
                return match;
        return null;
    }

    /// <summary>A component that this node is built to have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or beneath it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
            if (IsSearched(children[i], includeInactive))
                found = children[i].GetInChildren<T>(includeInactive);
        return found;
    }

    public List<T> GetAll<T>()
        where T : class => [.. components.Where(IsFindable).OfType<T>()];

    /// <summary>Every such component on this node and beneath it, parents first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren"/> finds to a list of the caller's.</summary>
    public void Collect<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (Component component in components)
            if (component is T match && IsFindable(component))
                found.Add(match);
        foreach (Node child in children)
            if (IsSearched(child, includeInactive))
                child.Collect(found, includeInactive);
    }

    internal void Remove(Component component) => components.Remove(component);

    // The parts of a tree that is being destroyed can still find each other in their last hooks.
    bool IsFindable(SceneObject item) => !item.IsDestroyed || IsDestroyed;

    bool IsSearched(Node child, bool includeInactive) => IsFindable(child) && (includeInactive || child.active);
}
