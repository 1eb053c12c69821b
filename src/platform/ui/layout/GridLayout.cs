/*
 * Places equal cells by index alone, row by row, and aligns the whole block in the inner box. The
 * items' own sizes play no part.
 */
namespace Vantor.Platform;

/// <summary>Fills rows of equal cells from the top left.</summary>
public sealed class GridLayout : Layout
{
    [Saved]
    public int Columns
    {
        get;
        // At least 1, as the cell and row sums divide by it.
        set => Change(ref field, Math.Max(value, 1));
    } = 1;

    [Saved]
    public Vector2 Cell
    {
        get;
        set => Change(ref field, value);
    }

    internal override void Arrange()
    {
        Rect inner = Inner;
        Vector2 spare = inner.Size - new Vector2(InnerWidth(), InnerHeight(0));
        // The lower left corner of the top left cell, hence the extra Cell.Y.
        var first = new Vector2(
            inner.Min.X + spare.X * Alignment.X,
            inner.Max.Y - spare.Y * (1 - Alignment.Y) - Cell.Y
        );
        for (int i = 0; i < Items.Count; i++)
        {
            // With 3 columns, item 5 lands in column 2, one row down.
            Vector2 corner = first + (Cell + new Vector2(Spacing)) * new Vector2(i % Columns, -(i / Columns));
            Items[i].Place(new Rect(corner, corner + Cell));
        }
    }

    private protected override float InnerWidth() => Columns * Cell.X + Gaps(Columns);

    private protected override float InnerHeight(float width)
    {
        // Rounds up: 7 items in 3 columns make 3 rows.
        int rows = (Items.Count + Columns - 1) / Columns;
        return rows * Cell.Y + Gaps(rows);
    }
}
