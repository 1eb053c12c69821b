using System.Collections;
using System.Reflection;
using System.Runtime.Loader;

namespace Vantor.Dev;

/// <summary>
/// A private copy of the engine and the game, and so of all their statics. A delegate handed to <see cref="Call"/>
/// runs as this copy's own twin of the same code.
/// </summary>
public sealed class Sandbox(string name) : AssemblyLoadContext(name)
{
    static readonly string[] SharedAssemblies = ["Vantor.Protocol", "Vantor.Server"];

    Crossing Inward => field ??= new Crossing(this);
    Crossing Outward => field ??= new Crossing(Default);

    public static bool IsCopied(AssemblyName assembly) =>
        assembly.Name!.StartsWith("Vantor.", StringComparison.Ordinal) && !SharedAssemblies.Contains(assembly.Name);

    public object? Call(Delegate code, Type resultType)
    {
        object? twinTarget = Inward.Carry(code.Target, typeof(object));
        object? result = Inward
            .TwinOf(code.Method)
            .Invoke(twinTarget, BindingFlags.DoNotWrapExceptions, null, [], null);
        return Outward.Carry(result, Inward.TwinOf(resultType));
    }

    /// <summary>Loaded code stays for good, so what its statics hold is let go by hand.</summary>
    public void ReleaseStatics()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        IEnumerable<FieldInfo> fields =
            from assembly in Assemblies.ToList()
            where assembly.GetName().Name is "Vantor.Platform" or "Vantor.Game"
            from type in assembly.GetTypes()
            where !type.ContainsGenericParameters && !type.Name.StartsWith('<')
            from field in type.GetFields(Statics)
            where !field.IsLiteral && !field.FieldType.IsValueType
            select field;

        foreach (FieldInfo field in fields.OrderByDescending(field => field.IsInitOnly))
            if (!field.IsInitOnly)
                field.SetValue(null, null);
            else if (field.FieldType.IsAssignableTo(typeof(IEnumerable)))
                field.FieldType.GetMethod(nameof(IList.Clear), [])?.Invoke(field.GetValue(null), []);
    }

    protected override Assembly? Load(AssemblyName assembly) =>
        IsCopied(assembly) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(assembly).Location) : null;
}
