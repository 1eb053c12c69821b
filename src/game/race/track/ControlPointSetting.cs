namespace Vantor.Game;

/// <summary>How the two handles around a joint of a spline are tied to each other.</summary>
public enum ControlPointMode
{
    Free,
    Aligned,
    Mirrored,
}

/// <summary>A spline that leaves its owner at a joint or, when inbound, runs into it there.</summary>
public record struct SplineBranch(int SplineIndex, bool Inbound);

/// <summary>The roll at a joint in degrees, which blends into the next joint's between T1 and T2 of the segment.</summary>
public record struct Twist(float Data, float T1 = 0, float T2 = 1);

/// <summary>What a spline keeps for each joint.</summary>
public struct ControlPointSetting
{
    public Twist Twist;
    public SplineBranch[]? Branches;
}
