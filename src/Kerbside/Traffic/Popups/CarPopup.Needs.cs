/*
 * Chooses the single mode that the cloud shows by testing the car's needs in a fixed order, where
 * the first match wins. FirstNeed serves a car that has just appeared and ignores its tile.
 * OnCarEndMove serves one that has come to rest: it asks NeedAtRest, which weighs the tile and its
 * mechanism, and passes the answer to SetMode.
 */
namespace Kerbside.Traffic.Popups;

// Working out what a car needs most.
public sealed partial class CarPopup
{
    public void OnCarEndMove(Car car)
    {
        if (!IsBusy(car.mode) && NeedAtRest() is { } need)
            SetMode(need);
    }

    /// <summary>
    /// A mode missing from this list counts as busy, so a new CarMode brings up no cloud at rest
    /// until it is added here.
    /// </summary>
    static bool IsBusy(CarMode mode) =>
        mode is not (CarMode.Stay or CarMode.Washing or CarMode.Crashed or CarMode.ConveyorTransporting or CarMode.Spin);

    Mode FirstNeed() =>
        car.mode == CarMode.Move ? Mode.None
        : car.needToWash ? Mode.Wash
        : Game.Current.IsCarBallGoalRequired() ? Mode.CarBall
        : Mode.Finish;

    /// <summary>Null where the tile's mechanism is about to take the car, and the cloud stays as it is.</summary>
    Mode? NeedAtRest()
    {
        var game = Game.Current;
        var tile = game.GetTile(car.GetFieldPosition());
        if (Profile.currentLevelsList == Profile.runner || tile == null || tile.info.kind == TileKind.Conveyor)
            return Mode.None;
        if (car.fuel <= 0 && !game.IsLevelCompleted)
            return Mode.Fuel;
        if (game.IsCarBallGoalRequired())
            return Mode.CarBall;

        var (info, mechanism) = (tile.info, tile.extension);
        // The order of the cases matters. A car that needs washing fails the Finish case, so on a
        // finish tile it falls through to the key, then the tyre, then Mode.Wash.
        return info.kind switch
        {
            TileKind.Finish when !car.needToWash => NeedToPark(info.color, info.direction),
            TileKind.MultiParking when !car.needToWash && mechanism != null =>
                NeedToPark(mechanism.currentColor, mechanism.currentDirection),
            TileKind.CarWash when car.needToWash && !Matches(mechanism?.color ?? info.color) => Mode.Wash,
            TileKind.CarWash when car.needToWash => Faces(info.direction) ? null : Mode.Direction,
            TileKind.PitStop when car.model.isTireBroken => Faces(info.direction) ? null : Mode.Direction,
            TileKind.SprayShop when !Faces(info.direction) => Mode.Direction,
            _ when car.needKey => Mode.Key,
            _ => CheckForUnreachableButton(tile, car.model.isTireBroken ? Mode.BrokenTire : car.needToWash ? Mode.Wash : Mode.Finish),
        };
    }

    /// <summary>
    /// Colour comes before heading: the wrong colour gives Finish even if the car faces the right
    /// way.
    /// </summary>
    Mode NeedToPark(TileColor color, Direction direction) => !Matches(color) ? Mode.Finish : Faces(direction) ? Mode.None : Mode.Direction;

    bool Matches(TileColor color) => color == TileColor.Any || color == car.color;

    bool Faces(Direction direction) => Location.IsCompatible(direction, car.direction);

    /// <summary>The driver can only reach out to the left.</summary>
    Mode CheckForUnreachableButton(Tile tile, Mode otherwise)
    {
        var left = Location.GetRotatedDirection(car.direction, Rotation.Left);
        // A button on the right alone gives TurnAround. With one on both sides, or on neither, the
        // other mode stands.
        return !IsButtonOnSide(tile, left) && IsButtonOnSide(tile, Location.GetReverseDirection(left)) ? Mode.TurnAround : otherwise;
    }

    /// <summary>
    /// The wall between two cells may belong to either tile, so the neighbour's facing side is
    /// checked as well.
    /// </summary>
    static bool IsButtonOnSide(Tile tile, Direction side) =>
        HasButton(tile, side) || HasButton(Game.Current.GetTile(tile.info.Cell.Towards(side)), Location.GetReverseDirection(side));

    static bool HasButton(Tile? tile, Direction side) =>
        tile?.info.GetWall(side).kind is WallKind.Button or WallKind.Lock or WallKind.Switch;
}
