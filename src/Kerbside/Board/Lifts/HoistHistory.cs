namespace Kerbside.Board.Lifts;

/// <summary>A mechanism that holds a vehicle up, with nothing else about it for an undo to restore.</summary>
public interface IHoist
{
    CarModel? Load { get; }

    /// <summary>Begins to bring the load down.</summary>
    void Descend();

    /// <summary>Gives the load its old parent, forgets it, and is down and idle at once.</summary>
    void LetGo();
}

/// <summary>Takes vehicles off a hoist. No step closes while a car is up there, so every replay takes that car back.</summary>
public sealed class HoistHistory(IHoist hoist, float descentSeconds) : History
{
    public void AddHoistRecord(Car car) => AddRecord(new HoistRecord(hoist, car, descentSeconds));

    // An NPC's own history replays where it was.
    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        if (hoist.Load?.npc != null)
            hoist.LetGo();
    }

    public override void CompleteRewind()
    {
        if (hoist.Load?.car != null)
            hoist.LetGo();
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        hoist.LetGo();
    }
}

sealed class HoistRecord(IHoist hoist, Car car, float duration) : HistoryRecord(duration)
{
    readonly Vector3 position = car.Node.Position;

    protected override void Reach() => hoist.Descend();

    protected override void Restore()
    {
        hoist.LetGo();
        car.Node.Position = position;
    }
}
