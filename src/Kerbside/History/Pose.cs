namespace Kerbside.Undo;

/// <summary>Where a node is and how it is turned, as snapshots and records keep it.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose InWorld(Node node) => new(node.Position, node.Rotation);

    public static Pose Local(Node node) => new(node.LocalPosition, node.LocalRotation);

    public static Pose Lerp(Pose from, Pose to, float t) =>
        new(Maths.Lerp(from.Position, to.Position, t), Quaternion.Lerp(from.Rotation, to.Rotation, Maths.Clamp01(t)));

    /// <summary>To two decimals, so that a tremble is not a change.</summary>
    public Pose Rounded => new(MyUtils.RoundTo(Position, 2), MyUtils.RoundTo(Rotation, 2));

    public void SetInWorld(Node node) => (node.Position, node.Rotation) = (Position, Rotation);

    public void SetLocal(Node node) => (node.LocalPosition, node.LocalRotation) = (Position, Rotation);
}

/// <summary>A movement between two samples of a pose, the second of which was taken just now.</summary>
public class PoseRecord(Pose oldPose, Pose pose, Action<Pose> show) : HistoryRecord(HistoryManager.time - rewindDuration,
    HistoryManager.time)
{
    public const float rewindDuration = 0.1f;

    protected Pose OldPose => oldPose;

    protected override void ShowAt(float elapsed) => show(Pose.Lerp(oldPose, pose, elapsed / rewindDuration));
}
