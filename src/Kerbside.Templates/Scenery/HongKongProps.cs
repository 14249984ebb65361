/*
 * Builds the scenery of the HongKong skin, and the static Cafe, which is not part of ISkinProps:
 * SceneryTemplates makes it separately and hangs an advert on its roof board. The helpers return
 * painted meshes only, so lanterns and signs glow because their callers pass them to Lit. In Sight
 * the three storeys are one design scaled by 1, 0.76 and 0.52 and lifted to y 0.04, 0.31 and 0.52;
 * the squared term draws the smaller storeys closer together.
 */
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Scenery;

/// <summary>A harbour market.</summary>
sealed class HongKongProps : ISkinProps
{
    /// <summary>
    /// Gold and Jade also colour SweptRoof, so changing them alters the roofs of both Sight and
    /// Shop.
    /// </summary>
    const int Lacquer = 0xc9685c, Jade = 0x4f8f86, Gold = 0xf0cb7a, Plaster = 0xf3e6cf, Stone = 0xc2c9c0, Paper = 0xff8f66;

    /// <summary>A tree in blossom.</summary>
    public Prop Tree() => Prop(
        Trunk(0.34f, 0x6f5048),
        Crown(0.24f, 0.47f, 0xe58fb0, 0xffe1ea).Scaled(1.12f, 0.95f, 1.12f));

    /// <summary>A stand of bamboo.</summary>
    public Prop TreeOptional() => Prop(
        Column(0.24f, 0.07f, Stone),
        Shapes.Repeat(4, i => Bamboo(3 + i % 3).At(0, 0, 0.12f).Turned(yaw: 30 + i * 90)));

    /// <summary>A pagoda.</summary>
    public Prop Sight() => Prop(
            Plinth(Stone),
            Shapes.Repeat(3, i => Shapes.Merge(Block(0.42f, 0.2f, 0.42f, Lacquer), Pane(0.14f, 0.11f, 0, 0.09f, -0.212f, Gold).Around(4),
                SweptRoof(0.6f, 0.2f))
                .Scaled(1 - i * 0.24f).At(0, 0.04f + i * 0.3f - i * i * 0.03f, 0)),
            Shapes.Cone(0.03f, 0, 0.15f, sides: 6).Standing(0.7f).Painted(Gold))
        .Lit(Lantern(0.3f, 0.15f, -0.3f).MirroredX());

    /// <summary>A market stall.</summary>
    public Prop Shop() => Prop(
            Plinth(Stone),
            Block(0.54f, 0.36f, 0.3f, Plaster).At(0, 0, 0.17f), SweptRoof(0.72f, 0.35f).Scaled(1, 1, 0.72f).At(0, 0, 0.11f),
            Pane(0.4f, 0.14f, 0, 0.22f, 0.018f, 0x6f5048), Block(0.52f, 0.15f, 0.2f, Lacquer).At(0, 0, -0.22f),
            Shapes.Repeat(3, i =>
                Shapes.Merge(Column(0.065f, 0.04f, 0xdcb77e, 0.15f), Ball(0.045f, i == 1 ? 0xf5b25f : Plaster, 0, 0.19f, 0))
                .At((i - 1) * 0.16f, 0, -0.22f)))
        .Lit(Lantern(0.32f, 0.29f, -0.14f).MirroredX());

    /// <summary>A tenement, hung with signs.</summary>
    public Prop Building() => Prop(
            Plinth(Stone),
            Block(0.52f, 0.68f, 0.52f, 0xe9c9b0), Block(0.57f, 0.05f, 0.57f, Plaster, 0.66f), Shapes.Quad(0.47f, 0.47f).At(0, 0.712f, 0)
                .Painted(0xa9b3b0),
            Shapes.Repeat(2, floor => Pane(0.1f, 0.11f, 0, 0.36f + floor * 0.18f, -0.262f, 0x5f86a0).Row(3, new(0.15f, 0, 0))).Around(4),
            Pane(0.36f, 0.13f, 0, 0.12f, -0.262f, 0x6f5048), Awning(0.46f, 0.29f, -0.25f, Jade),
            Column(0.08f, 0.11f, 0x8fb8c9, 0.71f).At(0.11f, 0, 0.1f), Block(0.13f, 0.07f, 0.1f, Plaster, 0.71f).At(-0.12f, 0, -0.08f))
        .Lit(Sign(0xff9fb4).At(0.325f, 0.48f, -0.2f), Sign(0xffe08f).At(-0.325f, 0.4f, -0.2f));

