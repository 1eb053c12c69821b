namespace Vantor.Game;

/// <summary>Pulls its node toward an anchor. A camera sticks to the anchor while frames are too rare to smooth.</summary>
public sealed class Spring : Component
{
    const int LockBelowFps = 24;
    const int FreeAboveFps = 26;

    /// <summary>The pull for each unit of stretch, per second.</summary>
    public float k;

    /// <summary>The distance to the anchor that is not pulled in.</summary>
    public float offset;
    public Node? anchor;

    int fpsCounter;
    float fpsTimer;
    int fps;
    bool isCamera;

    public bool isSpringLocked { get; private set; } = true;

    public void SetUp(Node newAnchor, float stiffness) => (anchor, k) = (newAnchor, stiffness);

    protected override void OnFirstFrame() => isCamera = Get<Camera>() is not null;

    protected override void OnLateUpdate()
    {
        if (!anchor.Exists())
            return;

        CountFrame();
        isSpringLocked = isCamera && (fps < LockBelowFps || (isSpringLocked && fps <= FreeAboveFps));
        float stretch = MathF.Max(Vector3.Distance(Node.Position, anchor.Position) - offset, 0);
        Node.Position = isSpringLocked
            ? anchor.Position
            : Vector3.MoveTowards(Node.Position, anchor.Position, k * stretch * Time.Delta);
    }

    void CountFrame()
    {
        fpsCounter++;
        fpsTimer += Time.UnscaledDelta;
        if (fpsTimer >= 1)
            (fps, fpsCounter, fpsTimer) = (fpsCounter, 0, 0);
    }
}
