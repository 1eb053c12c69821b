namespace Vantor.Platform;

/// <summary>A number that changes along a line of keys, and keeps its first and last value beyond them.</summary>
public sealed class Curve
{
    public CurveKey[] keys = [];

    public static Curve Linear(params (float Time, float Value)[] points) =>
        new()
        {
            keys = [.. points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(points, i - 1), Slope(points, i)))],
        };

    /// <summary>Eases out of its first point and into its last, and never overshoots one.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => Rounded(points, endSlope: 0);

    /// <summary>A smooth curve whose end runs on into its start.</summary>
    public static Curve Cyclic(params (float Time, float Value)[] points) =>
        Rounded(points, Join(Slope(points, points.Length - 2), Slope(points, 0)));

    /// <summary>Holds each value until the next point.</summary>
    public static Curve Stepped(params (float Time, float Value)[] points) =>
        Linear([.. points.SelectMany((p, i) => new[] { (p.Time, points[Math.Max(0, i - 1)].Value), p })]);

    public float Evaluate(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys.Length == 0 ? 0 : keys[Math.Max(0, next - 1)].Value;

        (CurveKey from, CurveKey to) = (keys[next - 1], keys[next]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rise = to.Value - from.Value;
        (float leaving, float arriving) = (from.SlopeOut * span, to.SlopeIn * span);
        return from.Value
            + t * (leaving + t * (3 * rise - 2 * leaving - arriving + t * (leaving + arriving - 2 * rise)));
    }

    static Curve Rounded((float Time, float Value)[] points, float endSlope)
    {
        CurveKey KeyAt((float Time, float Value) point, int i)
        {
            float slope = i == 0 || i == points.Length - 1 ? endSlope : Join(Slope(points, i - 1), Slope(points, i));
            return new CurveKey(point.Time, point.Value, slope, slope);
        }

        return new Curve { keys = [.. points.Select(KeyAt)] };
    }

    // The harmonic mean is flat at a peak and small beside a level stretch, which is what prevents overshooting.
    static float Join(float before, float after) => before * after <= 0 ? 0 : 2 * before * after / (before + after);

    static float Slope((float Time, float Value)[] points, int from) =>
        from < 0 || from + 1 >= points.Length || points[from + 1].Time == points[from].Time
            ? 0
            : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
}

public readonly record struct CurveKey(float Time, float Value, float SlopeIn, float SlopeOut);
