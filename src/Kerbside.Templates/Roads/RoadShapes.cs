namespace Kerbside.Templates.Roads;

/// <summary>The meshes of the road. Kerbs are half a tile long, and every corner of the surface is a quarter circle.</summary>
static class RoadShapes
{
    const float CornerRadius = 0.25f;
    const int CornerSteps = 5;
    const float KerbWidth = 0.1f, KerbTop = 0.045f, KerbFoot = -0.03f, KerbBevel = 0.02f;

    public static readonly Color Dark = Color.Hex(0x6f7787);
    public static readonly Color Light = Color.Hex(0x7a8293);

    public static readonly Mesh StraightKerb = Shapes.Extrusion(Outlines.Rectangle(0.5f, KerbWidth), KerbTop - KerbFoot, KerbBevel)
        .Standing(KerbFoot).Painted(Paints.Kerb).Grounded();

    /// <summary>Rounds a north-west corner that lies at the origin.</summary>
    public static readonly Mesh TurnKerb = Shapes.Lathe(CornerSteps, KerbProfile(), sweep: 90)
        .Turned(yaw: -90).At(CornerRadius, 0, -CornerRadius).Painted(Paints.Kerb).Grounded();

    /// <summary>What a turn of the kerb cuts off the missing cell to the north-west of the origin.</summary>
    public static readonly Mesh Filler = Shapes.Flat(
        [Vector2.Zero, .. Outlines.Arc(CornerRadius, 90, 180, CornerSteps)
            .Select(point => point + new Vector2(-CornerRadius, CornerRadius))]);

    /// <summary>A cell with some of its corners rounded, counted clockwise from the south-east one.</summary>
    public static Mesh Cell(int roundedCorners) => Shapes.Flat(
    [
        .. Enumerable.Range(0, 4).SelectMany(corner =>
        {
            var heading = 135 + 90 * corner;
            var tip = new Vector2(MathF.Sign(Maths.Sin(heading)), MathF.Sign(Maths.Cos(heading))) / 2;
            var center = tip * (1 - 2 * CornerRadius);
            return corner < roundedCorners
                ? Outlines.Arc(CornerRadius, heading - 45, heading + 45, CornerSteps).Select(p => p + center)
                : [tip];
        }),
    ]);

    static Vector2[] KerbProfile()
    {
        var (outer, inner) = (CornerRadius + KerbWidth / 2, CornerRadius - KerbWidth / 2);
        return Outlines.Of((outer, KerbFoot), (outer, KerbTop - KerbBevel), (outer - KerbBevel, KerbTop),
            (inner + KerbBevel, KerbTop), (inner, KerbTop - KerbBevel), (inner, KerbFoot));
    }
}
