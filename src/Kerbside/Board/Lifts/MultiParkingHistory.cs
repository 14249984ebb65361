namespace Kerbside.Board.Lifts;

/// <summary>Brings down a car that was parked on a lift, and takes one that has left back up.</summary>
public sealed class MultiParkingHistory(TileMultiParking multiParking) : History
{
    public void AddCarParkRecord(Car car, bool park, float duration)
    {
        if (isRewinding)
            return;

        if (!park)
            HistoryManager.StartRecording(isCrash: false, isCrashFromStay: false);
        AddRecord(new MultiParkingCarParkRecord(multiParking, car, park, duration));
    }

    public override void CompleteRewind()
    {
        // The step may have opened while the car was on its way down, after the record of its leaving.
        if (currentRecordsList is MultiParkingHistoryRecordsList { car: { } parked } && !multiParking.IsLifted)
        {
            multiParking.SetParked(parked);
            multiParking.FinishMovement();
        }
        base.CompleteRewind();
    }

    protected override HistoryRecordsList NewList(float startTime) => new MultiParkingHistoryRecordsList(startTime, multiParking.car);
}

sealed class MultiParkingHistoryRecordsList(float startTime, Car? parked) : HistoryRecordsList(startTime)
{
    public Car? car => parked;
}

sealed class MultiParkingCarParkRecord(TileMultiParking lift, Car car, bool park, float duration) : HistoryRecord(duration)
{
    protected override void Reach()
    {
        if (park)
            lift.RemoveParked();
        else
            lift.SetParked(car);
    }

    protected override void Restore() => lift.FinishMovement();
}
