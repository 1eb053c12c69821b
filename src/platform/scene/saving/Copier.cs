/*
 * Copies a node tree in two passes. CopyStructure first makes every node and component and records
 * each original with its copy; CopyMembers then fills in the components' saved members. By then
 * each copied component has its counterpart, so references work in either direction, whatever the
 * order in the tree.
 */
using System.Collections;

namespace Vantor.Platform;

/// <summary>Copies a tree of nodes. References into the tree lead into the copy; all others are kept.</summary>
sealed class Copier
{
    /// <summary>
    /// Keyed by identity, so two equal but separate objects get separate copies, while one object
    /// referred to twice is copied once.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> originals = [];

    public Node CopyAsClone(Node template)
    {
        Node copy = CopyStructure(template);
        copy.Name += "(Clone)";
        foreach (Component original in originals)
            CopyMembers(original, copies[original]);
        return copy;
    }

    /// <summary>
    /// Needs CopyAsClone to have run, and throws for an object that got no copy, such as a
    /// component already destroyed.
    /// </summary>
    public object CopyOf(object original) => copies[original];

    Node CopyStructure(Node original)
    {
        var copy = new Node(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copies[original] = copy;

        foreach (Component component in original.Components.Where(SceneObjectExtensions.Exists))
        {
            copies[component] = copy.Add((Component)SavedType.Of(component.GetType()).CreateInstance());
            originals.Add(component);
        }
        // The copy belongs to no scene and is not active in the hierarchy, so entering a child
        // here runs no hooks.
        foreach (Node child in original.Children.Where(SceneObjectExtensions.Exists))
            CopyStructure(child).Enter(copy);
        return copy;
    }

    object CopyMembers(object original, object copy)
    {
        foreach (SavedMember member in SavedType.Of(original.GetType()).Members)
            member.Set(copy, CopyValue(member.Get(original)));
        return copy;
    }

    object? CopyValue(object? value)
    {
        if (value is null)
            return null;

        SavedType type = SavedType.Of(value.GetType());
        // Plain values and text fall through and are returned as they are. Lists, dictionaries and
        // arrays are not recorded in copies, so one shared by two members becomes two.
        return type.Kind switch
        {
            SavedKind.Struct => CopyMembers(value, type.CreateInstance()),
            SavedKind.Array => CopyArray((Array)value, type.Arguments[0]),
            SavedKind.List => CopyList((IList)value, (IList)type.CreateInstance()),
            SavedKind.Dictionary => CopyDictionary((IDictionary)value, (IDictionary)type.CreateInstance()),
            SavedKind.Object => CopyObject(value, type),
            _ => value,
        };
    }

    object CopyObject(object original, SavedType type)
    {
        // Must come before the next test, or references to nodes and components inside the tree
        // would lead back to the originals.
        if (copies.TryGetValue(original, out object? copy))
            return copy;
        if (original is SceneObject or Asset { IsCopiedWithNode: false })
            return original;
        // The copy is recorded before its members are filled, so a cycle ends: when A refers to B
        // and B to A, the second visit to A finds its copy.
        return CopyMembers(original, copies[original] = type.CreateInstance());
    }

    Array CopyArray(Array original, SavedType element)
    {
        // Clone is shallow, which is enough for plain and text elements; others are replaced one
        // by one.
        var copy = (Array)original.Clone();
        if (element.Kind is not (SavedKind.Plain or SavedKind.Text))
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(CopyValue(original.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList original, IList copy)
    {
        foreach (object? item in original)
            copy.Add(CopyValue(item));
        return copy;
    }

    IDictionary CopyDictionary(IDictionary original, IDictionary copy)
    {
        foreach (DictionaryEntry entry in original)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }
}
