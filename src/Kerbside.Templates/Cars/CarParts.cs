namespace Kerbside.Templates.Cars;

/// <summary>The parts that vehicles are put together from. A side view is a list of (forwards, height) points.</summary>
static class CarParts
{
    public static CarBody Body(Mesh paint, Mesh trim, Mesh wheels, Vector3 seat, Vector3 headlamp, Vector3 tailLamp) =>
        new(paint.Grounded(0.3f), trim, wheels) { Seat = seat, Headlamp = headlamp, TailLamp = tailLamp };

    /// <summary>A figure from the shoulders up, under a peaked cap, looking along +z.</summary>
    public static Mesh Driver(Color cap) => Shapes.Merge(
        Shapes.RoundedBox(0.11f, 0.06f, 0.07f, 0.025f, steps: 1).At(0, -0.02f, 0).Painted(cap),
        Shapes.Sphere(0.048f, 10).At(0, 0.045f, 0).Painted(Paints.Skin),
        Shapes.Dome(0.051f, 10).At(0, 0.057f, -0.002f).Painted(cap),
        Shapes.Cylinder(0.036f, 0.01f, sides: 8).At(0, 0.062f, 0.04f).Painted(cap),
        Shapes.Box(0.011f, 0.016f, 0.01f).At(0.018f, 0.044f, 0.042f).MirroredX().Painted(Paints.Rubber));

    /// <summary>The main body: the side view with its corners rounded, as wide as given.</summary>
    public static Mesh Hull(float width, float rounding, params (float Z, float Y)[] sideView) =>
        Shapes.SideView(Outlines.Of(sideView).Rounded(rounding), width, bevel: Math.Min(0.03f, rounding));

    /// <summary>The glass of a cabin, leaning in towards the roof and catching the sky there.</summary>
    public static Mesh Cabin(float width, params (float Z, float Y)[] sideView) =>
        Shapes.SideView(Outlines.Of(sideView).Rounded(0.02f, 2), width, 0.02f).Tapered(0.82f, 1).Painted(Paints.Glass, Paints.GlassSheen);

    /// <summary>A strut on each side, from a point on the right one to another.</summary>
    public static Mesh Pillars(Vector3 from, Vector3 to) => Shapes.Rod(0.012f, from, to, sides: 5).MirroredX();

    /// <summary>The dark opening in a roof that the driver looks out of.</summary>
    public static Mesh Sunroof(Vector3 center) =>
        Shapes.Extrusion(Outlines.RoundedRectangle(0.14f, 0.12f, 0.04f, 2), 0.012f).At(center).Painted(Paints.Glass);

    public static Mesh Wheels(float radius, float[] axles, Color? hub = null)
    {
        const float Width = 0.075f, Track = 0.2f - Width / 2;

        var wheel = Shapes.Merge(
            Shapes.Cylinder(radius, Width, 0.018f).Painted(Paints.Rubber),
            Shapes.Dome(radius * 0.56f, 8).Scaled(1, 0.3f, 1).At(0, Width / 2, 0).Painted(hub ?? Paints.Chrome)).Turned(roll: -90);
        return Shapes.Merge(axles.Select(z => wheel.At(Track, radius, z))).MirroredX();
    }

    public static Mesh Bumper(float z, float y = 0.07f, float width = 0.35f, Color? color = null) =>
        Shapes.RoundedBox(width, 0.04f, 0.05f, 0.018f, steps: 1).At(0, y, z).Painted(color ?? Paints.Chrome);

    public static Mesh RoundLamps(Vector3 right, float radius = 0.036f) =>
        Shapes.Sphere(radius, 8).Scaled(1, 1, 0.75f).At(right).MirroredX().Painted(Paints.Headlamp);

    public static Mesh SquareLamps(Vector3 right, Color color, float width = 0.075f, float height = 0.036f) =>
        Shapes.RoundedBox(width, height, 0.036f, 0.012f, steps: 1).At(right).MirroredX().Painted(color);

    public static Mesh Grille(Vector3 center, float width, float height = 0.045f) =>
        Shapes.RoundedBox(width, height, 0.024f, 0.01f, steps: 1).At(center).Painted(Paints.Iron);

    public static Mesh Mirrors(Vector3 right) => Shapes.RoundedBox(0.04f, 0.028f, 0.022f, 0.01f, steps: 1).At(right).MirroredX();

    /// <summary>Two racing stripes that follow the top of the body through the points of its side view.</summary>
    public static Mesh Stripes(params (float Z, float Y)[] line)
    {
        var points = Outlines.Of(line);
        var band = Shapes.SideView([.. points.Select(point => point + new Vector2(0, 0.003f)), .. Enumerable.Reverse(points)], 0.032f);
        return band.At(0.03f, 0, 0).MirroredX().Painted(Paints.Cream);
    }
}
