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
        .With(new Tile { northWallContainer = north, eastWallContainer = east, southWallContainer = south, westWallContainer = west });

    public static Node WallPlace(Direction side) => Node.Of($"{side}Wall").At(default(Cell).Towards(side).Center / 2).Turned(yaw: side.Yaw());
}
