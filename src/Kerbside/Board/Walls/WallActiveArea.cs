namespace Kerbside.Board.Walls;

/// <summary>The area round a pressable wall where a click has the car beside it press it.</summary>
public sealed class WallActiveArea : Behaviour
{
    public required Wall wall;

    bool isDown;

    protected override void OnColliderPress() => isDown |= Game.instance is not { IsLevelCompleted: true };

    protected override void OnColliderRelease()
    {
        if (isDown && wall.HasCarNearby(out var car))
            wall.DoCarAction(car);
    }

    protected override void OnColliderExit() => isDown = false;
}
