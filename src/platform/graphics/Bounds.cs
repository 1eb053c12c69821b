/*
 * Holds a box as its two extreme corners and derives measures, enlarged boxes and overlap tests
 * from them, which count on Min not exceeding Max on any axis.
 */
namespace Vantor.Platform;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    /// <summary>
    /// Sorts each axis by itself, so any two opposite corners will do.
    /// </summary>
    public static Bounds Between(Vector3 a, Vector3 b) => new(Vector3.Min(a, b), Vector3.Max(a, b));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>
    /// Touching counts: 0 to 1 meets 1 to 2.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>Zero for a point inside.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, Min, Max));

    /// <summary>The box around this one after it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        // The absolute matrix rows add up how far the half-size reaches along each axis, which
        // spares transforming eight corners. A cube of side 2 turned 45° about Y reaches 1.41
        // along X and Z.
        var center = Vector3.Transform(Center, matrix);
        var half = Size / 2;
        var reach = Vector4.Abs(matrix[0]) * half.X + Vector4.Abs(matrix[1]) * half.Y + Vector4.Abs(matrix[2]) * half.Z;
        return new Bounds(center - reach.AsVector3(), center + reach.AsVector3());
    }
}
