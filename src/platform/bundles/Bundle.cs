namespace Vantor.Platform;

/// <summary>
/// A file of scenes and assets: data only, never code. Its objects are made when first needed, since the bundles it
/// depends on may arrive after it. Whatever is wrong with it shows as an <see cref="InvalidDataException"/>.
/// </summary>
public sealed class Bundle
{
    /// <summary>The bundle that is installed with the game; all others are downloaded.</summary>
    public const string BuiltInName = "builtin";

    static readonly Dictionary<string, Bundle> mounted = [];

    readonly BundleHeader header;
    byte[]? file;
    (object?[] Objects, Node[] Scenes)? contents;

    /// <summary>Checks a file and reads its header. Any thread may call.</summary>
    public Bundle(byte[] file)
    {
        this.file = file;
        Hash = BundleFile.VerifiedHash(file);
        using BinaryReader reader = BundleFile.Peek(file);
        header = Refusing(() => BundleHeader.Read(reader));
    }

    public string Name => header.Name;
    public string Hash { get; }
    public IReadOnlyList<Node> SceneTemplates => Contents.Scenes;

    (object?[] Objects, Node[] Scenes) Contents => contents ??= Refusing(Decode);

    /// <summary>Makes its scenes loadable and its objects available to the bundles that depend on it.</summary>
    public void Mount()
    {
        mounted[Name] = this;
        foreach ((int index, string scene) in header.Scenes.Index())
            Scenes.Offer(scene, () => Contents.Scenes[index]);
    }

    /// <summary>Lets go of the bundle. Its objects live on for as long as something refers to them.</summary>
    public void Unmount()
    {
        mounted.Remove(Name);
        foreach (string scene in header.Scenes)
            Scenes.Withdraw(scene);
    }

    public IEnumerable<T> All<T>() => Contents.Objects.OfType<T>();

    /// <summary>The mounted bundles whose objects have been made; the others stay packed until something needs them.</summary>
    public static IEnumerable<Bundle> Opened => mounted.Values.Where(bundle => bundle.contents is not null);

    static T Refusing<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception fault) when (fault is not InvalidDataException)
        {
            throw new InvalidDataException($"The bundle is malformed: {fault.Message}", fault);
        }
    }

    (object?[], Node[]) Decode()
    {
        // The file is taken for the while, so that bundles which depend on each other cannot recurse for ever.
        byte[] taken = file ?? throw new InvalidDataException($"The bundle {Name} depends on itself.");
        file = null;
        try
        {
            return new BundleReader(BundleFile.Unpack(taken), [.. header.Dependencies.Select(ObjectsOf)]).Read();
        }
        catch
        {
            file = taken;
            throw;
        }
    }

    object?[] ObjectsOf(string dependency) =>
        mounted.GetValueOrDefault(dependency)?.Contents.Objects
        ?? throw new InvalidDataException($"The bundle {Name} needs {dependency}, which is not loaded.");
}
