namespace Vantor.Game;

/// <summary>The rig of the race camera: the camera's ideal place behind the local runner.</summary>
public sealed class CameraControl : Component
{
    const int Idle = -1;
    public const float Pitch = 13.7f;
    const float Stiffness = 10;
    const float MoveSpeed = 2;

    public static readonly Vector3 DefaultOffset = new(0, 3.3f, -5.5f);

    /// <summary>A rival close behind the local runner thins out rather than filling the view.</summary>
    const float ThinningRange = 3.2f;

    Routine? cameraMoveRoutine;
    int cameraMovementPriority = Idle;
    Spring cameraSpring = null!;
    Node? characterTarget;

    public static CameraControl? Instance
    {
        get => field.OrNull();
        private set;
    }

    public Camera cameraMain { get; private set; } = null!;

    /// <summary>Hangs the rig on a runner, and sets the camera free to trail it.</summary>
    public void SetCameraPos(Node runner)
    {
        characterTarget = runner;
        Node.SetParent(runner);
        Node.LocalPosition = DefaultOffset;
        Node.LocalRotation = Quaternion.Euler(Pitch, 0, 0);
        cameraMain.Node.SetParent(null);
        cameraMain.Node.Position = Node.Position;
        (cameraMain.thinningRange, cameraMain.followed) = (ThinningRange, runner);
        cameraSpring.SetUp(Node, Stiffness);
    }

    /// <summary>Moves the rig, unless a move of higher priority is under way.</summary>
    public void MoveCamera(Vector3 target, int priority)
    {
        if (priority < cameraMovementPriority)
            return;

        cameraMovementPriority = priority;
        cameraMoveRoutine?.Stop();
        cameraMoveRoutine = Run(Move(target));
    }

    public void MoveCameraToDefault() => MoveCamera(DefaultOffset, priority: 0);

    public void Offset(float offset, float k) => (cameraSpring.offset, cameraSpring.k) = (offset, k);

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Destroy();
            return;
        }

        Instance = this;
        cameraMain = Node.GetInChildren<Camera>()!;
        cameraSpring = Node.GetInChildren<Spring>()!;
    }

    protected override void OnLateUpdate()
    {
        if (characterTarget is not null)
            cameraMain.Node.Rotation = Node.Rotation;
    }

    // The progress compounds, so the rig gathers speed and arrives within a few frames.
    Steps Move(Vector3 target)
    {
        Vector3 start = Node.LocalPosition;
        for (float t = 0; t < 1; )
        {
            t = Mathx.Clamp01(t + TimeScaleManager.GameplayDelta) * MoveSpeed;
            Node.LocalPosition = Vector3.Blend(start, target, t);
            yield return Wait.Frame;
        }
        cameraMovementPriority = Idle;
    }
}
