/*
 * Raises a parked car on a platform and switches the tile to its secondary colour and direction
 * while it is up. TakeCar checks the car and ParkCar sends it up through SetParked; LeaveParking
 * sends it down through RemoveParked. Both ways run one tween in ShowLiftAnimation, which moves
 * the platform through SetHeight and ends in OnLiftStopped. IsLifted flips as a movement starts,
 * but the car is forgotten only when the descent ends. The history replays through SetParked,
 * RemoveParked and FinishMovement, which add no records themselves.
 */
namespace Kerbside.Board.Lifts;

/// <summary>Two finishes on one cell: a platform that rises with the car that fits it, and the place that this uncovers.</summary>
public sealed class TileMultiParking : TileExtension
{
    const float LiftSeconds = 1;

    public required SpriteRenderer topOneDirectionPlace, topTwoDirectionsPlace, topAnyDirectionPlace;
    public required SpriteRenderer bottomOneDirectionPlace, bottomTwoDirectionsPlace, bottomAnyDirectionPlace;
    public required Node topPlacesContainer, bottomPlacesContainer;
    public required Node parkingPivot, carHolder, collider;
    public required CarFader fader;
    public required MultiParkingTransparentDetector transparentDetector;

    readonly VehicleGrip grip = new();
    MultiParkingHistory? history;
    Tween? liftTween;
    float liftHeight;

    /// <summary>The car on the platform.</summary>
    public Car? car { get; private set; }

    /// <summary>Up, or on its way up.</summary>
    public bool IsLifted { get; private set; }

