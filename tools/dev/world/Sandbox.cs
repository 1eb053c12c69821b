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

    /// <summary>Where a test build keeps the copied assemblies compiled ahead, so that no copy compiles them again.</summary>
    static readonly string AheadFolder = Path.Combine(AppContext.BaseDirectory, "ahead");

    readonly Lock copying = new();
    string? ownFolder;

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

    /// <summary>
    /// Loaded code stays for good, so what its statics hold is let go by hand. A read-only field keeps its object, so
    /// that object is emptied instead: a physics tree or a hook list would otherwise hold every scene of the copy.
    /// </summary>
    public void ReleaseStatics()
    {
        if (ownFolder is not null)
            Directory.Delete(ownFolder, recursive: true);
        ownFolder = null;

        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        IEnumerable<FieldInfo> fields =
            from assembly in Assemblies.ToList()
            from type in assembly.GetTypes()
            where !type.ContainsGenericParameters && !type.Name.StartsWith('<')
            from field in type.GetFields(Statics)
            where !field.IsLiteral && !field.FieldType.IsValueType
            select field;

        foreach (FieldInfo field in fields.ToList())
            if (!field.IsInitOnly)
                field.SetValue(null, null);
            else if (field.GetValue(null) is { } value)
                Empty(value);
    }

    // A collection that a read-only field holds is the copy's own, made by its initialiser. Other objects are emptied
    // only if of the copy's own or of a library's types: the framework's and the shared assemblies' objects, such as a
    // comparer or a grammar, may serve every copy at once and the tests besides.
    static void Empty(object value)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Type type = value.GetType();
        if (value is Array array)
        {
            if (!IsShared(type.GetElementType()!.Assembly))
                Array.Clear(array);
        }
        else if (value is IEnumerable && type.GetMethod(nameof(IList.Clear), []) is { } clear)
            clear.Invoke(value, []);
        else if (!IsShared(type.Assembly))
            for (Type? level = type; level is not null; level = level.BaseType)
                foreach (FieldInfo field in level.GetFields(Fields | BindingFlags.DeclaredOnly))
                    if (!field.FieldType.IsValueType)
                        field.SetValue(value, null);
    }

    static bool IsShared(Assembly assembly) =>
        assembly.GetName().Name is { } name
        && (
            SharedAssemblies.Contains(name)
            || name is "mscorlib" or "netstandard"
            || name.StartsWith("System.", StringComparison.Ordinal)
            || name.StartsWith("Microsoft.", StringComparison.Ordinal)
        );

    protected override Assembly? Load(AssemblyName assembly) =>
        IsCopied(assembly) ? LoadFromAssemblyPath(OwnFile(Default.LoadFromAssemblyName(assembly).Location)) : null;

    // The runtime runs an image's code compiled ahead only in the first context that loads that path, so each copy
    // loads links of its own to the one file. Its debug symbols go along, for the lines of a logged stack trace.
    string OwnFile(string path)
    {
        string ahead = Path.Combine(AheadFolder, Path.GetFileName(path));
        if (!File.Exists(ahead) || File.GetLastWriteTimeUtc(ahead) < File.GetLastWriteTimeUtc(path))
            return path;
        lock (copying)
        {
            ownFolder ??= Directory.CreateTempSubdirectory("vantor-sandbox-").FullName;
            string own = Path.Combine(ownFolder, Path.GetFileName(path));
            File.CreateSymbolicLink(own, ahead);
            if (File.Exists(Path.ChangeExtension(path, ".pdb")))
                File.CreateSymbolicLink(Path.ChangeExtension(own, ".pdb"), Path.ChangeExtension(path, ".pdb"));
            return own;
        }
    }
}
