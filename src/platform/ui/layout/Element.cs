namespace Vantor.Platform;

/// <summary>
/// The box that makes a node part of the interface. The layout puts the node at the box's centre, so it turns and
/// scales about that, and its world position is its place on the stage.
/// </summary>
public sealed partial class Element : ElementPart
{
    /// <summary>Where the box hangs in its parent. On an axis where the two anchors differ it stretches between them.</summary>
    [Saved]
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Centre;

    [Saved]
    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Centre;

    /// <summary>The point of this box that lies on the anchor.</summary>
    [Saved]
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Centre;

    /// <summary>The offset from the anchor, or from the place that a layout gives it.</summary>
    [Saved]
    public Vector2 Position
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 leaves an axis to the content or the parent's layout. On a stretched axis it adds to the span.</summary>
    [Saved]
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its share of the spare room in a row or a column.</summary>
    [Saved]
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Keeps to its anchors even when the parent has a layout.</summary>
    [Saved]
    public bool Floats
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Draws the box and all in it without colour.</summary>
    [Saved]
    public bool Grey { get; set; }

    /// <summary>Cuts off whatever lies outside the box, for the eye and for the pointer.</summary>
    [Saved]
    public bool Masks { get; set; }

    /// <summary>The size that the last layout gave it.</summary>
    public Vector2 LaidOutSize { get; private set; }

    /// <summary>The box on the stage as it is now.</summary>
    public Rect StageRect
    {
        get
        {
            Canvases.LayOut();
            return LocalRect.Transformed(StagePose);
        }
    }

    internal Rect LocalRect => Rect.Around(Vector2.Zero, LaidOutSize);
    internal Matrix3x2 StagePose => Flattened(Node.WorldMatrix);

    internal Matrix3x2 LocalPose
    {
        get
        {
            var pose = Matrix3x2.CreateScale(Node.LocalScale.X, Node.LocalScale.Y);
            if (!Node.LocalRotation.IsIdentity)
                pose *= Flattened(Matrix4x4.CreateFromQuaternion(Node.LocalRotation));
            pose.Translation = Node.LocalPosition.AsVector2();
            return pose;
        }
    }

    /// <summary>A stage point as seen from the box's centre.</summary>
    public Vector2 ToLocal(Vector2 stagePoint) =>
        Matrix3x2.Invert(StagePose, out Matrix3x2 inverse)
            ? Vector2.Transform(stagePoint, inverse)
            : new Vector2(float.MaxValue);

    /// <summary>The element of a node that is switched on.</summary>
    internal static Element? Shown(Node node) =>
        node is { Active: true, IsDestroyed: false } ? node.Get<Element>() : null;

    static Matrix3x2 Flattened(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
