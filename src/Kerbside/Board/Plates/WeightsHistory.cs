namespace Kerbside.Board.Plates;

/// <summary>Undoes a plate and its lights. It sends no signal: whatever answered one has a history of its own.</summary>
public sealed class WeightsHistory(TileWeights weights) : History
{
    WeightHistoryRecordsList? Step => currentRecordsList as WeightHistoryRecordsList;

    public void AddStateRecord(bool state) => AddRecord(new WeightsStateRecord(weights, state));

    public void AddPressedRecord(bool state) => AddRecord(new WeightsPressedRecord(weights, state));

    /// <summary>The plate opened this step, not the player, so undoing it goes on into the step before.</summary>
    public void MarkStepAsOwn(bool byPressing)
    {
        if (Step is { } step)
            (step.isBeginFromStartPressing, step.isBeginFromStopPressing) = (byPressing, !byPressing);
    }

    public override void StopRecording(float endTime)
    {
        if (Step is { } step)
            (step.endPressed, step.endLit) = (weights.isPressed, weights.IsLit);
        base.StopRecording(endTime);
    }

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        weights.SetActive(false);
        if (Step is { isStopped: true } step)
            Show(step.endPressed, step.endLit);
    }

    public override void CompleteRewind()
    {
        if (Step is { } step)
        {
            Show(step.startPressed, step.startLit);
            if (step.isBeginFromStartPressing || step.isBeginFromStopPressing)
                HistoryManager.RewindNextStep();
        }
        weights.SetActive(true);
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        Show(isPressed: false, isLit: false);
        weights.SetActive(false);
        weights.SetActive(true);
    }

    protected override HistoryRecordsList NewList(float startTime) =>
        new WeightHistoryRecordsList(startTime) { startPressed = weights.isPressed, startLit = weights.IsLit };

    void Show(bool isPressed, bool isLit)
    {
        weights.isPressed = isPressed;
        weights.SetState(isLit);
    }
}

/// <summary>The lights are kept apart from the press, because another plate of the group may have lit them.</summary>
sealed class WeightHistoryRecordsList(float startTime) : HistoryRecordsList(startTime)
{
    public bool startPressed, endPressed;
    public bool startLit, endLit;
    public bool isBeginFromStartPressing, isBeginFromStopPressing;
}

sealed class WeightsStateRecord(TileWeights weights, bool state) : ValueRecord<bool>(nameof(state), !state, state, weights.SetState);

sealed class WeightsPressedRecord(TileWeights weights, bool state)
    : ValueRecord<bool>(nameof(state), !state, state, old => weights.isPressed = old);
