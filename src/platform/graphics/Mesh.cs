namespace Vantor.Platform;

/// <summary>Coloured triangles. A triangle (a, b, c) faces the way of Cross(b - a, c - a).</summary>
public sealed class Mesh : Asset
{
    public Vertex[] vertices = [];
    public int[] indices = [];

    /// <summary>One for each vertex of a mesh that shows its material's texture, else empty. (0, 0) is top left.</summary>
    public Vector2[] uvs = [];

    /// <summary>One for each vertex of a mesh that bones move, else empty.</summary>
    public SkinWeight[] skin = [];

    /// <summary>For each bone, from the mesh's space into the bone's while the skeleton is at rest.</summary>
    public Matrix4x4[] bindPoses = [];

    public BlendShape[] blendShapes = [];

    Bounds? bounds;

    public Bounds Bounds => bounds ??= Measure();

    /// <summary>Counts the changes made since loading, so that copies on the graphics card can keep up.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    Bounds Measure()
    {
        var first = vertices.FirstOrDefault().position;
        return vertices.Aggregate(new Bounds(first, first), (box, vertex) => box.Including(vertex.position));
    }
}

/// <summary>The two bones that move a vertex, and the second one's share (0 to 1).</summary>
public struct SkinWeight(int bone, int otherBone = 0, float otherShare = 0)
{
    public int bone = bone;
    public int otherBone = otherBone;
    public float otherShare = otherShare;
}

/// <summary>How far each vertex of a mesh moves when the shape has its full weight.</summary>
public sealed class BlendShape
{
    public const float FullWeight = 100;

    public Vector3[] offsets = [];
}
