namespace Kerbside.Templates.Scenery;

/// <summary>The parts that scenery is put together from. Each stands on y = 0 unless it is given a place.</summary>
static class PropParts
{
    public static Prop Prop(params Mesh[] parts) => new(Shapes.Merge(parts).Grounded(0.18f));

    public static Prop Lit(this Prop prop, params Mesh[] lamps) => prop with { Glow = Shapes.Merge(lamps) };

    public static Mesh Block(float width, float height, float length, int color, float y = 0) =>
        Shapes.RoundedBox(width, height, length, 0.022f, steps: 1).Standing(y).Painted(color);

    public static Mesh Column(float radius, float height, int color, float y = 0, int sides = 10) =>
        Shapes.Cylinder(radius, height, Math.Min(radius, height) / 5, sides).Standing(y).Painted(color);

    public static Mesh Pole(float height, int color, float radius = 0.016f) =>
        Shapes.Cylinder(radius, height, sides: 6).Standing().Painted(color);

    public static Mesh Ball(float radius, int color, float x, float y, float z) =>
        Shapes.Sphere(radius, radius < 0.05f ? 6 : radius < 0.12f ? 8 : 12).At(x, y, z).Painted(color);

    /// <summary>The paving under a building.</summary>
    public static Mesh Plinth(int color) =>
        Shapes.Extrusion(Outlines.RoundedRectangle(0.78f, 0.78f, 0.1f), 0.04f, 0.012f).Standing().Painted(color);

    /// <summary>A pitched roof whose ridge runs from front to back, over a gable in the walls' colour.</summary>
    public static Mesh Roof(float width, float rise, float length, float y, int color, int gable)
    {
        const float Eaves = 0.05f, Thickness = 0.045f;

        var (x, drop) = (width / 2 + Eaves, Eaves * rise / (width / 2));
        var slopes = Outlines.Of((-x, -drop), (0, rise), (x, -drop), (x, Thickness - drop), (0, rise + Thickness), (-x, Thickness - drop));
        return Shapes.Merge(
            Shapes.Plate(Outlines.Of((-width / 2, -0.02f), (width / 2, -0.02f), (width / 2, 0), (0, rise), (-width / 2, 0)), length)
                .Painted(gable),
            Shapes.Plate(slopes, length + 2 * Eaves, 0.012f).Painted(color)).At(0, y, 0);
    }

    /// <summary>A pane on the front wall, which lies at the given z.</summary>
    public static Mesh Pane(float width, float height, float x, float y, float z, int color = 0x7fb4dc) =>
        Shapes.Box(width, height, 0.016f).At(x, y, z).Painted(color);

    public static Mesh FramedPane(float width, float height, float x, float y, float z, int frame = 0xfff6e5) =>
        Shapes.Merge(Pane(width + 0.03f, height + 0.03f, x, y, z + 0.003f, frame), Pane(width, height, x, y, z));

    public static Mesh Door(float width, float height, float x, float z, int color, float y = 0.04f) =>
        Shapes.Plate([new(width / 2, 0), new(-width / 2, 0), .. Outlines.Arc(width / 2, -90, 90, 4)
            .Select(p => p + new Vector2(0, height - width / 2))], 0.024f)
            .At(x, y, z).Painted(color);

    /// <summary>A striped blind that slopes out from the front wall.</summary>
    public static Mesh Awning(float width, float y, float z, int color, int stripes = 5)
    {
        var stripe = Shapes.SideView(Outlines.Of((0, 0), (-0.15f, -0.06f), (-0.15f, -0.105f), (-0.135f, -0.105f), (0, -0.04f)),
            width / stripes);
        return Shapes.Repeat(stripes, i =>
            stripe.At((i - (stripes - 1) / 2f) * width / stripes, y, z).Painted(i % 2 == 0 ? color : 0xfff6e5));
    }

    /// <summary>Painted in wedges about the y axis, like a parasol or a tent.</summary>
    public static Mesh InWedges(this Mesh mesh, int wedges, int color, int other = 0xfff6e5) => mesh.PaintedFaces((center, _) =>
        Color.Hex((int)(Maths.Repeat(MathF.Atan2(center.X, center.Z) / MathF.Tau, 1) * wedges) % 2 == 0 ? color : other));

    public static Mesh Pennant(float height, int color) => Shapes.Merge(
        Pole(height, 0xfff6e5, 0.008f),
        Shapes.Plate(Outlines.Of((0, 0), (0.12f, -0.035f), (0, -0.07f)), 0.008f).At(0, height, 0).Painted(color));

    /// <summary>A trunk that flares at its foot.</summary>
    public static Mesh Trunk(float height, int color = 0x8d6048) =>
        Shapes.Lathe(7, (0.095f, 0), (0.06f, 0.07f), (0.045f, height)).Painted(color);

    /// <summary>A cloud of leaves: one big ball with three smaller ones under it.</summary>
    public static Mesh Crown(float radius, float y, int shade, int light) => Shapes.Merge(
            Shapes.Sphere(radius).At(0, radius * 0.3f, 0),
            Shapes.Sphere(radius * 0.68f, 10).At(0, -radius * 0.2f, radius * 0.66f).Around(3))
        .At(0, y, 0).Painted(Color.Hex(shade), Color.Hex(light));

    public static Mesh Painted(this Mesh mesh, int color) => mesh.Painted(Color.Hex(color));
}
