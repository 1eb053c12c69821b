/*
 * Animates showcase objects through small components that share no state: three set their own
 * node's pose every frame, one scrolls when called, and one reacts to a pointer press.
 */
namespace Vantor.Game;

public sealed class FollowTransform : Component
{
    public Node target = null!;
    public Vector3 offset;
    public Quaternion offsetRot = Quaternion.Identity;

    /// <summary>
    /// The offset is added unrotated, so it does not swing round as the target turns; offsetRot is
    /// applied within the target's local rotation.
    /// </summary>
    protected override void OnUpdate() =>
        (Node.Position, Node.LocalRotation) = (target.Position + offset, target.LocalRotation * offsetRot);
}

/// <summary>A turntable.</summary>
public sealed class demo_rotate : Component
{
    /// <summary>Degrees a frame.</summary>
    public float speed = 10;
    public Vector3 rotationAxis = Vector3.Up;

    public void Reverse() => speed = -speed;

    protected override void OnUpdate() => Node.Rotate(rotationAxis * speed);
}

/// <summary>Dollies in and out, looking at its target.</summary>
public sealed class CameraTestAnimation : Component
{
    const float Nearest = 2;
    const float Travel = 10;
    const float Rate = 0.5f;

    public Node target = null!;

    protected override void OnUpdate()
    {
        // The absolute sine runs between 0 and 1, so the distance from the origin, not from the
        // target, swings between 2 and 12, once in about 6.3 seconds.
        Node.Position = Vector3.Back * (Nearest + Travel * MathF.Abs(MathF.Sin(Time.Now * Rate)));
        Node.LookAt(target.Position);
    }
}

/// <summary>Lets buttons move a scroll view.</summary>
public sealed class SimpleScroll : Component
{
    public void Move(float value)
    {
        ScrollView view = Require<ScrollView>();
        view.Progress = Mathx.Clamp01(view.Progress + value);
    }
}

/// <summary>Is knocked away, and falls, when the pointer presses it.</summary>
public sealed class Force : Component
{
    const float Strength = 600;

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed || Camera.Main?.Lens is not { } lens)
            return;

        // Both axes are divided by the window's height, which keeps the aspect ratio: 270 pixels
        // off centre in a window 1080 high gives half of Spread.
        Vector2 slope = (Input.PointerPosition - Stage.Centre) * 2 * lens.Spread / Stage.WindowSize.Y;
        // A ray that hits nothing yields null, which differs from this node too, so a miss also
        // returns.
        if (
            Physics.CastRay(lens.Position, (lens.Rotation * new Vector3(slope, 1)).Normalized, lens.Far)?.Collider.Node
            != Node
        )
            return;

        RigidBody body = Require<RigidBody>();
        body.AddForce(-Node.Forward * Strength);
        body.useGravity = true;
    }
}