    /// <summary>
    /// Follows IsLifted, so the secondary place counts from the moment the platform starts to rise,
    /// not from its arrival.
    /// </summary>
    public override TileColor currentColor => IsLifted ? secondaryColor : color;
    public override Direction currentDirection => IsLifted ? secondaryDirection : direction;

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        Node.LocalRotation = Quaternion.Identity;
        ShowPlace(topPlacesContainer, color, direction, [topOneDirectionPlace, topTwoDirectionsPlace, topAnyDirectionPlace]);
        ShowPlace(bottomPlacesContainer, secondaryColor, secondaryDirection,
            [bottomOneDirectionPlace, bottomTwoDirectionsPlace, bottomAnyDirectionPlace]);
    }

    public override bool TakeCar(Car car)
    {
        if (!CanParkCar(car))
            return false;

        ParkCar(car);
        return true;
    }

    public override void TakeCarAfterBooster(Car car) => TakeCar(car);

    /// <summary>
    /// HasRoomFor demands a lowered platform, so the colour and direction compared here are those
    /// of the top place. A raised lift refuses even a car that matches the secondary colour.
    /// </summary>
    public bool CanParkCar(Car arriving) => HasRoomFor(arriving) && !arriving.needToWash
        && (currentColor == TileColor.Any || currentColor == arriving.color) && Location.IsCompatible(arriving.direction, currentDirection);

    public void ParkCar(Car arriving)
    {
        if (!HasRoomFor(arriving))
            return;

        SetParked(arriving);
        // The record lasts as long as the tween, so a replay has the time to play the whole
        // movement.
        history?.AddCarParkRecord(arriving, park: true, LiftSeconds);
        SoundManager.PlaySoundFX(SoundFX.Game_LiftUp, unique: true);
    }

    /// <summary>
    /// An NPC on the cell blocks the descent in any case; other cars block it only while a car is
    /// on the platform.
    /// </summary>
    public override bool CanLiftDown() => Game.Current.GetNpc(info.Cell) == null
        && (car == null || !Game.Current.cars.Exists(other => other != car && other.GetFieldPosition() == info.Cell));

    public override void LeaveParking(Car car)
    {
        if (car != this.car || !IsLifted)
            return;

        history?.AddCarParkRecord(car, park: false, LiftSeconds);
        RemoveParked();
        SoundManager.PlaySoundFX(SoundFX.Game_LiftDown, unique: true);
    }

    /// <summary>Takes the car up without asking whether it fits.</summary>
    public void SetParked(Car parked)
    {
        car = parked;
        parked.StartParking();
        parked.ClearPath();
        grip.Take(parked.Node, carHolder);
        if (transparentDetector.needTransparency)
        {
            parked.FadeOut(isFast: false);
            fader.FadeOut(isFast: false);
        }
        ShowLiftAnimation(up: true);
    }

    /// <summary>
    /// The car stays set until OnLiftStopped, which needs it to release the grip and end the
    /// parking.
    /// </summary>
    public void RemoveParked() => ShowLiftAnimation(up: false);

    /// <summary>Jumps to the end of the movement that is under way, if one is.</summary>
    public void FinishMovement()
    {
        if (liftTween == null)
            return;

        liftTween.Kill();
        // The target height comes from IsLifted, which already names the end of the movement.
        // OnLiftStopped then clears the tween, so a second call does nothing.
        SetHeight(IsLifted ? 1 : 0);
        OnLiftStopped();
    }

    /// <summary>
    /// Works without a car too; the platform then just moves, and OnLiftStopped returns early.
    /// </summary>
    public override void ChangeState() => ShowLiftAnimation(!IsLifted);

    public override void FadeIn() => fader.FadeIn(isFast: true);

    protected override void OnCreate()
    {
        collider.SetActive(false);
        history = new(this);
    }

    protected override void OnDestroy() => history?.Clear();

    /// <summary>The marks are those for one heading, for an axis and for any direction.</summary>
    static void ShowPlace(Node container, TileColor placeColor, Direction accepted, ReadOnlySpan<SpriteRenderer> marks)
    {
        // The first number is an index into marks. Both axes share mark 1, so EastWest is the
        // NorthSouth mark turned by -90; a single heading uses mark 0 turned to its own yaw.
        var (shown, yaw) = accepted switch
        {
            Direction.Any => (2, 0),
            Direction.NorthSouth => (1, 0),
            Direction.EastWest => (1, -90),
            _ => (0, accepted.Yaw()),
        };
        container.Turned(yaw: yaw);
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i].Node.SetActive(i == shown);
            marks[i].Color = GameSettings.GetTileColor(placeColor);
        }
    }

    /// <summary>
    /// A lowered platform can still be sinking, with its old car aboard, so the tween and the car
    /// are checked as well.
    /// </summary>
    bool HasRoomFor(Car arriving) => !IsLifted && arriving.mode == CarMode.Stay && liftTween == null && car == null;

    void ShowLiftAnimation(bool up)
    {
        IsLifted = up;
        liftTween?.Kill();
        // Starts from the present height, so a reversal halfway does not jump. It still takes the
        // full time: from 0.4 down to 0 lasts one second, like a whole descent.
        liftTween = Tween.Between(this, liftHeight, up ? 1 : 0, LiftSeconds, SetHeight).Eased(Ease.InOutCubic).OnComplete(OnLiftStopped);
        if (up)
            return;

        // Fading back in belongs to the way down only; SetParked decides whether to fade out on
        // the way up.
        fader.FadeIn(isFast: false);
        car?.FadeIn(isFast: false);
    }

    void SetHeight(float height)
    {
        liftHeight = height;
        parkingPivot.At(0, height, 0);
        // Puts the gripped vehicle back at zero with each change of height.
        grip.Vehicle?.At(Vector3.Zero);
    }

    void OnLiftStopped()
    {
        // Cleared first, because HasRoomFor takes a set tween for a movement under way.
        liftTween = null;
        collider.SetActive(IsLifted && Game.instance != null);
        if (car is not { } carried)
            return;

        if (IsLifted)
        {
            carried.Parked();
        }
        else
        {
            // The lift is emptied before the car is told, so anything that StopParking sets off
            // finds it lowered and free.
            car = null;
            grip.Release();
            carried.StopParking();
        }
        // Reached only with a car aboard, whether it has just arrived at the top or been let go at
        // the bottom.
        HistoryManager.StopRecording();
    }
}
