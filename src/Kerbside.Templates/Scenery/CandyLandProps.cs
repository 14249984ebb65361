/*
 * Models five pieces of scenery out of painted primitives. Each method merges its parts into a new
 * Prop, placing them around an origin on the ground, with doors towards negative z. The order of
 * transforms matters: a part turned before At spins on the spot, while one turned after At swings
 * round the middle of the prop, which is how sweets and windows are spread about.
 */
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Scenery;

/// <summary>A land of sweets.</summary>
sealed class CandyLandProps : ISkinProps
{
    const int Icing = 0xfff6ee, Strawberry = 0xf58cb4, Mint = 0x9be3cf, Lilac = 0xbfa3f0, Lemon = 0xfae69a;
    const int Biscuit = 0xe3b074, Gingerbread = 0xb9794c;

    /// <summary>
    /// Indexed modulo a literal 4, so a shorter list would throw and a fifth colour would never
    /// show. On the gingerbread roof, (i + i / 4) % 4 starts the three rows at Strawberry, Mint and
    /// Lemon, so that no column repeats a colour.
    /// </summary>
    static readonly int[] Flavours = [Strawberry, Mint, Lemon, Lilac];

    /// <summary>Candyfloss on a stick.</summary>
    public Prop Tree() => Prop(
        Shapes.Repeat(5, i => Column(0.04f, 0.075f, i % 2 == 0 ? Icing : Strawberry, i * 0.07f, 8)),
        Crown(0.25f, 0.48f, 0x6fc9c0, 0xd2f7e8));

    /// <summary>A swirled lollipop.</summary>
    public Prop TreeOptional()
    {
        // A spiral of 30 points, 32 degrees apart: the radius grows from 0.012 to 0.215 over about
        // two and a half turns, which keeps it within the sweet's 0.25.
        var swirl = Enumerable.Range(0, 30).Select(i => Rotations.Yaw(i * 32).Rotate(new(0, 0.035f, 0.012f + i * 0.007f))).ToList();
        var sweet = Shapes.Merge(Shapes.Cylinder(0.25f, 0.08f, 0.025f, 16).Painted(Lilac), Shapes.Tube(0.021f, swirl, 4).Painted(Icing));
        // The sweet is modelled lying flat, then tipped up and only afterwards raised to the end
        // of its stick.
        return Prop(Shapes.Dome(0.12f, 8).Painted(Icing), Pole(0.4f, Icing, 0.024f), sweet.Turned(pitch: -55).At(0, 0.53f, 0));
    }

    /// <summary>A birthday cake.</summary>
    public Prop Sight() => Prop(
            Column(0.39f, 0.04f, Icing, sides: 16), Tier(0.32f, 0.04f, 0x9c6248), Tier(0.2f, 0.24f, Strawberry),
            Shapes.Repeat(8, i => Ball(0.035f, Flavours[i % 4], 0, 0.25f, 0.265f).Turned(yaw: i * 45)),
            Pole(0.13f, Mint).At(0, 0.43f, 0.09f).Around(3))
        .Lit(Shapes.Sphere(0.022f, 6).Scaled(1, 1.6f, 1).At(0, 0.59f, 0.09f).Around(3).Painted(0xffd77a));

    /// <summary>A kiosk in a cupcake.</summary>
    public Prop Shop() => Prop(
        Shapes.Cone(0.28f, 0.34f, 0.3f, sides: 16).Standing().InWedges(16, Mint, 0xc4f0e2),
        Shapes.Repeat(3, i => Shapes.Torus(0.26f - i * 0.095f, 0.1f - i * 0.008f, 12, 6).At(0, 0.34f + i * 0.1f, 0))
            .Painted(Color.Hex(0xf9c2d8), Color.Hex(Icing)),
        Ball(0.07f, 0xe0607e, 0, 0.66f, 0), Door(0.16f, 0.22f, 0, -0.32f, Gingerbread, y: 0),
        Shapes.Repeat(10, i => Shapes.Box(0.05f, 0.018f, 0.018f).Turned(yaw: i * 70).At(0, 0.44f + i % 2 * 0.09f, 0.28f - i % 2 * 0.1f)
            .Turned(yaw: i * 36).Painted(Flavours[i % 4])));

    /// <summary>A gingerbread house.</summary>
    public Prop Building() => Prop(
        Plinth(Biscuit),
        Block(0.5f, 0.32f, 0.5f, Gingerbread), Roof(0.5f, 0.27f, 0.5f, 0.32f, Icing, Gingerbread),
        Shapes.Repeat(12, i =>
            Ball(0.036f, Flavours[(i + i / 4) % 4], (i % 4 - 1.5f) * 0.14f, i % 4 is 0 or 3 ? 0.42f : 0.57f, (i / 4 - 1) * 0.19f)),
        Door(0.15f, 0.22f, 0, -0.252f, Strawberry), Shapes.Torus(0.045f, 0.015f, 8, 4).Turned(pitch: 90).At(0, 0.4f, -0.255f)
            .Painted(Icing),
        Shapes.Repeat(3, side => FramedPane(0.18f, 0.1f, 0, 0.18f, -0.252f).Turned(yaw: 90 + side * 90)),
        Shapes.Repeat(4, i => Column(0.026f, 0.07f, i % 2 == 0 ? Strawberry : Icing, 0.04f + i * 0.065f, 6)).At(0.25f, 0, -0.25f)
            .MirroredX());

    /// <summary>
    /// The icing starts 0.02 below the top of the sponge and ends at y + 0.2. The lower tier of the
    /// cake, at 0.04, thus ends at 0.24, just where the upper one begins.
    /// </summary>
    static Mesh Tier(float radius, float y, int sponge) =>
        Shapes.Merge(Column(radius, 0.16f, sponge, y, 16), Column(radius + 0.015f, 0.06f, Icing, y + 0.14f, 16));
}
