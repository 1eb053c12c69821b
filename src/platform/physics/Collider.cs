namespace Vantor.Platform;

/// <summary>A volume that moves, turns and scales with its node.</summary>
public abstract class Collider : Component
{
    /// <summary>In the node's space.</summary>
    public Vector3 center;

    /// <summary>A trigger reports what enters it and stops nothing; a solid collider stops rigid bodies.</summary>
    public bool isTrigger = true;

    Volume? volume;

    public string Tag => Node.Tag;

    /// <summary>The box around the volume, in world space.</summary>
    public Bounds Bounds => Measure().Bounds;

    /// <summary>The volume as it now stands in the world.</summary>
    internal Solid Measure()
    {
        (Vector3 halfCore, float radius) = Extent(Vector3.Abs(Node.WorldScale));
        return new Solid(Node.ToWorld(center), Node.Rotation, halfCore, radius);
    }

    /// <summary>Every shape is a box, possibly flat or empty, rounded by a radius.</summary>
    private protected abstract (Vector3 HalfCore, float Radius) Extent(Vector3 scale);

    /// <summary>Tells the physics that the fields of an enabled collider were changed.</summary>
    public void NoteResized() => volume?.IsStale = true;

    protected override void OnEnable() => volume = Physics.Add(this);

    protected override void OnDisable() => volume?.IsGone = true;
}

public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    private protected override (Vector3, float) Extent(Vector3 scale) => (size * scale / 2, 0);
}

public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    private protected override (Vector3, float) Extent(Vector3 scale) =>
        (Vector3.Zero, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>Stands along its node's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float height = 2;

    private protected override (Vector3, float) Extent(Vector3 scale)
    {
        float scaledRadius = radius * MathF.Max(scale.X, scale.Z);
        return (Vector3.Up * MathF.Max(0, height * scale.Y / 2 - scaledRadius), scaledRadius);
    }
}
