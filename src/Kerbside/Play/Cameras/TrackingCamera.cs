namespace Kerbside.Play.Cameras;

/// <summary>The game camera of the endless mode: it follows one car, and lets it move a little before it does.</summary>
public sealed class TrackingCamera : GameCamera
{
    const float AimInterval = 0.12f;

    public Node? trackTarget;

    /// <summary>The dead zone about the focus: to either side, ahead and behind.</summary>
    public float focusOffsetX = 0.1f;
    public float focusPositiveOffsetZ = 0.4f;
    public float focusNegativeOffsetZ = 0.8f;

    /// <summary>The framed area about the focus, likewise.</summary>
    public float viewOffsetX = 1.5f;
    public float viewPositiveOffsetZ = 0.8f;
    public float viewNegativeOffsetZ = -1.2f;

    /// <summary>The focus.</summary>
    Vector3 lastTargetPosition;

    protected override void OnFirstFrame()
    {
        timeCoeficient = 2;
        base.OnFirstFrame();
        StartRoutine(TrackingRoutine());
        if (trackTarget.Exists())
            lastTargetPosition = trackTarget.Position;
        UpdateTracking(immediate: true);
    }

    public override void Arrange(IReadOnlyList<TileBase> tiles, bool immediate) => UpdateTracking(immediate);

    public void UpdateTracking(bool immediate)
    {
        if (trackTarget.Exists())
        {
            var offset = trackTarget.Position - lastTargetPosition;
            if (Math.Abs(offset.X) > focusOffsetX)
                lastTargetPosition.X = trackTarget.Position.X;
            if (offset.Z < -focusNegativeOffsetZ || offset.Z > focusPositiveOffsetZ)
                lastTargetPosition.Z = trackTarget.Position.Z;
        }

        var (x, z) = (lastTargetPosition.X, lastTargetPosition.Z);
        UpdatePosition(x - viewOffsetX, x + viewOffsetX, z - viewNegativeOffsetZ, z + viewPositiveOffsetZ);
        if (immediate)
            Jump(height: 0);
    }

    IEnumerable<Wait> TrackingRoutine()
    {
        yield return Wait.EndOfFrame;
        while (true)
        {
            UpdateTracking(immediate: false);
            yield return Wait.RealSeconds(AimInterval);
        }
    }
}
