namespace Kerbside.Editor.Cells;

/// <summary>Owns the grid of cells that lies under the board, and decides what a tap on each of them does.</summary>
public sealed partial class LevelEditorTouchController : Behaviour
{
    /// <summary>How many cells the grid reaches from its middle.</summary>
    public const int ReachX = 5, ReachY = 10;

    const int MostColumns = 5, MostRows = 9;

    public required Template<TileCell> sourceTileCell;

    /// <summary>Row by row from the south.</summary>
    public readonly List<TileCell> tileCells = [];

    public TileCell? selectedTileCell { get; private set; }
    public WallCell? selectedWallCell { get; private set; }

    public IEnumerable<WallCell> WallCells => tileCells.SelectMany(cell => cell.wallCells);

    static LevelEditor levelEditor => LevelEditor.Current;

    protected override void OnFirstFrame()
    {
        for (var y = -ReachY; y <= ReachY; y++)
        {
            for (var x = -ReachX; x <= ReachX; x++)
                AddTileCell(x, y);
        }
    }

    /// <summary>Centres the grid under the road, and gives every edge of the road one active wall cell.</summary>
    public void RefreshWallCells()
    {
        Node.Position = BoardField.CenterOf(levelEditor.tiles);
        foreach (var cell in tileCells)
        {
            var isRoad = GetTileByTileCell(cell) != null;
            foreach (var side in TileBase.Sides)
            {
                cell.GetWallCell(side).Node.SetActive(
                    isRoad && (side is Direction.North or Direction.West || levelEditor.GetTile(cell.Cell.Towards(side)) == null));
            }
        }
    }

    public static bool CanAddTile(Cell cell) =>
        Bounds.Of([cell.Center, .. levelEditor.tiles.Select(tile => tile.info.Cell.Center)]).Size is { X: < MostColumns, Z: < MostRows };

    public TileCell? GetTileCell(Cell cell) => tileCells.Find(tileCell => tileCell.Cell == cell);

    public TileCell? GetTileCellUnderPointer() => NearestToPointer(tileCells);

    public static EditorTile? GetTileByTileCell(TileCell cell) => levelEditor.GetTile(cell.Cell);

    public WallCell? GetWallCellByWall(Wall wall)
    {
        if (wall.tile == null || GetTileCell(wall.tile.info.Cell) is not { } cell)
            return null;

        return cell.GetWallCell(wall.side) is { Node.IsActiveSelf: true } own
            ? own
            : GetTileCell(cell.Cell.Towards(wall.side))?.GetWallCell(Location.GetReverseDirection(wall.side));
    }

    /// <summary>The record of the wall on that edge, whichever of its two tiles has it. For an open edge, the cell's own.</summary>
    public static (EditorTile Tile, WallInfo Info)? GetTileAndWallInfo(WallCell wallCell)
    {
        if (GetTileByTileCell(wallCell.tileCell) is not { } tile)
            return null;

        var own = tile.info.GetWall(wallCell.position);
        var neighbour = levelEditor.GetTile(tile.info.Cell.Towards(wallCell.position));
        var facing = neighbour?.info.GetWall(Location.GetReverseDirection(wallCell.position));
        return own.kind == WallKind.None && facing is { kind: not WallKind.None } ? (neighbour!, facing) : (tile, own);
    }

    public static Wall? GetWall(WallCell wallCell) =>
        GetTileAndWallInfo(wallCell) is var (tile, info) ? tile.GetWall(tile.GetWallSide(info)) : null;

    /// <summary>The cell that lies nearest to where the pointer meets the ground. Of equals, the first.</summary>
    public static T? NearestToPointer<T>(IEnumerable<T> cells) where T : EditorCell =>
        levelEditor.gameCamera.camera.PointerRay.AtHeight(0) is { } point
            ? cells.MinBy(cell => Vector3.DistanceSquared(cell.Node.Position, point))
            : null;

    public void SetSelectedTileCell(TileCell? cell) => selectedTileCell = MoveSelection(selectedTileCell, cell);

    public void SetSelectedWallCell(WallCell? cell) => selectedWallCell = MoveSelection(selectedWallCell, cell);

    /// <summary>Lights the free pieces of plain road, or without <paramref name="withTiles"/> the free ground beside the road.</summary>
    public void ShowTileCellsFocus(TileCell? focused, bool withTiles)
    {
        focused?.ShowFocus(immediate: false);
        foreach (var cell in tileCells.Where(IsFree))
            cell.ShowFocus(immediate: false);

        bool IsFree(TileCell cell) => GetTileByTileCell(cell) is { } tile
            ? withTiles && tile.info.kind == TileKind.Default && levelEditor.GetDrop(cell.Cell) == null
            : !withTiles && levelEditor.GetDecor(cell.Cell) == null;
    }

    public void HideTileCellsFocus() => tileCells.ForEach(cell => cell.HideFocus(immediate: false));

    /// <summary>Lights the open edges of the road.</summary>
    public void ShowWallCellsFocus(WallCell? focused)
    {
        focused?.ShowFocus(immediate: false);
        foreach (var cell in WallCells.Where(cell => GetTileAndWallInfo(cell) is { Info.kind: WallKind.None }))
            cell.ShowFocus(immediate: false);
    }

    public void HideWallCellsFocus()
    {
        foreach (var cell in WallCells)
            cell.HideFocus(immediate: false);
    }

    static T? MoveSelection<T>(T? from, T? to) where T : EditorCell
    {
        from?.HideSelection(immediate: to != null);
        to?.ShowSelection(immediate: true);
        return to;
    }

    void AddTileCell(int x, int y)
    {
        var cell = sourceTileCell.Copy(Node);
        cell.Node.Named($"TileCell ({x}, {y})").At(x, 0, y);
        cell.OnTouch += OnTileCellTouch;
        foreach (var wallCell in cell.wallCells)
            wallCell.OnTouch += OnWallCellTouch;
        tileCells.Add(cell);
    }
}
