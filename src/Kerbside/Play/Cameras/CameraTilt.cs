namespace Kerbside.Play.Cameras;

/// <summary>Sets its node's pitch. The admin tools can add to it and shift the rig, for the rest of the run.</summary>
public sealed class CameraTilt : Behaviour
{
    public const float defaultAngle = 56;
    public const float minDeltaAngle = -15;
    public const float maxDeltaAngle = 34;

    const float ManualReach = 1.5f;

    /// <summary>The rig's offset when it looks straight down.</summary>
    static readonly Vector3 maxOffset = new(0, 0, 1.2f);

    static Vector3 manualOffset;

    public static event Action? onDeltaAngleChange;

    public static Vector3 posOffset => Maths.Lerp(Vector3.Zero, maxOffset, deltaAngle / maxDeltaAngle) + manualOffset;

    public static float deltaAngle
    {
        get;
        set
        {
            value = Math.Clamp(value, minDeltaAngle, maxDeltaAngle);
            if (field == value)
                return;

            field = value;
            onDeltaAngleChange?.Invoke();
        }
    }

    /// <summary>Once it has been moved, 0 shifts the rig furthest back and 1 furthest forward.</summary>
    public static float manualOffsetZLevel
    {
        get;
        set
        {
            value = Math.Clamp(value, -1, 1);
            if (field != value)
                manualOffset.Z = Maths.Lerp(-ManualReach, ManualReach, value);
            field = value;
        }
    }

    protected override void OnFirstFrame()
    {
        ApplyAngle();
        onDeltaAngleChange += ApplyAngle;
    }

    protected override void OnDestroy() => onDeltaAngleChange -= ApplyAngle;

    void ApplyAngle() => Node.LocalEuler = Node.LocalEuler.WithX(defaultAngle + deltaAngle);
}
