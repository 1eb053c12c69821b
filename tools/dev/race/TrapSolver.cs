namespace Vantor.Dev;

/// <summary>Wins the games of the traps with the pointer alone.</summary>
public sealed class TrapSolver : Component
{
    const int StrokeFrames = 5;
    const float StrokeLength = 190;

    static readonly (int Right, int Down)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    Routine? gesture;

    /// <summary>Stays for every race that the device will play.</summary>
    public static void Install()
    {
        if (Scenes.Find<TrapSolver>() is null)
            Node.Create(nameof(TrapSolver)).With(new TrapSolver()).KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if (
            gesture is { IsDone: false }
            || RunnerControllerPlayer.MainRunnerController?.Trap is not { IsClosed: true } trap
        )
            return;

        gesture = trap switch
        {
            PinkPuzzleBehavior { Board.IsSolved: false } puzzle => Run(SlideTile(puzzle.Board)),
            WrappedBehavior { CurrentCommand: not TouchCommand.None and var swipe } => Run(
                Stroke(Stage.Centre, WayOf(swipe))
            ),
            PortalooBehavior => Run(Stroke(Stage.Centre - new Vector2(300, 0), new Vector2(600, 0))),
            _ => null,
        };
    }

    static Vector2 WayOf(TouchCommand swipe) =>
        StrokeLength
        * swipe switch
        {
            TouchCommand.Swipe_up => Vector2.UnitY,
            TouchCommand.Swipe_down => -Vector2.UnitY,
            TouchCommand.Swipe_left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };

    static Steps SlideTile(PuzzleBoard board)
    {
        PuzzleCell tile = FirstMove(board);
        Vector2 from = PinkPuzzleCanvas.PlaceOf(tile);
        Vector2 middle = Scenes.Find<PinkPuzzleCanvas>()!.board.StageRect.Centre;
        return Stroke(
            middle + from,
            (PinkPuzzleCanvas.PlaceOf(board.Gap) - from) / PinkPuzzleCanvas.TilePitch * StrokeLength
        );
    }

    /// <summary>The cell whose tile starts a shortest solution.</summary>
    static PuzzleCell FirstMove(PuzzleBoard board)
    {
        PuzzleCell[] places = [.. Enumerable.Range(0, PuzzleBoard.Cells).Select(board.CellOf)];
        for (int moves = 1; ; moves++)
            if (Solve(places, moves) is { } first)
                return first;
    }

    static PuzzleCell? Solve(PuzzleCell[] places, int moves)
    {
        PuzzleCell gap = places[PuzzleBoard.GapTile];
        foreach (
            PuzzleCell cell in Sides.Select(side => gap.Moved(side.Right, side.Down)).Where(cell => cell.IsOnBoard)
        )
        {
            PuzzleCell[] next =
            [
                .. places.Select(place =>
                    place == cell ? gap
                    : place == gap ? cell
                    : place
                ),
            ];
            if (
                moves == 1 ? next.Index().All(tile => tile.Item.Home == tile.Index) : Solve(next, moves - 1) is not null
            )
                return cell;
        }
        return null;
    }

    static Steps Stroke(Vector2 from, Vector2 way)
    {
        Input.FeedPointerButton(from, down: true);
        for (int frame = 1; frame <= StrokeFrames; frame++)
        {
            yield return Wait.Frame;
            Input.FeedPointerMove(from + way * frame / StrokeFrames);
        }
        Input.FeedPointerButton(from + way, down: false);
        yield return Wait.Seconds(0.05f);
    }
}
