namespace Vantor.Game;

/// <summary>Holds the obstacles, pads and pickups of one spline as its children.</summary>
public sealed class ObstacleManager : Component
{
    public SplineBase spline = null!;

    /// <summary>The followers that it held when the scene loaded; the host lets go of some as the runners approach.</summary>
    public IReadOnlyList<SplineFollow> initialObstacles { get; private set; } = [];

    protected override void OnCreate() => initialObstacles = Node.GetAllInChildren<SplineFollow>();
}
