namespace Vantor.Platform;

/// <summary>Shows a mesh that bones and blend shapes deform.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    /// <summary>How far a pose may reach beyond the mesh at rest, as a share of its size.</summary>
    const float Reach = 0.4f;

    /// <summary>In the order of the mesh's bind poses; empty for a mesh that only has blend shapes.</summary>
    public Node[] bones = [];

    /// <summary>One for each blend shape of the mesh, from 0 to <see cref="BlendShape.FullWeight"/>.</summary>
    public float[] blendWeights = [];

    Matrix4x4[] palette = [];

    public override Bounds Bounds
    {
        get
        {
            var rest = mesh?.Bounds ?? default;
            return rest.Grown(rest.Size.Length() * Reach).Transformed(Node.WorldMatrix);
        }
    }

    /// <summary>Works out, for each bone, the way from the mesh at rest into world space.</summary>
    public ReadOnlySpan<Matrix4x4> Pose()
    {
        if (palette.Length != bones.Length)
            palette = new Matrix4x4[bones.Length];
        for (var i = 0; i < bones.Length; i++)
            palette[i] = mesh!.bindPoses[i] * bones[i].WorldMatrix;
        return palette;
    }

    /// <summary>Where a vertex is, in the mesh's space, once the blend shapes have moved it.</summary>
    public Vector3 Blended(int vertex)
    {
        var position = mesh!.vertices[vertex].position;
        for (var shape = 0; shape < blendWeights.Length; shape++)
            position += mesh.blendShapes[shape].offsets[vertex] * (blendWeights[shape] / BlendShape.FullWeight);
        return position;
    }
}
