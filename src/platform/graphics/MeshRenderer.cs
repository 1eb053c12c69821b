namespace Vantor.Platform;

/// <summary>Shows a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? mesh;

    /// <summary>May be shared with other renderers; none means plain toon shading.</summary>
    public Material? material;

    public bool castsShadow = true;

    Material? own;

    /// <summary>The material as a copy that can be changed without touching other renderers.</summary>
    public Material OwnMaterial =>
        own is not null && own == material ? own : material = own = material?.Copy() ?? new Material();

    public override Bounds Bounds => (mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);
}
