namespace Kerbside.Engine.Drawing;

/// <summary>How a flat picture stands at its node.</summary>
public enum Stance
{
    /// <summary>Just above the node's x-z plane, with its top towards +z.</summary>
    OnGround,

    /// <summary>In the node's x-y plane, to be read by someone who looks along +z.</summary>
    Upright,

    FacingCamera,
}

/// <summary>A flat, unlit picture in the scene, centred on its node.</summary>
public abstract class FlatRenderer() : Renderer(Material.Unlit())
{
    /// <summary>Keeps a picture on the ground clear of the surface that it lies on.</summary>
    const float Lift = 0.008f;

    static readonly Matrix4x4 Lying = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, Lift, 0);

    public Stance Stance { get; set; }
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Nothing solid hides it: a speech bubble, a marker.</summary>
    public bool IsAlwaysInFront { get; set; }

    public override Bounds Bounds => Bounds.Around(Vector3.Zero, new(Extent, 0)).Transformed(Placement(null));

    /// <summary>Takes a unit square round the origin of the x-y plane to where the picture lies, with no camera to face.</summary>
    public Matrix4x4 Sheet => Matrix4x4.CreateScale(new Vector3(Extent, 1)) * Placement(null);

    /// <summary>Its width and height in the node's units.</summary>
    protected abstract Vector2 Extent { get; }

    public Tween TweenAlpha(float end, float duration) => Tween.To(this, () => Alpha, alpha => Alpha = alpha, end, duration);

    protected internal sealed override void Draw(Painter painter)
    {
        var placement = Placement(painter.Camera);
        if (Alpha <= 0 || !painter.IsInSight(Bounds.Around(Vector3.Zero, new(Extent, 0)).Transformed(placement)))
            return;

        painter.IgnoresDepth = IsAlwaysInFront;
        Draw(painter, placement);
    }

    /// <summary>Draws it in the x-y plane of the placement.</summary>
    protected abstract void Draw(Painter painter, in Matrix4x4 placement);

    Matrix4x4 Placement(Camera? camera) => Stance switch
    {
        Stance.OnGround => Lying * Node.WorldMatrix,
        Stance.FacingCamera when camera != null => Matrix4x4.CreateScale(Node.WorldScale)
            * Matrix4x4.CreateFromQuaternion(camera.Node.Rotation)
            * Matrix4x4.CreateTranslation(Node.Position),
        _ => Node.WorldMatrix,
    };
}
