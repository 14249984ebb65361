/*
 * Builds the scenery of the Halloween skin, with solid parts passed to Prop and glowing ones to
 * Lit. Parts that belong together but sit in different lists repeat the same offset by hand: the
 * big pumpkin and its Grin both move by (-0.05, 0, 0.03), and the cauldron and its brew by (-0.25,
 * 0, -0.25). Change such a pair together, or the glow drifts off its solid. In Building the rear
 * window is made at the front, turned by 180 degrees about the origin and only then moved by -0.09
 * with the house.
 */
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Scenery;

/// <summary>A village at dusk.</summary>
sealed class HalloweenProps : ISkinProps
{
    /// <summary>
    /// Candle is used only in meshes that end up in Glow. Slate also paints the ghost's eyes, which
    /// stay in the solid mesh so that they are dark against the glowing body. Shop writes the value
    /// of DeadWood out as a number, so a change here recolours the tree but not the hut.
    /// </summary>
    const int DeadWood = 0x9a8499, Slate = 0x3f3860, Stone = 0xa9a6c2, Rind = 0xe8934f, Candle = 0xffd97a, Earth = 0x4b436e;

    /// <summary>A bare, crooked tree.</summary>
    public Prop Tree() => Prop(
        Shapes.Dome(0.2f, 8).Scaled(1, 0.3f, 1).Painted(Earth), Trunk(0.34f, DeadWood).Scaled(1.25f, 1, 1.25f),
        Shapes.Repeat(4, i => Shapes.Merge(
                Shapes.Tube(0.03f, [new(0, 0.26f, 0), new(0, 0.42f, 0.1f), new(0.03f, 0.5f, 0.2f)], 5),
                Shapes.Tube(0.018f, [new(0.03f, 0.49f, 0.19f), new(0.06f, 0.62f, 0.22f), new(0.04f, 0.66f, 0.31f)], 4),
                Shapes.Tube(0.015f, [new(0, 0.42f, 0.1f), new(-0.07f, 0.55f, 0.1f), new(-0.1f, 0.64f, 0.15f)], 4))
            .Scaled(1 + i % 2 * 0.14f).Turned(yaw: 35 + i * 90)).Painted(DeadWood));

    /// <summary>A lantern pumpkin and its little brother.</summary>
    public Prop TreeOptional() => Prop(Pumpkin(0.25f).At(-0.05f, 0, 0.03f), Pumpkin(0.11f).At(0.25f, 0, -0.2f))
        .Lit(Grin().At(-0.05f, 0, 0.03f));

    /// <summary>A churchyard with its ghost.</summary>
    public Prop Sight() => Prop(
            Plinth(Earth),
            Door(0.2f, 0.27f, 0, 0, Stone).Scaled(1, 1, 2.6f).Turned(roll: 7).At(-0.2f, 0, -0.08f),
            Shapes.Merge(Block(0.06f, 0.38f, 0.06f, Stone), Block(0.2f, 0.06f, 0.06f, Stone, 0.24f)).Turned(roll: -6)
                .At(0.22f, 0.02f, -0.04f),
            Shapes.Dome(0.09f, 8).Scaled(1, 0.5f, 1.3f).At(0.2f, 0.04f, -0.23f).MirroredX().Painted(0x6a5f8f),
            Pole(0.24f, Slate, 0.012f).At(0, 0, 0.34f).Row(7, new(0.11f, 0, 0)), Shapes.Box(0.7f, 0.016f, 0.016f).At(0, 0.18f, 0.34f)
                .Painted(Slate),
            Ball(0.022f, Slate, 0.04f, 0.5f, 0.045f).MirroredX(), Ball(0.02f, Slate, 0, 0.445f, 0.032f))
        .Lit(Shapes.Lathe(10, (0, 0.24f), (0.14f, 0.2f), (0.115f, 0.3f), (0.11f, 0.46f), (0.08f, 0.54f), (0, 0.575f)).At(0, 0, 0.13f)
            .Painted(Color.Hex(0xb4b0e6), Color.Hex(0xf4f1ff)));

