using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Vantor.Platform;

/// <summary>What the physics knows of an enabled collider, as of the last step.</summary>
sealed class Volume(Collider collider, long id) : IDynamicTreeProxy
{
    /// <summary>A longer move within one step is a jump to another place, and touches nothing on the way.</summary>
    const float LongestSweep = 10;

    int poseVersion;

    public Collider Collider => collider;
    public long Id => id;
    public RigidBody? Body { get; private set; }
    public Solid Solid { get; private set; }
    public int Layer { get; private set; }

    /// <summary>The way it came during the last step.</summary>
    public Vector3 Moved { get; set; }

    public bool IsInTree { get; set; }
    public bool IsStale { get; set; } = true;
    public bool IsGone { get; set; }

    public JBoundingBox WorldBoundingBox { get; private set; }

    int IDynamicTreeProxy.NodePtr { get; set; }
    int IPartitionedSetIndex.SetIndex { get; set; } = -1;
    JVector IDynamicTreeProxy.Velocity => JVector.Zero;

    /// <summary>Catches up with the collider, and tells whether anything had changed.</summary>
    public bool Refresh()
    {
        Node node = collider.Node;
        if (!IsStale && poseVersion == node.PoseVersion && Layer == node.Layer)
            return false;

        Solid solid = collider.Measure();
        if (!solid.Center.AllFinite || !solid.HalfCore.AllFinite)
            return false;

        Vector3 way = solid.Center - Solid.Center;
        Moved = IsInTree && way.Length() <= LongestSweep ? way : Vector3.Zero;
        (Solid, Layer, poseVersion, IsStale) = (solid, node.Layer, node.PoseVersion, false);
        Body = node.GetInParents<RigidBody>();

        Bounds now = solid.Bounds;
        Bounds swept = now.Including(now.Min - Moved).Including(now.Max - Moved);
        WorldBoundingBox = new JBoundingBox(swept.Min, swept.Max);
        return true;
    }

    public bool MayTouch(Volume other) =>
        other != this
        && Physics.Touches(Layer, other.Layer)
        && other.Collider.Node != collider.Node
        && (Body is null || Body != other.Body);
}
