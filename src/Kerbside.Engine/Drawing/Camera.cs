namespace Kerbside.Engine.Drawing;

/// <summary>
/// Looks along its node's +z and draws what it sees onto the screen or into a texture. Viewport points run from (0, 0) at
/// the bottom left to (1, 1); screen points are in pixels. The z of either is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera that shows the scene: the first to draw onto the screen, if there is one.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in World.Current.Cameras)
            {
                if (camera.Target == null && (main == null || camera.Depth < main.Depth))
                    main = camera;
            }
            return main;
        }
    }

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height of the view in world units, for a camera without perspective.</summary>
    public float? OrthographicSize { get; set; }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 200;

    public Color Background { get; set; } = Color.Hex(0x8fd16a);

    /// <summary>Whether it fills its picture with the background first. If not, it draws over what earlier cameras drew.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>The layers of the renderers that it sees. What stands on a canvas is seen by that canvas's camera alone.</summary>
    public IReadOnlyList<string> Layers { get; set; } = [Node.DefaultLayer];

    /// <summary>Cameras draw in rising order of depth.</summary>
    public int Depth { get; set; }

    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target == null ? Screen.Size : new(Target.Width, Target.Height);
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The ray through the pointer.</summary>
    public Ray PointerRay => ScreenPointToRay(Input.Pointer);

    /// <summary>From the world into the camera's own space. The node's scale has no part in it.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>The width and height of what it sees at the distance.</summary>
    public Vector2 ViewSizeAt(float distance) =>
        new Vector2(Aspect, 1) * 2 * (OrthographicSize ?? distance * float.TanPi(FieldOfView / 360));

    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        return new(seen.AsVector2() / ViewSizeAt(seen.Z) + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Node.Position + Node.Rotation.Rotate(new((point.AsVector2() - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z));

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new(point, 0));
        return new(origin, Vector3.Normalize(ScreenToWorld(new(point, Far)) - origin));
    }

    public bool Sees(Node node) => Layers.Contains(node.Layer);

    private protected override void RunningChanged()
    {
        if (IsRunning)
            World.Current.Cameras.Add(this);
        else
            World.Current.Cameras.Remove(this);
    }
}
