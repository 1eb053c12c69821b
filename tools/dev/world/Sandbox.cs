using System.Reflection;
using System.Runtime.Loader;

namespace Vantor.Dev;

/// <summary>
/// A private copy of the engine and the game, and so of all their statics, that is unloaded when it is disposed. A
/// delegate handed to <see cref="Call"/> runs as this copy's own twin of the same code.
/// </summary>
public sealed class Sandbox(string name) : AssemblyLoadContext(name, isCollectible: true), IDisposable
{
    static readonly string[] SharedAssemblies = ["Vantor.Protocol", "Vantor.Server"];

    Crossing? inward;
    Crossing? outward;

    Crossing Inward => inward ??= new Crossing(this);
    Crossing Outward => outward ??= new Crossing(Default);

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

    /// <summary>
    /// The copy goes once nothing outside it holds its objects or types. An unloading context is itself held until
    /// then, so it lets go of the types that its crossings know.
    /// </summary>
    public void Dispose()
    {
        (inward, outward) = (null, null);
        Unload();
    }

    protected override Assembly? Load(AssemblyName assembly) =>
        IsCopied(assembly) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(assembly).Location) : null;
}
