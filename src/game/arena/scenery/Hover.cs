namespace Vantor.Game;

/// <summary>Bobs up and down about its parent.</summary>
public sealed class Hover : Component
{
    /// <summary>How far it rises and sinks.</summary>
    public float dampener = 0.3f;

    /// <summary>Radians a second.</summary>
    public float speed = 1;

    protected override void OnUpdate() =>
        Node.LocalPosition = new Vector3(0, MathF.Sin(Time.Now * speed) * dampener, 0);
}
