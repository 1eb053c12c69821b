namespace Vantor.Game;

/// <summary>Turns about the upright to face the camera, while it is seen.</summary>
public sealed class Billboard : Component
{
    const float CloseUp = 10;

    /// <summary>Whether its first child is hidden when the camera comes close.</summary>
    public bool hideWhenCloseUp;
    public bool hasRenderer = true;

    /// <summary>Whether it stands upside down.</summary>
    public bool flipUp;

    /// <summary>A turn in its own space, in degrees, after facing the camera.</summary>
    public Vector3 angleOffset;

    Renderer? _renderer;
    Node? toHide;

    protected override void OnFirstFrame()
    {
        if (hasRenderer)
            _renderer = Get<Renderer>();
        if (hideWhenCloseUp)
            toHide = Node.Children.FirstOrDefault();
    }

    protected override void OnUpdate()
    {
        if ((hasRenderer && _renderer is not { IsVisible: true }) || Camera.Main is not { } camera)
            return;

        Vector3 eye = camera.Node.Position;
        Node.LookAt(eye);
        Node.Rotate(angleOffset);
        Node.Rotation = Quaternion.Euler(0, Node.Rotation.EulerAngles.Y, flipUp ? 180 : 0);
        toHide?.Active = Vector3.Distance(Node.Position, eye) >= CloseUp;
    }
}
