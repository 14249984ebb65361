namespace Kerbside.Traffic.Npcs;

/// <summary>
/// Undoes an NPC. It moves on between steps, when nothing is recorded, so a replay first puts it where the step left it, and ends by
/// sending it on from where the step found it.
/// </summary>
public sealed class NpcHistory(NpcBase npc) : History
{
    const float ArrangeSeconds = 0.5f;

    /// <summary>Where it belongs when no mechanism is carrying it.</summary>
    readonly Node? home = npc.Node.Parent;

    NpcSnapshot levelStart = new(npc);
    Tween? arrangeTween;

    NpcHistoryRecordsList? Step => currentRecordsList as NpcHistoryRecordsList;

    public void AddModeRecord(CarMode oldMode, CarMode mode) =>
        AddRecord(new ValueRecord<CarMode>(nameof(mode), oldMode, mode, old => npc.mode = old));

    public void AddLightsRecord(
        CarTurnLightMode oldTurnLightMode, CarStopLightMode oldStopLightMode,
        CarTurnLightMode turnLightMode, CarStopLightMode stopLightMode) =>
        AddRecord(new CarLightsRecord(npc.model, (oldTurnLightMode, oldStopLightMode), (turnLightMode, stopLightMode)));

    /// <summary>A beacon was switched, which <paramref name="setState"/> can switch back.</summary>
    public void AddEmergencyRecord(bool state, Action<bool> setState) =>
        AddRecord(new ValueRecord<bool>(nameof(state), !state, state, setState));

    public void AddPositionRecord(Pose oldPose, Pose pose) =>
        AddRecord(new PoseRecord(oldPose, pose, between => between.SetInWorld(npc.Node)));

    public void AddModelRecord(Pose oldPose, Pose pose) =>
        AddRecord(new PoseRecord(oldPose, pose, between => between.SetLocal(npc.model.Node)));

    public override void SaveStart() => levelStart = new(npc);

    public override void StopRecording(float endTime)
    {
        Step?.End = new(npc);
        base.StopRecording(endTime);
    }

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        arrangeTween?.Kill();
        npc.SetActive(false);
        if (Step is not { } step)
            return;

        (npc.state, npc.mode) = (step.End?.State ?? NpcState.Waiting, step.End?.Mode ?? CarMode.Stay);
        npc.Node.SetParent(home, keepWorldPose: true);
        (step.End ?? (step.records.Count == 0 ? step.Start : null))?.Place(npc);
        if (step.End is { Mode: not CarMode.Crashed })
            npc.model.TurnOffLights();
    }

    public override void CompleteRewind()
    {
        if (Step is { } step)
            Restore(step);
        else
            npc.SetActive(true);
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        Mend();
        levelStart.Place(npc);
        LeaveWaiting(CarMode.Stay, levelStart.Direction);
    }

    protected override HistoryRecordsList NewList(float startTime)
    {
        arrangeTween?.Kill();
        return new NpcHistoryRecordsList(startTime, npc) { endTimeToLastRecord = false };
    }

    void Restore(NpcHistoryRecordsList step)
    {
        var start = step.Start;
        start.Place(npc);
        if (start.Mode == CarMode.Crashed)
        {
            (npc.state, npc.mode) = (NpcState.Waiting, CarMode.Crashed);
            npc.SetActive(true);
            return;
        }

        Mend();
        if (start.State == NpcState.Moving)
        {
            npc.ContinueMove(step.Path, step.PathItem);
            return;
        }

        // A belt or a turbine has let go of it for the replay, and takes it anew if it is still there.
        LeaveWaiting(start.Mode is CarMode.ConveyorTransporting or CarMode.Levitate ? CarMode.Stay : start.Mode, start.Direction);
        OnNpcEndMove();
    }

    void Mend()
    {
        npc.model.Uncrash();
        npc.model.TurnOffLights();
    }

    void LeaveWaiting(CarMode mode, Direction direction)
    {
        (npc.state, npc.mode, npc.direction) = (NpcState.Waiting, mode, direction);
        npc.SetActive(true);
        npc.ClearPath();
        npc.Activate();
    }

    /// <summary>Hands the NPC to the mechanism under it, or else settles it on the centre of its tile.</summary>
    void OnNpcEndMove()
    {
        if (npc.game.GetTileUnder(npc) is not { } tile || tile.extension?.TakeNpcAfterUndo(npc) == true)
            return;

        if (npc.Node.Position != tile.Node.Position)
            arrangeTween = npc.Node.TweenPosition(tile.Node.Position, ArrangeSeconds).Eased(Ease.Linear);
    }
}

/// <summary>An NPC at one moment.</summary>
sealed class NpcSnapshot(NpcBase npc)
{
    readonly Pose pose = Pose.InWorld(npc.Node);
    readonly Pose modelPose = Pose.Local(npc.model.Node);

    public NpcState State { get; } = npc.state;
    public CarMode Mode { get; } = npc.mode;
    public Direction Direction { get; } = npc.direction;

    public void Place(NpcBase owner)
    {
        pose.SetInWorld(owner.Node);
        modelPose.SetLocal(owner.model.Node);
    }
}

sealed class NpcHistoryRecordsList(float startTime, NpcBase npc) : HistoryRecordsList(startTime)
{
    public NpcSnapshot Start { get; } = new(npc);

    /// <summary>None while the step is open, as it stays after a crash.</summary>
    public NpcSnapshot? End { get; set; }

    public CarPath? Path { get; } = npc.path == null ? null : new(npc.path, isTutorial: false);
    public CarPathItem? PathItem { get; } = npc.pathItem?.Clone();
}
