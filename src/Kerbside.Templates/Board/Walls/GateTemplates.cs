/*
 * Builds a boom gate, a row of bollards, a laser fence and a loose trestle barrier. Each method
 * takes its base from Root, hangs the movable parts on it and gives a wall component references to
 * them, so that the component can work them later. Where a wall listens for cars, the wall object
 * is made before its handlers are bound. The meshes are static and built once, while nodes and
 * components are made anew on each call.
 */
using static Kerbside.Templates.Board.Walls.WallParts;

namespace Kerbside.Templates.Board.Walls;

/// <summary>The walls that are open at times and shut at others.</summary>
static class GateTemplates
{
    /// <summary>
    /// From the hinge at x = -0.45 a boom of 0.88 ends at x = 0.43, within the width of the low
    /// post at 0.45.
    /// </summary>
    const float BoomHeight = 0.2f, BoomLength = 0.88f;

    /// <summary>
    /// The hinge leans aside, so that a raised boom slants out of its edge. Seen from the game camera a boom that stood
    /// straight up on an east or west edge would look much like one lying along it.
    /// </summary>
    const float HingeLean = 32;
    /// <summary>
    /// BarrierStripes should stay odd: the whole-number division 7 / 2 gives 3, which centres the
    /// stripes on offsets -3 to 3. Bollards may be even, because its centring divides by 2f.
    /// </summary>
    const int BoomStripes = 7, Bollards = 4, BarrierStripes = 7;
    const float BollardPitch = 0.22f, BollardHeight = 0.24f;

    /// <summary>
    /// The emitters and the beams both take their heights from here, so they move together.
    /// LaserFence centres its haze on the second entry, and the highest has to stay below the post
    /// tops at 0.35.
    /// </summary>
    static readonly float[] BeamHeights = [0.08f, 0.19f, 0.3f];

    static readonly Mesh GateHousing = Shapes.Merge(
        Block(0.13f, 0.28f, 0.16f).At(-PostX, 0, 0),
        Block(0.08f, 0.16f, 0.11f).At(PostX, 0, 0),
        Shapes.Quad(0.1f, 0.07f).Row(5, new(0.15f, 0, 0)).At(0, 0.004f, 0));

    static readonly Mesh GateTrim = Shapes.Merge(
        Shapes.Cylinder(0.045f, 0.19f, sides: 8).Turned(pitch: 90).At(-PostX, BoomHeight, 0).Painted(Paints.Cream),
        Block(0.16f, 0.035f, 0.19f).At(-PostX, 0, 0).Painted(Paints.Iron));

    // The boom lies along -z, so that a positive pitch raises it.
    static readonly Mesh Boom = Shapes.RoundedBox(0.085f, 0.075f, BoomLength, 0.025f, steps: 1).At(0, 0, -BoomLength / 2);

    /// <summary>
    /// Each band is 0.006 thicker than the boom both ways, so its faces lie 0.003 outside. With
    /// equal sizes the surfaces would coincide and flicker. The pitch is two stripes, about 0.25,
    /// which leaves a boom-coloured stripe between bands.
    /// </summary>
    static readonly Mesh BoomBands = Shapes.RoundedBox(0.091f, 0.081f, 0.11f, 0.02f, steps: 1)
        .Row(3, new(0, 0, 2 * BoomLength / BoomStripes)).At(0, 0, -BoomLength / 2 - 0.03f).Painted(Paints.Cream);

    /// <summary>
    /// The discs lie at 0.016, just above the sill's top at 0.014, for otherwise they would be
    /// hidden in it.
    /// </summary>
    static readonly Mesh BollardSill = Shapes.Merge(
        Sill(0.94f, 0.2f).Painted(Paints.Concrete),
        Shapes.Disc(0.082f, 10).At(0, 0.016f, 0).Row(Bollards, new(BollardPitch, 0, 0)).Painted(Paints.Rubber));

