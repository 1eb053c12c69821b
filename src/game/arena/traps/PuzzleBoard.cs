namespace Vantor.Game;

/// <summary>A column and a row of the sliding puzzle, with row 0 at the top.</summary>
public readonly record struct PuzzleCell(int X, int Y)
{
    public bool IsOnBoard => X is >= 0 and < PuzzleBoard.Columns && Y is >= 0 and < PuzzleBoard.Rows;

    /// <summary>The tile that belongs here.</summary>
    public int Home => X + Y * PuzzleBoard.Columns;

    public static PuzzleCell HomeOf(int tile) => new(tile % PuzzleBoard.Columns, tile / PuzzleBoard.Columns);

    public PuzzleCell Moved(int right, int down) => new(X + right, Y + down);
}

/// <summary>The rules of the sliding puzzle: eleven tiles and a gap.</summary>
public sealed class PuzzleBoard
{
    public const int Columns = 3;
    public const int Rows = 4;
    public const int Cells = Columns * Rows;

    /// <summary>The tile that is left out, in the bottom left corner.</summary>
    public const int GapTile = 9;

    readonly int[] tiles = [.. Enumerable.Range(0, Cells)];

    public PuzzleCell Gap => CellOf(GapTile);

    public bool IsSolved
    {
        get
        {
            for (int cell = 0; cell < Cells; cell++)
                if (tiles[cell] != cell)
                    return false;
            return true;
        }
    }

    public PuzzleCell CellOf(int tile) => PuzzleCell.HomeOf(Array.IndexOf(tiles, tile));

    /// <summary>Moves the tile of one cell to another, if that is the gap beside it.</summary>
    public bool Slide(PuzzleCell from, PuzzleCell to)
    {
        if (to != Gap || !from.IsOnBoard || Math.Abs(from.X - to.X) + Math.Abs(from.Y - to.Y) != 1)
            return false;
        (tiles[to.Home], tiles[from.Home]) = (tiles[from.Home], GapTile);
        return true;
    }

    /// <summary>Walks the gap at random, mostly upwards.</summary>
    public void Shuffle(int steps)
    {
        for (int step = 0; step < steps; step++)
        {
            PuzzleCell gap = Gap;
            PuzzleCell neighbour =
                Rng.Value > 0.75f && gap.X < Columns - 1 ? gap.Moved(1, 0)
                : Rng.Value > 0.66f && gap.X > 0 ? gap.Moved(-1, 0)
                : gap.Moved(0, gap.Y == 0 ? 1 : -1);
            Slide(neighbour, gap);
        }
    }
}
