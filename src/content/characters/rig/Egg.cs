namespace Vantor.Content;

/// <summary>
/// A rounded mass that things are painted on and stuck to: a skull, a trunk, a muzzle. Places on it are given in
/// degrees: yaw from the front toward its right, and pitch up from its equator.
/// </summary>
/// <param name="Taper">How much narrower it is at the top, and wider at the bottom.</param>
public sealed record Egg(Vector3 Radii, Vector3 Centre = default, float Taper = 0)
{
    const float DegreesPerFacet = 18;

    /// <summary>How far each coat of paint stands off the one beneath, as a share of the size.</summary>
    const float CoatThickness = 0.028f;

    public Shape Whole(Color color) => Band(-90, 90, color, coat: 0);

    public Vector3 Point(float yaw, float pitch, float lift = 0) =>
        CornerAt(Heading(yaw, pitch) * Vector3.Forward, lift).Position;

    /// <summary>Sticks a shape on, with its +z pointing outward.</summary>
    public Shape Put(Shape shape, float yaw, float pitch, float lift = 0)
    {
        Corner place = CornerAt(Heading(yaw, pitch) * Vector3.Forward, lift);
        return shape.Turn(Quaternion.Look(place.Normal)).At(place.Position);
    }

    /// <summary>A raised line through some places.</summary>
    public Shape Line(float radius, Color color, params (float Yaw, float Pitch)[] places) =>
        Tube(radius, [.. places.Select(place => Point(place.Yaw, place.Pitch, radius / 2))]).Paint(color).Detail(0.7f);

    /// <summary>Paint between two pitches: all round, or over some degrees about a yaw.</summary>
    public Shape Band(float from, float to, Color color, float yaw = 0, float span = 360, float coat = 1) =>
        new Shape(triangles =>
        {
            (int columns, int rows) = (Facets(span, triangles), Facets(to - from, triangles));
            triangles.AddGrid(
                columns,
                rows,
                (column, row) =>
                {
                    Quaternion heading = Heading(
                        yaw + span * ((float)column / columns - 0.5f),
                        float.Lerp(from, to, (float)row / rows)
                    );
                    return CornerAt(heading * Vector3.Forward, Lift(coat));
                }
            );
        }).Paint(color);

    /// <summary>An oval of paint that reaches some degrees to each side.</summary>
    /// <param name="top">Scales its upper half: 0 cuts it straight, and less makes a crescent.</param>
    public Shape Patch(float yaw, float pitch, float wide, float high, Color color, float coat = 1, float top = 1) =>
        new Shape(triangles =>
        {
            int rings = Facets(MathF.Max(wide, high), triangles);
            int sides = rings > 1 ? 16 : 10;
            var middle = new Vector2(0, high * (top - 1) / 2);
            triangles.AddGrid(
                sides,
                rings,
                (side, ring) =>
                {
                    (float sin, float cos) = float.SinCosPi(2f * side / sides);
                    var edge = new Vector2(cos * wide, sin * high * (sin > 0 ? top : 1));
                    Vector2 away = Vector2.Lerp(middle, edge, (float)ring / rings);
                    Vector3 direction =
                        new Vector3(away, 0).Normalized * Mathx.Sin(away.Length())
                        + Vector3.Forward * Mathx.Cos(away.Length());
                    return CornerAt(Heading(yaw, pitch) * direction, Lift(coat));
                }
            );
        }).Paint(color);

    static Quaternion Heading(float yaw, float pitch) => Quaternion.Euler(-pitch, yaw, 0);

    int Facets(float degrees, Triangles triangles)
    {
        float fineness = Math.Clamp(MathF.Sqrt(Radii.Length() / 0.6f), 0.65f, 1.1f) * MathF.Sqrt(triangles.Detail);
        return Math.Max(1, Mathx.CeilToInt(degrees / DegreesPerFacet * fineness));
    }

    float Lift(float coat) => coat * CoatThickness * (Radii.X + Radii.Y + Radii.Z) / 3;

    Corner CornerAt(Vector3 direction, float lift)
    {
        float width = 1 - Taper * direction.Y;
        Vector3 radii = Radii * V(width, 1, width);
        float slope = Taper * (1 - direction.Y * direction.Y) / width / Radii.Y;
        Vector3 normal = (direction / radii + Vector3.Up * slope).Normalized;
        return new Corner(Centre + direction * radii + normal * lift, normal);
    }
}
