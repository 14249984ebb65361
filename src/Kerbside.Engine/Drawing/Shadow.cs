namespace Kerbside.Engine.Drawing;

/// <summary>
/// The soft shadows of the models at and below its node, lying on the node's own floor (its y = 0). They follow the parts
/// as they move and turn. One on a template's root is all it takes: <c>.With(new Shadow())</c>.
/// </summary>
public sealed class Shadow : Renderer
{
    const float Lift = 0.006f;
    const float SmallestCaster = 0.2f;
    const float LowestCaster = 0.035f;
    const float SunStrength = 0.33f;
    const float SkyStrength = 0.3f;

    /// <summary>The height at which a part no longer keeps the sky's light from the floor under it.</summary>
    const float SkyReach = 0.5f;

    /// <summary>Shadows are cast as by a higher sun, so that they stay near their own tile.</summary>
    const float Steepening = 0.35f;

    public Shadow() : base(Material.Unlit(Ink)) => SortingOrder = -1;

    internal static Color Ink => Color.Hex(0x141f52);

    /// <summary>Multiplies its darkness.</summary>
    public float Strength { get; set; } = 1;

    /// <summary>A level floor at this height in the world, for what flies or rolls.</summary>
    public float? FloorHeight { get; set; }

    public override Bounds Bounds => new(Node.Position, Node.Position);

    protected internal override void Draw(Painter painter)
    {
        var floor = FloorHeight is { } height ? new Plane(Vector3.UnitY, -height) : new(Node.Up, -Vector3.Dot(Node.Up, Node.Position));
        DrawBelow(Node, painter, floor);
    }

    void DrawBelow(Node node, Painter painter, Plane floor)
    {
        if (!node.IsActive || (node != Node && node.Find<Shadow>() != null))
            return;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is MeshRenderer { IsRunning: true, CastsShadow: true, Material.Shader.Shading: Shading.Toon } model)
                Cast(model, painter, floor);
        }
        for (var i = 0; i < node.Children.Count; i++)
            DrawBelow(node.Children[i], painter, floor);
    }

    void Cast(MeshRenderer model, Painter painter, Plane floor)
    {
        var bounds = model.Bounds;
        var unit = MathF.Abs(Node.WorldScale.Y);
        var (middle, half) = (Plane.DotCoordinate(floor, bounds.Center), Vector3.Dot(Vector3.Abs(floor.Normal), bounds.Size) / 2);
        var isSlight = model.Node != Node && Math.Max(bounds.Size.X, Math.Max(bounds.Size.Y, bounds.Size.Z)) < SmallestCaster * unit;
        if (isSlight || middle + half < LowestCaster * unit || !Matrix4x4.Invert(model.Node.WorldMatrix, out var intoModel))
            return;

        floor.D -= Lift * unit;
        var alpha = Strength * model.Material.Color.A;
        var sun = Vector3.Normalize(painter.Lighting.Direction - floor.Normal * Steepening);
        if (Vector3.Dot(sun, floor.Normal) < -0.2f)
            Project(sun, alpha * SunStrength, isWide: false);
        Project(-floor.Normal, alpha * SkyStrength * Maths.InverseLerp(SkyReach * unit, 0, middle - half), isWide: true);

        void Project(Vector3 light, float darkness, bool isWide)
        {
            if (darkness <= 0)
                return;

            var silhouettes = World.Current.Silhouettes;
            var card = silhouettes.Of(model.Meshes, Vector3.TransformNormal(light, intoModel), isWide);
            var corner = OnFloor(card.Corner);
            var (right, up) = (OnFloor(card.Corner + card.Right) - corner, OnFloor(card.Corner + card.Up) - corner);
            painter.Quad(silhouettes.Atlas, corner, right, up, card.Uv, Color.White.WithAlpha(darkness), Material);

            Vector3 OnFloor(Vector3 local)
            {
                var point = model.Node.ToWorld(local);
                return point - light * (Plane.DotCoordinate(floor, point) / Vector3.Dot(floor.Normal, light));
            }
        }
    }
}
