/*
 * Reads an unpacked body in the order in which BundleWriter fills it: header, types, a type index
 * per object, the objects' contents, scene references. Read makes the nodes, components and assets
 * before any contents, so that references can point forward as well as back; ReadObject then fills
 * each object in stored order. The methods share one stream position, so reading a byte too many
 * or too few garbles whatever follows.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Platform;

/// <summary>Rebuilds a bundle's objects outside every scene, so that a refused bundle leaves nothing behind.</summary>
sealed class BundleReader(byte[] body, object?[][] dependencies)
{
    const int DeepestTree = 200;
    const int LayerCount = 32;

    readonly BinaryReader reader = new(new MemoryStream(body));
    Type[] types = [];
    object?[] objects = [];

    public (object?[] Objects, Node[] Scenes) Read()
    {
        BundleHeader header = BundleHeader.Read(reader);
        Type[] table = Repeat(() => BundleTypes.Resolve(reader.ReadString(), reader.ReadString()));
        types = Repeat(() => table[reader.Read7BitEncodedInt()]);
        objects = [.. types.Select(CreateUpFront)];

        // An object that was not made up front is still null here unless one stored before it has
        // referred to it.
        for (int i = 0; i < objects.Length; i++)
            ReadObject(objects[i] ?? throw new InvalidDataException($"Nothing refers to its {types[i].Name}."));
        return (
            objects,
            [.. header.Scenes.Select(_ => ReadOwnNode() ?? throw new InvalidDataException("A scene is missing."))]
        );
    }

    // Any other object is made only when a field that can hold it asks for it.
    static object? CreateUpFront(Type type) =>
        type == typeof(Node) ? new Node("")
        : type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(Asset)) ? SavedType.Of(type).CreateInstance()
        : null;

    void ReadObject(object item)
    {
        if (item is Node node)
        {
            ReadNode(node);
            return;
        }
        if (item is Component component)
            (ReadOwnNode() ?? throw new InvalidDataException("A component lies on no node.")).Add(component);
        ReadMembers(item);
    }

    void ReadNode(Node node)
    {
        Node? parent = ReadOwnNode();
        int depth = 0;
        for (Node? above = parent; above is not null; above = above.Parent)
            depth++;
        // A node that already has children at its own turn is refused, so parents must be stored
        // before their children. That also rules out longer loops, and the second test catches a
        // node that is its own parent. A node with 200 ancestors passes, one with 201 does not.
        if (depth > DeepestTree || parent == node || node.Children.Count > 0)
            throw new InvalidDataException("Its nodes do not form a tree.");
        if (parent is not null)
            node.Enter(parent);

        node.Name = reader.ReadString();
        node.Tag = reader.ReadString();
        node.Layer = reader.ReadByte() % LayerCount;
        node.Active = reader.ReadBoolean();
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = MemoryMarshal.Read<StoredPose>(
            Take(Unsafe.SizeOf<StoredPose>())
        );
    }

    /// <summary>
    /// Returns the owner because a struct arrives boxed: its members are set in that box, which
    /// ReadValue passes on.
    /// </summary>
    object ReadMembers(object owner)
    {
        foreach (SavedMember member in SavedType.Of(owner.GetType()).Members)
            member.Set(owner, ReadValue(SavedType.Of(member.Type)));
        return owner;
    }

    /// <summary>
    /// The guarded arm reads the presence byte, so its place matters: the kinds above it have no
    /// such byte, and those below it are reached only when it was true.
    /// </summary>
    object? ReadValue(SavedType type) =>
        type.Kind switch
        {
            SavedKind.Plain => RuntimeHelpers.Box(ref Take(type.Size)[0], type.Type.TypeHandle),
            SavedKind.Struct => ReadMembers(type.CreateInstance()),
            SavedKind.Object => ReadReference(reader.ReadByte(), type.Type),
            _ when !reader.ReadBoolean() => null,
            SavedKind.Text => reader.ReadString(),
            SavedKind.Optional => ReadValue(type.Arguments[0]),
            SavedKind.Array => ReadItems(type.Arguments[0]),
            SavedKind.List => Activator.CreateInstance(type.Type, [ReadItems(type.Arguments[0])]),
            _ => ReadDictionary(type),
        };

    Array ReadItems(SavedType element)
    {
        bool isPlain = element.Kind == SavedKind.Plain;
        var items = Array.CreateInstance(element.Type, ReadCount(isPlain ? element.Size : 1));
        if (isPlain)
            reader.BaseStream.ReadExactly(BundleWriter.BytesOf(items, element));
        else
            for (int i = 0; i < items.Length; i++)
                items.SetValue(ReadValue(element), i);
        return items;
    }

    /// <summary>
    /// Pairs keys and values by position. A repeated key makes Add throw, which Bundle reports as
    /// an InvalidDataException.
    /// </summary>
    IDictionary ReadDictionary(SavedType type)
    {
        var dictionary = (IDictionary)type.CreateInstance();
        (Array keys, Array values) = (ReadItems(type.Arguments[0]), ReadItems(type.Arguments[1]));
        for (int i = 0; i < keys.Length; i++)
            dictionary.Add(keys.GetValue(i)!, values.GetValue(i));
        return dictionary;
    }

    Node? ReadOwnNode() =>
        reader.ReadByte() is var holder && holder <= 1
            ? (Node?)ReadReference(holder, typeof(Node))
            : throw new InvalidDataException("It reaches into another bundle's tree.");

    /// <summary>
    /// Holder 0 means null, 1 this bundle, and n from 2 up dependencies[n - 2]. An own object made
    /// here is kept, so that later references get the same instance; its members may still be unset
    /// when it is returned.
    /// </summary>
    object? ReadReference(int holder, Type wanted)
    {
        if (holder == 0)
            return null;

        int index = reader.Read7BitEncodedInt();
        if (holder == 1 && types[index].IsAssignableTo(wanted))
            return objects[index] ??= SavedType.Of(types[index]).CreateInstance();
        if (holder > 1 && wanted.IsInstanceOfType(dependencies[holder - 2][index]))
            return dependencies[holder - 2][index];
        throw new InvalidDataException($"It has something else in place of a {wanted.Name}.");
    }

    T[] Repeat<T>(Func<T> readOne) => [.. Enumerable.Range(0, ReadCount(1)).Select(_ => readOne())];

    /// <summary>
    /// Checks a count against the bytes left before anything is allocated: with 100 left, eight
    /// elements of 12 bytes pass and nine do not. The product is a long, since 1,073,741,824 times
    /// 4 would wrap to 0 in an int.
    /// </summary>
    int ReadCount(int bytesEach)
    {
        long count = reader.Read7BitEncodedInt();
        return count >= 0 && count * bytesEach <= body.Length - reader.BaseStream.Position
            ? (int)count
            : throw new InvalidDataException("It counts more than it holds.");
    }

    /// <summary>
    /// Gives a view into the body, not a copy. The stream lies directly over that array, so its
    /// position is also the index there.
    /// </summary>
    Span<byte> Take(int count)
    {
        Span<byte> taken = body.AsSpan((int)reader.BaseStream.Position, count);
        reader.BaseStream.Position += count;
        return taken;
    }
}
