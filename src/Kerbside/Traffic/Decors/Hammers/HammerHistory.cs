namespace Kerbside.Traffic.Decors.Hammers;

/// <summary>Plays a hammer's swings backwards, and leaves it at rest with its rhythm starting afresh.</summary>
public sealed class HammerHistory(DecorHammer hammer) : History
{
    HammerHitRecord? lastHitRecord;

    public void AddHitRecord()
    {
        if (isRewinding)
            return;

        lastHitRecord = new(hammer, HistoryManager.time);
        AddRecord(lastHitRecord.Copy());
    }

    public override void StartRecording(float startTime)
    {
        base.StartRecording(startTime);
        if (startTime < lastHitRecord?.endTime)
            AddRecord(lastHitRecord.Copy());
    }

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        hammer.Lock();

        // That swing is over, and once the clock is set back it would seem to lie ahead.
        lastHitRecord = null;
    }

    public override void CompleteRewind()
    {
        hammer.UpdateAngle(0, isForward: true);
        hammer.Unlock();
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        hammer.Reset();
    }

    // A step does not wait for a swing to end: the next one gets a copy of its record.
    protected override HistoryRecordsList NewList(float startTime) => new(startTime) { endTimeToLastRecord = false };
}

sealed class HammerHitRecord(DecorHammer hammer, float time) : HistoryRecord(time, time + rewindDuration)
{
    const float rewindDuration = DecorHammer.cooldown;

    public HammerHitRecord Copy() => new(hammer, startTime);

    protected override void ShowAt(float elapsed) => hammer.UpdateAngle(elapsed / rewindDuration, isForward: false);

    protected override void Restore() => ShowAt(0);
}
