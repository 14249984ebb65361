namespace Kerbside.Play.Cameras;

/// <summary>Frames the board, glides to each new framing on real time, and shakes after a crash.</summary>
public class GameCamera : CameraRig
{
    const float ShakeFrequency = 25;
    const float ShakeDecay = 4;

    /// <summary>How far the rig is pulled towards the near edge, as a share of the board's depth.</summary>
    public float deltaZ = 0.2f;

    // How far the lens backs off for the width and for the depth of a board.
    public float camDeltaX = 0.7f;
    public float camPowerX = 1.5f;
    public float camDeltaZ = 0.4f;
    public float lensHeight = 0.3f;

    /// <summary>The share of the remaining way that is glided in a second.</summary>
    public float timeCoeficient = 10;

    float initCamZ;
    Vector3 zoomDelta;

    public Vector3 destPosition { get; private set; }
    public float destCamZ { get; private set; }

    /// <summary>The strength of the shake.</summary>
    public float maxDeltaOffset { get; private set; }

    public Vector3 zoom => CameraZoom.zoom + zoomDelta;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        destPosition = Node.Position;
        destCamZ = initCamZ = cameraObject.LocalPosition.Z;
    }

    protected override void OnFrame()
    {
        var glide = Time.RealDelta * timeCoeficient;
        Node.Position = Maths.Lerp(Node.Position, destPosition + CameraTilt.posOffset, glide) + NextShake();
        cameraObject.LocalPosition = Maths.Lerp(cameraObject.LocalPosition, new Vector3(0, lensHeight, destCamZ) + zoom, glide);
    }

    /// <summary>Frames the tiles at the end of the frame, by when new ones have taken their places.</summary>
    public virtual void Arrange(IReadOnlyList<TileBase> tiles, bool immediate)
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.EndOfFrame;
            var (min, max) = Bounds.Of([.. tiles.Select(tile => tile.Node.Position)]);
            if (tiles.Count > 0)
                UpdatePosition(min.X, max.X, min.Z, max.Z);
            if (immediate)
                Jump(lensHeight);
        }
    }

    public void UpdatePosition(float minX, float maxX, float minZ, float maxZ)
    {
        var (width, depth) = (maxX - minX, maxZ - minZ);
        destCamZ = initCamZ - Math.Max(MathF.Pow(width * camDeltaX, camPowerX), depth * camDeltaZ);
        destPosition = new(minX + width / 2, 0, minZ + depth / 2 - depth * deltaZ);
    }

    public void ShakeCamera(float strength) => maxDeltaOffset = strength;

    /// <summary>Moves the lens out of a dialog's way until <see cref="ZoomIn"/>.</summary>
    public void ZoomOut(Vector3 delta) => zoomDelta = delta;

    public void ZoomIn() => zoomDelta = Vector3.Zero;

    protected void Jump(float height)
    {
        Node.Position = destPosition;
        cameraObject.LocalPosition = new(0, height, destCamZ);
    }

    Vector3 NextShake()
    {
        if (Time.Scale == 0)
            return Vector3.Zero;

        var shake = new Vector3(Wobble(0), Wobble(1), Wobble(2)) * maxDeltaOffset;
        maxDeltaOffset = Maths.Lerp(maxDeltaOffset, 0, ShakeDecay * Time.Delta);
        return shake;

        static float Wobble(int axis) => 2 * Noise.Perlin(axis, ShakeFrequency * Time.Now) - 1;
    }
}
