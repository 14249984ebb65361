/*
 * Builds one turnstile in five skins that differ only in their Looks: the foot, the colour of the
 * arrows, two sounds and the figure. InEachSkin lists a template path for each set, and Build
 * turns the chosen Looks into nodes. The figure with its arms, the arrows, the collider and the
 * sounds belong to the pole, while the foot, the overlay and the DecorTurnstile component belong
 * to the root. The skins share the arm length and height, so one collider fits them all.
 */
using static Kerbside.Templates.Hazards.HazardParts;
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Hazards;

/// <summary>A post or a figure with two long arms, which reach into the four tiles beside it but not into those at its corners.</summary>
static class TurnstileTemplate
{
    /// <summary>
    /// The arms and the collider are both made from these numbers. The box is 2 * 0.96 = 1.92 long,
    /// from tip to tip, with its middle 0.24 up, so a change moves what is seen and what is hit
    /// together.
    /// </summary>
    const float Reach = 0.96f, ArmHeight = 0.24f;
    const int Ginger = 0xc9834a, Straw = 0xe8c66a, Cyan = 0x5cf0ff, Magenta = 0xff5cd6, Violet = 0x9a6fd8;

    /// <summary>An arrow on each arm, pointing clockwise.</summary>
    static readonly Mesh Arrows =
        Shapes.Extrusion(Outlines.Of((-0.06f, 0.03f), (0.06f, 0.03f), (0, 0.15f)), 0.03f).At(-0.68f, ArmHeight, 0).Around(2);

    /// <summary>
    /// The orange collar is 0.1 high and starts at 0.24 - 0.05 = 0.19, so the arms leave it at half
    /// its height. The dome sits at 0.36, on top of the post.
    /// </summary>
    static readonly Looks Barrier = new(Foot(), Amber, "", SoundFX.Game_Chain, Prop(
            Column(0.13f, 0.3f, Iron, 0.06f), Column(0.16f, 0.1f, Orange, ArmHeight - 0.05f),
            Arms(Orange, Cream, 5, Ball(0.065f, Dark, 0, 0, 0)))
        .Lit(Shapes.Dome(0.08f, 10).At(0, 0.36f, 0).Painted(Amber)));

    static readonly Looks Gingerbread = new(CandyFoot(), Pink, SoundFX.Game_Bell, SoundFX.Game_Clap, Prop(
        Shapes.Capsule(0.15f, 0.38f).Scaled(1, 1, 0.7f).At(0, 0.23f, 0).Painted(Ginger),
        Shapes.Capsule(0.065f, 0.22f, 6).Turned(roll: 30).At(0.12f, 0.13f, 0).MirroredX().Painted(Ginger),
        Ball(0.03f, 0x8fd8cb, 0, 0.25f, -0.1f).Row(2, new(0, 0.09f, 0)),
        Head(Ginger, Cream, Pink), Shapes.Torus(0.08f, 0.018f, 8, 4).At(0, 0.645f, 0).Painted(Cream),
        Arms(Pink, Cream, 7, Ball(0.075f, Ginger, 0, 0, 0))));

    static readonly Looks Clown = new(Foot(Violet, Cream, Amber), Amber, SoundFX.Game_Clown, SoundFX.Game_Clown, Prop(
        Shapes.Sphere(0.19f).At(0, 0.22f, 0).InWedges(6, Violet),
        Shapes.Extrusion(Outlines.Star(0.21f, 0.15f, 9), 0.03f).At(0, 0.39f, 0).Painted(Amber),
        Head(Cream, Dark, 0xef5a5a), Ball(0.075f, Orange, 0.15f, 0.56f, 0.02f).MirroredX(),
        Shapes.Cone(0.085f, 0, 0.2f, sides: 8).At(0, 0.73f, 0.02f).Painted(0x5fb8c8), Ball(0.03f, Amber, 0, 0.83f, 0.02f),
        Arms(Violet, Cream, 5, Ball(0.08f, Cream, 0, 0, 0))));

    static readonly Looks Scarecrow = new(Foot(Orange, Dark, 0x6b4635), Orange, SoundFX.Game_Crow, SoundFX.Game_Crow, Prop(
            Pole(0.3f, Wood, 0.035f), Shapes.Cone(0.19f, 0.1f, 0.28f, sides: 8).At(0, 0.27f, 0).InWedges(4, 0x7d9a5a, 0x8d6048),
            Head(Orange, Dark, Dark), Shapes.Lathe(8, (0, 0), (0.19f, 0), (0.09f, 0.03f), (0, 0.2f)).At(0, 0.63f, 0.03f).Painted(Straw),
            Arms(Wood, 0x7d9a5a, 3, Shapes.Cone(0.03f, 0.09f, 0.14f, sides: 6).Lying().Painted(Straw))));

