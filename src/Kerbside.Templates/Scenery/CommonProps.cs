/*
 * Models scenery whose colours are fixed here instead of coming from a skin. Most methods merge
 * painted primitives into a new Prop, while FirTier returns a bare mesh for one tier at a time.
 * Both flower beds draw on Flower, which has its foot at the origin and leaves height and place to
 * the caller. Sizes are tied together by plain numbers, so a change to one part often means moving
 * those that rest on it.
 */
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Scenery;

/// <summary>The scenery that all skins share.</summary>
static class CommonProps
{
    /// <summary>
    /// Flower wraps its index by this list's length, so colours can be added or removed freely as
    /// long as one remains.
    /// </summary>
    static readonly int[] Petals = [0xfff6e5, 0xf7a8c8, 0xf9dd8a, 0xc9a8f0];

    /// <summary>
    /// Blossoms alternate between high and close in (0.27, 0.15) and lower and further out (0.22,
    /// 0.2), following the curve of the bush. With five of them, the last and the first are both
    /// high.
    /// </summary>
    public static Prop Bush() => Prop(
        Crown(0.19f, 0.11f, 0x4c9e5c, 0x86cf70).Scaled(1.15f, 0.95f, 1.15f),
        Shapes.Repeat(5, i => Ball(0.024f, 0xf9d3e3, 0, 0.27f - i % 2 * 0.05f, 0.15f + i % 2 * 0.05f).Turned(yaw: i * 72)));

    /// <summary>
    /// The green is 0.13 high against the rim's 0.09, so it swells above it. The seven flowers run
    /// from -0.255 to 0.255 in a zigzag.
    /// </summary>
    public static Prop Flowersbed() => Prop(
        Shapes.Extrusion(Outlines.RoundedRectangle(0.76f, 0.36f, 0.17f, 4), 0.09f, 0.02f).Standing().Painted(0xece6d8),
        Shapes.Extrusion(Outlines.RoundedRectangle(0.67f, 0.27f, 0.13f, 4), 0.13f, 0.04f).Standing().Painted(0x5aab62),
        Shapes.Repeat(7, i => Flower(i).At((i - 3) * 0.085f, 0.15f, i % 2 * 0.11f - 0.055f)));

    /// <summary>
    /// Index 4 is the middle of the three by three grid, and its flower stands 0.03 higher than the
    /// rest.
    /// </summary>
    public static Prop FlowersbedSquare() => Prop(
        Block(0.62f, 0.11f, 0.62f, 0xc08a5b),
        Shapes.Extrusion(Outlines.RoundedRectangle(0.53f, 0.53f, 0.06f), 0.15f, 0.04f).Standing().Painted(0x5aab62),
        Shapes.Repeat(9, i => Flower(i).At((i % 3 - 1) * 0.16f, i == 4 ? 0.2f : 0.17f, (i / 3 - 1) * 0.16f)));

    /// <summary>
    /// Each lamp is centred at 0.6 with a radius of 0.062, so it reaches down over the bracket's
    /// tip at 0.55.
    /// </summary>
    public static Prop Lamppost() => Prop(
            Shapes.Lathe(8, (0.09f, 0), (0.08f, 0.05f), (0.04f, 0.1f), (0.022f, 0.16f), (0.018f, 0.58f), (0, 0.58f)).Painted(0x585d73),
            Shapes.Tube(0.014f, [new(-0.14f, 0.55f, 0), new(-0.12f, 0.49f, 0), new(0.12f, 0.49f, 0), new(0.14f, 0.55f, 0)])
                .Painted(0x585d73),
            Shapes.Cone(0.05f, 0, 0.04f, sides: 8).At(0.14f, 0.675f, 0).MirroredX().Painted(0x585d73))
        .Lit(Ball(0.062f, 0xfff0b8, 0.14f, 0.6f, 0).MirroredX());

    /// <summary>
    /// The front wall lies at 0.17 - 0.18 = -0.01, and window and door sit 0.002 before it so that
    /// the surfaces don't flicker. The cup stands on the roof's top at 0.4, with its coffee 0.01
    /// below the rim.
    /// </summary>
    public static Prop Cafe() => Prop(
        Plinth(0xece0cb),
        Block(0.6f, 0.36f, 0.36f, 0xffe9c4).At(0, 0, 0.17f),
        Block(0.66f, 0.06f, 0.42f, 0xb9765c, 0.34f).At(0, 0, 0.17f),
        Pane(0.28f, 0.13f, -0.1f, 0.17f, -0.012f), Door(0.12f, 0.2f, 0.18f, -0.012f, 0x8d6048), Awning(0.58f, 0.34f, -0.01f, 0x5fb8a8),
        Shapes.Lathe(10, (0.05f, 0), (0.09f, 0.04f), (0.1f, 0.13f), (0.082f, 0.13f)).At(0, 0.4f, 0.17f).Painted(0xfff6e5),
        Shapes.Disc(0.085f, 10).At(0, 0.52f, 0.17f).Painted(0x6b4635),
        Shapes.Torus(0.038f, 0.012f, 8, 5).Turned(pitch: 90).At(0.115f, 0.48f, 0.17f).Painted(0xfff6e5),
        Shapes.Merge(Pole(0.13f, 0x585d73), Column(0.07f, 0.02f, 0xfff6e5, 0.12f), Column(0.032f, 0.09f, 0xb9765c).At(0.11f, 0, 0)
            .MirroredX())
            .At(-0.15f, 0, -0.28f));

    /// <summary>Three tiers, from the bottom up, so that each can turn by itself.</summary>
    public static Mesh FirTier(int tier) => Shapes.Lathe(9, (0, 0.02f), (0.27f, 0), (0.3f, 0.035f), (0.16f, 0.17f), (0, 0.34f))
        .Scaled(1 - tier * 0.22f).At(0, 0.12f + tier * 0.19f, 0)
        .Painted(Color.Hex(0x6cc083), Color.Hex(0x2f7558)).Faceted();

    /// <summary>The frame of a hoarding. Its poster is 0.66 by 0.36.</summary>
    public static Prop Billboard() => Prop(
        Block(0.05f, 0.36f, 0.05f, 0x585d73).At(0.24f, 0, 0.05f).MirroredX(),
        Shapes.RoundedBox(0.74f, 0.44f, 0.05f, 0.02f, steps: 1).Turned(pitch: 25).At(0, 0.4f, 0).Painted(0xfff6e5));

    /// <summary>
    /// The 23 degree step keeps neighbouring flowers from lining up, and the dome starts halfway up
    /// the petals so that it doesn't float.
    /// </summary>
    static Mesh Flower(int index) => Shapes.Merge(
        Shapes.Extrusion(Outlines.Star(0.06f, 0.036f), 0.02f).Turned(yaw: index * 23).Painted(Petals[index % Petals.Length]),
        Shapes.Dome(0.022f, 5).At(0, 0.01f, 0).Painted(0xf0b04f));
}
