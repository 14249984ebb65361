namespace Kerbside.Board.Walls.Gates;

/// <summary>Breaks the barrier whose body it is on, when a vehicle or another broken barrier hits it.</summary>
public sealed class BarrierDisabler : Behaviour
{
    public required Wall wall;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Body?.Node.Tag is Tags.CarModel or Tags.WallBroken)
            (wall.state, Node.Tag) = (WallState.Opened, Tags.WallBroken);
    }
}
