namespace Vantor.Platform;

/// <summary>Reports when the renderer on its node comes into the main camera's view or leaves it.</summary>
public sealed class VisibilityWatcher : Component
{
    Renderer? watched;
    bool wasVisible;

    public event Action<bool>? Changed;

    protected override void OnCreate() => watched = Node.GetInChildren<Renderer>();

    protected override void OnLateUpdate()
    {
        var visible = watched is { IsVisible: true };
        if (visible == wasVisible)
            return;

        wasVisible = visible;
        Changed?.Invoke(visible);
    }
}
