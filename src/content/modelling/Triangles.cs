using System.Runtime.InteropServices;

namespace Vantor.Content;

/// <summary>Loose triangles, three corners each. Their winding is settled last, from the corners' normals.</summary>
public sealed class Triangles
{
    const float Sliver = 1e-14f;
    const float OnPlane = 1e-5f;

    readonly List<Corner> corners = [];

    /// <summary>How finely curved surfaces are divided: 1 for close-ups, about 0.4 for scenery.</summary>
    public float Detail { get; set; } = 1;

    public int Count => corners.Count;

    public Span<Corner> From(int start) => CollectionsMarshal.AsSpan(corners)[start..];

    public void Add(in Corner a, in Corner b, in Corner c)
    {
        if (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).LengthSquared() > Sliver)
            corners.AddRange(a, b, c);
    }

    public void Add(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        Add(a, b, c);
        Add(a, c, d);
    }

    /// <summary>Covers a grid of cells; <paramref name="cornerAt"/> takes a column and a row, both ends included.</summary>
    public void AddGrid(int columns, int rows, Func<int, int, Corner> cornerAt)
    {
        Corner[] previous = new Corner[columns + 1],
            current = new Corner[columns + 1];
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
                current[column] = cornerAt(column, row);
            for (int column = 0; row > 0 && column < columns; column++)
                Add(previous[column], previous[column + 1], current[column + 1], current[column]);
            (previous, current) = (current, previous);
        }
    }

    /// <summary>The number of sides that makes a circle of this radius look round.</summary>
    public int SidesFor(float radius) =>
        Math.Max(5, (int)MathF.Round(Detail * Math.Min(6 + 21 * MathF.Sqrt(radius), 26)));

    /// <summary>Splits the triangles from <paramref name="start"/> on, so that none crosses the plane.</summary>
    public void Slice(int start, Vector3 axis, float distance)
    {
        var whole = Take(start);
        for (int i = 0; i < whole.Length; i += 3)
        {
            AddSide(whole.AsSpan(i, 3), axis, distance, keepsFlat: true);
            AddSide(whole.AsSpan(i, 3), -axis, -distance, keepsFlat: false);
        }
    }

    /// <summary>Removes what lies beyond the plane.</summary>
    public void Cut(int start, Vector3 axis, float distance)
    {
        var whole = Take(start);
        for (int i = 0; i < whole.Length; i += 3)
            AddSide(whole.AsSpan(i, 3), axis, distance, keepsFlat: true);
    }

    public (float Min, float Max) Extent(int start, Vector3 axis)
    {
        (float min, float max) = (float.MaxValue, float.MinValue);
        foreach (ref var corner in From(start))
        {
            float along = Vector3.Dot(corner.Position, axis);
            (min, max) = (Math.Min(min, along), Math.Max(max, along));
        }
        return (min, max);
    }

    /// <summary>Whether the triangle's corners run clockwise, seen from the side its normals point to.</summary>
    public static bool IsClockwise(ReadOnlySpan<Corner> triangle) =>
        Vector3.Dot(Across(triangle), triangle[0].Normal + triangle[1].Normal + triangle[2].Normal) >= 0;

    public static Vector3 FaceNormal(ReadOnlySpan<Corner> triangle) =>
        Vector3.Normalize(IsClockwise(triangle) ? Across(triangle) : -Across(triangle));

    static Vector3 Across(ReadOnlySpan<Corner> triangle) =>
        Vector3.Cross(triangle[1].Position - triangle[0].Position, triangle[2].Position - triangle[0].Position);

    Corner[] Take(int start)
    {
        var taken = From(start).ToArray();
        corners.RemoveRange(start, taken.Length);
        return taken;
    }

    void AddSide(ReadOnlySpan<Corner> triangle, Vector3 axis, float distance, bool keepsFlat)
    {
        Span<float> beyond = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            float past = Vector3.Dot(triangle[i].Position, axis) - distance;
            beyond[i] = Math.Abs(past) < OnPlane ? 0 : past;
        }
        if (!keepsFlat && beyond is [0, 0, 0])
            return;

        Span<Corner> kept = stackalloc Corner[4];
        int count = 0;
        for (int i = 0; i < 3; i++)
        {
            int next = (i + 1) % 3;
            if (beyond[i] <= 0)
                kept[count++] = triangle[i];
            if (beyond[i] * beyond[next] < 0)
                kept[count++] = Corner.Between(triangle[i], triangle[next], beyond[i] / (beyond[i] - beyond[next]));
        }
        for (int i = 2; i < count; i++)
            Add(kept[0], kept[i - 1], kept[i]);
    }
}
