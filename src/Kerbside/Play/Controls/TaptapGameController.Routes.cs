namespace Kerbside.Play.Controls;

// Choosing the way to a tile, showing it, and giving it to a car that may be driving already.
public partial class TaptapGameController
{
    /// <summary>The seconds in which one segment of a route that has been given is wiped off the board.</summary>
    protected const float pathItemHideTime = 0.05f;

    /// <summary>The tiles that the selected car is to drive, with the target last. Empty when there is no way.</summary>
    /// <param name="stepForward">A pivot is to begin ahead rather than behind.</param>
    public List<Tile> ProcessTile(Tile targtetTile, Tile tileFrom, bool stepForward)
    {
        if (selectedCar is not { } car)
            return [];

        var (heading, limit) = (HeadingOf(car), GameSettings.pathDistanceLimit);
        if (GameExtensions.CanMove(game, car, tileFrom, targtetTile, directionCondition: true, heading))
            return [targtetTile];
        if (GameExtensions.CanMoveAroundCorner(game, car, tileFrom, targtetTile, out var corner, checkDirectionCondition: true, heading))
            return [corner, targtetTile];

        GameExtensions.CanBuildPathWithStepBack(game, car, tileFrom, targtetTile, out var withStepBack, limit, heading);
        if (GameExtensions.CanBuildPathFrontPriority(game, car, tileFrom, targtetTile, out var direct, limit, heading))
            return StepsOf(withStepBack?.Count < direct.Count ? withStepBack : direct);

        var pivotHeading = stepForward ? Location.GetReverseDirection(heading) : heading;
        if (GameExtensions.CanTurnWithStepBack(game, car, tileFrom, targtetTile, out var pivot, pivotHeading))
            return [pivot, tileFrom, targtetTile];
        return StepsOf(withStepBack ?? []);
    }

    /// <summary>Shows the selected car's preview and no other route.</summary>
    public override void UpdatePath(Car? scippedCar = null)
    {
        var preview = selectedCar?.tempPath;
        preview?.SetAllDrawing(true);
        Redraw(() => ShowRoute(preview, selectedCar?.color ?? TileColor.None));
        if (DevelopSettings.displayTilesCount)
            game.tilesCountLabel?.UpdatePathInformation(preview);
    }

    public void ClearCarTempPath()
    {
        if (selectedCar is { tempPath: not null } car)
            SetPreview(car, null);
    }

    protected static bool TakesRoutes(Car car) =>
        car.mode is CarMode.Stay or CarMode.Move or CarMode.ConveyorTransporting or CarMode.Spin or CarMode.Parking;

    protected static bool IsDrivingForwards(Car car) => car is { mode: CarMode.Move, pathItem.isReverse: false };

    /// <summary>Where a new route of the car begins.</summary>
    protected Tile? StartTileOf(Car car) => car switch
    {
        { mode: CarMode.ConveyorTransporting } => game.GetTile(car.destinedTransportingPosition),

        // Exactly on a border, the car's position may round to the tile that it has left.
        { mode: CarMode.Move, pathItem.tile: { } tile } => tile,
        _ => game.GetTileUnder(car),
    };

    /// <summary>Shows the way that a tap on the tile would take.</summary>
    protected void Preview(Car car, Tile tile, bool stepForward)
    {
        if (StartTileOf(car) is not { } start)
        {
            UpdatePath();
            currentTile = null;
            return;
        }

        var steps = ProcessTile(tile, start, stepForward);
        SetPreview(car, steps.Count > 0 ? NewRoute(car, start, steps) : null);
        currentTile = tile;
    }

    protected static void ShowCurrentPath(Car car) => ShowRoute(car.path, car.color);

    /// <summary>Wipes the car's route off the board from the car onwards. Other sprites of its colour vanish at once.</summary>
    protected void HideCurrentPath(Car car, float delay)
    {
        game.tiles.ForEach(tile => tile.SetIsDrawingAndDirty(car.color, isDrawing: true, isDirty: true));
        foreach (var item in car.path?.items ?? [])
        {
            if (item.tile?.GetPathSprite(item, car.color) is not { } sprite)
                continue;

            (sprite.isDrawing, sprite.hideDelay, sprite.hideDuration) = (false, delay, pathItemHideTime);
            delay += pathItemHideTime;
        }
        game.tiles.ForEach(tile => tile.DeleteDirtyPathSprites());
    }

    static CarPath NewRoute(Car car, Tile start, List<Tile> steps) => Extend(new CarPath(start, HeadingOf(car), isTutorial: false), steps);

    void SetPreview(Car car, CarPath? preview)
    {
        car.tempPath?.Clear();
        car.tempPath = preview;
        UpdatePath();
    }

    /// <summary>A car that a mechanism holds keeps the route until it is let go.</summary>
    void Send(Car car, Tile start, List<Tile> steps)
    {
        if (car is { mode: CarMode.Move, path: { } route, pathItem: { } item })
        {
            if (item.toCenter)
                route.Clear();
            else
                route.Trim();
            route.UpdateParams(start, HeadingOf(car));
            Extend(route, route.First()?.tile is { } next ? StepsOnFrom(next, car, start, steps) : steps);
        }
        else
            car.path = NewRoute(car, start, steps);

        ShowCurrentPath(car);
        HideCurrentPath(car, pathItemHideTime);
        if (car.mode == CarMode.Stay)
            car.StartMove();
        VibrationManager.VibratePeek();
    }

    /// <summary>Fits the steps to a car that can no longer stop short of the next tile. With none left, it stops there.</summary>
    List<Tile> StepsOnFrom(Tile next, Car car, Tile start, List<Tile> steps)
    {
        if (steps[0] == next)
            steps = steps[1..];
        else if (next != start)
            steps = [start, .. steps];
        return steps is [var first, ..] && GameExtensions.CanMove(game, car, next, first, directionCondition: false) ? steps : [];
    }
}