    /// <summary>
    /// The arms go into the lit part here, not into the solid one, so they glow. The steel rod
    /// hides their inner ends, which start 0.1 from the middle, as it is thicker and runs out to
    /// 0.26.
    /// </summary>
    static readonly Looks Neon = new(Foot(Magenta, Dark, Iron), Magenta, SoundFX.Game_BoosterElectricity, SoundFX.Game_Electricity, Prop(
            Shapes.Cone(0.18f, 0.1f, 0.4f, 0.02f, 6).Standing(0.06f).Painted(Dark),
            Shapes.Rod(0.065f, new(-0.26f, ArmHeight, 0), new(0.26f, ArmHeight, 0)).Painted(Steel))
        .Lit(Arms(Cyan, 0xd8fcff, 3, Ball(0.06f, Magenta, 0, 0, 0)), Shapes.Torus(0.13f, 0.022f, 12, 4).At(0, 0.42f, 0).Painted(Magenta),
            Ball(0.07f, Cyan, 0, 0.49f, 0)));

    sealed record Looks(Mesh Foot, int Arrows, string Greeting, string Cry, Prop Figure);

    /// <summary>
    /// Each look is read inside a lambda, so listing the entries builds no node and reads no look;
    /// that waits until a template is made.
    /// </summary>
    [TemplateFamily]
    static IEnumerable<TemplateEntry> InEachSkin() =>
    [
        Entry("Common", () => Barrier), Entry("CandyLand", () => Gingerbread), Entry("Circus", () => Clown),
        Entry("Halloween", () => Scarecrow), Entry("Cyberpunk", () => Neon),
    ];

    static TemplateEntry Entry(string set, Func<Looks> looks) => TemplateEntry.Of($"{Folder}{set}/Turnstile", () => Build(looks()));

    static Node Build(Looks looks)
    {
        // The arrows are a node of their own and not part of the figure's mesh, because
        // DecorTurnstile takes them as its flippable part. As a child of the pole they still turn
        // with it.
        var arrows = Node.Of("Arrows").With(new MeshRenderer(Arrows, Material.Lamp(Color.Hex(looks.Arrows))));
        var pole = Part("Pole", looks.Figure).Holding(arrows).Tagged(Tags.Wall);
        var turnstile = new DecorTurnstile { pole = pole, flippablePart = arrows, flipModel = true };
        // A kinematic body is moved by code and not by forces, so a hit cannot push the arms
        // round.
        pole.With(new RigidBody { IsKinematic = true }, new BoxCollider(2 * Reach, 0.1f, 0.08f) { Center = new(0, ArmHeight, 0) },
            new TurnstileSound { turnstile = turnstile, rotateFx = looks.Greeting, collisionFx = looks.Cry });

        // The mark lies just above the foot, whose top is at 0.06, and hangs under the root, so it
        // does not turn with the pole.
        var mark = Node.Of("Mark").At(0, 0.08f, 0).With(new("Level/Decors/turn_mark", 1.1f), out SpriteRenderer sprite);
        return Root(DecorKind.Turnstile, Part("Foot", looks.Foot), pole,
            Node.Of("Overlay", mark).With(new DecorTurnstileOverlay { sprite = sprite }))
            .AsBoosterTarget(Tags.Turnstile).With(turnstile);
    }

    /// <summary>
    /// One arm is made along z from 0.1 to 0.9 with its hand at the end, then turned onto x, raised
    /// and repeated on the other side. The 0.06 held back leaves room for the hand: one with a
    /// radius of 0.06 ends exactly at Reach. An odd number of bands gives both ends of the rod the
    /// first colour.
    /// </summary>
    static Mesh Arms(int color, int other, int bands, Mesh hand) =>
        Shapes.Merge(Banded(0.042f, 0.1f, Reach - 0.06f, bands, color, other), hand.At(0, 0, Reach - 0.06f)).Turned(yaw: 90)
            .At(0, ArmHeight, 0).Around(2);

    /// <summary>It looks up a little, towards the camera.</summary>
    static Mesh Head(int skin, int eyes, int nose) => Shapes.Merge(
        Shapes.Sphere(0.15f, 10).Painted(skin),
        Ball(0.028f, eyes, 0.058f, 0.04f, -0.125f).MirroredX(), Ball(0.036f, nose, 0, -0.015f, -0.15f),
        Shapes.Torus(0.07f, 0.012f, 5, 4, 120).Turned(yaw: -60).Lying().At(0, -0.015f, -0.125f).Painted(eyes)).Turned(pitch: 20)
            .At(0, 0.52f, 0);
}
