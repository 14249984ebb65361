/*
 * Builds a hydrant wall from a fixed body, a wheel that turns and a water jet. Valve makes the
 * wheel's state machine, whose clips report through WallHydrantValveAnimator to OnTurnValve and
 * OnTurnValveComplete on the wall. Jet makes the water and its ripples as one group, which the
 * wall holds as waterFX.
 */
using static Kerbside.Templates.Board.Walls.WallParts;

namespace Kerbside.Templates.Board.Walls;

/// <summary>A hydrant with a hand wheel on its outer side, and a nozzle that throws water onto the middle of its own tile.</summary>
static class HydrantTemplate
{
    const float Seconds = DriverTemplate.PressSeconds, Contact = DriverTemplate.ContactSeconds, OpenTurn = 270;

    static readonly Color Crimson = Color.Hex(0xc9485c), Water = Color.Hex(0x8fdcf7);
    /// <summary>
    /// The fixed pipes end at these points, and the jet and the wheel are placed at them, so a
    /// change here keeps them joined.
    /// </summary>
    static readonly Vector3 Mouth = new(0, 0.25f, -0.16f), Hub = new(0, 0.27f, 0.13f);

    static readonly Mesh Body = Shapes.Merge(
        Railing,
        Shapes.Lathe(8, (0.11f, 0), (0.11f, 0.06f), (0.078f, 0.07f), (0.078f, 0.25f), (0.1f, 0.26f), (0.09f, 0.3f),
            (0.05f, 0.35f), (0, 0.36f)).Painted(Crimson),
        Shapes.Cylinder(0.026f, 0.04f, sides: 5).At(0, 0.37f, 0).Painted(Paints.Chrome),
        Shapes.Rod(0.042f, new(0, 0.15f, 0), Mouth).Painted(Paints.Chrome),
        Shapes.Rod(0.018f, new(0, 0.16f, 0), Hub, 4).Painted(Paints.Iron)).Grounded();

    static readonly Mesh Wheel = Shapes.Merge(Shapes.Torus(0.075f, 0.019f, 10, 4), Shapes.Box(0.15f, 0.018f, 0.022f).Around(2),
        Shapes.Box(0.022f, 0.018f, 0.15f)).Painted(Paints.Warning);

    [Template("Level/Walls/Hydrant")]
    static Node Hydrant()
    {
        var wheel = Node.Of("Wheel").At(Hub).Turned(pitch: 25).With(new MeshRenderer(Wheel, Material.Paint()));
        var root = Root(WallKind.Hydrant, out var pop);
        var wall = new WallHydrant { animator = pop, valveAnimator = Valve(wheel, out var valve), waterFX = Jet() };
        // The valve only comes into being while the wall is being set up, so the handlers are
        // attached afterwards.
        valve.OnTurnAction += wall.OnTurnValve;
        valve.OnTurnComplete += wall.OnTurnValveComplete;

        var overlay = Node.Of("Overlay").At(0, 0.02f, -0.36f).With(new("Level/Walls/water_mark", 0.3f), out SpriteRenderer mark)
            .With(new WallHydrantOverlay { stateSprite = mark });
        return root.Holding(wheel.With(wall.valveAnimator, valve), wall.waterFX.Node, overlay, Blocker(), TapArea(wall))
            .With(new MeshRenderer(Body), wall);
    }

    /// <summary>
    /// The Turn trigger leads from a resting state through a turning clip to the other resting
    /// state. The Opened flag moves between the resting states directly, without a clip: when it is
    /// true, IdleClosed gives way to the open state at once.
    /// </summary>
    static Animator Valve(Node wheel, out WallHydrantValveAnimator valve)
    {
        const string Shut = "IdleClosed", Open = WallHydrant.IdleOpened;

        // A local function may not capture an out parameter, so Turning reaches the same object
        // through this local.
        var events = valve = new();
        return new Animator()
            .State(Shut).State(Open).State("Opening", Turning(OpenTurn)).State("Closing", Turning(-OpenTurn))
            .OnTrigger(Shut, "Opening", WallHydrant.Turn).OnTrigger(Open, "Closing", WallHydrant.Turn)
            .When(Shut, Open, WallHydrant.Opened).When(Open, Shut, WallHydrant.Opened, false)
            .Then("Opening", Open).Then("Closing", Shut);

        // The wheel has four spokes, so it looks the same before and after.
        Clip Turning(float degrees) => Clip.Once(Seconds).Yaw(wheel, (Contact - 0.05f, 0), (Seconds, degrees, Ease.OutCubic))
            .At(Contact + 0.1f, events.TurnAction).AtEnd(events.TurnComplete);
    }

    /// <summary>
    /// The jet is returned inactive, and the ripples are its child, so both appear and vanish
    /// together.
    /// </summary>
    static ParticleSystem Jet()
    {
        var ripples = Node.Of("Ripples").With(new ParticleSystem().Rate(6).Life(0.6f).Speed(0).FromBox(0.25f, 0, 0.25f).Size(0.3f).Flat()
            .Shaped("Level/Walls/touch_ring").SizeOverLife(0.2f, 1).AlphaOverLife(0.9f, 0).Tint(Water));
        // The negative pitch tips the stream from upright towards -z, into the tile.
        Node.Of("Water").At(Mouth).Turned(pitch: -30).Inactive()
            .With(new ParticleSystem().Rate(70).Life(0.5f).Speed(1.05f, 1.6f).Cone(11).Gravity(6).Size(0.05f, 0.08f)
                .SizeOverLife(0.7f, 1, 1.1f).Colors(Water, Water.Lighter(0.6f)), out var jet);
        // The ripples are placed while neither node has a parent, so z = -0.5 means the middle of
        // the tile. Keeping the world pose leaves them flat on the road, where they would
        // otherwise take on the jet's tilt.
        ripples.At(0, 0.03f, -0.5f).SetParent(jet.Node, keepWorldPose: true);
        return jet;
    }
}
