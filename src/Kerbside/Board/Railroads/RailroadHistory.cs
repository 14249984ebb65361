/*
 * Records when a train appears, runs and goes, and when the lights change. StartRewind locks the
 * railroad and removes the live train; from then on the records show a replay train through
 * PlaceTrain and remove it through DestroyTrain. CompleteRewind unlocks the railroad and hands
 * over a train that is still on the track. lastTrainRecord is set by recording and by replay, so
 * that NewList can carry an unfinished run into the next step.
 */
namespace Kerbside.Board.Railroads;

/// <summary>Runs the trains backwards. A replay builds a train of its own, which the crossing adopts if it is left at the end.</summary>
public sealed class RailroadHistory(TileRailroad railroad) : History
{
    RailroadTrain? train;

    /// <summary>Kept between steps too, for a step that opens while the train is crossing.</summary>
    RailroadTrainRecord? lastTrainRecord;

    public void AddShowTrainRecord(RailroadTrain shown, Vector3 position) => AddTrainRecord(TrainEvent.Show, shown, position, position, 0);

    public void AddMoveTrainRecord(RailroadTrain moving, Vector3 fromPosition, Vector3 toPosition, float duration) =>
        AddTrainRecord(TrainEvent.Move, moving, fromPosition, toPosition, duration);

    public void AddHideTrainRecord(RailroadTrain hidden, Vector3 position) =>
        AddTrainRecord(TrainEvent.Hide, hidden, position, position, 0);

    public void AddLightRecord(bool state) => AddRecord(new RailroadLightRecord(railroad, state));

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        railroad.Lock();
        DestroyTrain();
    }

    public override void CompleteRewind()
    {
        railroad.Unlock();
        railroad.SetLightState(train != null);
        // The railroad owns the train from here on. The field is emptied so that the next replay
        // does not take this train for its own.
        if (train != null)
            railroad.ContinueWithTrain(train);
        train = null;
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        railroad.SetLightState(false);
        DestroyTrain();
    }

    public override void Clear()
    {
        DestroyTrain();
        base.Clear();
    }

    /// <summary>Shows the recorded train that far along its way. The clock goes back with it, so the record stays true.</summary>
    internal void PlaceTrain(RailroadTrainRecord record, float fraction)
    {
        // Halfway along a run from x = 20 to x = -10, the fraction 0.5 gives x = 5.
        var (run, position) = (record.Run, Maths.Lerp(record.Run.fromPosition, record.Run.toPosition, fraction));
        // The first record shown builds the train from the recorded indexes, so it has the same
        // wagons; later calls only move it.
        train ??= railroad.CreateTrain(run.templateIndex, run.wagonIndexes, run.isInverse, position);
        train.Node.Position = position;
        lastTrainRecord = record;
    }

    internal void DestroyTrain()
    {
        train?.DestroySelf();
        (train, lastTrainRecord) = (null, null);
        // The railroad may hold a train of its own, live or adopted, which has to go as well.
        railroad.DestroyTrain();
    }

    protected override HistoryRecordsList NewList(float startTime)
    {
        var list = new HistoryRecordsList(startTime) { endTimeToLastRecord = false };
        // A run from second 10 to 16 is copied into a step that opens at 12, with its own times,
        // so that a rewind of that step can still move the train. A step that opens at 16 gets no
        // copy.
        if (lastTrainRecord is { trainEvent: TrainEvent.Move } crossing && startTime < crossing.endTime)
            list.AddRecord(crossing.Copy());
        return list;
    }

    void AddTrainRecord(TrainEvent trainEvent, RailroadTrain source, Vector3 fromPosition, Vector3 toPosition, float duration)
    {
        // During a rewind lastTrainRecord must stay as the replay left it.
        if (isRewinding)
            return;

        // The indexes are copied, so the record does not depend on the train's own list.
        var run = new TrainRun(source.templateIndex, [.. source.wagonIndexes], source.isInverse, fromPosition, toPosition);
        AddRecord(lastTrainRecord = new(this, trainEvent, run, HistoryManager.time, HistoryManager.time + duration));
    }
}

enum TrainEvent { Show, Move, Hide }

/// <summary>Which train it was, and the stretch that it ran.</summary>
sealed record TrainRun(int templateIndex, int[] wagonIndexes, bool isInverse, Vector3 fromPosition, Vector3 toPosition);

sealed class RailroadTrainRecord(RailroadHistory history, TrainEvent kind, TrainRun run, float from, float to) : HistoryRecord(from, to)
{
    public TrainEvent trainEvent => kind;
    public TrainRun Run => run;

    /// <summary>The same, but not replayed yet.</summary>
    public RailroadTrainRecord Copy() => new(history, kind, run, startTime, endTime);

    protected override void ShowAt(float elapsed) => history.PlaceTrain(this, elapsed / (endTime - startTime));

    /// <summary>
    /// Restores what was there before the event: no train before Show, the train at its starting
    /// point before Move. Hide first removes any train that is shown, then puts its own where it
    /// vanished; its two positions are equal, so the fraction 0 is that place.
    /// </summary>
    protected override void Restore()
    {
        if (kind != TrainEvent.Move)
            history.DestroyTrain();
        if (kind != TrainEvent.Show)
            history.PlaceTrain(this, 0);
    }
}

sealed class RailroadLightRecord(TileRailroad railroad, bool state)
    : ValueRecord<bool>(nameof(state), !state, state, railroad.SetLightState);
