/*
 * Builds, for a type, the pair of functions that write it to a WireWriter and read it back from a
 * WireReader. Wire asks For once per type and keeps the result. For takes a ready-made form or has
 * Make call a generic maker: for enumerations, for arrays, or for the fields of anything else.
 * Items and fields go through Wire in turn, which covers nested types. No type information
 * travels, so both ends need the same declarations in the same order.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vantor.Platform;

/// <summary>
/// How each type travels. Whole numbers are packed, enumerations take four bytes and only their declared values,
/// arrays lead with a 16-bit count, a networked object is its number, and tuples and records are their fields in
/// order with nothing between them.
/// </summary>
static class WireForms
{
    /// <summary>
    /// A negative int takes five bytes: -1 travels as 4294967295. A missing identity is written as
    /// 0, and a number that the session does not know reads as null.
    /// </summary>
    static readonly Dictionary<Type, object> primitives = new()
    {
        [typeof(bool)] = new WireForm<bool>((to, value) => to.WriteBool(value), (ref from) => from.ReadBool()),
        [typeof(byte)] = new WireForm<byte>(
            (to, value) => to.WritePacked(value),
            (ref from) => (byte)from.ReadPacked()
        ),
        [typeof(uint)] = new WireForm<uint>((to, value) => to.WritePacked(value), (ref from) => from.ReadPacked()),
        [typeof(int)] = new WireForm<int>(
            (to, value) => to.WritePacked((uint)value),
            (ref from) => (int)from.ReadPacked()
        ),
        [typeof(float)] = new WireForm<float>((to, value) => to.WriteFloat(value), (ref from) => from.ReadFloat()),
        [typeof(string)] = new WireForm<string>((to, value) => to.WriteText(value), (ref from) => from.ReadText()),
        [typeof(NetworkIdentity)] = new WireForm<NetworkIdentity?>(
            (to, value) => to.WritePacked(value?.Number ?? 0),
            (ref from) => Network.Session?.Find(from.ReadPacked())
        ),
    };

    /// <summary>
    /// The table comes first, because its numbers and bool are primitive types too and would
    /// otherwise be refused. A long or a double is not in it and throws.
    /// </summary>
    public static object For(Type type) =>
        primitives.GetValueOrDefault(type)
        ?? type switch
        {
            { IsEnum: true } => Make(nameof(Enumeration), type),
            { IsArray: true } => Make(nameof(ArrayOf), type.GetElementType()!),
            _ when type.IsPrimitive || type.IsAssignableTo(typeof(SceneObject)) || type.IsAssignableTo(typeof(Asset)) =>
                throw new NotSupportedException($"A {type.Name} cannot travel in a message."),
            _ => Make(nameof(Fields), type),
        };

    /// <summary>
    /// Finds the maker by name, so makers have to stay non-public, static and without parameters.
    /// </summary>
    static object Make(string maker, Type type) =>
        typeof(WireForms)
            .GetMethod(maker, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(type)
            .Invoke(null, null)!;

    // A value that no build of the game declares is refused, so that no switch meets it.
    static WireForm<T> Enumeration<T>()
        where T : struct, Enum
    {
        // BitCast throws unless both sizes match, so only enumerations with a four-byte base fit.
        int[] declared = [.. Enum.GetValues<T>().Select(value => Unsafe.BitCast<T, int>(value))];
        int anyFlags = typeof(T).IsDefined(typeof(FlagsAttribute), inherit: false)
            ? declared.Aggregate(0, (all, value) => all | value)
            : 0;
        return new(
            (to, value) => to.WriteInt32(Unsafe.BitCast<T, int>(value)),
            (ref from) =>
            {
                int number = from.ReadInt32();
                // With flags 1, 2 and 4 the mask is 7: 5 passes and 8 is refused. Without a mask
                // the number must equal a declared value.
                bool isDeclared = anyFlags != 0 ? (number & ~anyFlags) == 0 : Array.IndexOf(declared, number) >= 0;
                return isDeclared
                    ? Unsafe.BitCast<int, T>(number)
                    : throw new InvalidDataException($"{typeof(T).Name} has no value {number}.");
            }
        );
    }

    static WireForm<T[]?> ArrayOf<T>() =>
        new(
            (to, items) =>
            {
                // Null is sent as a count of 0 and comes back as an empty array. More than 65535
                // items throw an OverflowException.
                to.WriteUInt16(checked((ushort)(items?.Length ?? 0)));
                foreach (T item in items.AsSpan())
                    to.Write(item);
            },
            (ref from) =>
            {
                int count = from.ReadUInt16();
                // Counts on at least one byte per item. A count of 500 with 20 bytes left is
                // refused before an array of 500 is made.
                if (count > from.Remaining)
                    throw new InvalidDataException("An array is longer than its message.");
                var items = new T[count];
                for (int i = 0; i < count; i++)
                    items[i] = from.Read<T>();
                return items;
            }
        );

    // Emitted, because reflection would box every field of every message.
    static WireForm<T> Fields<T>()
    {
        Type type = typeof(T);
        // Visibility checks are skipped because the fields behind a record's properties are
        // private.
        var write = new DynamicMethod(
            "Write",
            null,
            [typeof(WireWriter), type],
            typeof(WireForms),
            skipVisibility: true
        );
        var read = new DynamicMethod(
            "Read",
            type,
            [typeof(WireReader).MakeByRefType()],
            typeof(WireForms),
            skipVisibility: true
        );
        (ILGenerator writing, ILGenerator reading) = (write.GetILGenerator(), read.GetILGenerator());

        LocalBuilder result = reading.DeclareLocal(type);
        if (!type.IsValueType)
        {
            // A class needs a public constructor without parameters; a struct starts as its zeroed
            // local.
            reading.Emit(OpCodes.Newobj, type.GetConstructor([])!);
            reading.Emit(OpCodes.Stloc, result);
        }

        const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // GetFields promises no order, so the metadata token supplies that of the declaration. An
        // empty tuple has no fields and takes no bytes.
        foreach (FieldInfo field in type.GetFields(OwnFields).OrderBy(field => field.MetadataToken))
        {
            Type wire = typeof(Wire<>).MakeGenericType(field.FieldType);
            writing.Emit(OpCodes.Ldarg_0);
            writing.Emit(OpCodes.Ldarg_1);
            writing.Emit(OpCodes.Ldfld, field);
            writing.Emit(OpCodes.Call, wire.GetMethod(nameof(Wire<>.Write))!);

            // Stfld wants its target below the value on the stack: the address of a struct, or the
            // reference to a class object.
            reading.Emit(type.IsValueType ? OpCodes.Ldloca : OpCodes.Ldloc, result);
            reading.Emit(OpCodes.Ldarg_0);
            reading.Emit(OpCodes.Call, wire.GetMethod(nameof(Wire<>.Read))!);
            reading.Emit(OpCodes.Stfld, field);
        }

        writing.Emit(OpCodes.Ret);
        reading.Emit(OpCodes.Ldloc, result);
        reading.Emit(OpCodes.Ret);
        return new(write.CreateDelegate<Action<WireWriter, T>>(), read.CreateDelegate<WireRead<T>>());
    }
}
