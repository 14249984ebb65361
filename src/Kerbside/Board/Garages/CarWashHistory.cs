namespace Kerbside.Board.Garages;

/// <summary>Plays a wash's colour changes and washes backwards. The dirt comes back through the car's own history.</summary>
public sealed class CarWashHistory(TileCarWash carWash) : History
{
    public void AddColorRecord(TileColor oldColor, TileColor color) => AddRecord(new CarWashColorRecord(carWash, oldColor, color));

    public void AddWashingRecord(Car car) => AddRecord(new CarWashWashingRecord(carWash, car));

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        carWash.Lock();
        carWash.Abort();
    }

    public override void CompleteRewind()
    {
        // A wash that was cut short takes longer to play backwards than its step.
        carWash.Abort();
        carWash.Unlock();
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        carWash.SwitchToColor(carWash.initColor);
    }
}

sealed class CarWashColorRecord(TileCarWash carWash, TileColor oldColor, TileColor color)
    : ValueRecord<TileColor>(nameof(color), oldColor, color, carWash.SwitchToColor);

/// <summary>Made at the end of a wash, which is where playing it backwards begins.</summary>
sealed class CarWashWashingRecord(TileCarWash carWash, Car car) : HistoryRecord
{
    protected override void Restore() => carWash.InverseWash(car);
}
