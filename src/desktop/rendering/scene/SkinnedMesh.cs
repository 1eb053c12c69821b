using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>
/// One skinned renderer's mesh in its present pose, in world space. Posing it here once is much cheaper than
/// software GL doing so for the shadow, the outline and the surface in turn.
/// </summary>
sealed class SkinnedMesh(GL gl, SkinnedRenderer renderer) : IDisposable
{
    readonly Vector3[] restWelded = WeldedNormals.Of(renderer.mesh!);
    readonly Vector3[] welded = new Vector3[renderer.mesh!.vertices.Length];

    public GpuMesh Gpu { get; } = new(gl, renderer.mesh!);
    public Vertex[] Vertices { get; } = [.. renderer.mesh!.vertices];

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
