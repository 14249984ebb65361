/*
 * Routes each car's events. AddCar calls ListenTo once per new car; from then on many events are
 * handed straight to currentController, while the OnCar methods may also tell the tile's extension
 * or the wall beside the car, check for trapped cars, or raise the game's own public events.
 * currentController is read when an event fires, so a change of scheme takes effect without
 * subscribing again.
 */
namespace Kerbside.Play;

// Everything a car reports goes to the control scheme of the moment, and some of it sets the level's own rules going.
public partial class Game
{
    /// <summary>A car crashed, or the level was lost.</summary>
    public event Action? OnCrash;
    public event Action? OnAbductionByUfo;
    public event Action? OnCarWash;
    public event Action? OnCarSwitched;
    public event Action? OnCarMoved;

    /// <summary>Makes solid again whatever was faded to show what lies under it.</summary>
    public void FadeIn()
    {
        cars.ForEach(car => car.FadeIn(isFast: true));
        tiles.ForEach(tile => tile.extension?.FadeIn());
    }

    protected virtual void OnCarNextPathItem(Car car) => currentController.CarNextPathItem(car);

    protected virtual void OnCarCrash(Car car)
    {
        // The control scheme goes first, so under TaptapGameController a selected car that crashed
        // is already deselected when OnCrash is raised.
        currentController.CarCrash(car);
        FadeIn();
        OnCrash?.Invoke();
        if (IsCampaign)
            GameEventManager.instance.TriggerCarCrashedEvent(car.profile!.details, levelProfile.id, car.model.crashCause);
    }

    void ListenTo(Car car)
    {
        // Selecting only raises OnCarSwitched; the control scheme is not told, as it is the one
        // that calls Select.
        car.OnSelected += _ => OnCarSwitched?.Invoke();
        car.OnStartMove += OnCarStartMove;
        car.OnNextPathItem += OnCarNextPathItem;
        car.OnEndMove += OnCarEndMove;
        car.OnCrash += OnCarCrash;
        car.OnParked += CheckCompletion;
        car.OnAbductedByUfo += OnCarAbductedByUfo;

        car.OnStartWashing += OnCarStartWashing;
        car.OnStopWashing += _ => currentController.CarStopWashing(car);
        car.OnStartPressing += _ => currentController.CarStartPressing(car);
        car.OnStopPressing += OnCarStopPressing;
        car.OnStartTeleporting += OnCarStartTeleporting;
        car.OnStopTeleporting += OnCarStopTeleporting;
        car.OnStartFalling += _ => currentController.CarStartFalling(car);
        car.OnStopFalling += _ => currentController.CarStopFalling(car);
        car.OnStartPainting += _ => currentController.CarStartPainting(car);
        car.OnStopPainting += OnCarStopPainting;
        car.OnStartRotating += _ => currentController.CarStartRotating(car);
        car.OnStopRotating += OnCarSetDown;
        car.OnStartTiresRepairing += _ => currentController.CarStartTiresRepairing(car);
        car.OnStopTiresRepairing += _ => currentController.CarStopTiresRepairing(car);
        car.OnStartElevating += _ => currentController.CarStartElevating(car);
        car.OnStopElevating += _ => currentController.CarStopElevating(car);
        car.OnStartConveyorTransporting += _ => currentController.CarStartConveyourTransporting(car);
        car.OnStopConveyorTransporting += OnCarStopConveyorTransporting;

        // To a scheme, floating is like turning, and any change of place or heading while carried is like the end of a belt.
        car.OnStartLevitate += _ => currentController.CarStartRotating(car);
        car.OnStopLevitate += _ => currentController.CarStopRotating(car);
        car.OnHalfwayConveyorTransporting += _ => currentController.CarStopConveyourTransporting(car);
        car.OnSpinChangeDirection += _ => currentController.CarStopConveyourTransporting(car);
    }

    void OnCarStartMove(Car car)
    {
        // Relies on GetTileUnder still giving the tile that the car is leaving. The mechanism and
        // the wall there are released before the scheme and the subscribers of OnCarMoved hear of
        // the move.
        GetTileUnder(car)?.extension?.OnCarLeave(car);
        WallBeside(car)?.CarLeaveTile();
        currentController.CarStartMove(car);
        OnCarMoved?.Invoke();
    }

    void OnCarAbductedByUfo(Car car)
    {
        OnAbductionByUfo?.Invoke();
        if (IsCampaign)
            GameEventManager.instance.TriggerCarAbductedByUfoEvent();
    }

    void OnCarStartWashing(Car car)
    {
        currentController.CarStartWashing(car);
        OnCarWash?.Invoke();
    }

    void OnCarStartTeleporting(Car car)
    {
        currentController.CarStartTeleporting(car);
        // The wall is left here and OnCarSetDown enters one at the far end, where WallBeside may
        // find another or none.
        WallBeside(car)?.CarLeaveTile();
    }

    void OnCarStopTeleporting(Car car)
    {
        currentController.CarStopTeleporting(car);
        OnCarSetDown(car);
    }

    void OnCarStopPainting(Car car)
    {
        currentController.CarStopPainting(car);
        // No wall is told, unlike after a teleport; only the check is repeated, since the car's
        // colour has changed.
        CheckForTrappedCars();
    }

    void OnCarStopConveyorTransporting(Car car)
    {
        currentController.CarStopConveyourTransporting(car);
        // The end of a belt also counts as the end of a move, so OnCarEndMove follows once the
        // scheme has been told.
        OnCarEndMove(car);
    }

    /// <summary>A mechanism has let go of the car in a new place or heading.</summary>
    void OnCarSetDown(Car car)
    {
        // A car turned on the spot has another side of the tile on its left, so the wall is looked
        // up again from its present heading.
        WallBeside(car)?.CarEnterTile();
        CheckForTrappedCars();
    }

    Wall? WallBeside(Car car) => GameExtensions.GetInteractableWall(this, car, GetTileUnder(car));
}
