/*
 * Builds the scenery of the Summer skin. Nothing here calls Lit, so Glow stays null and Prop.Build
 * draws each prop with the matt material alone. The houses stand back from the centre, and their
 * panes and doors follow: the shop front is at 0.13 - 0.42 / 2 = -0.08 and its panes at -0.082.
 * Roof runs its ridge from front to back, so Shop swaps width and length and turns it by 90
 * degrees.
 */
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Scenery;

/// <summary>A park suburb.</summary>
sealed class SummerProps : ISkinProps
{
    /// <summary>
    /// The big ball of the crown is centred at 0.46 + 0.3 * 0.26 = 0.538 and reaches down to 0.278,
    /// so the trunk of 0.35 ends inside it.
    /// </summary>
    public Prop Tree() => Prop(Trunk(0.35f), Crown(0.26f, 0.46f, 0x3f9458, 0x9adb74));

    /// <summary>
    /// Seven fruits, 51 degrees apart, nearly close the circle. Even ones hang at height 0.55 and
    /// 0.27 from the axis, odd ones at 0.66 and 0.19, because the crown is narrower there; a change
    /// to its size must move them too.
    /// </summary>
    public Prop TreeOptional() => Prop(
        Trunk(0.3f),
        Shapes.Sphere(0.29f).Scaled(1, 0.9f, 1).At(0, 0.47f, 0).Painted(Color.Hex(0x54a35a), Color.Hex(0xb5e07a)),
        Shapes.Repeat(7, i => Ball(0.036f, 0xf08f7a, 0, 0.55f + i % 2 * 0.11f, 0.27f - i % 2 * 0.08f).Turned(yaw: i * 51)));

    /// <summary>A fountain.</summary>
    public Prop Sight() => Prop(
        Shapes.Lathe(16, (0.39f, 0), (0.39f, 0.11f), (0.37f, 0.13f), (0.33f, 0.13f), (0.31f, 0.08f)).Painted(0xece6d8),
        Shapes.Disc(0.33f).At(0, 0.095f, 0).Painted(0x7fd0ea),
        Shapes.Ring(0.22f, 0.24f, 16).At(0, 0.098f, 0).Painted(0xd9f4fb),
        Shapes.Lathe(12, (0.08f, 0.09f), (0.045f, 0.2f), (0.17f, 0.28f), (0.18f, 0.31f), (0.15f, 0.31f)).Painted(0xece6d8),
        Shapes.Disc(0.155f, 12).At(0, 0.305f, 0).Painted(0x7fd0ea),
        Shapes.Tube(0.014f, [new(0, 0.3f, 0), new(0, 0.46f, 0.02f), new(0, 0.5f, 0.07f), new(0, 0.45f, 0.12f), new(0, 0.31f, 0.135f)], 4)
            .Around(5).Painted(0xc9effa));

    /// <summary>A greengrocer's.</summary>
    public Prop Shop() => Prop(
        Plinth(0xece0cb),
        Block(0.62f, 0.38f, 0.42f, 0xbfe0d2).At(0, 0, 0.13f),
        Roof(0.42f, 0.12f, 0.62f, 0.38f, 0x7d8fb3, 0xbfe0d2).Turned(yaw: 90).At(0, 0, 0.13f),
        Pane(0.3f, 0.13f, 0.1f, 0.17f, -0.082f), Door(0.12f, 0.2f, -0.19f, -0.082f, 0x8d6048), Awning(0.6f, 0.34f, -0.08f, 0xf2a07b),
        Crate(0xf0a04f).At(0.02f, 0, -0.29f), Crate(0xa9d45f).At(0.22f, 0, -0.29f));

    /// <summary>A cottage.</summary>
    public Prop Building() => Prop(
        Plinth(0xb5dc8c),
        Block(0.52f, 0.36f, 0.52f, 0xfff0d6).At(0, 0, 0.04f),
        Roof(0.52f, 0.22f, 0.52f, 0.36f, 0xd98a72, 0xfff0d6).At(0, 0, 0.04f),
        Block(0.09f, 0.22f, 0.09f, 0xb9765c, 0.44f).At(0.15f, 0, 0.14f),
        Door(0.13f, 0.21f, -0.11f, -0.222f, 0x6f93b8), FramedPane(0.13f, 0.11f, 0.11f, 0.2f, -0.222f),
            FramedPane(0.07f, 0.07f, 0, 0.42f, -0.222f),
        Shapes.Repeat(3, side => FramedPane(0.2f, 0.11f, 0, 0.2f, -0.262f).Turned(yaw: 90 + side * 90)).At(0, 0, 0.04f),
        Block(0.14f, 0.05f, 0.15f, 0xece6d8).At(-0.11f, 0, -0.3f), Ball(0.07f, 0x5aab62, 0.2f, 0.08f, -0.3f));

    /// <summary>
    /// The fruit is centred at 0.12 over a box 0.11 high, so it sits partly sunk in. The crate
    /// stands on y 0, which hides its lowest 0.04 in the shop's plinth.
    /// </summary>
    static Mesh Crate(int fruit) =>
        Shapes.Merge(Block(0.17f, 0.11f, 0.12f, 0xc08a5b), Ball(0.032f, fruit, 0, 0.12f, 0).Row(3, new(0.05f, 0, 0)));
}
