/*
 * Rewinds a row of spikes. The records undo the movements on the way back, then ResetState settles
 * the gate on the state in which the step began and clears a half-finished pass from the detector.
 */
namespace Kerbside.Board.Walls.Gates;

public sealed class OnePassHistory(OnePassWallGate onePassWall) : WallStateHistory(onePassWall)
{
    public void AddStateRecord(bool state, float duration) => AddRecord(new OnePassStateRecord(onePassWall, state, duration));

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);

        // An NPC may have closed the gate while nothing was being recorded.
        if (Step is { } step && (step.isStopped || step.records.Count == 0) && step.endState != onePassWall.state)
            onePassWall.ResetState(step.endState, immediate: true);
    }

    public override void CompleteRewind()
    {
        if (Step is { } step)
            onePassWall.ResetState(step.startState, immediate: true);
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        onePassWall.ResetState(immediate: true);
    }
}

/// <summary>The spikes rose (<paramref name="state"/>) or sank.</summary>
sealed class OnePassStateRecord(OnePassWallGate wall, bool state, float duration) : HistoryRecord(duration)
{
    protected override void Reach()
    {
        // Reached backwards, a rise is undone by opening the gate. A sinking is undone by raising
        // the spikes only: ShowSpikes leaves state as it is, and CompleteRewind sets it.
        if (state)
            wall.OpenPassThru();
        else
            wall.ShowSpikes(immediate: false);
    }
}
