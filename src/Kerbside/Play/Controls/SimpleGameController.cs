namespace Kerbside.Play.Controls;

/// <summary>
/// Press a standing car, drag over the tiles that it is to drive, and let go. Nothing is ever erased: a drag back makes the car
/// come back. A press on a driving car stops it.
/// </summary>
public class SimpleGameController : GameController
{
    public override void SelectCar(Car car)
    {
        TakeControl(car, game.GetTileUnder(car));
        car.path = new CarPath(currentTile, car.direction, isTutorial: false);
        car.TurnOnEngine(withSound: true);
    }

    public override void UpdatePath(Car? scippedCar = null) => Redraw(() =>
    {
        foreach (var car in game.movingCars)
            ShowRoutes(car, leastLength: car == scippedCar ? 2 : 1);
    });

    public override void CarStartMove(Car car) => UpdatePath();

    public override void CarNextPathItem(Car car) => UpdatePath();

    public override void CarEndMove(Car car)
    {
        game.movingCars.Remove(car);
        car.TurnOffEngine();
        UpdatePath();
    }

    public override void CarCrash(Car car)
    {
        game.tiles.ForEach(tile => tile.SetHideByFade(car.color));
        game.movingCars.Remove(car);
        UpdatePath();
    }

    protected override void OnPointerPress()
    {
        foreach (var hit in Pick().Hits)
        {
            if (Press(hit))
                return;
        }
    }

    protected override void OnPointerHold()
    {
        if (selectedCar is not { } car || Pick().Tile is not { } tile)
            return;

        // A crash or an undo takes the route away from under the pointer.
        if (RouteBeingDrawn(car) is { } route && (route.startTile != null || route.Length > 0) && currentTile is { } end)
        {
            ProcessTile(car, route, end, tile);
            return;
        }

        ClearSelection();
        UpdatePath();
    }

    protected override void OnPointerRelease()
    {
        if (selectedCar is { path.Length: > 1 } car)
            Send(car);
    }

    /// <summary>Acts on something that the press hit. False passes the press on to what lies behind it.</summary>
    protected virtual bool Press(Node hit)
    {
        switch (BoardPick.CarOf(hit))
        {
            case { mode: CarMode.Elevating } car when car == selectedCar:
                return AskToLower(car);
            case { mode: CarMode.Move } car:
                car.TrimPath();
                UpdatePath(car);
                car.model.EngineEnabled = false;
                return true;
            case { mode: CarMode.Stay } car:
                SelectCar(car);
                return true;
            default:
                return false;
        }
    }

    protected virtual CarPath? RouteBeingDrawn(Car car) => car.path;

    /// <summary>Draws the route on from its end to the tile under the pointer, if that is one step or one corner away.</summary>
    protected virtual void ProcessTile(Car car, CarPath route, Tile end, Tile tile)
    {
        if (GameExtensions.CanMove(game, car, end, tile))
            Extend(route, tile);
        else if (GameExtensions.CanMoveAroundCorner(game, car, end, tile, out var corner))
            Extend(route, corner, tile);
        else
            return;

        currentTile = tile;
        UpdatePath();
    }

    protected virtual void ShowRoutes(Car car, int leastLength)
    {
        if (car.path?.Length >= leastLength)
            ShowRoute(car.path, car.color);
    }

    protected virtual void ClearSelection() => (selectedCar, currentTile) = (null, null);

    /// <summary>Ends the drawing, and has the car drive it.</summary>
    protected void Send(Car car)
    {
        if (car.mode != CarMode.Move)
            car.StartMove();
        ClearSelection();
    }
}
