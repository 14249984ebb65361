namespace Kerbside.Traffic.Drops;

/// <summary>Spins a pickup that is shown away from the board.</summary>
public sealed class DropRotator : Behaviour
{
    static float rAngle;

    public required Node pivot;

    protected override void OnFrame()
    {
        rAngle = DropModel.Spun(rAngle);
        pivot.LocalRotation = Rotations.Yaw(rAngle);
    }
}
