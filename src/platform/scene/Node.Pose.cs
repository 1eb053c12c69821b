/*
 * Holds a node's pose relative to its parent and works out the world pose from it on demand.
 * Setters go through Change, which marks the node and its descendants stale; world getters go
 * through RefreshPose, which rebuilds a stale node after its parent. World setters convert the
 * value into the parent's space and store only the local part.
 */
namespace Vantor.Platform;

public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    /// <summary>
    /// Starts true so that the first read builds the matrix, which is all zeros until then.
    /// </summary>
    bool poseIsStale = true;
    int poseVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under a parent whose matrix can't be inverted, ToLocal gives the origin, so the node
        // lands on its parent.
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        // World rotation is the parent's times the local one, so the parent's inverse goes on the
        // left.
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    /// <summary>The product of the scales down to this node; exact unless a stretched parent has a turned child.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : localScale * Parent.WorldScale;

    public Vector3 Forward => Rotation * Vector3.Forward;
    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>Takes local points to the world, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return ref worldMatrix;
        }
    }

    /// <summary>Differs from its last reading whenever the world pose may have changed.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return poseVersion;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint)
    {
        // A point at the node's own position gives no direction, so the rotation stays as it is.
        if (worldPoint != Position)
            Rotation = Quaternion.Look(worldPoint - Position);
    }

    /// <summary>Turns the node about its own axes, in degrees.</summary>
    public void Rotate(Vector3 degrees) =>
        LocalRotation = Quaternion.Normalize(localRotation * Quaternion.Euler(degrees));

    void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        // A world scale of 6 under a parent scale of 2 is stored as 3. A zero in the parent's
        // scale gives no finite quotient, and the old local scale stays.
        Vector3 kept = scale / (Parent?.WorldScale ?? Vector3.One);
        if (kept.AllFinite)
            LocalScale = kept;
    }

    void Change<T>(ref T part, T value)
        where T : struct, IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidatePose();
    }

    void InvalidatePose()
    {
        // Refreshing a node refreshes its ancestors first, so nothing below a stale node can have
        // been refreshed since, and the walk stops here.
        if (poseIsStale)
            return;
        poseIsStale = true;
        foreach (Node child in children)
            child.InvalidatePose();
    }

    void RefreshPose()
    {
        if (!poseIsStale)
            return;

        Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        // Row vectors apply the left matrix first: local x 3 under an unrotated parent at x 10
        // with scale 2 becomes 3 * 2 + 10 = 16.
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        // The parent's field is current only because reading its WorldMatrix just above refreshed
        // it; keep this order.
        worldRotation = Parent is null ? localRotation : Parent.worldRotation * localRotation;
        poseIsStale = false;
        // Counts rebuilds, not changes: three setters between two reads raise it by one.
        poseVersion++;
    }
}
