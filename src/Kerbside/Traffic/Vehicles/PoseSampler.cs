namespace Kerbside.Traffic.Vehicles;

/// <summary>Watches a pose for the undo history, and reports its changes at most ten times a second.</summary>
public sealed class PoseSampler
{
    const float Interval = PoseRecord.rewindDuration - 1e-4f;

    Pose? oldPose;
    float lastPositionTime;

    /// <summary>To be called every frame. Gives the change since the last report, rounded, when one is due.</summary>
    public (Pose Old, Pose New)? Sample(Pose current)
    {
        var (old, pose) = (oldPose, current.Rounded);
        if (old != null && (Time.Now - lastPositionTime < Interval || pose == old))
            return null;

        (oldPose, lastPositionTime) = (pose, Time.Now);
        return old == null ? null : (old.Value, pose);
    }
}
