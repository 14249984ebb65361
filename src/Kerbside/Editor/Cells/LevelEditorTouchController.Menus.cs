namespace Kerbside.Editor.Cells;

// Opening the context menus. The object's cell is selected for as long as its menu is open.
public sealed partial class LevelEditorTouchController
{
    public void ShowTileMenu(TileExtension extension)
    {
        var type = extension.info.kind switch
        {
            TileKind.Start => nameof(EditorStartMenu),
            TileKind.Finish => nameof(EditorFinishMenu),
            TileKind.CarWash or TileKind.SprayShop or TileKind.PitStop => nameof(EditorCarWashMenu),
            TileKind.RoadRoller or TileKind.Patrol => nameof(EditorRoadRollerMenu),
            TileKind.PathSwitcher => nameof(EditorPathSwitcherMenu),
            TileKind.MultiParking => nameof(EditorMultiParkingMenu),
            _ => nameof(EditorTileMenu),
        };
        ShowMenuAt<EditorMechanismMenu>(type, extension.info.Cell).tileExtention = extension;
    }

    public void ShowDropMenu(EditorDrop drop) => ShowMenuAt<EditorDropMenu>(nameof(EditorDropMenu), drop.info.Cell).editorDrop = drop;

    public void ShowDecorMenu(EditorDecor decor) =>
        ShowMenuAt<EditorDecorMenu>(nameof(EditorDecorMenu), decor.info.Cell).editorDecor = decor;

    public void ShowWallMenu(Wall wall) =>
        ShowMenu<EditorWallMenu, WallCell>(nameof(EditorWallMenu), wall.Node.Position, GetWallCellByWall(wall), SetSelectedWallCell)
            .wall = wall;

    T ShowMenuAt<T>(string type, Cell cell) where T : EditorMenu =>
        ShowMenu<T, TileCell>(type, cell.Center, GetTileCell(cell), SetSelectedTileCell);

    TMenu ShowMenu<TMenu, TCell>(string type, Vector3 position, TCell? cell, Action<TCell?> select)
        where TMenu : EditorMenu where TCell : EditorCell
    {
        var menu = (TMenu)WindowsManager.ShowWindow(type);
        menu.menuPosition = Canvas.ScreenToWorld(levelEditor.gameCamera.camera.WorldToScreen(position).AsVector2());
        menu.OnHideStart += _ => select(null);
        select(cell);
        return menu;
    }
}