    // It hangs from its top, which is what shows of it when it is down.
    static readonly Mesh Bollard = Shapes.Merge(
        Shapes.Lathe(10, (0.06f, -BollardHeight), (0.06f, -0.11f)).Painted(Paints.Steel, Paints.Chrome),
        Shapes.Lathe(10, (0.062f, -0.11f), (0.062f, -0.06f)).Painted(Paints.TailLamp.Lighter(0.15f)),
        Shapes.Lathe(10, (0.06f, -0.06f), (0.06f, -0.015f), (0.045f, 0), (0, 0)).Painted(Paints.Cream));

    static readonly Mesh LaserPosts = Shapes.Merge(
        Block(0.1f, 0.35f, 0.12f).Painted(Paints.Iron),
        Block(0.13f, 0.04f, 0.16f).Painted(Paints.Steel)).At(PostX, 0, 0).MirroredX().Grounded();

    /// <summary>
    /// The boxes are slightly larger than the post, 0.125 by 0.13 against 0.1 by 0.12, so a lit
    /// band shows round it at each beam.
    /// </summary>
    static readonly Mesh Emitters = Shapes.Merge(
        Shapes.Dome(0.052f, 8).At(0, 0.35f, 0),
        Shapes.Repeat(BeamHeights.Length, i => Shapes.Box(0.125f, 0.035f, 0.13f).At(0, BeamHeights[i], 0))).At(PostX, 0, 0).MirroredX();

    /// <summary>
    /// The deformation slants the stripes by shifting each point sideways in proportion to its
    /// height above 0.19. A point at 0.245 moves by about 0.019 and one at 0.19 stays put, so the
    /// row remains centred and neighbours still meet.
    /// </summary>
    static readonly Mesh Trestle = Shapes.Merge(
        Shapes.Repeat(BarrierStripes, i => Shapes.Box(0.11f, 0.11f, 0.085f).At((i - BarrierStripes / 2) * 0.11f, 0.19f, 0)
            .Deformed(point => point.WithX(point.X + 0.35f * (point.Y - 0.19f))).Painted(i % 2 == 0 ? Paints.Warning : Paints.Rubber)),
        Shapes.SideView(Outlines.Of((-0.12f, 0), (-0.07f, 0), (0, 0.12f), (0.07f, 0), (0.12f, 0), (0.045f, 0.265f), (-0.045f, 0.265f)),
            0.05f, 0.008f).At(0.29f, 0, 0).MirroredX().Painted(Paints.Cream),
        Shapes.Sphere(0.04f, 8).At(0.29f, 0.295f, 0).MirroredX().Painted(Paints.Warning)).Grounded(0.15f);

    [Template("Level/Walls/Gate")]
    static Node Gate()
    {
        // The collider sits on the rail itself, so it swings with the boom and the way is clear
        // once the boom is up.
        var rail = Node.Of("Rail").Tagged(Tags.Wall)
            .With(new((Boom, Enamel), (BoomBands, Material.Matt())), out MeshRenderer boom)
            .With(new BoxCollider(0.08f, 0.08f, BoomLength) { Center = new(0, 0, -BoomLength / 2) });
        // The yaw of -90 turns the boom from -z to +x, across the edge. Yaw and lean belong to the
        // hinge, which leaves the rail's own rotation at zero for a plain pitch to raise it.
        return Root(WallKind.Gate, out var pop).Holding(Node.Of("Hinge", rail).At(-PostX, BoomHeight, 0).Turned(yaw: -90, roll: HingeLean), Handle())
            .With(new((GateHousing, Enamel), (GateTrim, Material.Matt())), out MeshRenderer housing)
            .With(new WallGate { animator = pop, rail = rail, renderers = [housing, boom] });
    }

