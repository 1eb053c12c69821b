using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Platform;

public enum SavedKind
{
    /// <summary>Run-time state: a delegate, a routine, a framework class.</summary>
    None,

    /// <summary>A value that is nothing but its bytes, without references or padding: a number, an enumeration, a vector.</summary>
    Plain,
    Text,
    Optional,
    Struct,
    Array,
    List,
    Dictionary,

    /// <summary>A node, a component, an asset or a data class of the game.</summary>
    Object,
}

/// <summary>How a type counts as authored data. Copies and bundles both go by it, so they always agree.</summary>
public sealed class SavedType
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, SavedType> known = new();
    readonly bool hasDefaultConstructor;

    SavedType(Type type)
    {
        Type = type;
        Arguments = [.. (type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments).Select(Of)];
        Kind = KindOf(type);
        if (
            Kind is SavedKind.Array or SavedKind.List or SavedKind.Dictionary
            && Arguments.Any(a => a.Kind == SavedKind.None)
        )
            Kind = SavedKind.None;
        hasDefaultConstructor = type.GetConstructor(Declared, []) is not null;
    }

    public Type Type { get; }
    public SavedKind Kind { get; }

    /// <summary>The bytes in one plain value.</summary>
    public int Size => SizeOf(Type);

    /// <summary>The element type, or the key and value types.</summary>
    public SavedType[] Arguments { get; }

    /// <summary>Base class first, in the order of declaration.</summary>
    public SavedMember[] Members =>
        field ??= [.. MembersOf(Type).Where(member => Of(member.Type).Kind != SavedKind.None)];

    public static SavedType Of(Type type) => known.GetOrAdd(type, static type => new SavedType(type));

    public object CreateInstance() =>
        hasDefaultConstructor
            ? Activator.CreateInstance(Type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(Type);

    static SavedKind KindOf(Type type)
    {
        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return type switch
        {
            _ when type == typeof(string) => SavedKind.Text,
            _ when generic == typeof(Nullable<>) => SavedKind.Optional,
            _ when generic == typeof(List<>) => SavedKind.List,
            _ when generic == typeof(Dictionary<,>) => SavedKind.Dictionary,
            { IsArray: true } => type.IsSZArray ? SavedKind.Array : SavedKind.None,
            { IsValueType: true } => IsPacked(type) ? SavedKind.Plain : SavedKind.Struct,
            _ when type.IsSubclassOf(typeof(Delegate)) || type.IsDefined(typeof(RunTimeOnlyAttribute)) =>
                SavedKind.None,
            _ => type.Namespace?.StartsWith("Vantor") == true ? SavedKind.Object : SavedKind.None,
        };
    }

    static bool IsPacked(Type type)
    {
        if (!type.IsValueType || type.IsPrimitive)
            return type.IsValueType;

        Type[] parts = [.. type.GetFields(Declared).Select(field => field.FieldType)];
        return parts.All(IsPacked)
            && (type.IsDefined(typeof(InlineArrayAttribute)) || parts.Sum(SizeOf) == SizeOf(type));
    }

    static int SizeOf(Type type) => RuntimeHelpers.SizeOf(type.TypeHandle);

    IEnumerable<SavedMember> MembersOf(Type? type)
    {
        if (type is null)
            return [];

        // A struct or a record is one value, so all of its fields count.
        bool isValue = !hasDefaultConstructor || Type.IsValueType;
        IEnumerable<MemberInfo> fields = type.GetFields(Declared)
            .Where(field => isValue || field is { IsPublic: true, IsInitOnly: false } || IsMarked(field))
            .Where(field => !field.IsDefined(typeof(RunTimeOnlyAttribute)));
        IEnumerable<MemberInfo> properties = type.GetProperties(Declared)
            .Where(property => !isValue && IsMarked(property));
        return MembersOf(type.BaseType)
            .Concat(
                fields
                    .Concat(properties)
                    .OrderBy(member => member.MetadataToken)
                    .Select(member => new SavedMember(member))
            );
    }

    static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(SavedAttribute));
}
