namespace Vantor.Platform;

/// <summary>A soft dark patch under its node, drawn while there is no shadow map.</summary>
public sealed class BlobShadow : Renderer
{
    public float radius = 0.7f;

    /// <summary>How far the node is above the ground. The patch stays down there, and shrinks.</summary>
    public float altitude;

    public Vector3 Ground => Node.Position - Vector3.UnitY * altitude;

    public override Bounds Bounds => new Bounds(Ground, Ground).Grown(radius);
}
