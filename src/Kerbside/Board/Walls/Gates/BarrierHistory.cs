/*
 * Lets a rewind put back a barrier that has been knocked over. WallBarrier feeds it pose changes,
 * which become records that move the model back, while NewList takes a snapshot of state, tag and
 * pose as a step begins. Physics is off from StartRewind until CompleteRewind, so that the body
 * does not fight the poses being set.
 */
namespace Kerbside.Board.Walls.Gates;

public sealed class BarrierHistory(WallBarrier barrier) : History
{
    readonly Pose initPose = Pose.Local(barrier.model).Rounded;

    public void AddPositionRecord(Pose oldPose, Pose pose) => AddRecord(new BarrierPositionRecord(barrier.model, oldPose, pose));

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        barrier.DisablePhysics();
    }

    public override void CompleteRewind()
    {
        // Poses alone would leave a barrier open and tagged as broken, so the step's snapshot
        // restores all three together, before physics can move the body again.
        if (currentRecordsList is BarrierRecordsList step)
            Restore(step.State, step.Tag, step.Pose);
        barrier.EnablePhysics();
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        barrier.DisablePhysics();
        Restore(WallState.Closed, Tags.Wall, initPose);
        barrier.EnablePhysics();
    }

    protected override HistoryRecordsList NewList(float startTime) => new BarrierRecordsList(startTime, barrier);

    void Restore(WallState state, string tag, Pose pose)
    {
        (barrier.state, barrier.model.Tag) = (state, tag);
        pose.SetLocal(barrier.model);
    }
}

sealed class BarrierRecordsList(float startTime, WallBarrier barrier) : HistoryRecordsList(startTime)
{
    public WallState State { get; } = barrier.state;
    public string Tag { get; } = barrier.model.Tag;
    public Pose Pose { get; } = Pose.Local(barrier.model);
}

sealed class BarrierPositionRecord(Node model, Pose oldPose, Pose pose) : PoseRecord(oldPose, pose, between => between.SetLocal(model))
{
    protected override void Restore() => OldPose.SetLocal(model);
}
