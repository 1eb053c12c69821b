namespace Vantor.Game;

/// <summary>Rises, swaying from side to side.</summary>
public sealed class BalloonMover : Component
{
    const float Speed = 5;

    protected override void OnUpdate() => Node.Position += new Vector3(MathF.Sin(Time.Now), 1, 0) * Speed * Time.Delta;
}
