namespace Kerbside.Engine.Drawing;

/// <summary>A ribbon through some points that turns its face to the camera. Its texture runs along it from left to right.</summary>
public sealed class LineRenderer(Material? material = null) : Renderer(material ?? Material.Unlit())
{
    readonly List<Vector3> points = [];

    /// <summary>A texture for a beam: bright along its middle and fading to both sides.</summary>
    public static Texture Beam { get; } =
        Texture.Painted(1, 32, static uv => Color.White.WithAlpha(Ease.InOutSine.At(1 - MathF.Abs(uv.Y * 2 - 1))));

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Whether the points are in the world, or else in the node's space.</summary>
    public bool UsesWorldSpace { get; set; }

    /// <summary>In the node's units.</summary>
    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds => Bounds.Of([Node.Position, .. points.Select((_, index) => WorldPoint(index))]);

    public LineRenderer SetPoints(params ReadOnlySpan<Vector3> through)
    {
        points.Clear();
        points.AddRange(through);
        return this;
    }

    protected internal override void Draw(Painter painter)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (EdgesAt(i - 1, painter.Camera), EdgesAt(i, painter.Camera));
            painter.Quads(null, [from.Low, from.High, to.High, to.Low], Material);
        }
    }

    (Vertex Low, Vertex High) EdgesAt(int index, Camera camera)
    {
        var point = WorldPoint(index);
        var along = WorldPoint(Math.Min(index + 1, points.Count - 1)) - WorldPoint(Math.Max(index - 1, 0));
        var side = Vector3.Cross(point - camera.Node.Position, along).Normalized() * (Width * Node.WorldScale.X / 2);
        var u = index / (points.Count - 1f);
        return (new(point - side, new(u, 0), Color), new(point + side, new(u, 1), Color));
    }

    Vector3 WorldPoint(int index) => UsesWorldSpace ? points[index] : Node.ToWorld(points[index]);
}
