using System.Reflection;

namespace Vantor.Platform;

/// <summary>The only types that a bundle may ask for: the engine's and the game's own.</summary>
public static class BundleTypes
{
    static Assembly[] trusted = [typeof(Node).Assembly];

    public static void Trust(Assembly assembly) => trusted = [.. trusted.Union([assembly])];

    internal static bool IsTrusted(Type type) =>
        trusted.Contains(type.Assembly) && !type.IsAbstract && SavedType.Of(type).Kind == SavedKind.Object;

    /// <summary>The type's members as a text, so that a bundle made for other code is noticed.</summary>
    internal static string LayoutOf(Type type) =>
        string.Join(' ', SavedType.Of(type).Members.Select(member => $"{member.Name}:{member.Type.Name}"));

    internal static Type Resolve(string name, string layout)
    {
        // Numbers and vectors can appear as the type arguments of a trusted type.
        Assembly[] searched = [.. trusted, typeof(float).Assembly, typeof(Vector3).Assembly];
        Type? type = Type.GetType(
            name,
            assemblyResolver: _ => null,
            typeResolver: (_, part, _) =>
                searched.Select(assembly => assembly.GetType(part)).FirstOrDefault(found => found is not null)
        );

        if (type is null || !IsTrusted(type))
            throw new InvalidDataException($"{name} is not one of the game's types.");
        if (LayoutOf(type) != layout)
            throw new InvalidDataException($"{name} was stored by another version of the game.");
        return type;
    }
}
