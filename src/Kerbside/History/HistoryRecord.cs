namespace Kerbside.Undo;

/// <summary>
/// One undoable change, at the moment it was made or over a span of the history clock. A replay passes through it
/// backwards: <see cref="Reach"/> once at its end, <see cref="ShowAt"/> on every frame inside it, and <see cref="Restore"/>
/// once at its start.
/// </summary>
public abstract class HistoryRecord
{
    bool isReached;

    /// <summary>A change that begins now.</summary>
    protected HistoryRecord(float duration = 0) : this(HistoryManager.time, HistoryManager.time + duration) { }

    protected HistoryRecord(float startTime, float endTime) => (this.startTime, this.endTime) = (startTime, endTime);

    public float startTime { get; set; }
    public float endTime { get; set; }
    public bool isRewinded { get; private set; }

    /// <summary>The record's own fields, for <see cref="GetString"/>.</summary>
    protected virtual string Details => "";

    public void Rewind(float rewindTime)
    {
        if (isRewinded || rewindTime > endTime)
            return;

        if (!isReached)
        {
            isReached = true;
            Reach();
        }

        isRewinded = rewindTime <= startTime;
        if (isRewinded)
            Restore();
        else
            ShowAt(rewindTime - startTime);
    }

    /// <summary>The step that holds the record is being discarded.</summary>
    public virtual void Clear() { }

    public string GetString() => FormattableString.Invariant($"{GetType().Name} {{ startTime: {startTime}, endTime: {endTime}{Details} }}");

    /// <summary>The place to start an animation that plays the change backwards.</summary>
    protected virtual void Reach() { }

    /// <summary>Shows the owner as it was that many seconds into the change.</summary>
    protected virtual void ShowAt(float elapsed) { }

    /// <summary>Puts the owner back as it was before the change.</summary>
    protected virtual void Restore() { }
}

/// <summary>An instant change from one value to another, undone by giving the old one back.</summary>
public class ValueRecord<T>(string name, T oldValue, T value, Action<T> restore) : HistoryRecord
{
    protected override string Details =>
        FormattableString.Invariant($", old{char.ToUpperInvariant(name[0])}{name[1..]}: {oldValue}, {name}: {value}");

    protected override void Restore() => restore(oldValue);
}
