using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>
/// One skinned renderer's mesh in its present pose, in world space. Posing it here once is much cheaper than
/// software GL doing so for the shadow, the outline and the surface in turn. Far away, it is drawn with fewer
/// triangles over the same posed corners.
/// </summary>
sealed class SkinnedMesh : IDisposable
{
    readonly SkinnedRenderer renderer;
    readonly Vector3[] restWelded;
    readonly Vector3[] welded;
    readonly IndexRuns[] grades;

    public SkinnedMesh(GL gl, SkinnedRenderer renderer)
    {
        this.renderer = renderer;
        Mesh mesh = renderer.mesh!;
        restWelded = WeldedNormals.Of(mesh);
        welded = new Vector3[mesh.vertices.Length];
        Vertices = [.. mesh.vertices];

        int[][] indices = DrawQueue.Coarsens(renderer, mesh) ? CoarseMeshes.IndicesOf(mesh) : [mesh.indices];
        List<int> all = [];
        grades = new IndexRuns[indices.Length];
        for (int grade = 0; grade < indices.Length; grade++)
        {
            if (grade > 0 && indices[grade] == indices[grade - 1])
            {
                grades[grade] = grades[grade - 1];
                continue;
            }
            grades[grade] = new IndexRuns();
            grades[grade].Add(all.Count, indices[grade].Length);
            all.AddRange(indices[grade]);
        }
        Gpu = new GpuMesh(
            gl,
            new Mesh
            {
                vertices = mesh.vertices,
                uvs = mesh.uvs,
                indices = [.. all],
            }
        );
    }

    public GpuMesh Gpu { get; }
    public Vertex[] Vertices { get; }

    /// <summary>The triangles of the coarsest grade whose cell is no larger than this.</summary>
    public IndexRuns Grade(float cell) => grades[Math.Min(CoarseMeshes.GradeFor(cell), grades.Length - 1)];

    public void Pose()
    {
        var mesh = renderer.mesh!;
        var bones = renderer.Pose();
        var whole = renderer.Node.WorldMatrix;
        for (var i = 0; i < Vertices.Length; i++)
        {
            var move = bones.IsEmpty ? whole : Blend(bones, mesh.skin[i]);
            Vertices[i].position = Vector3.Transform(renderer.Blended(i), move);
            Vertices[i].normal = Vector3.TransformNormal(mesh.vertices[i].normal, move);
            welded[i] = Vector3.TransformNormal(restWelded[i], move);
        }
        Gpu.SetVertices(Vertices);
        Gpu.SetWeldedNormals(welded);
    }

    public void Dispose() => Gpu.Dispose();

    static Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> bones, SkinWeight weight) =>
        weight.otherShare == 0
            ? bones[weight.bone]
            : Matrix4x4.Lerp(bones[weight.bone], bones[weight.otherBone], weight.otherShare);
}
