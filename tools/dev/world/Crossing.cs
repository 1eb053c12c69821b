/*
 * Rebuilds objects, such as a lambda's closure, from the matching types of the assemblies loaded
 * in another context. TwinOf finds the counterpart of a type or method and remembers it; a type
 * that is its own twin counts as shared. Carry uses that to decide whether a value passes as it
 * is, is dropped, is refused or is copied, and CarryItems and CarryFields call it again for
 * whatever they contain.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Vantor.Dev;

/// <summary>Carries values into another copy of the code. Those of shared types cross as they are; others are rebuilt.</summary>
sealed class Crossing(AssemblyLoadContext destination)
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // These stay where they are. A lambda often captures them only because its neighbour uses them.
    static readonly string[] LeftBehind = [nameof(World), nameof(Peer), nameof(Tour), nameof(Delegate)];

    readonly Dictionary<Type, Type> types = [];
    readonly Dictionary<MethodInfo, MethodInfo> methods = [];

    public object? Carry(object? value, Type declared) =>
        Carry(value, declared, new(ReferenceEqualityComparer.Instance));

    public Type TwinOf(Type type)
    {
        if (types.TryGetValue(type, out Type? twin))
            return twin;

        // Arrays and generics are taken apart first, since a shared generic can hold a copied
        // type: List<T> over a copied type becomes List<T> over its twin, while List<int> comes
        // out as itself.
        return types[type] =
            type.IsArray ? TwinOf(type.GetElementType()!).MakeArrayType()
            : type.IsConstructedGenericType
                ? TwinOf(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(TwinOf)])
            : Sandbox.IsCopied(type.Assembly.GetName())
                ? destination.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!
            : type;
    }

    public MethodInfo TwinOf(MethodInfo method)
    {
        if (methods.TryGetValue(method, out MethodInfo? twin))
            return twin;

        // The token tells overloads and lambdas apart where a name might not. It matches only
        // while both contexts load the same build of the assembly.
        twin = TwinOf(method.DeclaringType!)
            .GetMethods(Declared | BindingFlags.Static)
            .Single(found => found.MetadataToken == method.MetadataToken);
        return methods[method] = method.IsGenericMethod
            ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(TwinOf)])
            : twin;
    }

    static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);

    object? Carry(object? value, Type declared, Dictionary<object, object> carried)
    {
        // The declared type decides here, not the value's own. A delegate held as Action<bool,
        // string> passes untouched, so calling it runs code on the side it came from. A declared
        // object says nothing, so the value's own type is examined below.
        if (value is null || (declared != typeof(object) && TwinOf(declared) == declared))
            return value;

        (Type type, Type twin) = (value.GetType(), TwinOf(value.GetType()));
        if (twin == type)
            return value;
        if (type.IsEnum)
            return Enum.ToObject(twin, value);
        // Compared by name along the base types, because another copy's World is a different Type
        // from this one.
        if (Lineage(type).Any(kind => LeftBehind.Contains(kind.Name)))
            return null;
        if (Lineage(type).Any(kind => kind.Name is nameof(SceneObject) or nameof(Asset)))
            throw new InvalidOperationException($"A {type.Name} cannot leave its game: return plain values from it.");
        // Two fields that refer to one object get the same copy, and a cycle ends here.
        if (carried.TryGetValue(value, out object? known))
            return known;

        return value is Array array ? CarryItems(array, twin, carried) : CarryFields(value, twin, carried);
    }

    Array CarryItems(Array array, Type twin, Dictionary<object, object> carried)
    {
        var copy = Array.CreateInstanceFromArrayType(twin, array.Length);
        for (int i = 0; i < array.Length; i++)
            copy.SetValue(Carry(array.GetValue(i), array.GetType().GetElementType()!, carried), i);
        return copy;
    }

    object CarryFields(object value, Type twin, Dictionary<object, object> carried)
    {
        // Recorded before its fields are filled, so that a field leading back to this object finds
        // the copy. No constructor runs; the fields alone make up its state.
        object copy = carried[value] = RuntimeHelpers.GetUninitializedObject(twin);
        // Reflection does not list a base type's private fields on the derived type, so each level
        // is asked for its own.
        foreach (Type kind in Lineage(value.GetType()))
        foreach (FieldInfo field in kind.GetFields(Declared))
        {
            // The compiler keeps ready-made delegates in closures; the twin has to make its own.
            bool isCachedLambda = field.Name.StartsWith("<>9__", StringComparison.Ordinal);
            if (!isCachedLambda)
                TwinOf(kind)
                    .GetField(field.Name, Declared)!
                    .SetValue(copy, Carry(field.GetValue(value), field.FieldType, carried));
        }
        return copy;
    }
}
