namespace Kerbside.Board.Walls.Gates;

public sealed class LaserFenceHistory(WallLaserFence laserFence) : History
{
    public void AddStateRecord(bool state) => AddRecord(new LaserFenceStateRecord(laserFence, state));

    // A step opens only while every car stands on a tile, so it never found one in the fence.
    public override void CompleteRewind()
    {
        laserFence.Rearm();
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        laserFence.Refresh(true);
    }
}

sealed class LaserFenceStateRecord(WallLaserFence fence, bool state)
    : ValueRecord<bool>(nameof(state), !state, state, fence.SetLaserActive);
