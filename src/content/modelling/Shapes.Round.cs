namespace Vantor.Content;

// Shapes that are turned about the upright axis. Where `sides` is 0, it follows from the size and the detail.
public static partial class Shapes
{
    public static Shape Sphere(float radius, int sides = 0) => Capsule(radius, 2 * radius, sides);

    /// <summary>Takes the three radii.</summary>
    public static Shape Ellipsoid(float x, float y, float z)
    {
        float mean = (x + y + z) / 3;
        return Sphere(mean).Scale(x / mean, y / mean, z / mean);
    }

    /// <summary>The upper half of a sphere, standing on the origin.</summary>
    public static Shape Dome(float radius, int sides = 0) =>
        Turned(radius, sides, count => [.. Flat(0, radius, 0, -1), null, .. Arc(0, 0, radius, 0, 90, count)]);

    /// <param name="height">From tip to tip.</param>
    public static Shape Capsule(float radius, float height, int sides = 0)
    {
        float half = Math.Max(0, height / 2 - radius);
        return Turned(
            radius,
            sides,
            count => [.. Arc(0, -half, radius, -90, 0, count), .. Arc(0, half, radius, 0, 90, count)]
        );
    }

    /// <summary>A ball at each of two points and the skin between them.</summary>
    public static Shape Limb(Vector3 from, Vector3 to, float radius, float? endRadius = null)
    {
        (float length, float end) = (Vector3.Distance(from, to), endRadius ?? radius);
        float slope = float.RadiansToDegrees(MathF.Asin(Math.Clamp((radius - end) / length, -1, 1)));
        return Turned(
                Math.Max(radius, end),
                0,
                count => [.. Arc(0, 0, radius, -90, slope, count), .. Arc(0, length, end, slope, 90, count)]
            )
            .Toward(to - from)
            .At(from);
    }

    /// <summary>A plain bar between two points, open at its ends: the cheapest pole, rope or spoke.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 0) =>
        Lathe(sides, (radius, 0), (radius, Vector3.Distance(from, to))).Toward(to - from).At(from);

    /// <param name="round">The radius of its two rims.</param>
    public static Shape Cylinder(float radius, float height, float round = 0, int sides = 0)
    {
        if (round <= 0)
            return Cone(radius, height, radius, sides);

        round = Math.Min(round, Math.Min(radius, height / 2));
        (float inner, float half) = (radius - round, height / 2 - round);
        return Turned(
            radius,
            sides,
            count =>
                [
                    new(new(0, -height / 2), -Vector2.UnitY),
                    .. Arc(inner, -half, round, -90, 0, count / 2),
                    .. Arc(inner, half, round, 0, 90, count / 2),
                    new(new(0, height / 2), Vector2.UnitY),
                ]
        );
    }

    /// <param name="top">The radius at which its tip is cut off.</param>
    public static Shape Cone(float radius, float height, float top = 0, int sides = 0)
    {
        float half = height / 2;
        var slant = Vector2.Normalize(new(height, radius - top));
        return Turned(
            Math.Max(radius, top),
            sides,
            _ =>
                [
                    .. Flat(0, radius, -half, -1),
                    null,
                    new(new(radius, -half), slant),
                    new(new(top, half), slant),
                    null,
                    .. Flat(top, 0, half, 1),
                ]
        );
    }

    /// <summary>A flat circle that faces up, or a ring when it has a hole.</summary>
    public static Shape Disc(float radius, float hole = 0, int sides = 0) =>
        Turned(radius, sides, _ => [.. Flat(radius, hole, 0, 1)]);

    /// <summary>A ring lying flat. A part of one is centred on +z, so <c>Turn(x: -90)</c> stands it up as an arch.</summary>
    public static Shape Torus(float radius, float thickness, float arc = 360, int sides = 0) =>
        new(triangles =>
            Turned(
                    radius + thickness,
                    sides,
                    _ => [.. Arc(radius, 0, thickness, -180, 180, triangles.SidesFor(thickness) * 2 / 3)],
                    arc
                )
                .AddTo(triangles)
        );

    /// <summary>Turns a profile, given from the bottom up, about the upright axis. Sharp corners stay sharp.</summary>
    public static Shape Lathe(params (float Radius, float Y)[] profile) => Lathe(0, profile);

    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile) =>
        Turned(
            profile.Max(point => point.Radius),
            sides,
            _ => [.. Outline.Edges(Outline.Points(profile), closed: false)]
        );

    /// <summary>A lathe whose profile is a smooth curve through the points.</summary>
    public static Shape SmoothLathe(params (float Radius, float Y)[] profile) =>
        new(triangles =>
            Lathe([.. Smooth(profile, StepsBetweenPoints(triangles)).Select(p => (Math.Max(0, p.X), p.Y))])
                .AddTo(triangles)
        );

    /// <param name="profileFor">Gives the profile for a number of sides; a null in it breaks the surface.</param>
    static Shape Turned(float radius, int sides, Func<int, OutlinePoint?[]> profileFor, float arc = 360) =>
        new(triangles =>
        {
            int count = sides > 0 ? sides : triangles.SidesFor(radius);
            var profile = profileFor(count);
            int columns = Math.Max(3, (int)MathF.Round(count * arc / 360));
            float first = arc < 360 ? -arc / 2 : 0;
            Corner CornerAt(OutlinePoint point, int column)
            {
                var (sin, cos) = float.SinCosPi((first + arc * column / columns) / 180);
                Vector3 Spun(Vector2 flat) => V(flat.X * sin, flat.Y, flat.X * cos);
                return new(Spun(point.Position), Spun(point.Normal));
            }

            for (int i = 1; i < profile.Length; i++)
                if (profile[i - 1] is { } lower && profile[i] is { } upper)
                    triangles.AddGrid(columns, 1, (column, row) => CornerAt(row == 0 ? lower : upper, column));
        });

    static OutlinePoint?[] Flat(float from, float to, float y, float facing) =>
        [new(new(from, y), new(0, facing)), new(new(to, y), new(0, facing))];

    static IEnumerable<OutlinePoint?> Arc(float x, float y, float radius, float from, float to, int sidesOfCircle)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Math.Max(4, sidesOfCircle) * (to - from) / 360 - 0.3f));
        for (int step = 0; step <= steps; step++)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(from, to, (float)step / steps) / 180);
            yield return new(new(x + cos * radius, y + sin * radius), new(cos, sin));
        }
    }
}
