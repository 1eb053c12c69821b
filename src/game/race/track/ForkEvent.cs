namespace Vantor.Game;

/// <summary>Raised by whatever travels a spline when it reaches a joint with branches; a listener picks one.</summary>
public delegate void ForkEvent(ForkEventArgs args);

public sealed class ForkEventArgs(SplineBase spline, int pointIndex, int lane)
{
    public SplineBase Spline => spline;
    public int PointIndex => pointIndex;
    public int Lane => lane;

    /// <summary>The segment that follows the joint, or -1 at the spline's end.</summary>
    public int NextCurveIndex => pointIndex / 3 < spline.CurveCount ? pointIndex / 3 : -1;

    /// <summary>The splines that leave at the joint.</summary>
    public SplineBase[] Branches { get; } =
    [.. spline.GetBranches(pointIndex).Where(branch => !branch.Inbound).Select(spline.BranchToSpline)];

    /// <summary>Set by the listener; -1 stays on the spline.</summary>
    public int SelectBranchIndex { get; set; } = -1;

    /// <summary>The branch that was picked, if any.</summary>
    public SplineBase? Selected => Branches.ElementAtOrDefault(SelectBranchIndex);
}
