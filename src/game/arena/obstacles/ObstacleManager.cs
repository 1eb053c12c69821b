namespace Vantor.Game;

/// <summary>Holds the obstacles of one spline as its children.</summary>
public sealed class ObstacleManager : Component
{
    // TODO(race): the followers and collision objects among its children.
    public SplineBase spline = null!;
}
