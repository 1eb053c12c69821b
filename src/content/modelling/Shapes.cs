namespace Vantor.Content;

/// <summary>The shapes that models start from. Each is white, upright and centred on the origin unless it says otherwise.</summary>
public static partial class Shapes
{
    public static readonly Shape Nothing = new(_ => { });

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Shape Group(params IEnumerable<Shape> shapes)
    {
        Shape[] parts = [.. shapes];
        return new(triangles =>
        {
            foreach (var part in parts)
                part.AddTo(triangles);
        });
    }

    public static Shape Repeat(int count, Func<int, Shape> shapeAt) =>
        Group(Enumerable.Range(0, count).Select(shapeAt));

    /// <summary>The entry at an index that wraps round in both directions.</summary>
    public static T Cycle<T>(this T[] items, int index) => items[(index % items.Length + items.Length) % items.Length];

    public static Shape Cube(float size, float round = 0) => Box(size, size, size, round);

    /// <param name="round">The radius of its edges.</param>
    public static Shape Box(float width, float height, float depth, float round = 0) =>
        new(triangles =>
        {
            var half = V(width, height, depth) / 2;
            float radius = Math.Min(round, Math.Min(half.X, Math.Min(half.Y, half.Z)));
            if (radius <= 0)
                AddSharpBox(triangles, half);
            else
                AddRoundedBox(triangles, half - new Vector3(radius), radius);
        });

    /// <summary>A flat rectangle that faces up.</summary>
    public static Shape Tile(float width, float depth) =>
        new(triangles =>
            triangles.AddGrid(1, 1, (x, z) => new(V((x - 0.5f) * width, 0, (z - 0.5f) * depth), Vector3.UnitY))
        );

    /// <summary>A flat upright rectangle that faces -z.</summary>
    public static Shape Pane(float width, float height) => Tile(width, height).Turn(x: -90);

    /// <summary>A sheet through the points for u and v from 0 to 1. With u along x and v along z it faces up.</summary>
    public static Shape Surface(int columns, int rows, Func<float, float, Vector3> pointAt) =>
        new(triangles =>
            triangles.AddGrid(
                columns,
                rows,
                (column, row) =>
                {
                    const float Nudge = 0.001f;
                    (float u, float v) = ((float)column / columns, (float)row / rows);
                    var alongU = pointAt(Math.Min(u + Nudge, 1), v) - pointAt(Math.Max(u - Nudge, 0), v);
                    var alongV = pointAt(u, Math.Min(v + Nudge, 1)) - pointAt(u, Math.Max(v - Nudge, 0));
                    return new(pointAt(u, v), Vector3.Cross(alongV / Nudge, alongU / Nudge).Normalized);
                }
            )
        );

    /// <summary>Cubes on a grid, for whole x, y and z from -reach to reach, wherever there is a colour.</summary>
    public static Shape Voxels(float size, int reach, Func<Vector3, Color?> colorAt)
    {
        var steps = Enumerable.Range(-reach, 2 * reach + 1);
        Vector3[] faces = [Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back];
        return Group(
            from cell in steps.SelectMany(x => steps.SelectMany(y => steps.Select(z => V(x, y, z))))
            let color = colorAt(cell)
            where color is not null
            from face in faces
            where colorAt(cell + face) is null
            select Tile(size, size).Toward(face).At((cell + face / 2) * size).Paint(color.Value)
        );
    }

    static void AddSharpBox(Triangles triangles, Vector3 half)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        foreach (var normal in (ReadOnlySpan<Vector3>)[axis, -axis])
        {
            var (across, up) = (V(axis.Y, axis.Z, axis.X), V(axis.Z, axis.X, axis.Y));
            triangles.AddGrid(1, 1, (x, y) => new((normal + across * (2 * x - 1) + up * (2 * y - 1)) * half, normal));
        }
    }

    /// <summary>A sphere whose eight octants are pushed apart to the corners of the inner box.</summary>
    static void AddRoundedBox(Triangles triangles, Vector3 inner, float radius)
    {
        int steps = Math.Max(1, triangles.SidesFor(radius) / 5);
        int columns = 4 * (steps + 1);
        triangles.AddGrid(
            columns,
            2 * steps + 1,
            (column, row) =>
            {
                var (quarter, step) = Math.DivRem(column % columns, steps + 1);
                bool upper = row > steps;
                var around = float.SinCosPi((quarter + (float)step / steps) / 2);
                var up = float.SinCosPi((float)(row - steps - (upper ? 1 : 0)) / steps / 2);
                var normal = V(around.SinPi * up.CosPi, up.SinPi, around.CosPi * up.CosPi);
                var octant = V(quarter < 2 ? 1 : -1, upper ? 1 : -1, quarter is 0 or 3 ? 1 : -1);
                return new(octant * inner + normal * radius, normal);
            }
        );
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            Tile(2 * inner.X, 2 * inner.Z).At(0, inner.Y + radius, 0).Scale(1, side, 1).AddTo(triangles);
    }
}
