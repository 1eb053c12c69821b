namespace Vantor.Platform;

/// <summary>The loaded scenes, the scenes that can be loaded, and searches across them.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<Node>> templates = [];
    static readonly List<Scene> loaded = [new Scene("")];

    /// <summary>Raised when a scene's creation steps have run, with whether it was added beside the others.</summary>
    public static event Action<Scene, bool>? SceneLoaded;

    /// <summary>Where new top nodes go.</summary>
    public static Scene Active { get; set; } = loaded[0];

    /// <summary>Holds the nodes that survive scene loads.</summary>
    public static Scene Kept { get; } = new("Kept");

    public static IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Grows whenever a node of a scene is added, moved, reordered, switched or given a component.</summary>
    public static int Version { get; private set; }

    /// <summary>Makes a scene loadable by name. The children of its template are its top nodes.</summary>
    public static void Offer(string name, Func<Node> template) => templates[name] = template;

    public static void Withdraw(string name) => templates.Remove(name);

    public static bool IsLoaded(string name) => loaded.Exists(scene => scene.Name == name);

    /// <summary>Loads a scene at the start of the next frame, in place of all others unless it is additive.</summary>
    public static Operation Load(string name, bool additive = false, Action<Node>? prepare = null)
    {
        var operation = new Operation();
        Engine.Post(() =>
        {
            try
            {
                Func<Node> template =
                    templates.GetValueOrDefault(name) ?? throw new InvalidDataException("No loaded bundle holds it.");
                Open(template(), additive, prepare);
                operation.Complete();
            }
            catch (InvalidDataException refusal)
            {
                Log.Error($"The scene {name} could not be loaded. {refusal.Message}");
                operation.Fail(refusal);
            }
        });
        return operation;
    }

    /// <summary>Loads a copy of a scene template here and now. <paramref name="prepare"/> gets the copy before any hook runs.</summary>
    public static Scene Open(Node template, bool additive = false, Action<Node>? prepare = null)
    {
        var scene = new Scene(template.Name);
        if (!additive)
        {
            foreach (Scene old in loaded.ToArray())
                Unload(old);
            loaded.Clear();
            Active = scene;
        }
        loaded.Add(scene);

        Node copy = template.CopyOutsideScene();
        prepare?.Invoke(copy);
        Node.EnterTogether([.. copy.Children], scene);
        Log.Guard(() => SceneLoaded?.Invoke(scene, additive));
        return scene;
    }

    /// <summary>Destroys the nodes of a scene, if it is loaded.</summary>
    public static void Unload(string name)
    {
        if (loaded.Find(scene => scene.Name == name) is { } scene)
            Unload(scene);
    }

    /// <summary>The first such component on an active node.</summary>
    public static T? Find<T>()
        where T : class =>
        ActiveRoots().Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>()
        where T : class => [.. ActiveRoots().SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>The first active node of that name, at any depth.</summary>
    public static Node? FindNamed(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    public static List<Node> FindTagged(string tag) => [.. ActiveNodes().Where(node => node.Tag == tag)];

    internal static void NoteChange() => Version++;

    static void Unload(Scene scene)
    {
        // A last hook may leave new nodes behind, and those go too.
        while (scene.RootList.Find(root => !root.IsDestroyed) is { } root)
            root.Destroy();

        loaded.Remove(scene);
        if (loaded.Count == 0)
            loaded.Add(new Scene(""));
        if (Active == scene)
            Active = loaded[0];
    }

    static IEnumerable<Node> ActiveRoots() =>
        loaded.Append(Kept).SelectMany(scene => scene.Roots).Where(root => root.ActiveInHierarchy);

    static IEnumerable<Node> ActiveNodes() =>
        ActiveRoots().SelectMany(root => root.Tree()).Where(node => node.ActiveInHierarchy);
}
