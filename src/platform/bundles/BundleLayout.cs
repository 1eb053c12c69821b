namespace Vantor.Platform;

/// <summary>The objects of one bundle in their stored order, which is also how other bundles refer to them.</summary>
public sealed class BundleLayout
{
    readonly Dictionary<object, int> indices = new(ReferenceEqualityComparer.Instance);

    /// <param name="name">The bundle's name, without a variant.</param>
    /// <param name="roots">Scene templates, other templates and assets; what they lead to comes along.</param>
    /// <param name="belongsHere">Turns down the trees and assets that other bundles hold.</param>
    public BundleLayout(string name, IEnumerable<object> roots, Func<object, bool>? belongsHere = null)
    {
        Name = name;
        Objects = SavedGraph.Reach(roots, belongsHere);
        foreach ((int index, object item) in Objects.Index())
            indices[item] = index;
    }

    public string Name { get; }
    public IReadOnlyList<object> Objects { get; }

    /// <summary>The templates among the objects that can be loaded as scenes.</summary>
    public IReadOnlyList<Node> Scenes { get; init; } = [];

    internal int IndexOf(object item) => indices.GetValueOrDefault(item, -1);
}
