namespace Kerbside.Play;

// A board on which no car can do anything, or one car can never move again, is rewound like a crash.
public partial class Game
{
    public event Action? OnAllCarsTrapped;

    public void CheckForTrappedCars()
    {
        // A mechanism that plays backwards lets go of its car in a place that the replay is about to take it out of.
        if (HistoryManager.isRewinding)
            return;

        var allTrapped = true;
        var isStuckForGood = false;
        for (var i = 0; i < cars.Count && !isStuckForGood; i++)
            isStuckForGood = IsStuckForGood(cars[i], ref allTrapped);

        if (allTrapped || isStuckForGood)
            OnAllCarsTrapped?.Invoke();
    }

    /// <summary>Also clears <paramref name="allTrapped"/> if the car can move or act, or may be let out.</summary>
    bool IsStuckForGood(Car car, ref bool allTrapped)
    {
        if (car.mode is CarMode.Crashed or CarMode.Falling)
            return false;

        var (forward, backward) = (car.direction, Location.GetReverseDirection(car.direction));
        if (car.mode != CarMode.Stay || car.model.isFinished || GetTileUnder(car) is not { } tile
            || CanLeave(car, tile, forward) || CanLeave(car, tile, backward))
        {
            allTrapped = false;
            return false;
        }

        var mayOpen = MayOpen(tile, forward, ref allTrapped) | MayOpen(tile, backward, ref allTrapped);
        var answersSignals = tile.info.kind is TileKind.PathSwitcher or TileKind.Teleport;
        if (answersSignals || CanSendSignal(car))
            allTrapped = false;
        return !mayOpen && !(answersSignals && HasSignalFor(tile.info.color));
    }

    bool CanLeave(Car car, Tile tile, Direction direction) =>
        GetTile(tile, direction) is { } next && GameExtensions.CanMoveSimplified(car, tile, next, isTutorial: false);

    bool CanSendSignal(Car car) => WallBeside(car)?.info is { } wall
        && (wall.kind == WallKind.Button || (wall.kind == WallKind.Lock && car.GetKey(wall.color) != null));

    /// <summary>Whether nothing permanent bars the way out of the tile.</summary>
    bool MayOpen(Tile tile, Direction direction, ref bool allTrapped)
    {
        var next = GetTile(tile, direction);
        var isOpen = next != null;
        TrappedCarWallCheck(tile.GetWall(direction), direction, ref allTrapped, ref isOpen);
        TrappedCarWallCheck(next?.GetWall(Location.GetReverseDirection(direction)), direction, ref allTrapped, ref isOpen);

        if (!isOpen || tile is not { info.kind: TileKind.PathSwitcher, extension: { } switcher })
            return isOpen;

        return switcher.CanExit(direction)
            && (next is not { info.kind: TileKind.PathSwitcher, extension: { } ahead } || ahead.CanEnter(direction));
    }

    static void TrappedCarWallCheck(Wall? wall, Direction dir, ref bool allTrapped, ref bool wayFlag)
    {
        allTrapped &= wall?.info.kind != WallKind.Gate;
        wayFlag &= wall == null || wall.info.kind switch
        {
            WallKind.None or WallKind.TireSpikes or WallKind.Gate => true,
            WallKind.OnePass => wall.state == WallState.Opened,
            WallKind.Roadblocker => wall.CanPass(dir, isTutorial: false),
            _ => false,
        };
    }

    bool HasSignalFor(TileColor color)
    {
        var signal = GameSettings.TileColorToWallColor(color);
        return tiles.Exists(tile => (tile.info.kind == TileKind.Weights && tile.info.color == color)
            || tile.HasWallOfKindAndColor(WallKind.Button, signal) || tile.HasWallOfKindAndColor(WallKind.Lock, signal));
    }
}
