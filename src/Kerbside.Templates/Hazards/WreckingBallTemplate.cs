/*
 * Builds a crane from fixed tracks and a cabin that carries the jib, the driver and the chain.
 * Crane starts at the tip of the jib and calls Hang for each link and then for the ball, and every
 * call joins the new part to the one before it. The variables holder and end carry the last body
 * and the lowest point from call to call, so the calls must run from top to bottom.
 * DecorWreckingBall gets the cabin as its pivot, so all that hangs there turns with it.
 */
using static Kerbside.Templates.Hazards.HazardParts;
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Hazards;

/// <summary>A crane whose jib ends over the middle of the next tile, with a ball on a chain that hangs as low as a car.</summary>
static class WreckingBallTemplate
{
    const int Links = 3;
    const float LinkLength = 0.14f, BallRadius = 0.19f;

    /// <summary>Enough to keep a swing within the tiles around the crane, and to end it before the next.</summary>
    const float Damping = 4;

    static readonly Vector3 Tip = new(0, 0.9f, 1);

    static readonly Mesh Tracks = Shapes.Merge(
        Shapes.RoundedBox(0.16f, 0.16f, 0.66f, 0.07f).At(0.23f, 0.06f, 0).MirroredX().Painted(Dark),
        Block(0.36f, 0.08f, 0.44f, Iron, 0.04f), Column(0.17f, 0.06f, Steel, 0.11f));

    static readonly Mesh Cabin = Shapes.Merge(
        Block(0.44f, 0.16f, 0.46f, 0xf2a93b, 0.16f).At(0, 0, -0.03f), Block(0.46f, 0.2f, 0.13f, Iron, 0.17f).At(0, 0, -0.29f),
        Pole(0.2f, Dark, 0.022f).At(0.15f, 0.3f, -0.17f),
        Shapes.Rod(0.026f, new(0.15f, 0.28f, 0.1f), Tip.WithX(0.03f), 4).MirroredX().Painted(0xf2a93b),
        Shapes.Repeat(5, i => Shapes.Rod(0.015f, Rung(i), Rung(i + 1), 4)).Painted(0xf2a93b),
        Shapes.Rod(0.009f, new(0, 0.36f, -0.28f), Tip + new Vector3(0, 0.05f, 0), 4).Painted(Dark),
        Shapes.Cylinder(0.06f, 0.06f, sides: 8).Sideways().At(Tip).Painted(Iron));

    static readonly Mesh Driver = Shapes.Merge(
        Shapes.Dome(0.085f, 8).At(0, 0.32f, 0).Painted(0x5f8fc8),
        Shapes.Sphere(0.06f, 8).At(0, 0.43f, 0).Painted(Paints.Skin),
        Shapes.Dome(0.07f, 8).At(0, 0.445f, 0).Painted(Cream)).At(-0.1f, 0, -0.06f);

    /// <summary>
    /// Laying the ring down first makes it stand upright, so that the scaling stretches its height.
    /// It ends up about 0.2 high, more than LinkLength, so neighbouring links overlap by 0.06 and
    /// look threaded.
    /// </summary>
    static readonly Mesh Link = Shapes.Torus(0.036f, 0.014f, 6, 4).Lying().Scaled(1, 2, 1).Painted(Steel);

    static readonly Mesh Weight = Shapes.Merge(
        Shapes.Sphere(BallRadius).Painted(Color.Hex(Dark), Color.Hex(0x666c8a)), Column(0.05f, 0.04f, Steel, BallRadius - 0.02f, 6));

    [Template(Folder + "Common/WreckingBall")]
    static Node Crane()
    {
        var holder = new RigidBody { IsKinematic = true };
        var figure = Part("Driver", Driver);
        var cabin = Part("Cabin", Cabin).Holding(figure, Node.Of(DecorWreckingBall.Anchor).At(Tip).With(holder));
        var end = Tip;
        // A quarter turn from link to link sets each one across its neighbour, as in a real chain.
        for (var i = 0; i < Links; i++)
            Hang(Part("Link", Link).Turned(yaw: i * 90), LinkLength / 2, mass: 0.5f);
        Hang(Node.Of("Ball").Tagged(Tags.Wall).With(new MeshRenderer(Weight, Material.Paint()), new SphereCollider(BallRadius)),
            BallRadius, mass: 2);

        var driver = NpcTemplates.Operator(figure);
        return Root(DecorKind.WreckingBall, Part("Tracks", Tracks), cabin.Holding(driver.Node))
            .With(new DecorWreckingBall { cabinPivot = cabin, driver = driver });

        // Hangs a part by its top from the current end of the chain. The part's mesh must be
        // centred on its origin, with halfLength reaching from there to the top.
        void Hang(Node part, float halfLength, float mass)
        {
            // The joint has to take the old holder before the next line replaces it with this
            // part's own body.
            var joint = new Joint(holder) { Anchor = new(0, halfLength, 0) };
            holder = new() { IsKinematic = true, Mass = mass, Drag = Damping };
            // For the first link, end is 0.9 high and the link's middle 0.83, and end then drops
            // to 0.76. After three links it is 0.48, so the ball's middle hangs at 0.29 and its
            // underside at 0.1.
            cabin.Holding(part.At(end - joint.Anchor).With(holder, joint));
            end -= 2 * joint.Anchor;
        }
    }

    /// <summary>A corner of the zigzag between the two beams of the jib.</summary>
    static Vector3 Rung(int index)
    {
        // The two points repeat the ends of the beam in Cabin and must change with it. Indices 0
        // to 5 give fractions from 0.1 to 0.9, and odd ones are mirrored to the other beam.
        var point = Vector3.Lerp(new(0.15f, 0.28f, 0.1f), Tip.WithX(0.03f), 0.1f + index * 0.16f);
        return index % 2 == 0 ? point : point.WithX(-point.X);
    }
}
