namespace Vantor.Game;

/// <summary>The splines of a level in an order that every peer shares, and how far each is from the finish.</summary>
public sealed class Course
{
    const int StepsPerCurve = 4;

    readonly SplineBase[] splines;
    readonly float[] lengths;

    /// <summary>Numbers the splines. Race states name a spline by that number.</summary>
    public Course(IEnumerable<SplineBase> all)
    {
        splines = [.. all.OrderBy(spline => spline.Node.Name, StringComparer.Ordinal)];
        foreach ((int index, SplineBase spline) in splines.Index())
            spline.ID = index;
        lengths = [.. splines.Select(spline => spline.EvalSplineLength(StepsPerCurve))];
    }

    /// <summary>Worked out on demand, because branches only join their splines at the first frame.</summary>
    public float Length => splines.Length == 0 ? 0 : DistanceToEnd(0, 0);

    public SplineBase? this[int index] => index >= 0 && index < splines.Length ? splines[index] : null;

    /// <summary>What is left to run from a place, going the longest way through each fork.</summary>
    public float DistanceToEnd(int index, float t)
    {
        if (this[index] is not { } spline)
            return Length;

        float distance = lengths[index] * (1 - t);
        for (int steps = 0; steps < splines.Length && After(spline, out float length) is { } next; steps++)
            (distance, spline) = (distance + length, next);
        return distance;
    }

    SplineBase? After(SplineBase spline, out float length)
    {
        SplineBranch[] branches = spline.GetBranches(spline.ControlPointCount - 1);
        length = branches.Length == 0 && spline.NextSpline is { } next ? lengths[next.ID] : 0;
        foreach (SplineBranch branch in branches)
            if (!branch.Inbound)
                length = MathF.Max(length, lengths[spline.BranchToSpline(branch).ID]);
        return branches.Length == 0 ? spline.NextSpline : spline.BranchToSpline(branches[0]);
    }
}
