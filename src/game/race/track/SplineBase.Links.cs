namespace Vantor.Game;

public abstract partial class SplineBase
{
    /// <summary>The spline that this one forks from, at the control point of the next field.</summary>
    public SplineBase? m_prevSpline;
    public int m_prevControlPointIndex;

    /// <summary>The spline that this one runs into, at the control point of the next field.</summary>
    public SplineBase? m_nextSpline;
    public int m_nextControlPointIndex;

    /// <summary>The splines that start or end on this one. They enter themselves at their first frame.</summary>
    public SplineBase[] m_branches = [];

    public SplineBase? PrevSpline => m_prevSpline;
    public int PrevControlPointIndex => m_prevControlPointIndex;
    public SplineBase? NextSpline => m_nextSpline;
    public int NextControlPointIndex => m_nextControlPointIndex;

    public SplineBranch[] GetBranches(int index) =>
        index >= 0 && index < ControlPointCount ? m_settings[JointOf(index)].Branches ?? [] : [];

    public bool HasBranches(int index) => GetBranches(index).Length > 0;

    public SplineBase BranchToSpline(SplineBranch branch) => m_branches[branch.SplineIndex];

    /// <summary>Where a traveller toward the start goes on from this spline's start, and its t there.</summary>
    public (SplineBase Spline, float T)? Behind(float lane) =>
        Behind(lane, [.. from branch in GetBranches(0) where branch.Inbound select BranchToSpline(branch)]);

    /// <summary>
    /// Into the spline this one forks from, at the fork; or else into the end of one that runs into this one's start,
    /// the one whose road holds the lane where two do. With none, the traveller has reached the start of the road.
    /// </summary>
    public (SplineBase Spline, float T)? Behind(float lane, SplineBase[] runningIn)
    {
        if (m_prevSpline is { } parent)
            return (parent, parent.JointT(m_prevControlPointIndex));
        int held = (int)MathF.Round(lane);
        SplineBase? before =
            Array.Find(runningIn, other => held >= other.laneLeft && held <= other.laneRight)
            ?? runningIn.FirstOrDefault();
        return before is null ? null : (before, 1);
    }

    protected override void OnFirstFrame()
    {
        m_prevSpline?.AddBranch(this, m_prevControlPointIndex, inbound: false);
        m_nextSpline?.AddBranch(this, m_nextControlPointIndex, inbound: true);
    }

    protected override void OnDestroy()
    {
        m_prevSpline?.RemoveBranch(this, m_prevControlPointIndex);
        m_nextSpline?.RemoveBranch(this, m_nextControlPointIndex);
    }

    void AddBranch(SplineBase branch, int index, bool inbound)
    {
        if (m_branches.Contains(branch))
            return;

        m_settings[JointOf(index)].Branches = [.. GetBranches(index), new(m_branches.Length, inbound)];
        m_branches = [.. m_branches, branch];
    }

    void RemoveBranch(SplineBase branch, int index) =>
        m_settings[JointOf(index)].Branches = Array.FindAll(GetBranches(index), kept => BranchToSpline(kept) != branch);
}
