/*
 * Records a switcher's turns and frames a step with two snapshots, one taken when its list is made
 * and one when recording stops. A rewind starts by restoring the End snapshot, undoes the turns
 * through TilePathSwitcher.InverseRotate, and finishes by restoring Start. Clear comes before each
 * restore, because a turn that is still running would go on moving the table and its vehicle.
 */
namespace Kerbside.Board.Switchers;

/// <summary>Turns a switcher back, with the vehicles that it carried.</summary>
public sealed class PathSwitcherHistory(TilePathSwitcher pathSwitcher) : History
{
    /// <summary>
    /// Read when the history is built, and used by RewindToStart, which ignores the snapshots.
    /// </summary>
    readonly Direction initDirection = pathSwitcher.direction;

    PathSwitcherHistoryRecordsList? Step => currentRecordsList as PathSwitcherHistoryRecordsList;

    public void AddRotationRecord(CarModel? carModel, Direction toDirection, float duration) =>
        AddRecord(new PathSwitcherRotationRecord(pathSwitcher, carModel, toDirection, duration));

    /// <summary>
    /// Lets the switcher finish the turn of an NPC that it was carrying when the step opened.
    /// </summary>
    public bool WasTurningAtStart(NpcBase npc) => Step?.Start.Npc == npc;

    public override void StopRecording(float endTime)
    {
        Step?.End = new(pathSwitcher);
        base.StopRecording(endTime);
    }

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        pathSwitcher.Clear();
        Step?.End?.Restore(pathSwitcher);
    }

    public override void CompleteRewind()
    {
        pathSwitcher.Clear();
        Step?.Start.Restore(pathSwitcher);
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        pathSwitcher.Clear();
        pathSwitcher.direction = initDirection;
        pathSwitcher.Refresh(true);
    }

    /// <summary>
    /// The snapshot is taken at once, so a turn that runs across the start of a step is caught
    /// midway.
    /// </summary>
    protected override HistoryRecordsList NewList(float startTime) => new PathSwitcherHistoryRecordsList(startTime, new(pathSwitcher));
}

/// <summary>A switcher at one moment, with the vehicle that it was carrying. An NPC is put back by its own history.</summary>
sealed class PathSwitcherSnapshot(TilePathSwitcher pathSwitcher)
{
    readonly Direction direction = pathSwitcher.direction;

    /// <summary>
    /// Stays null when the switcher carries nothing or an NPC.
    /// </summary>
    readonly (Car Car, Pose Pose, Pose ModelPose)? carried =
        pathSwitcher.carModel?.car is { } car ? (car, Pose.InWorld(car.Node), Pose.InWorld(car.model.Node)) : null;

    public NpcBase? Npc { get; } = pathSwitcher.carModel?.npc;

    public void Restore(TilePathSwitcher owner)
    {
        owner.direction = direction;
        owner.UpdateAngle();
        if (carried is not var (rider, pose, modelPose))
            return;

        // The car's node goes first, since moving it would also shift a model that hangs below it.
        pose.SetInWorld(rider.Node);
        modelPose.SetInWorld(rider.model.Node);
    }
}

sealed class PathSwitcherHistoryRecordsList(float startTime, PathSwitcherSnapshot start) : HistoryRecordsList(startTime)
{
    public PathSwitcherSnapshot Start => start;

    /// <summary>None while the step is open, as it stays after a crash.</summary>
    public PathSwitcherSnapshot? End { get; set; }
}

/// <summary>
/// Keeps the side that the turn led to. A right turn from north is stored as east, and
/// InverseRotate turns left from east to reach north again, with a tween of its own.
/// </summary>
sealed class PathSwitcherRotationRecord(TilePathSwitcher pathSwitcher, CarModel? carModel, Direction toDirection, float duration)
    : HistoryRecord(duration)
{
    protected override string Details => $", toDirection: {toDirection}";

    protected override void Reach() => pathSwitcher.InverseRotate(carModel, toDirection);
}
