namespace Vantor.Game;

/// <summary>Stands where the last pose that a <see cref="NetworkMovement"/> received puts its object.</summary>
public sealed class SampleMarker : Component
{
    public NetworkMovement movement = null!;

    protected override void OnLateUpdate() =>
        (Node.Position, Node.Rotation) = (movement.lastPositionSent, movement.lastRotationSent);
}
