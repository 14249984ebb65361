namespace Kerbside.Board;

// The step rule, which cars, NPCs and every search share.
public sealed partial class Tile
{
    /// <summary>
    /// Whether the mechanisms and the walls of two neighbouring tiles let a vehicle of the colour drive from one into the other.
    /// Other vehicles are not looked at.
    /// </summary>
    public static bool IsWayAvailable(Tile fromTile, Tile toTile, TileColor tileColor, bool isTutorial)
    {
        var heading = fromTile.GetDirectionTo(toTile);
        if (heading == Direction.Any || toTile.info.kind == TileKind.CarBallGates)
            return false;

        var axis = Location.GetOrientation(heading) == Orientation.Vertical ? Direction.NorthSouth : Direction.EastWest;
        return (fromTile.extension is not { } left || (left.CanDriveAlong(axis) && left.CanExit(heading)))
            && (toTile.extension is not { } entered || (entered.CanDriveAlong(axis) && entered.CanEnter(heading)))
            && Passes(fromTile.GetWall(heading))
            && Passes(toTile.GetWall(Location.GetReverseDirection(heading)));

        // Both walls are told the heading, by which a one-way wall tells a step out of its cell from a step into it.
        bool Passes(Wall? wall) =>
            wall is null or { info.kind: WallKind.None } || (wall.CanPass(heading, isTutorial) && wall.CanPass(tileColor));
    }

    /// <summary>The heading towards another cell of the same row or column; Any for every other cell.</summary>
    public Direction GetDirectionTo(int x, int y) => (x - info.x, y - info.y) switch
    {
        (0, > 0) => Direction.North,
        (0, < 0) => Direction.South,
        ( > 0, 0) => Direction.East,
        ( < 0, 0) => Direction.West,
        _ => Direction.Any,
    };

    public Direction GetDirectionTo(Tile anotherTile) => GetDirectionTo(anotherTile.info.x, anotherTile.info.y);
}
