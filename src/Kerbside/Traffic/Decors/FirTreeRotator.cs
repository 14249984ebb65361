namespace Kerbside.Traffic.Decors;

/// <param name="speed">In degrees a frame.</param>
public sealed record RotatorEntry(Node pivot, float speed);

/// <summary>Turns the tiers of a fir tree.</summary>
public sealed class FirTreeRotator : Behaviour
{
    public required RotatorEntry[] rotators;

    public void ResetRotators() => Array.ForEach(rotators, rotator => rotator.pivot.LocalRotation = Quaternion.Identity);

    protected override void OnFrame()
    {
        foreach (var (pivot, speed) in rotators)
            pivot.LocalRotation *= Rotations.Yaw(speed);
    }
}
