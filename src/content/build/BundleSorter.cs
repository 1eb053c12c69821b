namespace Vantor.Content;

/// <summary>Decides which bundle holds each template and asset, so that nothing is stored or loaded twice.</summary>
static class BundleSorter
{
    /// <summary>The bundle of the downloaded textures, the only one that comes in variants.</summary>
    public const string Pictures = "pictures";

    /// <summary>Every bundle with those it depends on. A plan's groups start with the built-in bundle.</summary>
    public static List<(BundleLayout Layout, BundleLayout[] Dependencies)> Sort(IReadOnlyList<BundlePlan> plans)
    {
        var made = plans.AsParallel().AsOrdered().Select(Make).ToList();

        // A home is a path through the groups; two users of one thing share the start of their paths.
        OrderedDictionary<object, string[]> homes = new(ReferenceEqualityComparer.Instance);
        foreach ((string[] path, _, List<object> wholes) in made)
        foreach (object whole in wholes)
            homes[whole] = homes.TryGetValue(whole, out string[]? other)
                ? path[..path.CommonPrefixLength(other)]
                : path;

        foreach ((object whole, string[] home) in homes.ToList())
            if (home is not [Bundle.BuiltInName] && IsPicture(whole))
                homes[whole] = [Bundle.BuiltInName, Pictures];
        foreach ((string[] path, Node scene, _) in made)
            if (homes[scene][^1] != path[^1])
                throw new InvalidOperationException($"Another scene refers to a node of the scene {scene.Name}.");

        var bundles = homes
            .GroupBy(entry => entry.Value[^1])
            .AsParallel()
            .AsOrdered()
            .Select(group =>
                (
                    Above: group.First().Value[..^1],
                    Layout: new BundleLayout(
                        group.Key,
                        group.Select(entry => entry.Key),
                        whole => IsAt(whole, group.Key)
                    )
                    {
                        Scenes = [.. made.Where(plan => plan.Path[^1] == group.Key).Select(plan => plan.Scene)],
                    }
                )
            )
            .ToList();
        return [.. bundles.Select(bundle => (bundle.Layout, DependenciesOf(bundle.Layout.Name, bundle.Above)))];

        bool IsAt(object whole, string bundle) => !homes.TryGetValue(whole, out string[]? home) || home[^1] == bundle;

        BundleLayout[] DependenciesOf(string name, string[] above) =>
            name is Bundle.BuiltInName or Pictures
                ? []
                :
                [
                    .. above
                        .Append(Pictures)
                        .SelectMany(wanted =>
                            bundles.Select(bundle => bundle.Layout).Where(layout => layout.Name == wanted)
                        ),
                ];
    }

    static (string[] Path, Node Scene, List<object> Wholes) Make(BundlePlan plan)
    {
        Node scene = plan.Scene();
        List<object> reached = SavedGraph.Reach([scene, .. plan.Extras()]);
        return ([.. plan.Groups, plan.Name], scene, reached.FindAll(item => item is Asset or Node { Parent: null }));
    }

    static bool IsPicture(object whole) => whole.GetType() == typeof(Texture) && ((Texture)whole).scalable;
}
