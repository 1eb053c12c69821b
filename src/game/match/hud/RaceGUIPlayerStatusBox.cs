namespace Vantor.Game;

/// <summary>
/// One seat's box in the standings. Its number changes with its rank at once, and the box slides to the row of that
/// rank at the next of the column's moves.
/// </summary>
public sealed class RaceGUIPlayerStatusBox : Component
{
    const float RowAboveFirst = 205;
    const float RowHeight = 110;
    const float CloseEnough = 0.2f;
    const float SlidePerFrame = 0.8f;

    /// <summary>
    /// Ranks change at once, but the boxes follow no more often than this, in real time: a tutorial prompt stops game
    /// time, and the column must not stand out of order under it.
    /// </summary>
    const float SecondsBetweenMoves = 0.5f;

    static readonly float[] contestantPositions = new float[LobbyManager.MaxPlayers];
    static float positionLastChangedTime;

    public Image MeHighlight = null!;
    public Node MeTag = null!;
    public Image Powerup = null!;
    public Node PowerupSurround = null!;
    public Image Badge = null!;
    public Image CharacterIndicator = null!;
    public Label CharacterPlacement = null!;

    /// <summary>Where else the runner's picture is shown: on the progress bar and in its arrow.</summary>
    public Image[] markers = [];

    float lastPositionY;

    /// <summary>From 1; 0 until the first ranking. It changes at once, ahead of the box.</summary>
    public int CharacterPlacementNumber { get; private set; }

    static bool MayMove => positionLastChangedTime <= Time.RealNow - SecondsBetweenMoves;

    public static void ResetStandings()
    {
        Array.Clear(contestantPositions);
        positionLastChangedTime = -SecondsBetweenMoves;
    }

    public static float RowOf(int rank) => RowAboveFirst - RowHeight * rank;

    /// <summary>Notes a seat's progress and ranks all the boxes anew.</summary>
    public void SetProgress(float progress, int seat)
    {
        contestantPositions[seat] = progress;
        RaceGUIPlayerStatusBox[] boxes = RaceHUD.Instance!.raceGUIStatusBoxes;
        for (int other = 0; other < boxes.Length; other++)
            boxes[other].Rank(Standings.Rank(contestantPositions, other));
    }

    public void ShowRunner(Sprite? portrait, bool isLocal)
    {
        foreach (Image picture in markers.Append(CharacterIndicator))
            picture.Sprite = portrait;
        MeTag.Active = isLocal;
        if (isLocal)
            MeHighlight.Color = Color.Black;
    }

    /// <summary>Shows the item that the runner holds, or that it holds none.</summary>
    public void ShowPowerup(Sprite? picture)
    {
        Powerup.Sprite = picture;
        PowerupSurround.Active = picture is not null;
    }

    protected override void OnCreate() => lastPositionY = Require<Element>().Position.Y;

    protected override void OnUpdate()
    {
        int drawOrder = LobbyManager.MaxPlayers - Math.Max(CharacterPlacementNumber, 1);
        if (Node.SiblingIndex != drawOrder)
            Node.SiblingIndex = drawOrder;
        // Unranked, the boxes keep the rows they were laid out in rather than pile up above the first.
        if (MayMove && CharacterPlacementNumber > 0)
            lastPositionY = RowOf(CharacterPlacementNumber);

        Element box = Require<Element>();
        if (MathF.Abs(box.Position.Y - lastPositionY) > CloseEnough)
            box.Position = new Vector2(0, Mathx.Lerp(box.Position.Y, lastPositionY, SlidePerFrame));
    }

    void Rank(int rank)
    {
        if (rank == CharacterPlacementNumber)
            return;
        CharacterPlacementNumber = rank;
        CharacterPlacement.Show(rank);
    }

    protected override void OnLateUpdate()
    {
        if (CharacterPlacementNumber == 1 && MayMove)
            positionLastChangedTime = Time.RealNow;
    }
}
