/*
 * Photographs the level editor, first while a road is laid on an empty board and then on a full
 * Board with its drags and menus. Both methods act through the pointer and the editor's own
 * buttons, and each menu is closed before the next cell is edited, so that menus do not pile up.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class EditorShots
{
    /// <summary>
    /// Coordinates count up from the bottom-left cell. Decor goes where there is no road: (1, 5)
    /// and (3, 1) are holes in the grid, while (5, 7) and (-1, 2) lie just outside it.
    /// </summary>
    static readonly BoardPlan Board = new BoardPlan("""
        R  #  #  #  B
        #  .  #  .  #
        #  #  #  #  #
        #  .  #  .  #
        #  #  #  #  #
        #  .  #  .  #
        #  #  #  #  #
        #  .  #  .  #
        r^ #  #  #  b^
        """)
        .Tile(2, 8, TileKind.Teleport, TileColor.Green).Tile(0, 6, TileKind.CarWash).Tile(2, 6, TileKind.PathSwitcher)
        .Tile(4, 6, TileKind.MultiParking, TileColor.Red).Tile(0, 4, TileKind.Patrol).Tile(4, 4, TileKind.SpikesTrap)
        .Tile(1, 2, TileKind.Conveyor, direction: Direction.East).Tile(2, 2, TileKind.Conveyor, direction: Direction.East)
        .Wall(2, 4, Direction.North, WallKind.Gate, WallColor.Blue).Wall(0, 1, Direction.West, WallKind.Button, WallColor.Blue)
        .Drop(2, 0, DropKind.Key, WallColor.Green).Drop(4, 2, DropKind.CarPart)
        .Decor(1, 5, DecorKind.Cafe).Decor(3, 1, DecorKind.Tree).Decor(5, 7, DecorKind.Bush).Decor(-1, 2, DecorKind.Lamppost);

    [Shots("Editor")]
    static void Beginning(Studio studio)
    {
        using var play = Playthrough.InEditor();
        studio.Shoot("Empty");

        // The first four edits lay an L of road; choosing Start and editing (0, 0) again then
        // turns its first tile into the start.
        play.Edit(0, 0).Edit(0, 1).Edit(1, 1).Edit(2, 1).Choose(TileKind.Start).Edit(0, 0);
        studio.Shoot("FirstRoad");

        play.Use("Pause").Run(0.3f);
        studio.Shoot("Pause");
    }

    [Shots("Editor")]
    static void Editing(Studio studio)
    {
        using var play = Playthrough.InEditor(Board);
        studio.Shoot("Board");

        // Direction.Any marks the car at (0, 0); North picks the gate on the north side of (2, 4).
        // The pointer is still down when the dragging shot is taken, and the wall alone gets a
        // second shot after release.
        foreach (var (name, side) in new[] { ("DraggingWall", Direction.North), ("DraggingCar", Direction.Any) })
        {
            play.PressPointer(Playthrough.EditorPoint(side == Direction.Any ? new(0, 0) : new(2, 4), side));
            play.Run(0.6f);
            studio.Shoot(name);
            play.ReleasePointer();
            play.Run(0.5f);
            if (side == Direction.North)
                studio.Shoot("WallMenu");
            play.CloseMenu();
        }

        (string Name, int X, int Y)[] menus =
        [
            ("Start", 0, 0), ("Finish", 4, 8), ("Tile", 2, 8), ("CarWash", 0, 6), ("PathSwitcher", 2, 6), ("MultiParking", 4, 6),
            ("RoadRoller", 0, 4), ("Key", 2, 0), ("CarPart", 4, 2), ("Decor", 1, 5),
        ];
        foreach (var (name, x, y) in menus)
        {
            play.Edit(x, y);
            studio.Shoot($"{name}Menu");
            // A second shot is taken only where the menu offers colours. The cells in the list
            // must match what Board puts there, such as the teleport at (2, 8).
            if (play.CanClick("Colors"))
            {
                play.Use("Colors");
                studio.Shoot($"{name}Colors");
            }
            play.CloseMenu();
        }
    }
}
