/*
 * Builds the transformer decor and, as a prefab of its own, the strike that it throws. Transformer
 * puts the foot, the body and a source of sparks under one root, and gives DecorTransformator the
 * parts it works with, along with the Strike method. Strike gathers a warning, a hit flash, three
 * bolts and a trigger area under one node and hands them to ElectricStrike. Emitters and bolts are
 * wired through their Node property, so each must be attached to a node before that property is
 * read.
 */
using static Kerbside.Templates.Hazards.HazardParts;
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Hazards;

/// <summary>A finned transformer under a copper coil, and the strikes that it throws from the ball on top.</summary>
static class TransformerTemplate
{
    /// <summary>
    /// Used both as the life of the filling disc and as prepareDuration, so that the disc is full
    /// when the preparation ends. A change here keeps the two in step.
    /// </summary>
    const float WarningSeconds = 3;

    static readonly Color Arc = Color.Hex(0x7fe3ff);
    static readonly Vector3 Top = new(0, 0.76f, 0);

    static readonly Vector2[] Bolt =
        Outlines.Of((0.03f, 0.09f), (-0.055f, -0.015f), (-0.005f, -0.015f), (-0.03f, -0.09f), (0.055f, 0.02f), (0.005f, 0.02f));
    static readonly Mesh Plate = Foot();

    static readonly Prop Body = Prop(
            Block(0.42f, 0.3f, 0.38f, 0x6f9a96, 0.06f),
            Shapes.Box(0.54f, 0.2f, 0.03f).At(0, 0.2f, 0).Row(4, new(0, 0, 0.08f)).Painted(Steel),
            Shapes.Merge(Pane(0.2f, 0.2f, 0, 0, 0, Amber), Shapes.Plate(Bolt, 0.024f).Painted(Dark)).At(0, 0.22f, -0.19f).Around(2),
            Shapes.Lathe(6, (0.045f, 0), (0.02f, 0.04f), (0.045f, 0.05f), (0.02f, 0.09f), (0.04f, 0.1f), (0, 0.14f))
                .At(0.15f, 0.36f, 0.13f).MirroredX().MirroredZ().Painted(Cream),
            Pole(0.36f, Iron, 0.04f).At(0, 0.35f, 0),
            Shapes.Repeat(3, i => Shapes.Torus(0.105f - i * 0.015f, 0.026f, 10, 4).At(0, 0.44f + i * 0.085f, 0)).Painted(0xd9824a))
        .Lit(Shapes.Sphere(0.095f, 10).At(Top).Painted(Arc, Arc.Lighter(0.7f)));

    [Template(Folder + "Common/Transformator")]
    static Node Transformer()
    {
        // The glowing ball hangs under this node and so shakes with the body, while the source of
        // the sparks stands beside it under the root.
        var body = Part("Body", Body);
        var hum = Sparks(Arc).Idle().Rate(14).Cone(180).Speed(0.6f, 1.2f).Gravity(0);
        var discharge = Sparks(Arc).Idle().Rate(120).Cone(180);
        var source = Node.Of("Source", Emitter(hum), Emitter(discharge)).At(Top);
        return Root(DecorKind.Transformator, Part("Foot", Plate), body, source).With(new DecorTransformator
        {
            strikePrefab = new(Strike),
            strikeSourcePoint = source,
            idleFX = hum,
            strikeFX = discharge,
            bodyShaker = body,
        });
    }

    static Node Strike()
    {
        // Rings close in on the cell, and a disc fills it as the time runs out.
        var warning = new ParticleSystem().Rate(2.5f).Life(0.8f).Speed(0).Size(1.15f).Flat().Shaped("Level/Walls/touch_ring")
            .SizeOverLife(1, 0.6f).AlphaOverLife(0.5f, 1, 1, 0).Tint(Arc);
        // The node that Emitter gives is not kept, since it is reached below as warning.Node. A
        // ring is born every 0.4 seconds and lives for 0.8, so about two are closing in at a time,
        // each from 1.15 down to 0.69.
        Emitter(warning).At(0, 0.03f, 0).Holding(
            Emitter(new ParticleSystem().Burst(1).Life(WarningSeconds).Speed(0).Size(1).Flat().SizeOverLife(0.3f, 1)
                .AlphaOverLife(0.3f, 0.75f).Tint(Arc)),
            Emitter(Sparks(Arc).Rate(24).FromRing(0.4f).Cone(8).Speed(0.8f, 1.4f).Gravity(0)));
        var hit = Flash(Arc, 1.6f);
        Emitter(hit).Holding(Emitter(Sparks(Arc).Burst(20).Speed(2.5f, 4)));

        Lightning[] bolts = [Lightning(0.22f, Arc), Lightning(0.1f, Paints.Cream), Lightning(0.07f, Arc)];
        var area = new CollisionsCounter();
        return Node.Of("Strike", [warning.Node, hit.Node, .. bolts.Select(bolt => bolt.Node)])
            .Holding(Node.Of("Area").With(new BoxCollider(0.7f, 0.06f, 0.7f) { IsTrigger = true }, area))
            .With(new ElectricStrike
            {
                prepareEffect = warning,
                hitEffect = hit,
                lightnings = bolts,
                strikeAreaCollisions = area,
                prepareDuration = WarningSeconds,
            });
    }

    static Lightning Lightning(float width, Color color)
    {
        var line = new LineRenderer(Material.Unlit(color, LineRenderer.Beam)) { UsesWorldSpace = true, Width = width };
        // As along goes from 0 to 1 the angle goes from 0 to 180, so the bolt strays most in its
        // middle and not at its ends.
        var bolt = new Lightning
        {
            line = line,
            distortionCurve = along => Maths.Sin(along * 180),
            pointsCount = 9,
            rate = 1,
            maxDistortion = 0.4f
        };
        // This gives the bolt the node that Strike reads as bolt.Node, so it has to come before
        // the return.
        Node.Of("Lightning").With(line, bolt);
        return bolt;
    }
}
