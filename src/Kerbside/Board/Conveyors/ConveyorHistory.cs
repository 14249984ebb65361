/*
 * Records a belt's reversals and its vehicles' movements, so that a rewind can undo them. A flip
 * record restores a direction, and a transport record moves a vehicle back along its stretch. The
 * conveyor's rewinding flag is up from before the base rewind starts until the base has completed
 * it.
 */
namespace Kerbside.Board.Conveyors;

/// <summary>Undoes a belt's reversals, and carries its vehicles back.</summary>
public sealed class ConveyorHistory(TileConveyor conveyor) : History
{
    /// <summary>
    /// Taken when the history is made; RewindToStart returns the belt to it.
    /// </summary>
    readonly bool initFlipped = conveyor.isFlipped;

    public void AddFlipRecord(bool prevFlip) => AddRecord(new ConveyorFlipRecord(conveyor, prevFlip));

    /// <summary>A movement that has just ended.</summary>
    public void AddTransportRecord(Node vehicle, float duration, Vector3 from, Vector3 to) =>
        AddRecord(new ConveyorTransportRecord(vehicle, duration, from, to));

    public override void StartRewind(float rewindTime)
    {
        // First, so that the way which they have come so far is still recorded.
        conveyor.AbandonCarries();
        conveyor.rewinding = true;
        base.StartRewind(rewindTime);
    }

    public override void CompleteRewind()
    {
        base.CompleteRewind();
        conveyor.rewinding = false;
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        conveyor.AbandonCarries();
        conveyor.SetFlipped(initFlipped);
    }
}

sealed class ConveyorFlipRecord(TileConveyor conveyor, bool prevFlip) : HistoryRecord
{
    protected override void Restore() => conveyor.SetFlipped(prevFlip);
}

/// <summary>
/// Its span ends now and began duration seconds ago, so it must be made just as the movement ends.
/// </summary>
sealed class ConveyorTransportRecord(Node vehicle, float duration, Vector3 fromPos, Vector3 toPos)
    : HistoryRecord(HistoryManager.time - duration, HistoryManager.time)
{
    /// <summary>
    /// In a record of 1.4 seconds, an elapsed 0.35 puts the vehicle a quarter of the way from
    /// fromPos to toPos.
    /// </summary>
    protected override void ShowAt(float elapsed) =>
        vehicle.OrNull()?.Position = Maths.Lerp(fromPos, toPos, elapsed / (endTime - startTime));

    protected override void Restore() => vehicle.OrNull()?.Position = fromPos;
}
