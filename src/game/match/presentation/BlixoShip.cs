namespace Vantor.Game;

/// <summary>The flying saucer that beams the runners in and then keeps the player company. It is only for show.</summary>
public sealed class BlixoShip : Component
{
    const float WaitingDistance = 15;
    const float WaitingDrift = 3;
    const float WaitingHeight = 5;
    const float WaitingScale = 0.5f;
    const float TurnPerUnit = 0.5f;
    const float RollSeconds = 1;
    const float RestAfterRoll = 10;

    public ParticleEmitter teleporter = null!;

    /// <summary>Heard as it starts a barrel roll.</summary>
    public SoundClip? rollSound;

    /// <summary>Its side of the runner, in the runner's own axes.</summary>
    public Vector3 direction;
    public float distance = 50;
    public float distanceDelta = 50;

    /// <summary>The share of the way to its target that it covers in a frame.</summary>
    public float l = 0.01f;

    /// <summary>Negative during a barrel roll.</summary>
    public float timeToRoll = 8;

    RunnerController? controller;
    bool inStartRoutine = true;

    public static BlixoShip? Instance
    {
        get => field.OrNull();
        private set;
    }

    public void TeleporterActivate()
    {
        if (!teleporter.IsPlaying)
            teleporter.Play();
    }

    protected override void OnFirstFrame()
    {
        Instance ??= this;
        GameController.Instance?.onRace3SecondsLeft += () => inStartRoutine = false;
    }

    protected override void OnUpdate()
    {
        controller ??= RunnerController.All.Find(static runner => runner.IsLocalHuman);
        if (controller.Exists())
            Follow(controller.Node);
    }

    void Follow(Node runner)
    {
        Vector3 side = runner.Rotation * direction.Normalized;
        float swing = MathF.Sin(Time.Now);
        Vector3 target = inStartRoutine
            ? runner.Position - side * (WaitingDistance + WaitingDrift * swing) + runner.Up * WaitingHeight
            : runner.Position + side * (distance + distanceDelta * swing);
        Node.Position = Vector3.Lerp(Node.Position, target, l);
        Node.LocalScale = inStartRoutine ? new Vector3(WaitingScale) : Vector3.Lerp(Node.LocalScale, Vector3.One, l);

        // It swings round by how far it trails to the side; only the barrel roll tips it over.
        float turn = TurnPerUnit * MathF.Abs(Vector3.Dot(target - Node.Position, runner.Right));
        Node.LookAt(runner.Position);
        Node.Rotate(Vector3.Up * turn);
        Node.Rotate(Vector3.Forward * AdvanceRoll());
    }

    float AdvanceRoll()
    {
        if (!inStartRoutine)
        {
            bool wasRolling = timeToRoll < 0;
            timeToRoll -= Time.Delta;
            // It rolls too far off to be heard where it is.
            if (!wasRolling && timeToRoll < 0)
                AudioManager.Instance?.GetAndPlaySFX(rollSound);
        }
        if (timeToRoll < -RollSeconds)
            timeToRoll = RestAfterRoll;
        return -360 * MathF.Min(timeToRoll, 0) / RollSeconds;
    }
}
