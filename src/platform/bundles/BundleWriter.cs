/*
 * Writes the header, the type table, the contents of each object and the scene references into one
 * memory stream, which BundleFile then packs. An object is written in full once, at its place in
 * the layout; wherever else it is needed, WriteReference puts a holder and an index. BundleReader
 * mirrors these methods step by step, so a change to the order or size of a field must be made in
 * both.
 */
using System.Collections;
using System.Runtime.InteropServices;

namespace Vantor.Platform;

/// <summary>Turns a layout into a bundle file: the same objects always give the same bytes.</summary>
public sealed class BundleWriter
{
    readonly BinaryWriter writer = new(new MemoryStream());

    /// <summary>The bundle itself, then its dependencies; a reference starts with a place in this list, counted from 1.</summary>
    readonly BundleLayout[] holders;

    BundleWriter(BundleLayout[] holders) => this.holders = holders;

    /// <param name="layout">What to store.</param>
    /// <param name="dependencies">The bundles that hold whatever else the objects refer to.</param>
    /// <param name="variantOf">Gives the object to store in another's place, as a smaller texture.</param>
    public static byte[] Write(
        BundleLayout layout,
        IReadOnlyList<BundleLayout> dependencies,
        Func<object, object>? variantOf = null
    )
    {
        var self = new BundleWriter([layout, .. dependencies]);
        new BundleHeader(
            layout.Name,
            [.. dependencies.Select(d => d.Name)],
            [.. layout.Scenes.Select(s => s.Name)]
        ).Write(self.writer);
        self.WriteTypes(layout.Objects);
        // Only the contents are swapped. The type index and the references still go by the object
        // in the layout, so a variant must have that object's type, or the reader would take its
        // bytes for other members.
        foreach (object item in layout.Objects)
            self.WriteObject(variantOf?.Invoke(item) ?? item);
        foreach (Node scene in layout.Scenes)
            self.WriteReference(scene);

        // The stream's buffer can be longer than what was written, hence the cut to its length.
        var body = (MemoryStream)self.writer.BaseStream;
        return BundleFile.Pack(body.GetBuffer().AsSpan(0, (int)body.Length));
    }

    /// <summary>The bytes of an array of plain values.</summary>
    internal static Span<byte> BytesOf(Array array, SavedType element) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * element.Size);

    /// <summary>
    /// Stores each type once, in order of first appearance, then an index per object: objects of
    /// types A, B, A give the table A, B and the indices 0, 1, 0. All of this precedes the contents
    /// because the reader needs it to make objects.
    /// </summary>
    void WriteTypes(IReadOnlyList<object> objects)
    {
        List<Type> types = [.. objects.Select(item => item.GetType()).Distinct()];
        writer.Write7BitEncodedInt(types.Count);
        foreach (Type type in types)
        {
            if (!BundleTypes.IsTrusted(type))
                throw new InvalidOperationException(
                    $"A bundle cannot hold a {type}: it is not one of the game's types."
                );
            writer.Write(type.ToString());
            writer.Write(BundleTypes.LayoutOf(type));
        }

        writer.Write7BitEncodedInt(objects.Count);
        foreach (object item in objects)
            writer.Write7BitEncodedInt(types.IndexOf(item.GetType()));
    }

    void WriteObject(object item)
    {
        if (item is Node node)
        {
            WriteNode(node);
            return;
        }
        if (item is Component component)
            WriteReference(component.Node);
        WriteMembers(item);
    }

    /// <summary>
    /// Children are not written: the tree is rebuilt from each node's reference to its parent.
    /// </summary>
    void WriteNode(Node node)
    {
        WriteReference(node.Parent);
        writer.Write(node.Name);
        writer.Write(node.Tag);
        writer.Write((byte)node.Layer);
        writer.Write(node.Active);
        writer.Write(MemoryMarshal.AsBytes<StoredPose>([new(node.LocalPosition, node.LocalRotation, node.LocalScale)]));
    }

    void WriteMembers(object owner)
    {
        foreach (SavedMember member in SavedType.Of(owner.GetType()).Members)
            WriteValue(member.Get(owner), SavedType.Of(member.Type));
    }

    /// <summary>
    /// Goes by the declared type. Plain values and structs cannot be null, and an object reference
    /// marks null with holder 0, so only the other kinds get a presence byte. It keeps null apart
    /// from empty: a null text is one byte, an empty one two, the flag and a zero length.
    /// </summary>
    void WriteValue(object? value, SavedType type)
    {
        if (type.Kind is not (SavedKind.Plain or SavedKind.Struct or SavedKind.Object))
        {
            writer.Write(value is not null);
            if (value is null)
                return;
        }

        switch (type.Kind)
        {
            case SavedKind.Plain:
                var single = Array.CreateInstance(type.Type, 1);
                single.SetValue(value, 0);
                writer.Write(BytesOf(single, type));
                break;
            case SavedKind.Text:
                writer.Write((string)value!);
                break;
            // A boxed nullable is just its inner value, so it can go on under the inner type; four
            // plain bytes take five with the flag.
            case SavedKind.Optional:
                WriteValue(value, type.Arguments[0]);
                break;
            case SavedKind.Struct:
                WriteMembers(value!);
                break;
            case SavedKind.Array or SavedKind.List:
                WriteItems((ICollection)value!, type.Arguments[0]);
                break;
            case SavedKind.Dictionary:
                WriteItems(((IDictionary)value!).Keys, type.Arguments[0]);
                WriteItems(((IDictionary)value).Values, type.Arguments[1]);
                break;
            default:
                WriteReference(value);
                break;
        }
    }

    /// <summary>
    /// Plain elements give the same bytes by either path, as WriteValue adds nothing to them. That
    /// lets the reader take lists and dictionary keys in one block, though only arrays are written
    /// so.
    /// </summary>
    void WriteItems(ICollection items, SavedType element)
    {
        writer.Write7BitEncodedInt(items.Count);
        if (items is Array array && element.Kind == SavedKind.Plain)
            writer.Write(BytesOf(array, element));
        else
            foreach (object? item in items)
                WriteValue(item, element);
    }

    /// <summary>
    /// Looks the target up by identity, not equality, and the bundle itself comes before its
    /// dependencies. Object 5 of the second dependency becomes holder 3, index 5, which the reader
    /// finds in dependencies[1][5].
    /// </summary>
    void WriteReference(object? target)
    {
        if (target is null)
        {
            writer.Write((byte)0);
            return;
        }

        int holder = Array.FindIndex(holders, layout => layout.IndexOf(target) >= 0);
        if (holder < 0)
            throw new InvalidOperationException(
                $"{holders[0].Name} refers to {target}, which none of its bundles holds."
            );
        writer.Write((byte)(holder + 1));
        writer.Write7BitEncodedInt(holders[holder].IndexOf(target));
    }
}

/// <summary>
/// Copied to and from the file as raw memory, 40 bytes in ten floats, so the order of its fields is
/// part of the format.
/// </summary>
readonly record struct StoredPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
