/*
 * Gathers a car's changes as records and, through its changes of mode, tells HistoryManager when a
 * step of the level begins and ends. StartRewind takes the car out of play while the records are
 * undone, and CompleteRewind returns it with the mode and tyre state that NewList stored for the
 * step. RewindToStart goes back to the poses and direction kept by SaveStart, which therefore has
 * to be called first.
 */
namespace Kerbside.Undo.Cars;

/// <summary>Everything that an undo gives back to a car. Its changes of mode also open and close the steps of the whole level.</summary>
public sealed class CarHistory(Car car) : History
{
    /// <summary>
    /// The model's place on its car when this history is created, so car.model must already exist.
    /// Move and model records use it to put the model back without drift.
    /// </summary>
    readonly Pose initModelPose = Pose.Local(car.model.Node).Rounded;
    Pose startPose, startModelPose;
    Direction startDirection;

    public void AddModeRecord(CarMode oldMode, CarMode mode)
    {
        // Restoring a record assigns car.mode, and a change made during a rewind must not open or
        // close a step.
        if (isRewinding)
            return;

        // The step is opened before the mode record is added and closed after it, so the record
        // falls inside. Leaving Stay to drive passes false, false; a crash on the move passes
        // true, false; a crash out of Stay passes true, true.
        var isCrash = mode == CarMode.Crashed;
        if (isCrash || IsAtRest(oldMode))
            HistoryManager.StartRecording(isCrash, isCrash && IsAtRest(oldMode));

        // The drive was cut short, so its replay must start where the car crashed.
        if (isCrash && currentRecordsList?.records.FindLast(record => record is CarMoveRecord) is { } drive)
            drive.endTime = Math.Min(drive.endTime, HistoryManager.time);

        AddRecord(new CarModeRecord(car, oldMode, mode));

        // A wreck asks too: the rewind after an earlier crash may have been waiting for this very car.
        if (isCrash || IsAtRest(mode))
            HistoryManager.StopRecording();
    }

    public void AddMoveRecord(CarPathItem pathItem, float speed) => AddRecord(new CarMoveRecord(car, pathItem, speed, initModelPose));

    public void AddSpeedScalerRecord(float oldSpeedScaler, float speedScaler) =>
        AddRecord(new CarSpeedScalerRecord(car, oldSpeedScaler, speedScaler));

    public void AddTilesRecord(int oldValue, int value) => AddRecord(new CarTilesRecord(car, oldValue, value));

    public void AddNeedWashRecord(bool state) => AddRecord(new CarNeedWashRecord(car, state));

    public void AddSelectionRecord(bool state) => AddRecord(new CarSelectionRecord(car, state));

    public void AddLightsRecord(
        CarTurnLightMode oldTurnLightMode, CarStopLightMode oldStopLightMode, CarTurnLightMode turnLightMode,
            CarStopLightMode stopLightMode) =>
        AddRecord(new CarLightsRecord(car.model, (oldTurnLightMode, oldStopLightMode), (turnLightMode, stopLightMode)));

    public void AddDropRecord(DropInfo dropInfo) => AddRecord(new CarDropRecord(car, dropInfo));

    public void AddModelRecord(Pose oldPose, Pose pose) => AddRecord(new CarModelRecord(car.model.Node, oldPose, pose, initModelPose));

    public override void SaveStart() =>
        (startDirection, startPose, startModelPose) = (car.direction, Pose.InWorld(car.Node), Pose.Local(car.model.Node));

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        car.isActive = false;
        // With physics on, the bodies would work against the poses that the replay sets.
        car.model.DisablePhysics();
        car.model.Uncrash();
        car.ClearActiveEffects();
    }

    public override void CompleteRewind()
    {
        car.speedScaler = 1;
        // StartRewind cleared the active effects, so a tyre already broken when the step opened
        // has to be broken again. Without a step the car keeps the mode it has.
        if (currentRecordsList is CarHistoryRecordsList step)
        {
            car.mode = step.startMode;
            if (step.hadBrokenTire)
                car.AddActiveEffect(BrokenTireEffect.Shared);
        }

        // A car that a UFO or a lift was holding when the step opened stays in its hold.
        car.isActive = true;
        if (car.mode is not (CarMode.Teleporting or CarMode.Parking))
            Release();
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        car.direction = startDirection;
        startPose.SetInWorld(car.Node);
        startModelPose.SetLocal(car.model.Node);
        car.model.TurnOffLights();
        // Stay is set whatever the car was doing, so Release needs no exception here for a car in
        // a hold.
        car.mode = CarMode.Stay;
        car.isActive = true;
        Release();
    }

    protected override HistoryRecordsList NewList(float startTime) =>
        new CarHistoryRecordsList(startTime, car.mode, car.model.isTireBroken);

    void Release()
    {
        car.ClearPath();
        car.model.EnablePhysics();
    }

    /// <summary>
    /// Going from Stay to Spin counts as leaving rest and reaching it, so one call to AddModeRecord
    /// asks for both a start and a stop.
    /// </summary>
    static bool IsAtRest(CarMode mode) => mode is CarMode.Stay or CarMode.Spin;
}

sealed class CarHistoryRecordsList(float startTime, CarMode mode, bool isTireBroken) : HistoryRecordsList(startTime)
{
    public CarMode startMode => mode;
    public bool hadBrokenTire => isTireBroken;
}
