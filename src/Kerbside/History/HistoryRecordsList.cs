namespace Kerbside.Undo;

/// <summary>What one history recorded during one step. A subclass adds a snapshot of the owner.</summary>
public class HistoryRecordsList(float startTime)
{
    public List<HistoryRecord> records { get; } = [];
    public float startTime { get; } = startTime;
    public float endTime { get; private set; }
    public float duration => endTime - startTime;
    public bool isStopped { get; private set; }

    /// <summary>Whether the step lasts until its last record ends, when that is after the moment it is stopped.</summary>
    public bool endTimeToLastRecord { get; set; } = true;

    public bool AddRecord(HistoryRecord record)
    {
        if (!isStopped)
            records.Add(record);
        return !isStopped;
    }

    public void Stop(float time)
    {
        isStopped = true;
        endTime = endTimeToLastRecord && records is [.., var last] ? Math.Max(time, last.endTime) : time;
    }

    /// <summary>Later changes are undone before earlier ones.</summary>
    public void Rewind(float rewindTime)
    {
        for (var i = records.Count - 1; i >= 0; i--)
            records[i].Rewind(rewindTime);
    }

    public virtual void Clear()
    {
        records.ForEach(record => record.Clear());
        records.Clear();
    }
}
