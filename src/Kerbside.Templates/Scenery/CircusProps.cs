/*
 * Models fairground scenery from painted primitives, each method merging its parts into a new Prop
 * that stands on the ground at the origin. Repeated parts are built once at the front or on one
 * side, then spread by Around, by mirroring or by a yaw that depends on the index. Colours come
 * from one small palette, and Bright is the part of it that repeated pieces cycle through.
 */
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Scenery;

/// <summary>A fairground.</summary>
sealed class CircusProps : ISkinProps
{
    const int Rose = 0xe8828c, Sky = 0x7fbfe0, Gold = 0xf5d27a, Plum = 0xa48ad4, Canvas = 0xfff6e5;

    /// <summary>
    /// Canvas is left out, as it serves for the fifth balloon. The balloons index this list
    /// directly with 0 to 3, so it needs at least four entries.
    /// </summary>
    static readonly int[] Bright = [Rose, Sky, Gold, Plum];

    /// <summary>A clipped tree in a drum, hung with bunting.</summary>
    public Prop Tree() => Prop(
        Shapes.Cone(0.15f, 0.12f, 0.14f).Standing().InWedges(12, Rose), Trunk(0.4f),
        Shapes.Sphere(0.25f).At(0, 0.53f, 0).Painted(Color.Hex(0x4f9a6c), Color.Hex(0x9dd488)),
        Shapes.Repeat(10, i => Flag(i).Turned(pitch: 28).At(0, 0.655f, -0.228f).Turned(yaw: i * 36)));

    /// <summary>A bunch of balloons.</summary>
    public Prop TreeOptional() => Prop(
        Column(0.1f, 0.09f, Plum),
        Shapes.Repeat(5, i =>
        {
            // Four balloons stand 90 degrees apart at heights of 0.47 and 0.53 in turn; the fifth
            // rises above them in the middle.
            var top = i == 4 ? new(0, 0.68f, 0) : Rotations.Yaw(20 + i * 90).Rotate(new(0, 0.47f + i % 2 * 0.06f, 0.17f));
            // The string starts at 0.08, just inside the 0.09 high drum, and ends at the balloon's
            // centre, so neither end shows a gap.
            return Shapes.Merge(
                Shapes.Rod(0.005f, new(0, 0.08f, 0), top, 3).Painted(Canvas),
                Shapes.Sphere(0.12f, 10).Scaled(1, 1.18f, 1).At(top).Painted(i == 4 ? Canvas : Bright[i]));
        }));

    /// <summary>A big wheel.</summary>
    public Prop Sight()
    {
        // Rim, spokes and hub are modelled lying flat, because Around spreads the spokes about the
        // vertical axis. The pitch of 90 below stands them up.
        var wheel = Shapes.Merge(
            Shapes.Torus(0.3f, 0.016f, 16, 4).Painted(Canvas), Shapes.Rod(0.009f, Vector3.Zero, new(0, 0, 0.3f), 4).Around(8)
                .Painted(Canvas),
            Shapes.Cylinder(0.05f, 0.16f, 0.015f, 8).Painted(Gold));
        // The cars are placed upright from the start, so they must be merged after the wheel is
        // turned. Steps of 45 degrees match the eight spokes.
        var cars = Shapes.Repeat(8, i => Shapes.RoundedBox(0.1f, 0.085f, 0.11f, 0.03f, steps: 1)
            .At(0.3f * Maths.Sin(i * 45), 0.3f * Maths.Cos(i * 45) - 0.02f, -0.02f).Painted(Bright[i % 4]));
        // The legs meet at 0.46, the height of the hub. The lowest car sits at 0.46 - 0.3 - 0.02 =
        // 0.14, above the 0.06 high base.
        return Prop(
            Block(0.66f, 0.06f, 0.34f, Plum),
            Shapes.Rod(0.018f, new(0.2f, 0.04f, 0.12f), new(0, 0.46f, 0.07f)).MirroredX().MirroredZ().Painted(Rose),
            Shapes.Merge(wheel.Turned(pitch: 90), cars).At(0, 0.46f, 0));
    }

    /// <summary>A popcorn stall.</summary>
    public Prop Shop() => Prop(
        Plinth(0xdcc08a),
        Block(0.54f, 0.2f, 0.4f, Sky).At(0, 0, 0.06f), Block(0.58f, 0.03f, 0.46f, Canvas, 0.19f).At(0, 0, 0.05f),
        Pole(0.42f, Gold).At(0.24f, 0, 0.17f).MirroredX().MirroredZ().At(0, 0, 0.06f),
        Block(0.58f, 0.05f, 0.42f, Canvas, 0.4f).At(0, 0, 0.07f), Awning(0.58f, 0.45f, -0.13f, Rose),
        Shapes.Cone(0.08f, 0.11f, 0.17f).Standing(0.44f).InWedges(12, Rose).At(0, 0, 0.08f),
        Shapes.Merge(Ball(0.048f, 0xfff0bd, 0, 0.62f, 0.06f).Around(5), Ball(0.049f, 0xfff0bd, 0, 0.67f, 0)).At(0, 0, 0.08f),
        Shapes.Plate(Outlines.Star(0.06f, 0.028f), 0.016f).At(0, 0.115f, -0.142f).Painted(Gold));

    /// <summary>The big top.</summary>
    public Prop Building() => Prop(
        Shapes.Cone(0.36f, 0.33f, 0.26f, sides: 16).Standing().InWedges(16, Rose),
        Shapes.Lathe(16, (0.39f, 0.22f), (0.39f, 0.27f), (0.24f, 0.36f), (0.1f, 0.48f), (0, 0.62f)).InWedges(16, Canvas, Rose),
        Shapes.Torus(0.385f, 0.016f, 16, 4).At(0, 0.27f, 0).Painted(Gold),
        Shapes.Plate(Outlines.Of((-0.11f, 0), (0.11f, 0), (0, 0.22f)), 0.06f).At(0, 0, -0.335f).Painted(0x5a4772),
        Pennant(0.17f, Sky).At(0, 0.59f, 0));

    /// <summary>
    /// The top edge lies on the origin, so that Tree can tilt a flag about the line it hangs from.
    /// </summary>
    static Mesh Flag(int index) => Shapes.Plate(Outlines.Of((-0.05f, 0), (0.05f, 0), (0, -0.11f)), 0.012f).Painted(Bright[index % 4]);
}
