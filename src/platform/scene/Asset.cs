namespace Vantor.Platform;

/// <summary>Data that many nodes share: a mesh, a sound, a card. Its public writable fields are what bundles store.</summary>
public abstract class Asset
{
    [Saved]
    public string Name { get; set; } = "";

    /// <summary>Whether each copy of a node gets its own copy of this asset, as it does of a material.</summary>
    public virtual bool IsCopiedWithNode => false;

    public override string ToString() => $"{GetType().Name} {Name}";

    /// <summary>A second asset with the same field values; what those refer to is shared.</summary>
    protected T ShallowCopy<T>()
        where T : Asset => (T)MemberwiseClone();
}
