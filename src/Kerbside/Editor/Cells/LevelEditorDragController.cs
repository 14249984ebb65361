using static Kerbside.Editor.Cells.LevelEditorTouchController;

namespace Kerbside.Editor.Cells;

/// <summary>
/// Moves walls, mechanisms, pickups and decors with the pointer, whatever the palette has chosen. One that is let go without
/// having moved opens its menu.
/// </summary>
public sealed class LevelEditorDragController : Behaviour
{
    /// <summary>A <see cref="Wall"/>, a <see cref="TileExtension"/>, an <see cref="EditorDrop"/> or an <see cref="EditorDecor"/>.</summary>
    Behaviour? draggable;

    /// <summary>What was held in this press, or in the last, has been somewhere else.</summary>
    public bool draggableMoved { get; private set; }

    public bool IsHolding => draggable != null;

    static LevelEditor levelEditor => LevelEditor.Current;
    static LevelEditorTouchController Grid => levelEditor.touchController;

    protected override void OnFrame()
    {
        if (Input.PointerPressed && !TouchManager.IsPointerOverUIObject())
            OnPointerDown();
        if (draggable == null)
            return;

        if (Input.IsPointerHeld)
            OnPointerDrag();
        else
            OnPointerUp();
    }

    static List<Node> Hits() => new BoardPick(levelEditor.gameCamera.camera).Hits;

    static Behaviour? ObjectOf(Node hit) => hit.Tag switch
    {
        Tags.Wall => hit.FindInParents<Wall>() ?? hit.FindInParents<EditorTile>()?.extension
            ?? (Behaviour?)hit.FindInParents<EditorDecor>(),
        Tags.Drop => hit.FindInParents<EditorDrop>(),
        _ => null,
    };

    /// <summary>What is hit itself comes first. An open edge holds nothing, so that a wall can be put beside a mechanism.</summary>
    static Behaviour? Pick(List<Node> hits)
    {
        if (hits.Select(ObjectOf).FirstOrDefault(found => found != null) is { } hitItself)
            return hitItself;
        if (hits.Find(hit => hit.Tag == Tags.WallCell) is { } edge)
            return GetWall(edge.Get<WallCell>());

        return hits.Find(hit => hit.Tag == Tags.TileCell)?.Get<TileCell>().Cell is { } cell
            ? levelEditor.GetDrop(cell) ?? levelEditor.GetDecor(cell) ?? (Behaviour?)levelEditor.GetTile(cell)?.extension
            : null;
    }

    void OnPointerDown()
    {
        (draggable, draggableMoved) = (Pick(Hits()), false);
        if (draggable is Wall wall)
        {
            Grid.SetSelectedWallCell(Grid.GetWallCellByWall(wall));
            Grid.ShowWallCellsFocus(Grid.selectedWallCell);
        }
        else if (draggable != null)
        {
            Grid.SetSelectedTileCell(Grid.GetTileCell(Cell.At(draggable.Node.Position)));
            Grid.ShowTileCellsFocus(Grid.selectedTileCell, withTiles: draggable is not EditorDecor);
        }
    }

    void OnPointerDrag()
    {
        // Over a tall object the pointer meets the ground a cell further on, which is no reason to move it.
        if (Hits().Exists(hit => ObjectOf(hit) == draggable))
            return;

        draggableMoved |= draggable switch
        {
            Wall wall => Drag(wall),
            TileExtension extension => Drag(extension),
            EditorDrop drop => Drag(drop),
            EditorDecor decor => Drag(decor),
            _ => false,
        };
    }

    void OnPointerUp()
    {
        Grid.HideTileCellsFocus();
        Grid.SetSelectedTileCell(null);
        Grid.HideWallCellsFocus();
        Grid.SetSelectedWallCell(null);

        var tapped = draggableMoved ? null : draggable;
        draggable = null;
        switch (tapped)
        {
            case Wall wall:
                Grid.ShowWallMenu(wall);
                break;
            case TileExtension extension when Pick(Hits()) == extension:
                Grid.OnMechanismTouch(extension);
                break;
            case TileExtension extension:
                Grid.ShowTileMenu(extension);
                break;
            case EditorDrop drop:
                Grid.ShowDropMenu(drop);
                break;
            case EditorDecor decor:
                Grid.ShowDecorMenu(decor);
                break;
        }
    }

    static bool Drag(Wall wall)
    {
        if (FindWallCell() is not { } cell || GetTileAndWallInfo(cell) is not (var tile, { kind: WallKind.None })
            || !tile.CanAttachWall(wall.info.kind, cell.position))
            return false;

        MoveWall(wall, tile, cell.position);
        Grid.SetSelectedWallCell(cell);
        return true;
    }

    static bool Drag(TileExtension extension)
    {
        var cell = FindTileCell(tile => tile != null && (tile.info.kind == TileKind.Default || tile == extension.tile));
        if (cell == null || GetTileByTileCell(cell) is not { } target || target == extension.tile
            || levelEditor.GetDrop(cell.Cell) != null || !target.CanAttachExtension(extension.info.kind, extension.tile))
            return false;

        MoveTileExtension(extension, target);
        Grid.SetSelectedTileCell(cell);
        return true;
    }

    static bool Drag(EditorDrop drop)
    {
        if (FindTileCell(tile => tile != null) is not { } cell
            || !AllowsDrop(GetTileByTileCell(cell)!.info) || levelEditor.GetDrop(cell.Cell) != null)
            return false;

        MoveRecord(drop.info, cell);
        drop.UpdatePosition();
        return true;
    }

    static bool Drag(EditorDecor decor)
    {
        if (FindTileCell(tile => tile == null) is not { } cell
            || levelEditor.GetDecor(cell.Cell) != null || !levelEditor.CanPlaceDecor(cell.Cell))
            return false;

        MoveRecord(decor.info, cell);
        decor.UpdatePosition();
        return true;
    }

    static void MoveRecord(CellInfo record, TileCell cell)
    {
        (record.x, record.y) = cell.Cell;
        levelEditor.Save();
        Grid.SetSelectedTileCell(cell);
    }

    /// <summary>The target among the cells whose tile, or lack of one, is accepted.</summary>
    static TileCell? FindTileCell(Func<EditorTile?, bool> accepts) =>
        Target(Grid.tileCells.Where(cell => accepts(GetTileByTileCell(cell))));

    static WallCell? FindWallCell() => Target(Grid.WallCells.Where(cell => cell.Node.IsActiveSelf));

    static T? Target<T>(IEnumerable<T> candidates) where T : EditorCell => DevelopSettings.findNearesCellsInLevelEditor
        ? NearestToPointer(candidates)
        : Hits().Select(hit => hit.Find<T>()).FirstOrDefault(cell => cell != null && candidates.Contains(cell));
}
