namespace Vantor.Game;

/// <summary>The arena chooser: a wheel of pictures that spins, slows down and glides to the nearest. Arenas count from 0.</summary>
public sealed class CarouselSelection : Component
{
    const float FullTurn = 360;
    const float TopSpeed = 12;
    const float SnapSpeed = 150;
    const float ShownWithin = 0.15f;
    const float FrontWithin = 0.01f;

    // Speeds are in degrees a frame.
    public float fallOffrate = 0.1f;
    public float minVelocity = 2;
    public float touchVel = 100;

    /// <summary>How far a picture would move up and sideways in a whole turn.</summary>
    public float yOffset = 500;
    public float stripWidth;

    /// <summary>In the order of the arenas, which runs against the wheel's angles.</summary>
    public CaroselNode[] nodes = [];
    public LevelInfo levelInfoAsset = null!;
    public SoundClip? ratchetSound;
    public Button runButton = null!;
    public Node unlocksAtNotice = null!;
    public Label unlocksAtNoticeLevel = null!;

    float pointerDeg;
    float velocity;
    int maxLevel = 1;
    int? lastFront;

    /// <summary>The arena at the front while the wheel is at rest.</summary>
    public int? SelectedArena => velocity == 0 && DistanceTo(Nearest) == 0 ? Nearest : null;

    int Nearest => Mathx.RoundToInt((FullTurn - pointerDeg) / FullTurn * nodes.Length) % nodes.Length;

    public CaroselNode NodeOf(int arena) => nodes[arena];

    public bool IsUnlocked(int arena) => arena < maxLevel || levelInfoAsset.overrides.ElementAtOrDefault(arena);

    public void SetLevelAllowed(int level)
    {
        (maxLevel, lastFront) = (level, null);
        for (int arena = 0; arena < nodes.Length; arena++)
            nodes[arena].image.Grey = nodes[arena].padlock.Active = !IsUnlocked(arena);
    }

    public void SetArenaSelected(int arena) =>
        (pointerDeg, velocity) = (nodes[Math.Max(arena, Array.LastIndexOf(levelInfoAsset.overrides, true))].degree, 0);

    public bool canTap() => velocity == 0 && MathF.Abs(DistanceTo(Nearest)) <= 1;

    public void Next() => Push(touchVel);

    public void Previous() => Push(-touchVel);

    protected override void OnUpdate()
    {
        float speed = Math.Clamp(MathF.Abs(velocity) - fallOffrate, 0, TopSpeed);
        velocity = speed < minVelocity ? 0 : MathF.CopySign(speed, velocity);

        float offCentre = DistanceTo(Nearest);
        pointerDeg = Mathx.Repeat(
            velocity != 0
                ? pointerDeg + velocity
                : nodes[Nearest].degree + Mathx.MoveTowards(offCentre, 0, SnapSpeed * Time.Delta),
            FullTurn
        );
        for (int arena = 0; arena < nodes.Length; arena++)
            Place(arena);
    }

    /// <summary>How many degrees the pointer is past an arena.</summary>
    float DistanceTo(int arena) => Mathx.DeltaAngle(nodes[arena].degree, pointerDeg);

    void Push(float speed)
    {
        if (canTap())
            velocity = speed;
    }

    void Place(int arena)
    {
        CaroselNode node = nodes[arena];
        float turns = DistanceTo(arena) / FullTurn;
        float distance = MathF.Abs(turns);
        node.Node.Active = distance <= ShownWithin;
        node.Node.LocalScale = new Vector3(1 - distance);
        node.Element.Position = new Vector2(turns * stripWidth, distance * yOffset);
        if (distance < FrontWithin && arena != lastFront)
            Present(arena);
    }

    void Present(int arena)
    {
        if (lastFront is not null)
            AudioManager.Instance.GetAndPlaySFX(ratchetSound);
        lastFront = arena;
        runButton.Node.Active = IsUnlocked(arena);
        unlocksAtNotice.Active = !IsUnlocked(arena);
        unlocksAtNoticeLevel.Show(MenuControl.ArenaStarLevels[arena]);
    }
}
