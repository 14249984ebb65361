/*
 * Builds both flamers through Build, which is given only their foot and body; the flame, hit area,
 * solid box and DecorFlamer are set up alike. Breathing puts an animator on the body whose states
 * run Idle, Starting, Firing, Stopping and back to Idle, and whose clips call StartAction and
 * StopAction. The detector on the hit area reports to the DecorFlamer, so the latter has to be
 * made first.
 */
using static Kerbside.Templates.Hazards.HazardParts;
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Hazards;

/// <summary>A gas tank with a wide nozzle, or an oven, which swells up just before it breathes fire.</summary>
static class FlamerTemplate
{
    const float StartSeconds = 0.5f, StopSeconds = 0.35f;

    /// <summary>A tile in each quarter of a second that a particle lives.</summary>
    const float FlameSpeed = 4;

    /// <summary>
    /// Shared by the flame, the smoke and the burner's nozzle, whose lathe reaches z = 0.42 once
    /// laid down. Both looks use this point, so moving it shifts the oven's fire too.
    /// </summary>
    static readonly Vector3 Mouth = new(0, 0.22f, 0.42f);
    static readonly Color[] Heat = [Color.Hex(0xfff7c8), Color.Hex(0xffd23d), Color.Hex(0xff9a2e), Color.Hex(0xf2572e)];

    static readonly Mesh Plate = Foot(), Hearth = CandyFoot();

    static readonly Mesh Emblem = Shapes.Flat(Outlines.Of(
        (0, 0.13f), (0.03f, 0.04f), (0.06f, 0.07f), (0.085f, -0.03f), (0.04f, -0.1f), (-0.04f, -0.1f), (-0.085f, -0.03f), (-0.05f, 0.05f)));

    /// <summary>
    /// The emblem lies at 0.504, just over the tank's flat top at 0.5, so that the two surfaces
    /// don't flicker through each other.
    /// </summary>
    static readonly Prop Burner = Prop(
            Shapes.Lathe(12, (0.19f, 0.06f), (0.23f, 0.12f), (0.23f, 0.38f), (0.2f, 0.46f), (0.14f, 0.5f), (0, 0.5f)).At(0, 0, -0.08f)
                .Painted(0xe2603f),
            Shapes.Cylinder(0.237f, 0.05f).At(0, 0.33f, -0.08f).Painted(Cream),
            Emblem.At(0, 0.504f, -0.09f).Painted(Amber),
            Shapes.Capsule(0.06f, 0.3f, 6).At(0.26f, 0.2f, -0.1f).MirroredX().Painted(Chrome),
            Shapes.Lathe(10, (0.07f, 0.1f), (0.07f, 0.26f), (0.14f, 0.38f), (0.14f, 0.42f), (0.11f, 0.42f), (0, 0.3f))
                .Lying().At(0, Mouth.Y, 0).Painted(Iron),
            Shapes.Cylinder(0.09f, 0.04f, sides: 10).Lying().At(0, Mouth.Y, 0.22f).Painted(Brass))
        .Lit(Ball(0.06f, 0xffb22e, 0, Mouth.Y, 0.39f));

    /// <summary>
    /// The lit pane stands at z = 0.256 against 0.25 for the dark one, and the lit rings at y =
    /// 0.512 against a hob top of 0.49 + 0.02 = 0.51. Without these gaps they would share a surface
    /// with what lies behind them.
    /// </summary>
    static readonly Prop Oven = Prop(
            Block(0.52f, 0.4f, 0.5f, 0xd9508c, 0.06f), Block(0.57f, 0.06f, 0.55f, Iron, 0.43f),
            Column(0.1f, 0.02f, Dark, 0.49f).At(0.13f, 0, 0.11f).MirroredX(),
            Column(0.07f, 0.22f, Steel, 0.48f).At(0, 0, -0.14f), Column(0.1f, 0.04f, Dark, 0.68f).At(0, 0, -0.14f),
            Pane(0.4f, 0.24f, 0, 0.23f, 0.25f, Dark), Block(0.42f, 0.035f, 0.2f, Steel, 0.08f).At(0, 0, 0.33f),
            Ball(0.028f, Chrome, 0, 0.39f, 0.255f).Row(3, new(0.13f, 0, 0)))
        .Lit(Pane(0.33f, 0.17f, 0, 0.22f, 0.256f, 0xffa53d),
            Shapes.Ring(0.04f, 0.08f, 10).At(0.13f, 0.512f, 0.11f).MirroredX().Painted(0xff8a3d));

    [Template(Folder + "Common/Flamer")]
    static Node Common() => Build(Plate, Burner);

