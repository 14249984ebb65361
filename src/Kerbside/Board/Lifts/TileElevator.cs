/*
 * Holds one car on a jack and takes it up and down. LiftCar grips the car and presses a button,
 * OnButtonPress starts the animator, and the two OnElevatorMove methods settle the state at the
 * end of the movement. IsLifted and IsMoving together tell idle, rising, up and sinking apart;
 * IsLifted changes only in Halt, so a sinking jack still counts as lifted. An undo comes in
 * through IHoist, where Descend plays the way down and LetGo ends everything at once.
 */
namespace Kerbside.Board.Lifts;

/// <summary>A jack that lifts a car out of the way, so that others can cross under it, until the player calls it down.</summary>
public sealed class TileElevator : TileExtension, IHoist
{
    public const float MoveSeconds = 0.9f;

    public required Node carHolder, cautionSign;
    public required CarjackAnimator elevatorAnimator;
    public required ElevatorButton leftButton, rightButton;

    /// <summary>Crashes whatever drives into the moving jack.</summary>
    public required Node collider;

    readonly VehicleGrip grip = new();
    HoistHistory? history;
    Car? car;

    public bool IsLifted { get; private set; }
    public bool IsMoving { get; private set; }

    CarModel? IHoist.Load => car?.model;

    bool IsIdle => !IsLifted && !IsMoving;

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        var yaw = Location.GetOrientation(direction) == Orientation.Horizontal ? 90 : 0;
        Node.Rotation = Rotations.Yaw(yaw);
        // The sign gets the opposite yaw, -90 when the tile has 90, to cancel the tile's turn.
        cautionSign.Turned(pitch: 90, yaw: -yaw);
    }

    /// <summary>
    /// An idle jack admits only an axis compatible with its direction; one that is moving or up
    /// admits any.
    /// </summary>
    public override bool CanDriveAlong(Direction axis) => !IsIdle || Location.IsCompatible(direction, axis);

    public override bool TakeCar(Car car)
    {
        if (!CanLiftCar(car))
            return false;

        LiftCar(car);
        return true;
    }

    public override bool HoldsAtRest(Car car) => car == this.car && IsLifted && !IsMoving;

    public override bool CanLiftCar(Car car) => IsIdle && Location.IsParallel(car.direction, direction);

    /// <summary>
    /// The car must be set before the button is pressed, because OnButtonPress ignores a press
    /// without one.
    /// </summary>
    public override void LiftCar(Car car)
    {
        (this.car, IsMoving) = (car, true);
        grip.Take(car.Node, carHolder);
        car.StartElevating();
        history?.AddHoistRecord(car);
        ButtonFor(car).PressButton();
    }

    /// <summary>
    /// The lifted car is left out of the search, as only another car on the cell is in the way.
    /// </summary>
    public override bool CanLowerCar(Car car) =>
        HoldsAtRest(car) && !Game.Current.cars.Exists(other => other != car && other.GetFieldPosition() == info.Cell);

    public override void LowerCar(Car car)
    {
        if (!HoldsAtRest(car))
            return;

        // IsLifted stays true here, which is how OnButtonPress knows to go down.
        IsMoving = true;
        car.model.StartPressing(withCard: false, WallColor.None);
        ButtonFor(car).PressButton();
    }

    public void OnElevatorMoveUpComplete()
    {
        Halt(isLifted: true);

        // The rewind after a crash may be waiting for the jack.
        HistoryManager.StopRecording();
    }

    public void OnElevatorMoveDownComplete()
    {
        // LetGo forgets the car, so it is kept here and told only when the jack is idle again.
        var lowered = car;
        LetGo();
        lowered?.StopElevating();
    }

    public void Descend() => elevatorAnimator.MoveDown();

    public void LetGo()
    {
        car = null;
        grip.Release();
        elevatorAnimator.Reset();
        Halt(isLifted: false);
    }

    protected override void OnCreate() => collider.SetActive(false);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        leftButton.OnPressAction += OnButtonPress;
        rightButton.OnPressAction += OnButtonPress;
        Halt(isLifted: false);
        history = new(this, MoveSeconds);
    }

    protected override void OnDestroy() => history?.Clear();

    ElevatorButton ButtonFor(Car driver) => driver.direction is Direction.North or Direction.East ? leftButton : rightButton;

    void OnButtonPress()
    {
        // An undo has taken the car away in the middle of its press.
        if (car == null)
            return;

        collider.SetActive(true);
        if (IsLifted)
        {
            leftButton.HighlightDownButton();
            rightButton.HighlightDownButton();
            elevatorAnimator.MoveDown();
        }
        else
        {
            leftButton.HighlightUpButton();
            rightButton.HighlightUpButton();
            elevatorAnimator.MoveUp();
        }
    }

    /// <summary>
    /// Ends a movement at either end. The collider is on only between a press and this call.
    /// </summary>
    void Halt(bool isLifted)
    {
        (IsLifted, IsMoving) = (isLifted, false);
        collider.SetActive(false);
        leftButton.ResetButtons();
        rightButton.ResetButtons();
    }
}