    [Template("Level/Walls/OnePass")]
    static Node OnePass()
    {
        // Four bollards stand at x = -0.33, -0.11, 0.11 and 0.33. Their origin is the top, so they
        // start raised at y = 0.24, and the collider hangs down from there to the road.
        var spikes = Enumerable.Range(0, Bollards).Select(i => Node.Of("Bollard").Tagged(Tags.Wall)
            .At((i - (Bollards - 1) / 2f) * BollardPitch, BollardHeight, 0)
            .With(new MeshRenderer(Bollard, Material.Paint()))
            .With(new BoxCollider(0.1f, BollardHeight, 0.1f) { Center = new(0, -BollardHeight / 2, 0) }))
            .ToArray();
        var trigger = Trigger().With(new ThruPassDetector { triggerTags = [Tags.CarModel] }, out var detector);
        var root = Root(WallKind.OnePass, out var pop).Holding(spikes).Holding(trigger, Handle());
        // The hidden position of 0.022 leaves the cap just above the sill and its discs, so a
        // lowered bollard still shows as a dot.
        var wall = new OnePassWallGate
        {
            animator = pop,
            detectingCollider = detector,
            spikes = spikes,
            spikesShownPosition = BollardHeight,
            spikesHiddenPosition = 0.022f,
            spikeHideStartDelay = 0.05f,
            spikeHideDelay = 0.05f,
            spikeHideDuration = 0.25f,
        };
        // The wall needs the detector as a field and the detector needs the wall as a listener, so
        // this link can only be made once both exist.
        detector.OnPassThru += wall.OnCarPassedThru;
        return root.With(new MeshRenderer(BollardSill) { CastsShadow = false }, wall);
    }

    [Template("Level/Walls/LaserFence")]
    static Node LaserFence()
    {
        // One crisp beam per height, then a haze 0.34 wide round the middle one. Centred on 0.19
        // it spans 0.02 to 0.36 and so covers all three.
        var beams = Node.Of("Lasers", [.. BeamHeights.Select(y => Beam(y, 0.04f, alpha: 1)), Beam(BeamHeights[1], 0.34f, alpha: 0.45f)]);
        var root = Root(WallKind.LaserFence, out var pop)
            .With(new((Emitters, Material.Lamp()), (LaserPosts, Material.Matt())), out MeshRenderer posts);
        // The blocker made here is the one hung on the root below through wall.collider. A second
        // call to Blocker would give the wall a node that is not in the tree.
        var wall = new WallLaserFence
        {
            animator = pop,
            lasers = [.. beams.FindAllInChildren<LineRenderer>(includeInactive: true)],
            emitters = posts,
            lasersObj = beams,
            collider = Blocker(),
        };
        var detector = Trigger().With(new CarDetector { OnCarEntered = wall.OnCarEnter, OnCarExited = wall.OnCarLeave });
        return root.Holding(beams, wall.collider, detector, Handle()).With(wall);
    }

    [Template("Level/Walls/Barrier")]
    static Node Barrier()
    {
        // The rigid body is on the child, so a knock can push the trestle about while the root
        // keeps its place on the edge.
        var model = Node.Of("Trestle").Tagged(Tags.Wall).With(new MeshRenderer(Trestle))
            .With(new BoxCollider(0.76f, 0.26f, 0.1f) { Center = new(0, 0.13f, 0) }, new RigidBody { Mass = 0.2f, Drag = 1 });
        var root = Root(WallKind.Barrier, out var pop);
        var wall = new WallBarrier { animator = pop, model = model };
        return root.Holding(model.With(new BarrierDisabler { wall = wall })).With(wall);
    }

    /// <summary>A solid beam has crisp edges, and a faint one is a haze.</summary>
    static Node Beam(float y, float width, float alpha)
    {
        // The ends lie at x = -0.4 and 0.4, on the inner faces of posts that are 0.1 wide and
        // centred on 0.45.
        var (start, end) = (Node.Of("Start").At(-PostX + 0.05f, y, 0), Node.Of("End").At(PostX - 0.05f, y, 0));
        var line = new LineRenderer(Material.Unlit(Color.White.WithAlpha(alpha), alpha < 1 ? LineRenderer.Beam : null)) { Width = width }
            .SetPoints(start.LocalPosition, end.LocalPosition);
        // The width dips to 0.8 of itself halfway, such as 0.04 to 0.032, and is back at 1 by the
        // end, so the loop has no jump.
        var hum = Clip.Loop(0.3f).Value(scale => line.Width = width * scale, (0, 1), (0.15f, 0.8f), (0.3f, 1));
        return Node.Of("Beam", start, end)
            .With(line, Animator.Playing(hum), new LaserBeam { line = line, startPoint = start, endPoint = end });
    }
}