    /// <summary>A witch's hut, with her cauldron.</summary>
    public Prop Shop() => Prop(
            Column(0.25f, 0.3f, 0x9a8499).At(0.04f, 0, 0.08f), Door(0.14f, 0.2f, 0.06f, -0.165f, 0x5a4057, y: 0),
            Shapes.Lathe(12, (0, 0.27f), (0.32f, 0.27f), (0.32f, 0.3f), (0.19f, 0.35f), (0.12f, 0.52f), (0.06f, 0.66f), (0, 0.78f))
                .Deformed(p => p + new Vector3(MathF.Pow(Math.Max(0, p.Y - 0.4f), 2), 0, 0)).At(0.04f, 0, 0.08f).Painted(0x7a58a8),
            Shapes.Cone(0.2f, 0.175f, 0.06f).At(0.04f, 0.38f, 0.08f).Painted(Rind),
            Shapes.Lathe(10, (0.06f, 0), (0.125f, 0.07f), (0.1f, 0.15f), (0.12f, 0.17f), (0.09f, 0.17f)).At(-0.25f, 0, -0.25f)
                .Painted(0x2f2b48))
        .Lit(Shapes.Merge(Shapes.Disc(0.095f, 10).At(0, 0.168f, 0), Ball(0.03f, 0, 0.03f, 0.18f, 0), Ball(0.022f, 0, -0.03f, 0.25f, 0))
            .At(-0.25f, 0, -0.25f).Painted(0xa8f08f));

    /// <summary>A haunted house.</summary>
    public Prop Building() => Prop(
            Plinth(Earth),
            Shapes.Merge(Block(0.44f, 0.38f, 0.5f, 0x8f86ad), Roof(0.44f, 0.26f, 0.5f, 0.38f, Slate, 0x8f86ad)).At(-0.09f, 0, 0),
            Shapes.Merge(Column(0.13f, 0.55f, 0xa198bd), Shapes.Cone(0.17f, 0, 0.28f, sides: 10).Standing(0.53f).Painted(Slate))
                .At(0.22f, 0, -0.14f),
            Door(0.13f, 0.21f, -0.17f, -0.252f, 0x5a4057), Pumpkin(0.06f).At(-0.31f, 0.04f, -0.32f))
        .Lit(Door(0.08f, 0.13f, -0.01f, -0.252f, Candle, 0.15f), Door(0.08f, 0.11f, -0.09f, -0.252f, Candle, 0.39f),
            Door(0.07f, 0.12f, 0.22f, -0.265f, Candle, 0.34f), Pane(0.2f, 0.11f, 0, 0.22f, -0.252f, Candle).Turned(yaw: 180)
                .At(-0.09f, 0, 0));

    /// <summary>
    /// Modelled for a radius of about 1 and scaled as the last step, so every size keeps its
    /// proportions. Seven stretched spheres stand 0.4 from the axis and reach 0.4 + 0.62 = 1.02
    /// outwards; with a radius of 0.25 that is 0.255. They run from y -0.035 to 1.515 before
    /// scaling, so the foot dips slightly below the ground, and the stalk starts at 1.3, below
    /// their tops. The two parts are painted before the merge, because paint applied after it would
    /// cover both.
    /// </summary>
    static Mesh Pumpkin(float radius) => Shapes.Merge(
        Shapes.Sphere(0.62f, 8).Scaled(0.8f, 1.25f, 1).At(0, 0.74f, 0.4f).Around(7).Painted(Color.Hex(0xc4683f), Color.Hex(0xf5a85c)),
        Shapes.Tube(0.1f, [new(0, 1.3f, 0), new(0.02f, 1.65f, 0), new(0.18f, 1.82f, 0)], 5).Painted(0x6f9a5c)).Scaled(radius);

    /// <summary>
    /// Takes no radius: its size and place fit only the pumpkin of 0.25 in TreeOptional, whose
    /// front reaches about z -0.255 at its widest. One eye is drawn on the right and MirroredX
    /// supplies the other. The eyes lie above y 0 and the mouth below it, so the pitch tilts the
    /// face about the gap between them before At lifts it to 0.26. Another pumpkin size would need
    /// new numbers here.
    /// </summary>
    static Mesh Grin() => Shapes.Merge(
            Shapes.Plate(Outlines.Of((0.03f, 0.02f), (0.11f, 0.02f), (0.07f, 0.085f)), 0.07f).MirroredX(),
            Shapes.Plate(Outlines.Of((-0.12f, -0.02f), (-0.04f, -0.04f), (0, -0.02f), (0.04f, -0.04f), (0.12f, -0.02f), (0.06f, -0.09f),
                (-0.06f, -0.09f)), 0.07f))
        .Turned(pitch: 22).At(0, 0.26f, -0.212f).Painted(Candle);
}
