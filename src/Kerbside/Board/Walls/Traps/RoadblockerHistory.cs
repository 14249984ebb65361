namespace Kerbside.Board.Walls.Traps;

public sealed class RoadblockerHistory(WallRoadblocker roadblocker) : History
{
    public void AddStateRecord(bool state, float duration) => AddRecord(new RoadblockerStateRecord(roadblocker, state, duration));

    // A step may hold the rise of a ramp that went down before it. An NPC that is put back on the ramp lowers it again.
    public override void CompleteRewind()
    {
        roadblocker.RampUp(immediate: false);
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        roadblocker.Refresh(true);
    }
}

/// <summary>The ramp rose (<paramref name="state"/>) or lay down.</summary>
sealed class RoadblockerStateRecord(WallRoadblocker wall, bool state, float duration) : HistoryRecord(duration)
{
    protected override void Reach()
    {
        if (state)
            wall.RampDown(immediate: false);
        else
            wall.RampUp(immediate: false);
    }
}