    [Template(Folder + "CandyLand/Flamer")]
    static Node CandyLand() => Build(Hearth, Oven);

    static Node Build(Mesh foot, Prop looks)
    {
        var body = Part("Body", looks);
        var flame = Fire().Idle().Rate(90).Speed(FlameSpeed * 0.9f, FlameSpeed).Cone(4).FromBox(0.16f, 0.1f, 0.04f).Size(0.42f, 0.62f)
            .SizeOverLife(0.35f, 0.8f, 1, 1.1f, 0.7f);

        // Pressed flat, so that the pointer reaches what stands in the flame.
        var area = Node.Of("HitArea").Scaled(1, 0.1f, 1).With(new(Vector3.Zero) { IsTrigger = true }, out BoxCollider hitArea);
        // A node beside the body rather than on it, so that the box keeps its size while the body
        // swells. Its centre at half its height puts the bottom on the ground.
        var solid = Node.Of("Solid").With(new BoxCollider(0.5f, 0.4f, 0.5f) { Center = new(0, 0.2f, 0) });
        var root = Root(DecorKind.Flamer, Part("Foot", foot), body, Emitter(flame).At(Mouth).Turned(pitch: 90), area, solid);
        var flamer = new DecorFlamer
        {
            collider = solid,
            hitArea = hitArea,
            hitAreaInSize = new(0.4f, 0, 0.5f),
            particles = flame,
            modelAnimator = Breathing(body),
            smokeSource = new(() => Passing("Smoke", 1, Smoke(7, Paints.Iron)).At(Mouth).Turned(pitch: 60), root),
            hitEffect = new(Burning),
        };
        area.With(new AirFlowCarDetector { OnCarEnter = flamer.OnCarEnterHitArea, OnCarExit = flamer.OnCarLeaveHitArea });
        return root.AsBoosterTarget(Tags.Flamer).With(flamer);
    }

    /// <summary>
    /// Makes a new system at each call, so that the nozzle's flame and the burning effect can be
    /// set up differently from the same colours.
    /// </summary>
    static ParticleSystem Fire() => new ParticleSystem().ColorOverLife(Heat).AlphaOverLife(1, 0.95f, 0.9f, 0.8f, 0);

    /// <summary>
    /// Emission lasts 1.2 seconds and a flame lives up to 0.6, which together fill the 1.8 seconds
    /// given to Passing; keep the three in step.
    /// </summary>
    static Node Burning() => Passing("Burning", 1.8f,
        Fire().Rate(45).Lasting(1.2f).Life(0.4f, 0.6f).Speed(0.8f, 1.6f).Cone(15).FromBox(0.5f, 0.1f, 0.9f).Size(0.3f, 0.5f)
            .SizeOverLife(0.6f, 1, 0.2f),
        Smoke(6, Paints.Rubber)).At(0, 0.25f, 0);

    static FlamerModelAnimator Breathing(Node body)
    {
        // Neighbouring states meet in the same pose, so that the body doesn't jump: Starting ends
        // in straining, where Firing's pulse begins and ends, and Stopping leads from straining
        // back to rest, where Idle's pulse begins.
        Vector3 rest = Vector3.One, swollen = new(1.22f, 1.25f, 0.88f), straining = new(0.94f, 0.92f, 1.08f);
        // Made before the clips, which bind its methods: StartAction at the end of Starting, after
        // 0.5 seconds, and StopAction at the end of Stopping, after 0.35.
        var events = new FlamerModelAnimator { animator = new(), randomizeIdle = true };
        events.animator
            .State("Idle", Pulse(1.6f, rest, new(1.02f, 1.04f, 1.02f)), FlamerModelAnimator.IdleOffset)
            .State("Starting", Clip.Once(StartSeconds).Stretch(body, (0, rest), (0.4f, swollen, Ease.OutQuad), (StartSeconds, straining))
                .AtEnd(events.StartAction))
            .State("Firing", Pulse(0.14f, straining, new(0.97f, 0.95f, 1.03f)))
            .State("Stopping", Clip.Once(StopSeconds).Stretch(body, (0, straining), (StopSeconds, rest, Ease.OutBack))
            .AtEnd(events.StopAction))
            .OnTrigger("Idle", "Starting", FlamerModelAnimator.Start).Then("Starting", "Firing")
            .OnTrigger("Firing", "Stopping", FlamerModelAnimator.Stop).Then("Stopping", "Idle");
        body.With(events.animator, events);
        return events;

        Clip Pulse(float seconds, Vector3 from, Vector3 to) =>
            Clip.Loop(seconds).Stretch(body, (0, from), (seconds / 2, to, Ease.InOutSine), (seconds, from, Ease.InOutSine));
    }
}
