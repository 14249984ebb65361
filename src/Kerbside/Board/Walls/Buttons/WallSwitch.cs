namespace Kerbside.Board.Walls.Buttons;

/// <summary>Reverses every conveyor of the board.</summary>
public sealed class WallSwitch : SignalWall
{
    public override string Picture => "switch";

    protected override void Send(Game game) => game.FlipConveyors();
}
