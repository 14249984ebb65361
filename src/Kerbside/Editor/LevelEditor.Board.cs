namespace Kerbside.Editor;

// Finding, adding and removing what stands on the board. A record and its view always come and go together.
public sealed partial class LevelEditor
{
    public EditorTile? GetTile(Cell cell) => At(tiles, cell);

    public EditorDrop? GetDrop(Cell cell) => At(drops, cell);

    public EditorDecor? GetDecor(Cell cell) => At(decors, cell);

    /// <summary>Trains run along their whole row, so nothing may stand in it.</summary>
    public bool CanPlaceDecor(Cell cell) => !HasRailroad(cell.Y);

    public bool HasRailroad(int row) => tiles.Exists(tile => tile.info.y == row && tile.info.kind == TileKind.Railroad);

    /// <summary>Lays a piece of plain road.</summary>
    public EditorTile AddTile(Cell cell)
    {
        var tile = AddTile(Store(level.info.tiles, new TileInfo(cell.X, cell.Y)));
        RefreshBoard();
        return tile;
    }

    public void RemoveTile(EditorTile tile)
    {
        level.info.tiles.Remove(tile.info);
        Save();
        tiles.Remove(tile);
        tile.Node.Destroy();
        RefreshBoard();
    }

    /// <summary>Gives a piece of plain road a mechanism, or tells the player that it cannot stand there.</summary>
    public TileExtension? AddTileExtension(EditorTile tile, TileKind kind)
    {
        if (!tile.CanAttachExtension(kind, tileFrom: null))
        {
            Warn("LevelEditor_CantPlace");
            return null;
        }

        // The record may still hold the values of an earlier mechanism.
        if (Info.GetTileDetails(kind) is { } details)
            (tile.info.color, tile.info.direction) = (FitColor(tile.info.color, details), FitDirection(tile.info.direction, details));
        tile.info.kind = kind;
        Save();
        tile.RefreshExtension();
        tile.extension?.animator.Show(isAnimated: true, delay: 0);
        RefreshConveyors();
        return tile.extension;
    }

    /// <summary>Belts in a line are drawn as one, so a change to any mechanism may change its neighbours' ends.</summary>
    public void RefreshConveyors() => tiles.ForEach(tile => (tile.extension as TileConveyor)?.Refresh(false));

    public EditorDrop AddDrop(Cell cell, DropKind kind)
    {
        var info = new DropInfo(cell.X, cell.Y, kind) { color = kind == DropKind.Key ? WallColor.Red : WallColor.None };
        var drop = AddDrop(Store(level.info.drops, info));
        drop.showOnCreate = true;
        return drop;
    }

    public void RemoveDrop(EditorDrop drop)
    {
        level.info.drops.Remove(drop.info);
        Save();
        drops.Remove(drop);
        drop.Dismiss();
    }

    public EditorDecor AddDecor(Cell cell, DecorKind kind)
    {
        var decor = AddDecor(Store(level.info.decors, new DecorInfo(cell.X, cell.Y, kind)));
        decor.showOnCreate = true;
        return decor;
    }

    public void RemoveDecor(EditorDecor decor)
    {
        level.info.decors.Remove(decor.info);
        Save();
        decors.Remove(decor);
        decor.Dismiss();
    }

    static T? At<T>(List<T> views, Cell cell) where T : Behaviour
    {
        foreach (var view in views)
        {
            if (Cell.At(view.Node.Position) == cell)
                return view;
        }
        return null;
    }

    static TileColor FitColor(TileColor color, TileDetails details) =>
        !details.useColor ? TileColor.None
        : !details.anyColor && color is not (TileColor.Any or TileColor.None) ? color
        : details.noColor ? TileColor.None
        : TileColor.Red;

    static Direction FitDirection(Direction direction, TileDetails details) => direction switch
    {
        _ when !details.useRotation || details.anyDirection => direction,
        Direction.Any => Direction.North,
        Direction.NorthSouth when !details.twoDirection => Direction.North,
        Direction.EastWest when !details.twoDirection => Direction.East,
        _ => direction,
    };

    T Store<T>(List<T> records, T record)
    {
        records.Add(record);
        Save();
        return record;
    }

    EditorTile AddTile(TileInfo info)
    {
        var tile = sourceTile.Copy();
        tile.Node.Named($"Tile ({info.x}, {info.y})").Position = info.Cell.Center;
        tile.info = info;
        tiles.Add(tile);
        return tile;
    }

    EditorDrop AddDrop(DropInfo info)
    {
        var drop = sourceDrop.Copy();
        (drop.Node.Name, drop.info) = (info.kind.ToString(), info);
        drop.UpdatePosition();
        drops.Add(drop);
        return drop;
    }

    EditorDecor AddDecor(DecorInfo info)
    {
        var decor = sourceDecor.Copy();
        (decor.Node.Name, decor.info) = (info.kind.ToString(), info);
        decor.UpdatePosition();
        decors.Add(decor);
        return decor;
    }

    void ClearLevel()
    {
        decors.ForEach(decor => decor.Dismiss());
        decors.Clear();
        level.info.decors.Clear();

        drops.ForEach(drop => drop.Dismiss());
        drops.Clear();
        level.info.drops.Clear();

        tiles.ForEach(tile => tile.Node.Destroy());
        tiles.Clear();
        level.info.tiles.Clear();

        RefreshBoard();
        Save();
    }

    void RefreshBoard()
    {
        touchController.RefreshWallCells();
        road.Create(tiles, isAnimated: true, startDelay: 0, inverseZOrdering: false);
        gameCamera.Arrange(tiles, immediate: false);
        tiles.ForEach(tile => tile.GameFieldUpdated());
    }
}
