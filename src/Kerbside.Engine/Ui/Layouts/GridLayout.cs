/*
 * Derives a column count from the settings, the item count and the width; measuring and placing
 * both go through it, so they agree for the same width.
 */
namespace Kerbside.Engine.Ui.Layouts;

/// <summary>Children in equal cells, row by row from the top left. With no count set, as many columns as fit.</summary>
public sealed class GridLayout : Layout
{
    const float Slack = 0.01f;

    public Vector2 CellSize { get; set => Relayout(ref field, value); } = new(100, 100);
    public int Columns { get; set => Relayout(ref field, value); }

    /// <summary>Fixes the number of rows instead, so that the grid grows sideways.</summary>
    public int Rows { get; set => Relayout(ref field, value); }

    /// <summary>
    /// No width is handed in, so columns that must fit are counted against the node's present
    /// width.
    /// </summary>
    private protected override float InnerWidth(List<UiRect> items) => Extent(items.Count, Rect.Width - Padding.Size.X).X;

    private protected override float InnerHeight(List<UiRect> items, float width) => Extent(items.Count, width).Y;

    private protected override void Arrange(List<UiRect> items, Rect room)
    {
        var (columns, extent) = (ColumnsFor(items.Count, room.Width), Extent(items.Count, room.Width));
        // Y grows upwards, so this is the bottom left corner of the top left cell, and later rows
        // subtract.
        var first = room.Min + (room.Size - extent) * Alignment + new Vector2(0, extent.Y - CellSize.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var corner = first + new Vector2(i % columns, -(i / columns)) * (CellSize + new Vector2(Spacing));
            items[i].Place(new(corner.X, corner.Y, CellSize.X, CellSize.Y));
        }
    }

    /// <summary>
    /// Columns wins over Rows. Fitting adds one Spacing because the last cell has none after it:
    /// width 320, cells 100, spacing 10 give 330 / 110 = 3. At least 1 keeps the callers' divisions
    /// valid.
    /// </summary>
    int ColumnsFor(int count, float width) => Math.Max(1, (Columns, Rows) switch
    {
        ( > 0, _) => Columns,
        (_, > 0) => (count + Rows - 1) / Rows,
        _ => (int)((width + Spacing + Slack) / (CellSize.X + Spacing)),
    });

    Vector2 Extent(int count, float width)
    {
        var columns = ColumnsFor(count, width);
        var rows = (count + columns - 1) / columns;
        return new Vector2(columns, rows) * CellSize + new Vector2(Gaps(columns), Gaps(rows));
    }
}
