/*
 * Builds the scenery of the Cyberpunk skin as painted meshes in code. Each prop method hands its
 * matt parts to Prop, which merges them into one solid mesh, and its shining parts to Lit, which
 * merges them into a second mesh, Glow. The list a part is in decides whether it shines, not its
 * colour: Building puts Deck panes in Glow as well. The order of steps matters too, since parts
 * are turned about the origin before At moves them into place.
 */
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Scenery;

/// <summary>A city of neon.</summary>
sealed class CyberpunkProps : ISkinProps
{
    /// <summary>
    /// Colours are plain 0xRRGGBB numbers. The Painted(int) of PropParts converts them, but a blend
    /// of two colours needs Color.Hex at the call.
    /// </summary>
    const int Hull = 0x5560a0, Deck = 0x3d447c, Trim = 0x7f8ac7, Cyan = 0x74ecf5, Pink = 0xff8ad8, Violet = 0xb796ff;

    /// <summary>A tree of light: hoops on a mast.</summary>
    public Prop Tree() => Prop(Shapes.Cone(0.17f, 0.1f, 0.1f, 0.02f, 6).Standing().Painted(Hull), Pole(0.66f, Trim, 0.025f))
        .Lit(Shapes.Repeat(4, i => Hoop(0.26f - i * 0.06f, 0.24f + i * 0.125f, i % 2 == 0 ? Cyan : Violet)),
            Ball(0.045f, Pink, 0, 0.7f, 0));

    /// <summary>A cluster of crystals.</summary>
    public Prop TreeOptional() => Prop(Column(0.26f, 0.07f, Hull, sides: 6))
        .Lit(Crystal(0.6f), Shapes.Repeat(3, i => Crystal(0.32f + i * 0.05f).Turned(pitch: 24).At(0, 0, 0.09f).Turned(yaw: 50 + i * 120)));

    /// <summary>A planet on a projector.</summary>
    public Prop Sight() => Prop(
            Plinth(Deck), Shapes.Lathe(12, (0.3f, 0.04f), (0.26f, 0.12f), (0.14f, 0.15f), (0.1f, 0.22f), (0, 0.22f)).Painted(Hull))
        .Lit(Hoop(0.275f, 0.11f, Cyan), Shapes.Sphere(0.18f).At(0, 0.48f, 0).Painted(Color.Hex(0x6f6fe8), Color.Hex(Cyan)),
            Hoop(0.29f, 0, Pink).Turned(pitch: 12, roll: 20).At(0, 0.48f, 0));

    /// <summary>An arcade. It is kept low and to the front of its cell, so that from the camera it never covers the road behind.</summary>
    public Prop Shop() => Prop(
            Plinth(Deck), Block(0.62f, 0.26f, 0.44f, Hull).At(0, 0, -0.04f), Block(0.66f, 0.04f, 0.5f, Trim, 0.24f).At(0, 0, -0.05f),
            Shapes.RoundedBox(0.46f, 0.17f, 0.04f, 0.02f, steps: 1).Turned(pitch: 12).At(0, 0.36f, -0.2f).Painted(0x2c3160))
        .Lit(Pane(0.3f, 0.12f, -0.1f, 0.13f, -0.268f, Cyan), Door(0.12f, 0.18f, 0.19f, -0.268f, Violet),
            Pane(0.64f, 0.02f, 0, 0.255f, -0.305f, Pink),
            Shapes.Plate(Outlines.Chevron(0.13f, 0.085f, 0.04f), 0.05f).Turned(roll: -90).Row(3, new(0.1f, 0, 0))
                .Turned(pitch: 12).At(0, 0.36f, -0.225f).Painted(Pink));

    /// <summary>A tower.</summary>
    public Prop Building() => Prop(
            Plinth(Deck), Block(0.54f, 0.48f, 0.54f, Hull), Block(0.38f, 0.26f, 0.38f, Trim, 0.46f), Block(0.2f, 0.04f, 0.2f, Deck, 0.71f),
            Pole(0.16f, Trim, 0.01f).At(0.05f, 0.73f, 0.05f))
        .Lit(Shapes.Repeat(12, i =>
            Pane(0.075f, 0.06f, (i % 4 - 1.5f) * 0.11f, 0.13f + i / 4 * 0.115f, -0.268f, Noise.Hash(i) < 0.65f ? Cyan : Deck)).Around(4),
            Pane(0.5f, 0.02f, 0, 0.475f, -0.255f, Pink).Around(4), Pane(0.28f, 0.03f, 0, 0.6f, -0.19f, Violet).Row(2, new(0, 0.08f, 0))
                .Around(4),
            Ball(0.024f, Pink, 0.05f, 0.9f, 0.05f));

    /// <summary>
    /// Tree stacks four of these with i from 0 to 3: the radius shrinks 0.26, 0.2, 0.14, 0.08 while
    /// the height climbs from 0.24 to 0.615, which gives the outline of a fir.
    /// </summary>
    static Mesh Hoop(float radius, float y, int color) => Shapes.Torus(radius, 0.018f, 14, 4).At(0, y, 0).Painted(color);

    /// <summary>
    /// A five-sided spike, widest at 72% of its height. The colour is worked out for each face from
    /// its centre, so a face at y 0.3 of a 0.6 crystal is halfway to Pink. Faces towards -x are
    /// then lightened and those towards +x darkened; Clamp01 lets only one of the two act on a
    /// face. This happens before TreeOptional turns the crystal, so the light side turns with it.
    /// </summary>
    static Mesh Crystal(float height) =>
        Shapes.Lathe(5, (0.05f, 0.04f), (0.09f, height * 0.72f), (0, height)).PaintedFaces((center, normal) =>
        Color.Lerp(Color.Hex(0x7f5fe0), Color.Hex(Pink), center.Y / height).Lighter(0.25f * Maths.Clamp01(-normal.X))
            .Darker(0.2f * Maths.Clamp01(normal.X)));
}
