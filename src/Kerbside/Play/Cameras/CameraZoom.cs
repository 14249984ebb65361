namespace Kerbside.Play.Cameras;

/// <summary>The offset of the game camera's lens that the admin tools can set, for the rest of the run.</summary>
public static class CameraZoom
{
    public const float DefaultLevel = 0.5f;

    static readonly Vector3 minZoom = new(0, -0.6f, -3);
    static readonly Vector3 maxZoom = new(0, 0.6f, 3);

    public static event Action? onZoomChange;

    public static Vector3 zoom => Maths.Lerp(minZoom, maxZoom, zoomLevel);

    /// <summary>From 0, the furthest, to 1, the closest.</summary>
    public static float zoomLevel
    {
        get;
        set
        {
            value = Maths.Clamp01(value);
            if (field == value)
                return;

            field = value;
            onZoomChange?.Invoke();
        }
    } = DefaultLevel;
}
