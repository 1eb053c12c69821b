namespace Vantor.Platform;

/// <summary>A square grid of heights that can be dug into, reaching from its node along x and z.</summary>
public sealed class Terrain : MeshRenderer
{
    public Vector3 size = new(10, 0.3f, 10);

    /// <summary>The number of grid points along each side.</summary>
    public int resolution = 33;

    /// <summary>Row by row (rows run along z), from 0 to 1 of the size's height.</summary>
    public float[] heights = [];

    public Color topColor = Color.White;

    /// <summary>The colour at height 0, which shows where it has been dug.</summary>
    public Color floorColor = new(0.66f, 0.78f, 0.98f, 1);

    /// <summary>How much it lights itself, as snow does.</summary>
    public float glow;

    public override Bounds Bounds => Bounds.Between(Vector3.Zero, size).Transformed(Node.WorldMatrix);

    public void SetHeight(int row, int column, float height)
    {
        if (HeightAt(row, column) == height)
            return;

        heights[row * resolution + column] = height;
        Reshape(row - 1, column - 1, row + 1, column + 1);
    }

    public float HeightAt(int row, int column) => heights[OnGrid(row) * resolution + OnGrid(column)];

    protected override void OnCreate()
    {
        castsShadow = false;
        mesh = new Mesh { vertices = new Vertex[resolution * resolution], indices = [.. Triangles()] };
        Reshape(0, 0, resolution - 1, resolution - 1);
    }

    IEnumerable<int> Triangles() =>
        from row in Enumerable.Range(0, resolution - 1)
        from column in Enumerable.Range(0, resolution - 1)
        from corner in new[] { 0, resolution, 1, 1, resolution, resolution + 1 }
        select row * resolution + column + corner;

    void Reshape(int firstRow, int firstColumn, int lastRow, int lastColumn)
    {
        for (var row = OnGrid(firstRow); row <= OnGrid(lastRow); row++)
        {
            for (var column = OnGrid(firstColumn); column <= OnGrid(lastColumn); column++)
            {
                var alongX = PointAt(row, column + 1) - PointAt(row, column - 1);
                var alongZ = PointAt(row + 1, column) - PointAt(row - 1, column);
                var normal = Vector3.Normalize(Vector3.Cross(alongZ, alongX));
                var color = Color.Blend(floorColor, topColor, HeightAt(row, column));
                mesh!.vertices[row * resolution + column] = new Vertex(PointAt(row, column), normal, color, glow);
            }
        }
        mesh!.MarkChanged();
    }

    Vector3 PointAt(int row, int column) =>
        size * new Vector3(column / (resolution - 1f), HeightAt(row, column), row / (resolution - 1f));

    int OnGrid(int index) => Math.Clamp(index, 0, resolution - 1);
}
