namespace Vantor.Game;

/// <summary>Moves its node to the end of a spline that has no lanes or links, facing the way it goes.</summary>
public sealed class PathFollower : Component
{
    float t;

    public event Action? Completed;

    public required SplineBase Spline { get; init; }

    /// <summary>In world units a second.</summary>
    public float Speed { get; set; }

    protected override void OnUpdate()
    {
        Node.Position = Spline.GetPoint(t);
        Node.Rotation = Quaternion.Look(Spline.GetDirection(t)) * Quaternion.Euler(0, 0, Spline.GetTwist(t));
        if (t < 1)
        {
            t = MathF.Min(1, t + Spline.ShareOf(Speed * Time.Delta, t));
            return;
        }

        Enabled = false;
        Completed?.Invoke();
    }
}
