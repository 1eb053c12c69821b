namespace Vantor.Game;

/// <summary>The trap whose game is a sliding puzzle: the player drags tiles into the gap until the picture is whole.</summary>
public sealed class PinkPuzzleBehavior : TrapBehavior
{
    /// <summary>How far a tile must be dragged, in stage units.</summary>
    static readonly float SwipeLength = MathF.Sqrt(0.05f) * Stage.Width;

    PuzzleCell? selected;
    Vector2 dragStart;

    public PuzzleBoard Board { get; private set; } = new();

    protected override float ClosingDistance => 8;

    PinkPuzzleInitializer Puzzle => (PinkPuzzleInitializer)Road;

    protected override void OnClosed()
    {
        (Board, selected) = (new PuzzleBoard(), null);
        Board.Shuffle(Puzzle.numberOfSteps);
        RestartClock();
    }

    protected override void Play()
    {
        if (!IsClosed || Screen is not PinkPuzzleCanvas screen)
            return;

        if (!Input.PointerHeld)
            selected = null;
        else if (selected is { } cell)
            Drag(cell, Input.PointerPosition - dragStart);
        else
            (selected, dragStart) = (screen.CellAt(Input.PointerPosition), Input.PointerPosition);

        screen.Show(Board, selected);
        input.ResetActiveCommand();
        if (Board.IsSolved)
            Win();
    }

    void Drag(PuzzleCell cell, Vector2 way)
    {
        if (way.Length() <= SwipeLength)
            return;

        PuzzleCell target =
            MathF.Abs(way.X) > MathF.Abs(way.Y) ? cell.Moved(MathF.Sign(way.X), 0) : cell.Moved(0, -MathF.Sign(way.Y));
        if (Board.Slide(cell, target))
            PlayForPlayer(Puzzle.puzzleMove);
        selected = null;
    }
}
