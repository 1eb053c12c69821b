using System.Collections;

namespace Vantor.Platform;

/// <summary>Follows authored data from one object to the next.</summary>
public static class SavedGraph
{
    /// <summary>The nodes, components, assets and data objects that an object holds directly, in a fixed order.</summary>
    public static List<object> ReferencesOf(object owner)
    {
        List<object> found = [];
        if (owner is Node node)
            found.AddRange([.. node.Components, .. node.Children]);
        else
            CollectMembers(owner, found);
        return found;
    }

    /// <summary>The top node of the tree that a node or component belongs to; any other object stands for itself.</summary>
    public static object WholeOf(object item) =>
        item switch
        {
            Node node => node.Root,
            Component { Node: null } => throw new InvalidOperationException(
                $"A {item.GetType().Name} is referred to but lies on no node."
            ),
            Component component => component.Node.Root,
            _ => item,
        };

    /// <summary>
    /// Everything that the roots lead to, each object after one that refers to it and each tree from its top node.
    /// The walk stops short of the wholes that <paramref name="enter"/> turns down.
    /// </summary>
    public static List<object> Reach(IEnumerable<object> roots, Func<object, bool>? enter = null)
    {
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        List<object> reached = [];
        foreach (object root in roots)
            Visit(WholeOf(root));
        for (int i = 0; i < reached.Count; i++)
            foreach (object next in ReferencesOf(reached[i]))
                Visit(reached[i] is Node ? next : WholeOf(next));
        return reached;

        void Visit(object item)
        {
            if (seen.Add(item) && (enter?.Invoke(WholeOf(item)) ?? true))
                reached.Add(item);
        }
    }

    static void CollectMembers(object owner, List<object> found)
    {
        foreach (SavedMember member in SavedType.Of(owner.GetType()).Members)
            if (MayRefer(SavedType.Of(member.Type)))
                Collect(member.Get(owner), found);
    }

    static void Collect(object? value, List<object> found)
    {
        if (value is null || SavedType.Of(value.GetType()) is var type && !MayRefer(type))
            return;

        if (type.Kind == SavedKind.Object)
            found.Add(value);
        else if (type.Kind == SavedKind.Struct)
            CollectMembers(value, found);
        else
            foreach (object? item in (IEnumerable)value)
                Collect(item, found);
    }

    static bool MayRefer(SavedType type) =>
        type.Kind is SavedKind.Object or SavedKind.Struct || type.Arguments.Any(MayRefer);
}
