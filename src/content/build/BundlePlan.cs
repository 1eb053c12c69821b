namespace Vantor.Content;

/// <summary>A bundle that holds one scene.</summary>
/// <param name="Name">The bundle's name.</param>
/// <param name="Groups">
/// The shared bundles above it, from the widest to the narrowest. What several scenes use goes into the narrowest
/// one that they all have in common.
/// </param>
/// <param name="Scene">Makes the scene: a node with the scene's name whose children are its top nodes.</param>
public sealed record BundlePlan(string Name, string[] Groups, Func<Node> Scene)
{
    /// <summary>Assets that the game looks for in the bundle although the scene does not refer to them.</summary>
    public Func<Asset[]> Extras { get; init; } = () => [];
}
