namespace Vantor.Game;

/// <summary>A stretch of track: a chain of cubic Bézier segments, and the lanes that run along it.</summary>
public abstract partial class SplineBase : Component
{
    /// <summary>The name of the spline that every race starts on; all others are its descendants.</summary>
    public const string MainName = "Spline Main";

    /// <summary>Lanes are laid out as four about the curve, however many of them a stretch allows.</summary>
    public const int Lanes = 4;

    /// <summary>Chords a segment for lengths that need not be exact.</summary>
    public const int RoughSteps = 4;

    const float MiddleLane = (Lanes - 1) / 2f;

    /// <summary>In the node's space, three for each segment and one more. Every third is a joint.</summary>
    public Vector3[] m_points = [];

    /// <summary>One for each joint.</summary>
    public ControlPointMode[] m_modes = [];

    /// <summary>One for each joint.</summary>
    public ControlPointSetting[] m_settings = [];

    public ObstacleManager? obstacleManager;
    public int laneCount = Lanes;
    public float laneWidth = 2;
    public int laneLeft;
    public int laneRight = Lanes - 1;

    /// <summary>The spline's place among the scene's splines by name, which is the same on every peer.</summary>
    public int ID;

    public int ControlPointCount => m_points.Length;
    public int CurveCount => (m_points.Length - 1) / 3;

    public int ToCurveIndex(float t) => ToCurveIndex(ref t);

    /// <summary>Finds the segment at a place along the whole spline, and turns t into the place within it.</summary>
    public int ToCurveIndex(ref float t)
    {
        float segments = Mathx.Clamp01(t) * CurveCount;
        int index = Math.Min((int)segments, CurveCount - 1);
        t = segments - index;
        return index;
    }

    public Vector3 GetPoint(float t)
    {
        int curveIndex = ToCurveIndex(ref t);
        return GetPoint(t, curveIndex);
    }

    public Vector3 GetPoint(float t, int curveIndex)
    {
        var p = m_points.AsSpan(3 * curveIndex, 4);
        t = Mathx.Clamp01(t);
        float u = 1 - t;
        return Node.ToWorld(u * u * u * p[0] + 3 * u * u * t * p[1] + 3 * u * t * t * p[2] + t * t * t * p[3]);
    }

    /// <summary>World units for a whole segment; times <see cref="CurveCount"/> it is for the whole spline.</summary>
    public Vector3 GetVelocity(float t)
    {
        int curveIndex = ToCurveIndex(ref t);
        return GetVelocity(t, curveIndex);
    }

    public Vector3 GetVelocity(float t, int curveIndex)
    {
        var p = m_points.AsSpan(3 * curveIndex, 4);
        t = Mathx.Clamp01(t);
        float u = 1 - t;
        var local = 3 * u * u * (p[1] - p[0]) + 6 * u * t * (p[2] - p[1]) + 3 * t * t * (p[3] - p[2]);
        return Vector3.TransformNormal(local, Node.WorldMatrix);
    }

    public Vector3 GetDirection(float t) => GetVelocity(t).Normalized;

    public Vector3 GetDirection(float t, int curveIndex) => GetVelocity(t, curveIndex).Normalized;

    /// <summary>The world position in a lane (0 is the leftmost; fractions lie between) at a height above the track.</summary>
    public Vector3 GetLanePoint(float t, float lane, float height = 0)
    {
        var ahead = GetDirection(t);
        return GetPoint(t) + new Vector3(ahead.Z, 0, -ahead.X) * laneWidth * (lane - MiddleLane) + Vector3.Up * height;
    }

    /// <summary>The roll about the direction of travel, in degrees.</summary>
    public float GetTwist(float t)
    {
        int curveIndex = ToCurveIndex(ref t);
        var (from, to) = (m_settings[curveIndex].Twist, m_settings[curveIndex + 1].Twist);
        return Mathx.Lerp(from.Data, to.Data, Mathx.InverseLerp(Mathx.Clamp01(from.T1), Mathx.Clamp01(from.T2), t));
    }

    public float EvalCurveLength(int curveIndex, int steps)
    {
        steps = Math.Max(steps, 1);
        float length = 0;
        var previous = GetPoint(0, curveIndex);
        for (int step = 1; step <= steps; step++)
        {
            var point = GetPoint((float)step / steps, curveIndex);
            length += Vector3.Distance(previous, point);
            previous = point;
        }
        return length;
    }

    public float EvalSplineLength(int steps)
    {
        float length = 0;
        for (int curveIndex = 0; curveIndex < CurveCount; curveIndex++)
            length += EvalCurveLength(curveIndex, steps);
        return length;
    }

    /// <summary>Takes t as proportional to length, which holds while the segments are about equally long.</summary>
    public float EstimateDistance(float t1, float t2) => Math.Abs(t1 - t2) * EvalSplineLength(RoughSteps);

    protected override void OnCreate()
    {
        if (CurveCount < 1)
            m_points = [Vector3.Zero, Vector3.Forward, 2 * Vector3.Forward, 3 * Vector3.Forward];
        FitJoints();
    }

    void FitJoints()
    {
        Array.Resize(ref m_modes, CurveCount + 1);
        Array.Resize(ref m_settings, CurveCount + 1);
    }

    /// <summary>The joint that a control point is, or is a handle of.</summary>
    static int JointOf(int index) => (index + 1) / 3;
}
