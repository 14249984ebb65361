namespace Kerbside.Play.Controls;

/// <summary>
/// A control scheme: it turns the pointer into routes for cars. The level has all four, enables one, and tells that one what its
/// vehicles do.
/// </summary>
public abstract partial class GameController : Behaviour
{
    /// <summary>Set by the level when it adds the scheme.</summary>
    public Game game = null!;

    /// <summary>The car that the player is steering.</summary>
    public Car? selectedCar { get; protected set; }

    /// <summary>The last tile on which the held pointer was dealt with.</summary>
    public Tile? currentTile { get; protected set; }

    public Car? GetSelectedCar() => selectedCar;

    /// <summary>Whether the car that it steers wears the ring under it.</summary>
    public virtual bool ShowsSelection => false;

    public virtual void SelectCar(Car car) => selectedCar = car;

    public virtual void DeselectCar() => selectedCar = null;

    /// <summary>Redraws the routes. That of the given car has just been cut short, and shows only if a step is left.</summary>
    public virtual void UpdatePath(Car? scippedCar = null) { }

    protected override void OnFrame()
    {
        if (Input.PointerPressed && !TouchManager.IsPointerOverUIObject())
            OnPointerPress();
        if (Input.PointerReleased)
            OnPointerRelease();
        if (Input.IsPointerHeld)
            OnPointerHold();
    }

    /// <summary>The pointer went down outside the interface.</summary>
    protected virtual void OnPointerPress() { }

    /// <summary>The pointer came up, wherever it is and wherever it went down.</summary>
    protected virtual void OnPointerRelease() { }

    /// <summary>The pointer is down, in the frame of the press as well.</summary>
    protected virtual void OnPointerHold() { }

    protected BoardPick Pick() => new(game.gameCamera.camera);

    /// <summary>Makes the car the selected one, with the drawing to begin on the tile.</summary>
    protected void TakeControl(Car car, Tile? tile)
    {
        (selectedCar, currentTile) = (car, tile);
        if (!game.movingCars.Contains(car))
            game.movingCars.Add(car);
    }

    /// <summary>Brings a lifted car down if it can come. False when it is not on an elevator.</summary>
    protected bool AskToLower(Car car)
    {
        if (game.GetTileUnder(car) is not { info.kind: TileKind.Elevator } tile)
            return false;

        if (tile.extension?.CanLowerCar(car) == true)
            tile.extension.LowerCar(car);
        return true;
    }

    /// <summary>Leaves on the board the route sprites that <paramref name="show"/> adds, and hides all others.</summary>
    protected void Redraw(Action show)
    {
        game.tiles.ForEach(tile => tile.SetPathSpritesDirty());
        show();
        game.tiles.ForEach(tile => tile.DeleteDirtyPathSprites());
    }

    protected static void ShowRoute(CarPath? route, TileColor color) => route?.items.ForEach(item => item.tile?.AddPathSprite(item, color));

    /// <summary>Adds the steps to the route. One that goes back is driven in the other gear.</summary>
    protected static CarPath Extend(CarPath route, params IEnumerable<Tile> steps)
    {
        foreach (var tile in steps)
            route.AddTile(tile, allowReverse: true);
        return route;
    }

    /// <summary>Takes the last step off the route if the tile is where that step came from.</summary>
    protected static bool EraseBackTo(CarPath route, Tile tile)
    {
        if (route.PreLast()?.tile != tile)
            return false;

        route.RemoveLastTile();
        return true;
    }

    /// <summary>Where the car faces, or will at the end of the segment that it is driving.</summary>
    protected static Direction HeadingOf(Car car)
    {
        if (car.pathItem is not { } item)
            return car.direction;

        var travel = Location.GetRotatedDirection(item.direction, item.rotation);
        return item.isReverse ? Location.GetReverseDirection(travel) : travel;
    }

    /// <summary>The steps of a route that a search has found, in the order in which they are driven.</summary>
    protected static List<Tile> StepsOf(List<Tile> found) => [.. Enumerable.Reverse(found).Skip(1)];
}
