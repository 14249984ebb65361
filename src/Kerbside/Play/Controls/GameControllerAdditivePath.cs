namespace Kerbside.Play.Controls;

/// <summary>
/// Drawing with an eraser: a drag back takes steps off the route. A driving car's route ends in a marker, from which more can be
/// drawn while the car drives on.
/// </summary>
public sealed class GameControllerAdditivePath : SimpleGameController
{
    /// <summary>The tile of the marker that is being drawn from. None while a standing car's own route is drawn.</summary>
    public Tile? selectedPathEnd { get; private set; }

    public override void UpdatePath(Car? scippedCar = null)
    {
        game.tiles.ForEach(tile => tile.SetEndPathSpritesDirty());
        base.UpdatePath(scippedCar);
        game.tiles.ForEach(tile => tile.DeleteDirtyEndPathSprites());
    }

    public override void CarEndMove(Car car)
    {
        // A car that has caught up with the drawing waits for the rest with its engine running.
        if ((selectedPathEnd != null && car == selectedCar) || car.tempPath?.Length > 0)
            UpdatePath();
        else
            base.CarEndMove(car);
    }

    protected override bool Press(Node hit) => hit.Tag switch
    {
        Tags.SpriteButton => true,
        Tags.PathEnd => GameSettings.enableAdditivePath && TakeMarker(hit.Parent?.Get<CarEndPathSprite>()),
        _ => base.Press(hit),
    };

    protected override void OnPointerRelease()
    {
        if (selectedCar is not { } car)
            return;

        if (car.tempPath is { Length: > 1, startTile: { } junction })
        {
            // On its last segment the car has nothing left to join onto, and may have turned since its route began.
            if (car.path is { Length: 0 })
                car.path.UpdateParams(junction, HeadingOf(car));
            car.AddTempPath();
            car.path?.SetAllDrawing(false);
            UpdatePath();
        }
        car.tempPath = null;

        // A driving car needs even a single segment, to reach the centre of its last tile.
        if (car.path?.Length > 1 || car.mode == CarMode.Move)
        {
            Send(car);
            return;
        }

        car.TurnOffEngine();
        car.path = null;
        if (selectedPathEnd != null)
            ClearSelection();
    }

    protected override CarPath? RouteBeingDrawn(Car car) => selectedPathEnd == null ? car.path : car.tempPath;

    protected override void ProcessTile(Car car, CarPath route, Tile end, Tile tile)
    {
        var heading = selectedPathEnd == null ? car.direction : route.startDirection;
        if (GameExtensions.CanMove(game, car, end, tile))
            Trace(route, tile);
        else if (route.Length == 0 && GameExtensions.CanTurnWithStepBack(game, car, end, tile, out var pivot, heading))
            Extend(route, pivot, end, tile);
        else if (GameExtensions.CanMoveAroundCorner(game, car, end, tile, out var corner))
            Trace(route, corner, tile);
        else if (GameSettings.enableLongPath
            && GameExtensions.CanBuildPath(game, car, end, tile, out var way, GameSettings.pathDistanceLimit))
            Trace(route, StepsOf(way));
        else
            return;

        if (route.Length == 1)
            route.RemoveItemAt(0);
        currentTile = tile;
        UpdatePath();
    }

    protected override void ShowRoutes(Car car, int leastLength)
    {
        base.ShowRoutes(car, leastLength);
        if (car.mode == CarMode.Move && car.path?.Length >= leastLength)
            car.path.Last()?.tile?.AddEndPathSprite(car);
        if (car.tempPath?.Length >= leastLength)
            ShowRoute(car.tempPath, car.color);
    }

    protected override void ClearSelection()
    {
        base.ClearSelection();
        selectedPathEnd = null;
    }

    bool TakeMarker(CarEndPathSprite? marker)
    {
        if (marker is not { relatedCar: { } car, parentTile: { } tile })
            return false;

        selectedPathEnd = tile;
        TakeControl(car, tile);
        car.tempPath = new CarPath(tile, car.path?.Last()?.direction ?? car.direction, isTutorial: false);
        car.TurnOnEngine(withSound: true);
        return true;
    }

    /// <summary>Follows the pointer over the tiles: each one erases the last step or adds another.</summary>
    static void Trace(CarPath route, params IEnumerable<Tile> steps)
    {
        var erases = GameSettings.pathBuildingWithDeletion;
        foreach (var tile in steps)
        {
            if (!erases || !EraseBackTo(route, tile))
                route.AddTile(tile, allowReverse: !erases);
        }
    }
}
