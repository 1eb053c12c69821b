using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantor.Platform;

/// <summary>A rounded box in world space, and the exact tests between two of them.</summary>
readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 HalfCore, float Radius) : ISupportMappable
{
    public Bounds Bounds
    {
        get
        {
            Matrix4x4 placement = Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Center };
            return new Bounds(-HalfCore, HalfCore).Transformed(placement).Grown(Radius);
        }
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(HalfCore, direction) + ((Vector3)direction).Normalized * Radius;

    public void GetCenter(out JVector point) => point = JVector.Zero;

    public bool Overlaps(in Solid other) =>
        NarrowPhase.Overlap(this, other, Rotation, other.Rotation, JVector.Zero, other.Center - Center);

    /// <summary>When, from 0 to 1, two solids first touched on their ways to where they now are.</summary>
    public float? FirstTouch(Vector3 moved, in Solid other, Vector3 otherMoved)
    {
        Vector3 approach = otherMoved - moved;
        if (approach != Vector3.Zero)
        {
            bool met = NarrowPhase.Sweep(
                this,
                other,
                Rotation,
                other.Rotation,
                JVector.Zero,
                other.Center - Center - approach,
                JVector.Zero,
                approach,
                out _,
                out _,
                out _,
                out float time
            );
            if (met && time is > 0 and <= 1)
                return time;
        }
        return Overlaps(other) ? 1 : null;
    }

    /// <summary>The shortest move that takes this solid out of another; zero when they are apart.</summary>
    public Vector3 WayOutOf(in Solid other) =>
        NarrowPhase.MprEpa(
            other,
            this,
            other.Rotation,
            Rotation,
            JVector.Zero,
            Center - other.Center,
            out _,
            out _,
            out JVector normal,
            out float depth
        )
            ? normal * depth
            : Vector3.Zero;

    /// <summary>How far along a ray of unit direction the solid begins; none if it misses or starts inside.</summary>
    public float? DistanceAlong(Vector3 origin, Vector3 direction) =>
        NarrowPhase.RayCast(this, Rotation, JVector.Zero, origin - Center, direction, out float distance, out _)
        && distance > 0
            ? distance
            : null;
}