    /// <summary>A noodle bar. Its poster is 0.5 by 0.27, on the roof.</summary>
    public static Prop Cafe() => Prop(
            Plinth(Stone),
            Block(0.6f, 0.32f, 0.4f, Lacquer).At(0, 0, 0.12f), Block(0.68f, 0.05f, 0.48f, Jade, 0.3f).At(0, 0, 0.12f),
            Block(0.56f, 0.03f, 0.1f, 0xdcb77e, 0.13f).At(0, 0, -0.12f), Column(0.045f, 0.1f, Gold).At(0, 0, -0.28f)
                .Row(3, new(0.18f, 0, 0)),
            Shapes.RoundedBox(0.56f, 0.33f, 0.04f, 0.016f, steps: 1).Turned(pitch: 25).At(0, 0.5f, 0.14f).Painted(Gold))
        .Lit(Pane(0.46f, 0.1f, 0, 0.22f, -0.082f, 0xffe2a3), Lantern(0.33f, 0.24f, -0.15f).MirroredX());

    /// <summary>
    /// A lathe with four sides is a square pyramid standing on its corner, and the yaw of 45 brings
    /// its edges in line with the walls. Corners at radius 0.72 make it about 0.72 * 1.414 = 1.02
    /// wide, so scaling by width gives roughly that width, and a height of 0.36 * width. Faces are
    /// coloured before scaling, so the limit of 0.085 between gold eaves and jade slopes holds for
    /// any width. At comes last, so y is not scaled.
    /// </summary>
    static Mesh SweptRoof(float width, float y) =>
        Shapes.Lathe(4, (0, 0), (0.66f, 0), (0.72f, 0.075f), (0.63f, 0.08f), (0.45f, 0.11f), (0.22f, 0.22f), (0, 0.36f)).Faceted()
            .PaintedFaces((center, _) => Color.Hex(center.Y < 0.085f ? Gold : Jade).Lighter(center.Y / 3))
            .Turned(yaw: 45).Scaled(width).At(0, y, 0);

    /// <summary>
    /// The given place is the middle of the lantern, not its foot. The paper is squashed to a half
    /// height of about 0.047 while the gold core has 0.0575, so about 0.01 of gold shows at each
    /// end. Callers add MirroredX for the pair, so x 0.3 also gives one at -0.3.
    /// </summary>
    static Mesh Lantern(float x, float y, float z) => Shapes.Merge(
        Shapes.Sphere(0.055f, 8).Scaled(1, 0.85f, 1).Painted(Paper), Shapes.Cylinder(0.022f, 0.115f, sides: 6).Painted(Gold)).At(x, y, z);

    /// <summary>
    /// The three marks are 0.046 deep against 0.04 for the board, so they stand out 0.003 on the
    /// front and on the back and the sign has marks on both sides.
    /// </summary>
    static Mesh Sign(int color) => Shapes.Merge(
        Shapes.RoundedBox(0.12f, 0.3f, 0.04f, 0.015f, steps: 1).Painted(color),
        Shapes.Box(0.06f, 0.05f, 0.046f).Row(3, new(0, 0.085f, 0)).Painted(0xb04f62));

    /// <summary>
    /// Each joint is wider at its top than at its foot, which leaves a visible step where the next
    /// begins. Three joints end at 0.04 + 3 * 0.14 = 0.46 and the leaves sit at 0.45, just inside
    /// the top. The lowest joint starts at 0.04, inside the 0.07 high base of TreeOptional.
    /// </summary>
    static Mesh Bamboo(int joints) => Shapes.Merge(
        Shapes.Repeat(joints, i => Shapes.Cone(0.026f, 0.034f, 0.14f, sides: 6).Standing(0.04f + i * 0.14f)).Painted(0xa9cf6f),
        Shapes.Sphere(0.1f, 5).Scaled(0.4f, 0.12f, 1).At(0, 0, 0.11f).Turned(pitch: -15).Around(4).At(0, 0.03f + joints * 0.14f, 0)
            .Painted(0x5fae62));
}
