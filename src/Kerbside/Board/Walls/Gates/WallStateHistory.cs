namespace Kerbside.Board.Walls.Gates;

/// <summary>The history of a wall that opens and closes. Each step keeps the state in which it found the wall, and left it.</summary>
public abstract class WallStateHistory(Wall wall) : History
{
    protected WallStateRecordsList? Step => currentRecordsList as WallStateRecordsList;

    public override void StopRecording(float endTime)
    {
        Step?.endState = wall.state;
        base.StopRecording(endTime);
    }

    protected override HistoryRecordsList NewList(float startTime) => new WallStateRecordsList(startTime, wall.state);
}

public sealed class WallStateRecordsList(float startTime, WallState state) : HistoryRecordsList(startTime)
{
    public WallState startState { get; } = state;

    /// <summary>The same as the start while the step is open.</summary>
    public WallState endState { get; set; } = state;
}
