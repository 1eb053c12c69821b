namespace Vantor.Platform;

/// <summary>Shows the scene from its node, behind the interface.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> enabledCameras = [];

    /// <summary>From the bottom of the stage to its top, in degrees. A wider window sees more to the sides.</summary>
    public float fieldOfView = 60;
    public float nearClip = 0.3f;

    /// <summary>The haze thickens so that it hides whatever is cut off at this distance.</summary>
    public float farClip = 160;

    /// <summary>None means a plain sunny day.</summary>
    public Sky? sky;

    /// <summary>
    /// Outlined things that come nearer than this thin out, and are gone at two fifths of it, so that none fills the
    /// view; 0 never thins anything.
    /// </summary>
    public float thinningRange;

    /// <summary>What the camera follows, which never thins out, however near it comes.</summary>
    public Node? followed;

    /// <summary>Smears the picture outwards from its middle: 0 is off, 1 a gale.</summary>
    public float radialBlur;

    /// <summary>The camera that is drawn: of those enabled, the latest.</summary>
    public static Camera? Main => enabledCameras.Count > 0 ? enabledCameras[^1] : null;

    public Lens Lens
    {
        get
        {
            var window = Stage.WindowSize;
            var spread = MathF.Tan(fieldOfView * Mathx.DegreesToRadians / 2) * window.Y / Stage.Height;
            return new Lens(Node.Position, Node.Rotation, spread, window.X / window.Y, nearClip, farClip);
        }
    }

    public Frustum Frustum => Lens.Frustum;

    protected override void OnEnable() => enabledCameras.Add(this);

    protected override void OnDisable() => enabledCameras.Remove(this);
}
