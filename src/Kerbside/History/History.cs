namespace Kerbside.Undo;

/// <summary>
/// The undo history of one object on the board: a stack of steps, which <see cref="HistoryManager"/> opens, closes and
/// replays for all histories together. The owner makes it, reports its changes to it, and clears it when destroyed.
/// A history that was made after a step opened holds no list for that step.
/// </summary>
public abstract class History
{
    protected History() => HistoryManager.AddHistory(this);

    /// <summary>One list for each step that is still held, oldest first.</summary>
    public List<HistoryRecordsList> recordsLists { get; } = [];

    public HistoryRecordsList? currentRecordsList => recordsLists is [.., var newest] ? newest : null;

    /// <summary>While this is set nothing is recorded, so records can restore through the owner's ordinary setters.</summary>
    public bool isRewinding { get; private set; }

    /// <summary>The level is starting: the moment for a snapshot that <see cref="RewindToStart"/> can go back to.</summary>
    public virtual void SaveStart() { }

    public virtual void StartRecording(float startTime) => recordsLists.Add(NewList(startTime));

    public virtual void StopRecording(float endTime) => currentRecordsList?.Stop(endTime);

    /// <summary>A replay begins. An override freezes its owner.</summary>
    public virtual void StartRewind(float rewindTime) => isRewinding = true;

    public void Rewind(float rewindTime) => currentRecordsList?.Rewind(rewindTime);

    /// <summary>Discards the replayed step. An override first puts its owner back as the step found it, and releases it.</summary>
    public virtual void CompleteRewind()
    {
        if (currentRecordsList is { } undone)
        {
            undone.Clear();
            recordsLists.Remove(undone);
        }
        isRewinding = false;
    }

    /// <summary>An undo went past the oldest step. An override then puts its owner back as the level began.</summary>
    public virtual void RewindToStart()
    {
        DiscardSteps();
        isRewinding = false;
    }

    public virtual void Clear()
    {
        HistoryManager.RemoveHistory(this);
        DiscardSteps();
    }

    /// <summary>The list for a step that is opening.</summary>
    protected virtual HistoryRecordsList NewList(float startTime) => new(startTime);

    /// <summary>False when the record is dropped: during a replay, and outside a step.</summary>
    protected bool AddRecord(HistoryRecord record) => !isRewinding && currentRecordsList?.AddRecord(record) == true;

    void DiscardSteps()
    {
        recordsLists.ForEach(list => list.Clear());
        recordsLists.Clear();
    }
}
