/*
 * Looks at the trap that holds the device's runner and answers it with pointer strokes. NextStroke
 * picks a stroke from the kind and state of the trap, and OnUpdate plays it through Make as a
 * routine over several frames. For the tile puzzle the stroke comes from a search for a shortest
 * solution, which is done anew for each move and keeps no plan.
 */
namespace Vantor.Dev;

/// <summary>Wins the games of the traps with the pointer alone.</summary>
public sealed class TrapSolver : Component
{
    const int StrokeFrames = 5;
    const float StrokeLength = 190;

    /// <summary>
    /// The steps from the gap to its four neighbours, the only cells whose tiles can move.
    /// </summary>
    static readonly (int Right, int Down)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    Routine? gesture;

    /// <summary>Stays for every race that the device will play.</summary>
    public static void Install()
    {
        if (Scenes.Find<TrapSolver>() is null)
            Node.Create(nameof(TrapSolver)).With(new TrapSolver()).KeepAcrossScenes();
    }

    /// <summary>The stroke that a player would make next in the game of their trap; none while there is nothing to do.</summary>
    public static Stroke? NextStroke() =>
        RunnerControllerPlayer.MainRunnerController?.Trap switch
        {
            PinkPuzzleBehavior { IsClosed: true, Board.IsSolved: false } puzzle => SlideTile(puzzle.Board),
            WrappedBehavior { ShowsShape: true, CurrentCommand: not TouchCommand.None and var swipe } => new(
                Stage.Centre,
                WayOf(swipe)
            ),
            PortalooBehavior { IsClosed: true } => new(Stage.Centre - new Vector2(300, 0), new Vector2(600, 0)),
            _ => null,
        };

    protected override void OnUpdate()
    {
        // Starts a stroke only when none is running, so two gestures never mix their pointer
        // events.
        if (gesture is not { IsDone: false } && NextStroke() is { } stroke)
            gesture = Run(Make(stroke));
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

    static Stroke SlideTile(PuzzleBoard board)
    {
        PuzzleCell tile = FirstMove(board);
        Vector2 from = PinkPuzzleCanvas.PlaceOf(tile);
        Vector2 middle = Scenes.Find<PinkPuzzleCanvas>()!.board.StageRect.Centre;
        // The tile lies next to the gap, so dividing by the pitch leaves just a direction, which
        // is then stretched to the length of a stroke.
        return new(
            middle + from,
            (PinkPuzzleCanvas.PlaceOf(board.Gap) - from) / PinkPuzzleCanvas.TilePitch * StrokeLength
        );
    }

    /// <summary>The cell whose tile starts a shortest solution.</summary>
    static PuzzleCell FirstMove(PuzzleBoard board)
    {
        // Indexed by tile and holding the cell where each now lies, with the gap counted as a
        // tile.
        PuzzleCell[] places = [.. Enumerable.Range(0, PuzzleBoard.Cells).Select(board.CellOf)];
        // Tries one move, then two and so on, so the first success is a shortest solution. The
        // loop has no limit and relies on a board that can be solved.
        for (int moves = 1; ; moves++)
            if (Solve(places, moves) is { } first)
                return first;
    }

    /// <summary>
    /// Searches for a solution of exactly this many moves and returns the cell of its first tile,
    /// or null.
    /// </summary>
    static PuzzleCell? Solve(PuzzleCell[] places, int moves)
    {
        PuzzleCell gap = places[PuzzleBoard.GapTile];
        foreach (
            PuzzleCell cell in Sides.Select(side => gap.Moved(side.Right, side.Down)).Where(cell => cell.IsOnBoard)
        )
        {
            // Swaps the gap with its neighbour in a new array, so the other branches still start
            // from the same board.
            PuzzleCell[] next =
            [
                .. places.Select(place =>
                    place == cell ? gap
                    : place == gap ? cell
                    : place
                ),
            ];
            // On the last move every tile must be home; before that, the rest of the search has to
            // succeed from the new board.
            if (
                moves == 1 ? next.Index().All(tile => tile.Item.Home == tile.Index) : Solve(next, moves - 1) is not null
            )
                return cell;
        }
        return null;
    }

    static Steps Make(Stroke stroke)
    {
        Input.FeedPointerButton(stroke.From, down: true);
        // Moves an equal part each frame, 190 / 5 = 38 units for a full stroke, and the last move
        // lands exactly on the end point.
        for (int frame = 1; frame <= StrokeFrames; frame++)
        {
            yield return Wait.Frame;
            Input.FeedPointerMove(stroke.From + stroke.Way * frame / StrokeFrames);
        }
        Input.FeedPointerButton(stroke.To, down: false);
        // Keeps the gesture unfinished a little longer, so the next stroke does not start right
        // after the release.
        yield return Wait.Seconds(0.05f);
    }
}

/// <summary>A press, a straight drag and a release, in stage units.</summary>
public sealed record Stroke(Vector2 From, Vector2 Way)
{
    public Vector2 To => From + Way;
}
