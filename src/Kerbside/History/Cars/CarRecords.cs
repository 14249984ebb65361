/*
 * Holds the records from which a car's changes are undone. Simple values pass ValueRecord the old
 * value, the new one and an action that assigns the old one again. The rest override Restore for
 * the final state, and CarMoveRecord also overrides ShowAt to place the car partway along its
 * segment.
 */
using Lights = (Kerbside.Traffic.Vehicles.CarTurnLightMode Turn, Kerbside.Traffic.Vehicles.CarStopLightMode Stop);

namespace Kerbside.Undo.Cars;

sealed class CarModeRecord(Car car, CarMode oldMode, CarMode mode) : ValueRecord<CarMode>(nameof(mode), oldMode, mode, old =>
    car.mode = old);

sealed class CarSpeedScalerRecord(Car car, float oldSpeedScaler, float speedScaler)
    : ValueRecord<float>(nameof(speedScaler), oldSpeedScaler, speedScaler, old => car.speedScaler = old);

sealed class CarTilesRecord(Car car, int oldValue, int value) : ValueRecord<int>(nameof(value), oldValue, value, old =>
    car.tilesCount = old);

/// <summary>
/// The old value is taken to be the opposite of the new, so this must be added only on a real
/// change: a record of true over true would be undone to false.
/// </summary>
sealed class CarNeedWashRecord(Car car, bool state) : ValueRecord<bool>(nameof(state), !state, state, old => car.needToWash = old);

/// <summary>The lamps of any vehicle.</summary>
sealed class CarLightsRecord(CarModel model, Lights oldLights, Lights lights)
    : ValueRecord<Lights>(nameof(lights), oldLights, lights, old => model.SetLightModes(old.Turn, old.Stop));

sealed class CarSelectionRecord(Car car, bool state) : HistoryRecord
{
    protected override void Restore()
    {
        // Only a deselection is undone, by selecting the car again; a recorded selection changes
        // nothing here.
        if (!state)
            Game.Current.currentController.SelectCar(car);
    }
}

/// <summary>The drive along one segment, replayed at an even speed.</summary>
sealed class CarMoveRecord : HistoryRecord
{
    readonly Car car;
    readonly CarPathItem pathItem;
    readonly Pose modelPose;
    readonly float pathItemLength, rewindDuration;

    /// <summary>
    /// The path item is cloned, so that later changes to the caller's do not alter the replay.
    /// </summary>
    public CarMoveRecord(Car car, CarPathItem pathItem, float carSpeed, Pose modelPose)
    {
        (this.car, this.pathItem, this.modelPose) = (car, pathItem.Clone(), modelPose);
        pathItemLength = pathItem.Length;
        // A segment that starts or ends at a centre is timed at half speed: a length of 2 at speed
        // 4 takes 1 instead of 0.5.
        rewindDuration = pathItemLength / (pathItem.fromCenter || pathItem.toCenter ? carSpeed / 2 : carSpeed);
        endTime = startTime + rewindDuration;
    }

    /// <summary>
    /// Divides by the full duration, not by endTime, which a crash may have brought forward. With
    /// length 2 and duration 1, an elapsed 0.25 places the car 0.5 along.
    /// </summary>
    protected override void ShowAt(float elapsed) =>
        car.UpdatePosition(pathItem, pathItemLength, elapsed / rewindDuration * pathItemLength);

    protected override void Restore()
    {
        // A car that reversed along the segment faces against the path's direction.
        car.direction = pathItem.isReverse ? Location.GetReverseDirection(pathItem.direction) : pathItem.direction;
        if (pathItem.fromCenter)
            ShowAt(0);
        modelPose.SetLocal(car.model.Node);
    }
}

/// <summary>A tumble of the model. Where it began close to the model's place on its car, it is undone to exactly there.</summary>
sealed class CarModelRecord(Node model, Pose oldPose, Pose pose, Pose home) : PoseRecord(oldPose, pose, between => between.SetLocal(model))
{
    protected override void Restore()
    {
        // Position and rotation are compared separately and after rounding, so a small offset is
        // replaced by the exact home value. A model that began its tumble elsewhere is not moved
        // home.
        if (MyUtils.RoundTo(OldPose.Position, 1) == MyUtils.RoundTo(home.Position, 1))
            model.LocalPosition = home.Position;
        if (OldPose.Rounded.Rotation == home.Rounded.Rotation)
            model.LocalRotation = home.Rotation;
    }
}

sealed class CarDropRecord(Car car, DropInfo dropInfo) : HistoryRecord
{
    protected override void Restore()
    {
        // The pickup goes back to the level and leaves the car before it is placed on the field
        // again. AddDrop may give nothing, and then there is nothing to show.
        Level.ReturnPickup(dropInfo);
        car.RemoveDrop(dropInfo);
        Game.Current.AddDrop(dropInfo)?.showOnCreate = true;
    }
}
