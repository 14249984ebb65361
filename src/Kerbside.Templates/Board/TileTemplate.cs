/*
 * Builds the node of an empty board cell and fills in its Tile component. WallPlace makes four
 * empty nodes, each on its edge and turned to its side, and RouteTemplates supplies the paths by
 * direction. The slab collider spans heights -0.035 to -0.015, so it stays clear of the road
 * surface at 0.
 */
namespace Kerbside.Templates.Board;

/// <summary>An empty cell: the places for its four walls, and a slab just under the road for the pointer to hit.</summary>
static class TileTemplate
{
    /// <summary>The cell that a running level copies.</summary>
    public static Node Playable() => Node.Of("Tile",
            WallPlace(Direction.North).As(out var north),
            WallPlace(Direction.East).As(out var east),
            WallPlace(Direction.South).As(out var south),
            WallPlace(Direction.West).As(out var west))
        .Tagged(Tags.Tile)
        .With(new BoxCollider(1, 0.02f, 1) { Center = new(0, -0.025f, 0) })
        .With(new Tile
        {
            northWallContainer = north,
            eastWallContainer = east,
            southWallContainer = south,
            westWallContainer = west,
            halfPathNorth = RouteTemplates.Half(Direction.North),
            halfPathEast = RouteTemplates.Half(Direction.East),
            halfPathSouth = RouteTemplates.Half(Direction.South),
            halfPathWest = RouteTemplates.Half(Direction.West),
            fullPathVertical = RouteTemplates.Straight(entry: Direction.North),
            fullPathHorizontal = RouteTemplates.Straight(entry: Direction.West),
            rotatePathNorthRight = RouteTemplates.RightTurn(Direction.North),
            rotatePathEastRight = RouteTemplates.RightTurn(Direction.East),
            rotatePathSouthRight = RouteTemplates.RightTurn(Direction.South),
            rotatePathWestRight = RouteTemplates.RightTurn(Direction.West),
            endPath = new(RouteTemplates.EndMarker),
            wrongTile = new(RouteTemplates.WrongTile),
        });

    /// <summary>
    /// The centre of the neighbouring cell, halved, is the middle of the shared edge, which holds
    /// because the default cell is centred on the origin. A neighbour one unit away gives a place
    /// half a unit out. The yaw makes a wall's +z point out of the tile.
    /// </summary>
    public static Node WallPlace(Direction side) =>
        Node.Of($"{side}Wall").At(default(Cell).Towards(side).Center / 2).Turned(yaw: side.Yaw());
}
