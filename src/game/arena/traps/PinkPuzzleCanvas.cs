namespace Vantor.Game;

/// <summary>Shows the tiles of the sliding puzzle, which glide to wherever the board has them.</summary>
public sealed class PinkPuzzleCanvas : TrapCanvas
{
    public const float TilePitch = 205;
    const float GlideSpeed = 2200;
    const float LiftedScale = 1.06f;

    /// <summary>The box around the grid; the tiles are placed from its centre.</summary>
    public Element board = null!;

    /// <summary>In the order of their home cells.</summary>
    public Element[] tiles = [];

    /// <summary>The middle of a cell, from the middle of the board.</summary>
    public static Vector2 PlaceOf(PuzzleCell cell) =>
        new Vector2(cell.X - (PuzzleBoard.Columns - 1) / 2f, (PuzzleBoard.Rows - 1) / 2f - cell.Y) * TilePitch;

    public PuzzleCell? CellAt(Vector2 stagePoint)
    {
        Vector2 fromFirst = (board.ToLocal(stagePoint) - PlaceOf(default)) / TilePitch;
        var cell = new PuzzleCell(Mathx.RoundToInt(fromFirst.X), Mathx.RoundToInt(-fromFirst.Y));
        return cell.IsOnBoard ? cell : null;
    }

    public void Show(PuzzleBoard puzzle, PuzzleCell? held)
    {
        for (int tile = 0; tile < tiles.Length; tile++)
        {
            PuzzleCell cell = puzzle.CellOf(tile);
            Vector3 from = new(tiles[tile].Position, 0);
            tiles[tile].Position = Vector3.MoveTowards(from, new(PlaceOf(cell), 0), GlideSpeed * Time.Delta).XY;
            tiles[tile].Node.LocalScale = new Vector3(cell == held ? LiftedScale : 1);
        }
    }
}
