namespace Kerbside.Editor.Cells;

// What a tap builds. A press that takes hold of something is answered by the drag controller when it ends, and so builds nothing.
public sealed partial class LevelEditorTouchController
{
    public static void MoveWall(Wall wall, TileBase target, Direction side)
    {
        wall.tile?.DetachWall(wall);
        target.AttachWall(wall, side);
        levelEditor.Save();
    }

    public static void MoveTileExtension(TileExtension extension, TileBase target)
    {
        extension.tile?.DetachExtension();
        target.AttachExtension(extension);
        levelEditor.Save();
        levelEditor.RefreshConveyors();
    }

    /// <summary>Puts the chosen pickup on a mechanism that can carry one, and otherwise opens its menu.</summary>
    public void OnMechanismTouch(TileExtension extension)
    {
        var cell = extension.info.Cell;
        if (levelEditor.drawMode == EditorDrawMode.Drop && AllowsDrop(extension.info) && levelEditor.GetDrop(cell) == null)
            levelEditor.AddDrop(cell, levelEditor.selectedDropKind);
        else
            ShowTileMenu(extension);
    }

    public static bool AllowsDrop(TileInfo tile) => tile.kind == TileKind.Default || Info.GetTileDetails(tile.kind) is { allowDrop: true };

    void OnTileCellTouch(TileCell tileCell)
    {
        if (levelEditor.dragController.IsHolding)
            return;

        var (cell, tile) = (tileCell.Cell, GetTileByTileCell(tileCell));
        if (levelEditor.GetDrop(cell) is { } drop)
            ShowDropMenu(drop);
        else if (levelEditor.GetDecor(cell) is { } decor)
            ShowDecorMenu(decor);
        else if (tile?.extension is { } extension)
            OnMechanismTouch(extension);
        else if (tile != null)
            DrawOnRoad(tile);
        else
            DrawOnGround(cell);
    }

    void OnWallCellTouch(WallCell wallCell)
    {
        if (levelEditor.dragController.IsHolding || GetTileAndWallInfo(wallCell) is not var (tile, info))
            return;

        if (GetWall(wallCell) is { } wall)
            ShowWallMenu(wall);
        else if (levelEditor.drawMode == EditorDrawMode.Wall)
            AddWall(tile, info, levelEditor.selectedWallKind);
        else if (GetTileCellUnderPointer() is { } cell)
            OnTileCellTouch(cell);
    }

    static void DrawOnGround(Cell cell)
    {
        switch (levelEditor.drawMode)
        {
            case EditorDrawMode.Road when CanAddTile(cell):
                levelEditor.AddTile(cell);
                break;
            case EditorDrawMode.Road:
                LevelEditor.Warn("LevelEditor_MaxSizeMessage");
                break;
            case EditorDrawMode.Decor when levelEditor.CanPlaceDecor(cell):
                levelEditor.AddDecor(cell, levelEditor.selectedDecorKind);
                break;
        }
    }

    void DrawOnRoad(EditorTile tile)
    {
        switch (levelEditor.drawMode)
        {
            case EditorDrawMode.Road:
                RemoveRoad(tile);
                break;
            case EditorDrawMode.TileExtension:
                levelEditor.AddTileExtension(tile, levelEditor.selectedTileKind);
                break;
            case EditorDrawMode.Drop:
                levelEditor.AddDrop(tile.info.Cell, levelEditor.selectedDropKind);
                break;
        }
    }

    /// <summary>Hands the tile's walls to its neighbours. A wall with no road behind it keeps the tile, and its menu opens.</summary>
    void RemoveRoad(EditorTile tile)
    {
        foreach (var wall in tile.Walls.ToList())
        {
            if (levelEditor.GetTile(tile.info.Cell.Towards(wall.side)) is not { } neighbour)
            {
                ShowWallMenu(wall);
                return;
            }

            // A level from elsewhere can have a wall on both sides of an edge.
            var facing = Location.GetReverseDirection(wall.side);
            if (neighbour.GetWall(facing) == null)
                MoveWall(wall, neighbour, facing);
        }
        levelEditor.RemoveTile(tile);
    }

    static void AddWall(EditorTile tile, WallInfo info, WallKind kind)
    {
        var side = tile.GetWallSide(info);
        if (!tile.CanAttachWall(kind, side))
            return;

        info.kind = kind;
        if (Info.GetWallDetails(kind) is { useColor: true })
            info.color = WallColor.Red;
        levelEditor.Save();
        tile.RefreshWall(info);
        tile.GetWall(side)?.animator.Show(isAnimated: true, delay: 0);
    }
}
