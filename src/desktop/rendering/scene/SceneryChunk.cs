namespace Vantor.Desktop;

/// <summary>The props of one square of ground as a single mesh, merged when it first comes into view.</summary>
sealed class SceneryChunk
{
    const float Side = 20;

    /// <summary>A prop smaller than this share of its distance is not worth its triangles.</summary>
    const float LeastApparentSize = 0.022f;

    /// <summary>Largest first, so that leaving out the small ones only shortens the draw.</summary>
    readonly SceneryProp[] props;
    readonly float[] sizes;

    SceneryChunk(IEnumerable<SceneryProp> members)
    {
        props = [.. members.OrderByDescending(SizeOf)];
        sizes = Array.ConvertAll(props, SizeOf);
        Bounds = SceneryProp.Around(props);
    }

    public Bounds Bounds { get; }
    public Mesh Mesh => field ??= Merge();

    public static SceneryChunk[] Divide(Scenery scenery) =>
        [.. scenery.props.GroupBy(SquareOf).Select(square => new SceneryChunk(square))];

    public int IndexCountAt(float distance)
    {
        var count = 0;
        for (var i = 0; i < props.Length && sizes[i] > distance * LeastApparentSize; i++)
            count += props[i].mesh.indices.Length;
        return count;
    }

    static float SizeOf(SceneryProp prop) => prop.Bounds.Size.Length();

    static Vector3 SquareOf(SceneryProp prop) => Vector3.Round(prop.Bounds.Center / Side) with { Y = 0 };

    Mesh Merge()
    {
        var merged = new Mesh
        {
            vertices = new Vertex[props.Sum(prop => prop.mesh.vertices.Length)],
            indices = new int[props.Sum(prop => prop.mesh.indices.Length)],
        };
        var (vertexCount, indexCount) = (0, 0);
        foreach (var prop in props)
        {
            var indices = merged.indices.AsSpan(indexCount, prop.mesh.indices.Length);
            for (var i = 0; i < indices.Length; i++)
                indices[i] = vertexCount + prop.mesh.indices[i];
            if (prop.Placement.GetDeterminant() < 0)
                indices.Reverse();

            Place(prop, merged.vertices.AsSpan(vertexCount));
            vertexCount += prop.mesh.vertices.Length;
            indexCount += indices.Length;
        }
        return merged;
    }

    static void Place(SceneryProp prop, Span<Vertex> into)
    {
        var placement = prop.Placement;
        for (var i = 0; i < prop.mesh.vertices.Length; i++)
        {
            var vertex = prop.mesh.vertices[i];
            vertex.position = Vector3.Transform(vertex.position, placement);
            vertex.normal = prop.rotation * (vertex.normal / prop.scale);
            if (prop.tint != Color.White)
                vertex.rgba = (vertex.Color * prop.tint).Pack();
            into[i] = vertex;
        }
    }
}
