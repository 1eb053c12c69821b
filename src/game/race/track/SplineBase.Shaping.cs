namespace Vantor.Game;

// For paths that are laid while the game runs, such as a homing shot's.
public abstract partial class SplineBase
{
    /// <summary>Moves a control point, and a joint's handles with it. An end that is linked to a spline stays put.</summary>
    public bool SetControlPoint(int index, Vector3 worldPoint)
    {
        int joint = JointOf(index);
        if ((joint == 0 && m_prevSpline is not null) || (joint == CurveCount && m_nextSpline is not null))
            return false;

        var point = Node.ToLocal(worldPoint);
        if (index % 3 == 0)
        {
            var shift = point - m_points[index];
            if (joint > 0)
                m_points[index - 1] += shift;
            if (joint < CurveCount)
                m_points[index + 1] += shift;
        }
        m_points[index] = point;
        EnforceMode(index);
        return true;
    }

    public void SetControlPointMode(ControlPointMode mode) => Array.Fill(m_modes, mode);

    public void SetTwist(int index, Twist twist) => m_settings[JointOf(index)].Twist = twist;

    /// <summary>Adds a straight segment that carries on from the end, with its points a step apart.</summary>
    protected void Append(float step)
    {
        var (end, ahead) = (m_points[^1], (m_points[^1] - m_points[^2]).Normalized * step);
        m_points = [.. m_points, end + ahead, end + 2 * ahead, end + 3 * ahead];
        FitJoints();
        m_modes[^1] = m_modes[^2];
        EnforceMode(ControlPointCount - 4);
    }

    void EnforceMode(int moved)
    {
        int joint = JointOf(moved);
        if (m_modes[joint] == ControlPointMode.Free || joint == 0 || joint == CurveCount)
            return;

        int middle = 3 * joint;
        var (kept, adjusted) = moved > middle ? (middle + 1, middle - 1) : (middle - 1, middle + 1);
        var handle = m_points[middle] - m_points[kept];
        if (m_modes[joint] == ControlPointMode.Aligned)
            handle = handle.Normalized * Vector3.Distance(m_points[middle], m_points[adjusted]);
        m_points[adjusted] = m_points[middle] + handle;
    }
}
