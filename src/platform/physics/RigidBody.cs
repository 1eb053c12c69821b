namespace Vantor.Platform;

/// <summary>
/// Makes one body of the colliders on and beneath its node: they do not touch each other, and the node hears of
/// their contacts too. Unless it is kinematic, the physics moves it, and its solid colliders bounce off others.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>Moved by its node alone.</summary>
    public bool isKinematic;
    public bool useGravity;
    public float mass = 1;

    /// <summary>The share of its speed into a surface that it leaves with.</summary>
    public float bounciness = 0.3f;

    /// <summary>The share of its speed along a surface that each step of contact takes.</summary>
    public float friction = 0.1f;
    public Vector3 velocity;

    /// <summary>In degrees a second about the node's own axes.</summary>
    public Vector3 spin;

    /// <summary>Pushes the body for the length of one step.</summary>
    public void AddForce(Vector3 force) => velocity += force / mass * Time.FixedDelta;

    protected override void OnFixedUpdate()
    {
        if (isKinematic)
            return;

        if (useGravity)
            velocity += Physics.Gravity * Time.FixedDelta;
        Node.Position += velocity * Time.FixedDelta;
        if (spin != Vector3.Zero)
            Node.Rotate(spin * Time.FixedDelta);
    }

    internal void BounceOut(Vector3 way)
    {
        Node.Position += way;
        Vector3 normal = way.Normalized;
        float intoSurface = -Vector3.Dot(velocity, normal);
        if (intoSurface <= 0)
            return;

        Vector3 alongSurface = velocity + normal * intoSurface;
        velocity = alongSurface * (1 - friction) + normal * intoSurface * bounciness;
        spin *= 1 - friction;
    }
}
