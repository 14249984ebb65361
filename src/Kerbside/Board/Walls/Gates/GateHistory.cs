/*
 * Plays a gate's changes backwards. StartRewind brings the gate to the state in which the step
 * ended, the records reverse the changes on the way, and CompleteRewind settles it on the state in
 * which the step began.
 */
namespace Kerbside.Board.Walls.Gates;

public sealed class GateHistory(WallGate gate) : WallStateHistory(gate)
{
    readonly WallState initState = gate.state;

    public void AddStateRecord(bool state, float duration) => AddRecord(new GateStateRecord(gate, state, duration));

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        gate.DisablePhysics();
        if (Step is { } step)
            gate.SetState(step.endState);
    }

    public override void CompleteRewind()
    {
        gate.EnablePhysics();
        if (Step is { } step)
            gate.SetState(step.startState);
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        // A gate that may no longer close goes back to open, even if it was closed when the
        // history was created.
        gate.state = gate.canClose ? initState : WallState.Opened;
        gate.Refresh(true);
    }
}

/// <summary>The gate opened (<paramref name="state"/>) or closed.</summary>
sealed class GateStateRecord(WallGate gate, bool state, float duration) : HistoryRecord(duration)
{
    protected override string Details => $", state: {state}";

    protected override void Reach() => gate.SetState(state ? WallState.Closed : WallState.Opened);
}
