namespace Kerbside.Editor.Cells;

/// <summary>A square of the editor's grid, with a wall cell on each side. It moves over the board with the grid.</summary>
public sealed class TileCell : EditorCell
{
    /// <summary>North, east, south, west.</summary>
    public required WallCell[] wallCells;

    public event Action<TileCell>? OnTouch;

    public Cell Cell => Cell.At(Node.Position);

    public WallCell GetWallCell(Direction side) => wallCells[(int)side];

    protected override void RaiseTouch() => OnTouch?.Invoke(this);
}
