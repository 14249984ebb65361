namespace Kerbside.Play.Controls;

/// <summary>
/// One car is always selected, and a tap on a tile sends it there; holding shows the way first. A tap on another car selects that
/// one. A tap on the selected car stops it, or has it press the wall on its left or ride its elevator.
/// </summary>
public partial class TaptapGameController : GameController
{
    const string TapSound = SoundFX.Arcade_PathTap;

    /// <summary>A car has just been selected, and the release of the same tap must not also make it act.</summary>
    protected bool carSwitched;

    /// <summary>The pointer went down on the board.</summary>
    protected bool isPressed;

    /// <summary>The selection at the start of the level is not the player's, and makes no sound.</summary>
    bool firstSelection = true;

    /// <summary>Whether the pointer's gesture counts as one on the board.</summary>
    protected bool IsSteering => isPressed && !game.IsLevelCompleted && !TouchManager.IsPointerOverUIObject();

    public override bool ShowsSelection => true;

    public override void SelectCar(Car car)
    {
        DeselectCar();
        TakeControl(car, game.GetTileUnder(car));
        if (car.mode == CarMode.Stay)
            car.TurnOnEngine(withSound: !firstSelection);
        car.Select();
        carSwitched = true;
    }

    public override void DeselectCar()
    {
        if (selectedCar is not { } car)
            return;

        ClearCarTempPath();
        car.Deselect();
        if (car.mode != CarMode.Move)
            car.TurnOffEngine();
        selectedCar = null;
    }

    protected override void OnPointerPress()
    {
        if (game.IsLevelCompleted)
        {
            ClearCarTempPath();
            return;
        }

        isPressed = true;
        if (!game.IsLevelStarted)
            return;

        var pick = Pick();
        if (PressSelectedCar(pick) || pick.Tile is not { } tile)
            return;

        SoundManager.PlaySoundFX(TapSound);
        if (CarStandingOn(tile) is { } car && car != selectedCar)
        {
            SelectCar(car);
            VibrationManager.VibratePeek();
        }
    }

    protected override void OnPointerHold()
    {
        if (selectedCar is { mode: CarMode.Stay or CarMode.Move } car && IsSteering && Pick().Tile is { } tile && tile != currentTile)
            Preview(car, tile, stepForward: false);
    }

    protected override void OnPointerRelease()
    {
        isPressed = IsSteering;
        var pick = isPressed ? Pick() : null;
        if (pick?.Tile is { } tile)
            ProcessPointerReleaseOnTile(tile);
        else if (pick is not { IsOnButton: true })
            ReleaseOffBoard();
    }

    /// <summary>A preview is driven even when the pointer has left the board.</summary>
    protected virtual void ReleaseOffBoard()
    {
        if (selectedCar?.tempPath is { Length: > 1 } preview && preview.Last()?.tile is { } target)
            ProcessPointerReleaseOnTile(target);
        currentTile = null;
    }

    /// <summary>What a tap on the tile does.</summary>
    protected void ProcessPointerReleaseOnTile(Tile tile)
    {
        var wasJustSelected = carSwitched;
        carSwitched = false;
        if (selectedCar is not { } car)
            return;

        if (game.GetCar(tile.info.Cell) == car)
        {
            if (!wasJustSelected && car.mode == CarMode.Stay)
                Act(car, tile);
            return;
        }

        SetPreview(car, null);
        if (!TakesRoutes(car))
        {
            SelectOrRefuse(tile);
            return;
        }

        currentTile = StartTileOf(car);
        if (currentTile is not { } start)
            Refuse(tile);
        else if (ProcessTile(tile, start, IsDrivingForwards(car)) is [_, ..] steps)
            Send(car, start, steps);
        else
            SelectOrRefuse(tile);
    }

    /// <summary>Has a standing car press the wall on its left, or else go up on its elevator.</summary>
    protected void Act(Car car, Tile tile)
    {
        if (GameExtensions.GetInteractableWall(game, car, tile) is { } wall)
            wall.DoCarAction(car);
        else if (tile.extension?.CanLiftCar(car) == true)
            tile.extension.LiftCar(car);
    }

    /// <summary>Answers a tap on a tile where the selected car cannot go.</summary>
    protected void SelectOrRefuse(Tile tile)
    {
        if (game.cars.Find(car => car != selectedCar && car.IsOnTile(tile)) is { } other)
            SelectCar(other);
        else
            Refuse(tile);
    }

    /// <summary>The car on the road of the tile, as opposed to one that is wrecked or in the air.</summary>
    protected Car? CarStandingOn(Tile tile) => game.cars.Find(car =>
        car.IsOnTile(tile) && car.mode is not (CarMode.Crashed or CarMode.Teleporting or CarMode.Parking or CarMode.Levitate));

    /// <summary>True when the press was on the selected car or on a popup, and goes no further.</summary>
    bool PressSelectedCar(BoardPick pick)
    {
        if (selectedCar is not { } car || pick.Hits.Find(hit => hit.Tag == Tags.CarPopup || BoardPick.CarOf(hit) == car) is not { } pressed)
            return false;

        if (pressed.Tag == Tags.CarPopup)
            isPressed = false;
        else if (car.mode == CarMode.Elevating)
        {
            // The lifted car hides a part of the tile behind it, for which a press that brings it down is not meant.
            isPressed = game.GetTileUnder(car)?.extension?.CanLowerCar(car) != true;
            AskToLower(car);
        }
        else if (car.mode == CarMode.Move)
        {
            car.TrimPath();
            VibrationManager.VibratePeek();
        }
        return true;
    }

    static void Refuse(Tile tile)
    {
        tile.AddWrongTileSprite();
        VibrationManager.VibrateNope();
    }
}
