namespace Vantor.Platform;

/// <summary>A particle as it was born. All that follows is a formula of its age, so no frame has to move it.</summary>
public readonly record struct Particle(
    float Birth,
    float Life,
    Vector3 Origin,
    Vector3 Velocity,
    float Size,
    float Angle,
    float Spin,
    Color Color
)
{
    const float LeastDrag = 0.02f;

    public Vector3 PositionAt(float age, ParticleStyle style)
    {
        var drag = MathF.Max(style.drag, LeastDrag);
        var finalVelocity = Vector3.UnitY * (-style.gravity / drag);
        return Origin + finalVelocity * age + (Velocity - finalVelocity) * ((1 - MathF.Exp(-drag * age)) / drag);
    }
}
