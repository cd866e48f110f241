/*
 * Gives each child a cell by its index, one axis per call. The length asked for is both minimum
 * and preferred, so a stack around the grid does not squeeze it.
 */
namespace Saltwake.Engine.Canvas;

/// <summary>Fills rows of equal cells from the top left. A last row that is not full follows the alignment.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>
    /// At least 1, since the row arithmetic divides by it.
    /// </summary>
    public int Columns { get; set => Set(ref field, Math.Max(value, 1)); } = 1;
    public Vector2 CellSize { get; set => Set(ref field, value); }
    public Vector2 Spacing { get; set => Set(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var cells = axis == Axis.Horizontal ? Columns : RowsFor(CollectItems().Count);
        var length = LengthOf(cells, axis) + Padding.Total(axis);
        return new LayoutSize(length, length);
    }

    internal override void Arrange(Axis axis)
    {
        var items = CollectItems();
        var pitch = (CellSize + Spacing).Along(axis);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Across, each row is aligned by its own cell count: with 5 items in 3 columns, item 4
            // is in row 1, column 1, of a row of 2 cells.
            var (index, cells) = axis == Axis.Horizontal
                ? (column, Math.Min(Columns, items.Count - row * Columns))
                : (row, RowsFor(items.Count));
            Place(items[i], axis, StartOf(LengthOf(cells, axis), axis) + index * pitch, CellSize.Along(axis));
        }
    }

    private int RowsFor(int count) => (count + Columns - 1) / Columns;

    private float LengthOf(int cells, Axis axis) =>
        cells * CellSize.Along(axis) + Math.Max(cells - 1, 0) * Spacing.Along(axis);
}
