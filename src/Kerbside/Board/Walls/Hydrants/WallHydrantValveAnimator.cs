namespace Kerbside.Board.Walls.Hydrants;

/// <summary>Passes the events of the valve's clip on to the hydrant.</summary>
public sealed class WallHydrantValveAnimator : Behaviour
{
    public event Action? OnTurnAction, OnTurnComplete;

    public void TurnAction() => OnTurnAction?.Invoke();

    public void TurnComplete() => OnTurnComplete?.Invoke();
}
