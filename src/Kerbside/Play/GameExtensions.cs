using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Play;

/// <summary>
/// Where a car may drive, judged from the board as it is at this moment. A car leaves its tile only forwards or backwards; that
/// is the direction rule, and it holds for the first step of a route alone.
/// </summary>
public static partial class GameExtensions
{
    /// <summary>Whether the car may drive the one step now.</summary>
    /// <param name="directionCondition">Whether the direction rule holds; by default, while the route being made has no step.</param>
    /// <param name="heading">The heading that the rule goes by; by default, the one with which that route begins.</param>
    /// <param name="isTutorial">A demonstration, which takes no notice of vehicles.</param>
    public static bool CanMove(Game game, Car? car, Tile fromTile, Tile toTile,
        bool? directionCondition = null, Direction? heading = null, bool isTutorial = false)
    {
        if (Offset(fromTile, toTile) is not ((0, 1) or (1, 0)))
            return false;

        var newPreview = car?.tempPath is { Length: < 2 } ? car.tempPath : null;
        if ((directionCondition ?? (car?.path is { Length: 0 } || newPreview != null))
            && (heading ?? newPreview?.startDirection ?? car?.direction) is { } facing
            && !Location.IsParallel(fromTile.GetDirectionTo(toTile), facing))
        {
            return false;
        }

        return Tile.IsWayAvailable(fromTile, toTile, car?.color ?? TileColor.None, isTutorial)
            && (isTutorial || !IsOccupied(game, car, toTile));
    }

    /// <summary>Whether the car could take the step along its own axis if no other vehicle were there.</summary>
    public static bool CanMoveSimplified(Car car, Tile fromTile, Tile toTile, bool isTutorial) =>
        Offset(fromTile, toTile) is (0, 1) or (1, 0)
        && Location.IsParallel(fromTile.GetDirectionTo(toTile), car.direction)
        && Tile.IsWayAvailable(fromTile, toTile, car.color, isTutorial);

    /// <summary>Whether the car can reach a diagonal neighbour in two steps. North or south first is preferred.</summary>
    public static bool CanMoveAroundCorner(Game game, Car car, Tile tileFrom, Tile tileTo, [NotNullWhen(true)] out Tile? cornerTile,
        bool? checkDirectionCondition = null, Direction? directionOverriden = null)
    {
        cornerTile = Offset(tileFrom, tileTo) == (1, 1) ? Via(tileFrom.info.x, tileTo.info.y) ?? Via(tileTo.info.x, tileFrom.info.y) : null;
        return cornerTile != null;

        Tile? Via(int x, int y) => game.GetTile(x, y) is { } corner
            && CanMove(game, car, tileFrom, corner, checkDirectionCondition, directionOverriden)
            && CanMove(game, car, corner, tileTo, directionCondition: false) ? corner : null;
    }

    /// <summary>
    /// Whether the car can reach the tile beside it by a pivot: one step along its axis, preferably back, then a turn on the way
    /// back through its own tile.
    /// </summary>
    public static bool CanTurnWithStepBack(Game game, Car car, Tile tileFrom, Tile tileTo, [NotNullWhen(true)] out Tile? backTile,
        Direction carDirection)
    {
        var isOpenBeside = CanMove(game, car, tileFrom, tileTo, directionCondition: false)
            && Location.IsPerpendicular(tileFrom.GetDirectionTo(tileTo), carDirection);
        backTile = isOpenBeside ? Pivot(Location.GetReverseDirection(carDirection)) ?? Pivot(carDirection) : null;
        return backTile != null;

        Tile? Pivot(Direction side) => game.GetTile(tileFrom, side) is { } pivot && CanMove(game, car, tileFrom, pivot) ? pivot : null;
    }

    /// <summary>The wall that the driver can reach: the one on the car's left, whichever of the two tiles it belongs to.</summary>
    public static Wall? GetInteractableWall(Game game, Car car, Tile? carTile = null)
    {
        carTile ??= game.GetTileUnder(car);
        var left = Location.GetRotatedDirection(car.direction, Rotation.Left);
        return carTile?.GetWall(left) ?? game.GetTile(carTile, left)?.GetWall(Location.GetReverseDirection(left));
    }

    /// <summary>Takes the car off the wall that it is pressing, if any, for a mechanism that is about to carry it away.</summary>
    public static void BreakOffPress(Game game, Car? car)
    {
        if (car is { mode: CarMode.Pressing })
            GetInteractableWall(game, car)?.TakeCar()?.InterruptPressing();
    }

    static (int X, int Y) Offset(Tile from, Tile to) => (Math.Abs(to.info.x - from.info.x), Math.Abs(to.info.y - from.info.y));

    static bool IsOccupied(Game game, Car? car, Tile tile)
    {
        foreach (var other in game.cars)
        {
            if (other != car && other.IsOnTile(tile) && IsInTheWay(other))
                return true;
        }
        foreach (var npc in game.npcs)
        {
            if (npc.IsOnTile(tile) && IsInTheWay(npc))
                return true;
        }
        return false;
    }

    static bool IsInTheWay(Car car) => car.mode switch
    {
        CarMode.Move => car.isSlowingDown,
        CarMode.Crashed or CarMode.Teleporting or CarMode.Elevating or CarMode.Levitate or CarMode.Parking => false,
        _ => true,
    };

    static bool IsInTheWay(NpcBase npc) => npc.mode switch
    {
        CarMode.Move => npc.isSlowingDown,
        CarMode.Crashed or CarMode.Falling or CarMode.ConveyorTransporting or CarMode.Levitate => false,
        _ => true,
    };
}
