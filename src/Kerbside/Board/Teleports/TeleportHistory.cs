namespace Kerbside.Board.Teleports;

/// <summary>Undoes a teleport's switching, and flies its UFOs back. A step only ever opens while every UFO is waiting.</summary>
public sealed class TeleportHistory(TileTeleport teleport) : History
{
    readonly TileState initState = teleport.state;

    TeleportHistoryRecordsList? Step => currentRecordsList as TeleportHistoryRecordsList;

    public void AddStateRecord(TileState oldState, TileState state) => AddRecord(new TeleportStateRecord(teleport, oldState, state));

    /// <summary>Something that the UFO begins now, from where it is.</summary>
    public void AddUfoRecord(UfoEvent ufoEvent, UfoTeleport ufo, float duration = 0, Vector3? toPos = null)
    {
        if (isRewinding)
            return;

        if (ufoEvent == UfoEvent.HideScanner)
            HistoryManager.StartRecording(isCrash: false, isCrashFromStay: false);
        AddRecord(new TeleportUfoRecord(teleport, ufoEvent, ufo, duration, toPos ?? ufo.Node.Position));
        if (ufoEvent == UfoEvent.ShowScanner)
            HistoryManager.StopRecording();
    }

    public override void StopRecording(float endTime)
    {
        Step?.endState = teleport.state;
        base.StopRecording(endTime);
    }

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        teleport.Reset();
        if (Step?.endState is { } state)
            teleport.SetState(state);
    }

    public override void CompleteRewind()
    {
        teleport.Activate();
        if (Step is { } step)
        {
            teleport.SetState(step.startState);
            teleport.LastTeleportedCar = step.lastCar;
            if (step.waitingCar != null && UfoTeleport.GetUfo(teleport.DisplayColor, step.waitingCar) is { } ufo)
                teleport.ContinueAfterRewinding(ufo);
        }
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        teleport.SetState(initState);
    }

    protected override HistoryRecordsList NewList(float startTime) => new TeleportHistoryRecordsList(startTime, teleport);
}

sealed class TeleportHistoryRecordsList(float startTime, TileTeleport teleport) : HistoryRecordsList(startTime)
{
    public TileState startState { get; } = teleport.state;

    /// <summary>None while the step is open, as it stays after a crash.</summary>
    public TileState? endState { get; set; }

    /// <summary>The car in the waiting UFO. The UFO itself may have been destroyed and made again by the end of the replay.</summary>
    public Car? waitingCar { get; } = teleport.waitingUfo?.transportedCar;

    public Car? lastCar { get; } = teleport.LastTeleportedCar;
}

sealed class TeleportStateRecord(TileTeleport teleport, TileState oldState, TileState state)
    : ValueRecord<TileState>(nameof(state), oldState, state, teleport.SetState);
