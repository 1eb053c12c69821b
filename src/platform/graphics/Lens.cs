namespace Vantor.Platform;

/// <summary>A point of view: where it is, how it is turned and how much it takes in.</summary>
/// <param name="Spread">Half the height of the view at a distance of 1.</param>
/// <param name="Aspect">Width over height.</param>
public readonly record struct Lens(
    Vector3 Position,
    Quaternion Rotation,
    float Spread,
    float Aspect,
    float Near,
    float Far
)
{
    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>From world space into a cube from -1 to 1 on every axis.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateLookToLeftHanded(Position, Forward, Up)
        * new Matrix4x4
        {
            M11 = 1 / (Spread * Aspect),
            M22 = 1 / Spread,
            M33 = (Far + Near) / (Far - Near),
            M34 = 1,
            M43 = -2 * Far * Near / (Far - Near),
        };

    public Frustum Frustum => new(ViewProjection);
}
