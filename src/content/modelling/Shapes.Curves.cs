/*
 * Builds round tubes along a path of points, and the smooth curves that paths and outlines are
 * made from. The Tube overloads only settle a path and a radius function; AddTube does the work
 * inside the recipe, once the detail of the triangles is known. It lays rings of corners along the
 * path and hands them to AddGrid as one sheet.
 */
namespace Vantor.Content;

public static partial class Shapes
{
    /// <summary>A round-ended tube along a smooth curve through the points.</summary>
    public static Shape Tube(float radius, params Vector3[] points) => Tube(_ => radius, points);

    public static Shape Tube(float radius, float endRadius, params Vector3[] points) =>
        Tube(along => float.Lerp(radius, endRadius, along), points);

    /// <param name="radiusAt">The radius from 0 at the first point to 1 at the last.</param>
    public static Shape Tube(Func<float, float> radiusAt, params Vector3[] points) =>
        new(triangles =>
            AddTube(triangles, Smooth(points, points.Length > 2 ? StepsBetweenPoints(triangles) : 1), radiusAt)
        );

    /// <summary>A tube along a curve given for 0 to 1: a coil, a wave, a squiggle of mustard.</summary>
    public static Shape Tube(float radius, int steps, Func<float, Vector3> pointAt) =>
        new(triangles =>
            AddTube(triangles, [.. Enumerable.Range(0, steps + 1).Select(i => pointAt((float)i / steps))], _ => radius)
        );

    /// <summary>A smooth curve through the points of an outline or a profile, with some steps from each to the next.</summary>
    public static (float X, float Y)[] Smooth((float X, float Y)[] points, int steps = 3, bool closed = false) =>
        [.. Smooth([.. points.Select(p => V(p.X, p.Y, 0))], steps, closed).Select(p => (p.X, p.Y))];

    public static Vector3[] Smooth(Vector3[] points, int steps = 3, bool closed = false)
    {
        // Past its ends an open curve repeats the end point as the missing neighbour, while a
        // closed one wraps round.
        Vector3 PointAt(int i) => closed ? points.Cycle(i) : points[Math.Clamp(i, 0, points.Length - 1)];
        // An open curve includes its last point, so 5 points at 3 steps give 4 * 3 + 1 = 13; a
        // closed one gives 15, without repeating its start.
        var curve = new Vector3[closed ? points.Length * steps : (points.Length - 1) * steps + 1];
        for (int i = 0; i < curve.Length; i++)
        {
            (int span, float t) = (i / steps, (float)(i % steps) / steps);
            var (a, b, c, d) = (PointAt(span - 1), PointAt(span), PointAt(span + 1), PointAt(span + 2));
            // A Catmull-Rom spline from b to c: at t = 0 only b is left, so the curve passes
            // through the given points.
            curve[i] = b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }
        return curve;
    }

    /// <summary>
    /// Smooth divides by this, so it stays at least 1: a detail of 1 gives 3, and 0.1 would round
    /// to 0.
    /// </summary>
    static int StepsBetweenPoints(Triangles triangles) => Math.Max(1, (int)MathF.Round(3 * triangles.Detail));

    static void AddTube(Triangles triangles, Vector3[] path, Func<float, float> radiusAt)
    {
        int last = path.Length - 1;
        int sides = Math.Max(4, triangles.SidesFor(Math.Max(radiusAt(0), radiusAt(0.5f))) * 3 / 4);
        var rings = new List<(Vector3 Centre, Vector3 Ahead, Vector3 Across, float Radius, float Lean)>();
        var across = V(0.31f, 0.53f, 0.79f);
        for (int i = 0; i <= last; i++)
        {
            var ahead = (path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)]).Normalized;
            // Carrying the previous ring's direction on, less its part along the path, keeps
            // neighbouring rings lined up so the skin does not twist.
            across = (across - ahead * Vector3.Dot(across, ahead)).Normalized;
            // Leans are in half turns: at -0.5 the normal points straight back and the ring
            // shrinks to a pole. Three rings on one centre thus round off each end, which reaches
            // a radius beyond the path.
            float[] leans =
                i == 0 ? [-0.5f, -0.25f, 0]
                : i == last ? [0, 0.25f, 0.5f]
                : [0];
            foreach (float lean in leans)
                rings.Add((path[i], ahead, across, radiusAt((float)i / last), lean));
        }

        triangles.AddGrid(
            sides,
            rings.Count - 1,
            (side, row) =>
            {
                var ring = rings[row];
                var (around, lean) = (float.SinCosPi(2f * side / sides), float.SinCosPi(ring.Lean));
                var outward = ring.Across * around.CosPi + Vector3.Cross(ring.Ahead, ring.Across) * around.SinPi;
                var normal = outward * lean.CosPi + ring.Ahead * lean.SinPi;
                return new(ring.Centre + normal * ring.Radius, normal);
            }
        );
    }
}
