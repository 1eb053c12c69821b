namespace Vantor.Platform;

/// <summary>How a mesh's own colours are shaded. Effects change these values on a <see cref="Copy"/>.</summary>
public sealed class Material : Asset
{
    public Shading shading;

    /// <summary>Multiplies the mesh's colours. The alpha counts for every shading but <see cref="Shading.Toon"/>.</summary>
    public Color tint = Color.White;

    /// <summary>Covers the mesh's colours as far as its alpha says, as ice or a flash does.</summary>
    public Color coat;

    /// <summary>Added to the glow of every vertex.</summary>
    public float glow;

    /// <summary>Added to the gloss of every vertex.</summary>
    public float gloss;

    /// <summary>Gives the mesh the dark outline of runners, items and obstacles.</summary>
    public bool outlined;

    /// <summary>1 or more is solid and 0 or less is gone; between them the surface crumbles away.</summary>
    public float dissolve = 1;

    /// <summary>The glowing edge of what is dissolving.</summary>
    public Color dissolveEdge = new(0.45f, 1, 0.95f, 1);

    /// <summary>How badly a hologram flickers and tears, from 0 to 1.</summary>
    public float interference;

    /// <summary>Multiplies the colours of a mesh that has texture coordinates.</summary>
    public Texture? texture;

    public override bool IsCopiedWithNode => true;

    public Material Copy() => ShallowCopy<Material>();
}

public enum Shading
{
    /// <summary>Solid and lit.</summary>
    Toon,

    /// <summary>Lit and see-through, most of all where it faces the eye: bubbles, ice, windows.</summary>
    Glass,

    /// <summary>Unlit and see-through: marks on the road.</summary>
    Flat,

    /// <summary>Adds its colour to what is behind it: beams and halos.</summary>
    Light,

    /// <summary>A see-through figure of scan lines.</summary>
    Hologram,
}
