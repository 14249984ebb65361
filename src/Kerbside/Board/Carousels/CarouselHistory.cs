namespace Kerbside.Board.Carousels;

/// <summary>Turns a carousel backwards during a replay, and puts cars back on it and takes them off.</summary>
public sealed class CarouselHistory(TileCarousel carousel) : History
{
    public void AddCarRecord(Car car, bool isStart)
    {
        if (isRewinding)
            return;

        if (!isStart)
            HistoryManager.StartRecording(isCrash: false, isCrashFromStay: false);
        AddRecord(new CarouselCarRecord(carousel, car, isStart));
    }

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        carousel.StartRewind();
    }

    public override void CompleteRewind()
    {
        carousel.StopRewind();

        // The step may have opened while the car was turning square, after the record of its leaving.
        if (currentRecordsList is CarouselHistoryRecordsList { car: { } rider })
            carousel.SpinCar(rider, fromHistory: true);
        base.CompleteRewind();
    }

    protected override HistoryRecordsList NewList(float startTime) => new CarouselHistoryRecordsList(startTime, carousel.car);
}

sealed class CarouselHistoryRecordsList(float startTime, Car? rider) : HistoryRecordsList(startTime)
{
    public Car? car => rider;
}

sealed class CarouselCarRecord(TileCarousel carousel, Car car, bool isStart) : HistoryRecord
{
    protected override string Details => $", isStart: {isStart}";

    protected override void Restore()
    {
        if (isStart)
            carousel.ForgetCar();
        else
            carousel.SpinCar(car, fromHistory: true);
    }
}
