/*
 * Holds one vertex array and four buffers for a mesh, and draws it whole or in the stretches that
 * an IndexRuns names. The constructor uploads vertices, indices and any texture coordinates; Draw
 * sends the vertices again when the mesh's version has moved on. The normals for outlines are
 * uploaded only once PrepareOutline or SetWeldedNormals asks for them.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>A mesh on the graphics card, with its attributes at the locations that the scene's shaders name.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>A flush lets software GL's other threads fill in pixels while this one goes on with the triangles.</summary>
    const int TrianglesPerFlush = 12_000;

    readonly GL gl;
    readonly Mesh mesh;
    readonly uint array;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly uint uvBuffer;
    readonly uint weldedBuffer;
    /// <summary>
    /// The mesh version whose vertices were last taken up by the constructor or Draw; SetVertices
    /// alone leaves it as it is.
    /// </summary>
    int version;

    public GpuMesh(GL gl, Mesh mesh)
    {
        using var timing = OneOffWork.Doing(OneOff.MeshUpload);
        (this.gl, this.mesh, version) = (gl, mesh, mesh.Version);
        array = gl.GenVertexArray();
        (vertexBuffer, indexBuffer, uvBuffer, weldedBuffer) = (
            gl.GenBuffer(),
            gl.GenBuffer(),
            gl.GenBuffer(),
            gl.GenBuffer()
        );

        // Leaves the vertex array and its buffer bound, which the attribute calls below rely on:
        // each records the buffer bound at that moment.
        SetVertices(mesh.vertices);
        gl.Attribute<Vertex>(0, 3, nameof(Vertex.position));
        gl.Attribute<Vertex>(1, 3, nameof(Vertex.normal));
        gl.Attribute<Vertex>(2, 4, nameof(Vertex.rgba));
        gl.Attribute<Vertex>(3, 2, nameof(Vertex.finish));
        // The vertex array remembers this binding, so it must be bound here; Draw then needs to
        // bind only the array.
        gl.Upload<int>(BufferTargetARB.ElementArrayBuffer, indexBuffer, mesh.indices);
        if (mesh.uvs.Length > 0)
        {
            gl.Upload<Vector2>(BufferTargetARB.ArrayBuffer, uvBuffer, mesh.uvs);
            gl.Attribute<Vector2>(4, 2, nameof(Vector2.X));
        }
    }

    /// <summary>Whether it has been given the normals that an outline needs.</summary>
    bool HasWeldedNormals { get; set; }

    public void SetVertices(ReadOnlySpan<Vertex> vertices)
    {
        gl.BindVertexArray(array);
        gl.Upload(BufferTargetARB.ArrayBuffer, vertexBuffer, vertices);
    }

    public void SetWeldedNormals(ReadOnlySpan<Vector3> normals)
    {
        gl.BindVertexArray(array);
        gl.Upload(BufferTargetARB.ArrayBuffer, weldedBuffer, normals);
        // The attribute keeps pointing at the same buffer, so later uploads replace only the
        // content.
        if (!HasWeldedNormals)
            gl.Attribute<Vector3>(5, 3, nameof(Vector3.X));
        HasWeldedNormals = true;
    }

    public void PrepareOutline()
    {
        if (!HasWeldedNormals)
            SetWeldedNormals(WeldedNormals.Of(mesh));
    }

    public void Draw(IndexRuns? runs = null)
    {
        if (version != mesh.Version)
            SetVertices(mesh.vertices);
        version = mesh.Version;

        int triangles = (runs?.IndexCount ?? mesh.indices.Length) / 3;
        // Flushes before the draw that would reach the next multiple of the limit: with 11,000
        // triangles counted this frame, a mesh of 1,500 makes 12,500 and flushes, while one of 900
        // does not.
        if (DrawCounter.Triangles % TrianglesPerFlush + triangles >= TrianglesPerFlush)
            gl.Flush();
        DrawCounter.Add(triangles);

        gl.BindVertexArray(array);
        if (runs is null)
        {
            gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.indices.Length, DrawElementsType.UnsignedInt, null);
            return;
        }

        // The offsets count bytes into the bound index buffer; they are not addresses in memory,
        // despite the pointer type that the call wants.
        fixed (uint* lengths = runs.Lengths)
        fixed (nint* offsets = runs.ByteOffsets)
            gl.MultiDrawElements(
                PrimitiveType.Triangles,
                lengths,
                DrawElementsType.UnsignedInt,
                (void**)offsets,
                (uint)runs.Lengths.Length
            );
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffers([vertexBuffer, indexBuffer, uvBuffer, weldedBuffer]);
    }
}
