namespace Kerbside.Traffic.Vehicles;

/// <summary>Watches a pose for the undo history, and reports its changes at most ten times a second.</summary>
public sealed class PoseSampler
{
    const float Interval = 0.1f - 1e-4f;
    const int Digits = 2;

    Vector3 oldPosition;
    Quaternion oldRotation;
    float? lastPositionTime;

    /// <summary>To be called every frame. Gives the change since the last report when one is due, rounded.</summary>
    public PoseChange? Sample(Vector3 position, Quaternion rotation)
    {
        var isFirst = lastPositionTime == null;
        var change = new PoseChange(oldPosition, oldRotation, MyUtils.RoundTo(position, Digits), MyUtils.RoundTo(rotation, Digits));
        if (!isFirst && (Time.Now - lastPositionTime < Interval || (change.Position == oldPosition && change.Rotation == oldRotation)))
            return null;

        (oldPosition, oldRotation, lastPositionTime) = (change.Position, change.Rotation, Time.Now);
        return isFirst ? null : change;
    }
}

public readonly record struct PoseChange(Vector3 OldPosition, Quaternion OldRotation, Vector3 Position, Quaternion Rotation);
