/*
 * Builds the railroad tile with its sign and empty containers for track and trains. TileRailroad
 * gets these containers together with factories for plain track, a road crossing, a crossing with
 * a semaphore, and a train. Every kind of track goes through Segment, which adds the pop-in
 * animator and a RailwaySegment holding whatever blinkers the piece has.
 */
namespace Kerbside.Templates.Board.Railroads;

/// <summary>A crossing's sign and the three kinds of track that it lays.</summary>
static class RailroadTemplate
{
    const float Gauge = 0.38f, Corner = 0.42f, LampHeight = 0.36f, BlinkSeconds = 0.5f;

    /// <summary>A booster can be aimed anywhere along the track, whichever tile of the row it belongs to.</summary>
    const float TargetWidth = 12;

    static readonly Color Alarm = Color.Hex(0xff4a3d);

    /// <summary>
    /// Shared by the embankment and the crossing, so the rails line up where one segment meets the
    /// next.
    /// </summary>
    static readonly Mesh Rails =
        Shapes.Box(1, 0.03f, 0.045f).Standing().At(0, 0, Gauge / 2).MirroredZ().Painted(Paints.Rubber, Paints.Chrome);

    /// <summary>
    /// Four sleepers 0.25 apart take up a segment's length of 1, so their spacing carries on across
    /// the joints.
    /// </summary>
    static readonly Mesh Embankment = Shapes.Merge(
        Shapes.SideView(Outlines.Of((-0.42f, -0.06f), (0.42f, -0.06f), (0.34f, 0.002f), (-0.34f, 0.002f)), 1).Painted(Color.Hex(0x9d97a0)),
        Shapes.Box(0.13f, 0.014f, 0.56f).Standing().Row(4, new(0.25f, 0, 0)).Painted(Paints.Bark),
        Rails);

    static readonly Mesh Sign = Shapes.Merge(
        Shapes.Cylinder(0.016f, 0.36f, sides: 6).Standing().Painted(Paints.Iron),
        Shapes.Merge(
                Shapes.Box(0.26f, 0.05f, 0.014f).Painted(Paints.Cream),
                Shapes.Box(0.05f, 0.054f, 0.018f).At(0.11f, 0, 0).MirroredX().Painted(Alarm))
            .Turned(roll: 38).MirroredX().Turned(pitch: 30).At(0, 0.34f, -0.025f));

    /// <summary>
    /// Four bands of 0.08 make a post 0.32 high, which ends behind the plate centred at LampHeight.
    /// The two dark lamps are part of this mesh; the lit ones are separate nodes.
    /// </summary>
    static readonly Mesh Mast = Shapes.Merge(
        Shapes.Repeat(4, i => Shapes.Cylinder(0.02f, 0.08f, sides: 6).Standing(0.08f * i)
            .Painted(i % 2 == 0 ? Paints.Rubber : Paints.Cream)),
        Shapes.Plate(Outlines.RoundedRectangle(0.25f, 0.13f, 0.06f), 0.04f).Turned(pitch: 30).At(0, LampHeight, 0).Painted(Paints.Rubber),
        Shapes.Sphere(0.04f, 8).At(0.06f, LampHeight + 0.008f, -0.014f).MirroredX().Painted(Paints.TailLamp));

    /// <summary>
    /// Larger than the mast's dark lamps, 0.046 against 0.04, so that a lit bulb hides the one it
    /// stands on.
    /// </summary>
    static readonly Mesh Bulb = Shapes.Sphere(0.046f, 8);

    [Template("Level/Tile/Railroad")]
    static Node Railroad() => Node.Of("Railroad",
            Node.Of("Sign").At(Corner, 0, Corner).With(new MeshRenderer(Sign), new Shadow()),
            Node.Of("Track").As(out var track),
            Node.Of("Trains").As(out var trains),
            Handles.ForEditor())
        .Tagged(Tags.Railroad).With(Handles.ForBooster(TargetWidth))
        .PopsIn(out var pop)
        .With(new TileRailroad
        {
            animator = pop,
            segmentsContainer = track,
            trainContainer = trains,
            segmentPrefab = new(() => Segment(Node.Of("Track").With(new MeshRenderer(Embankment)))),
            roadSegmentPrefab = new(() => Segment(Crossing())),
            semaphoresSegmentPrefab = new(() => Segment(Crossing().Holding(Semaphore(out var blinker)), blinker)),
            trainPrefab = new(TrainTemplates.Train),
        });

    /// <summary>
    /// Plain track passes no lights and gets an empty array. For the semaphore the look is
    /// evaluated before the lights, which is why the blinker it hands out can be the next argument.
    /// </summary>
    static Node Segment(Node look, params Animator[] lights) =>
        look.PopsIn(out var pop).With(new RailwaySegment { animator = pop, lightsAnimators = lights });

    static Node Crossing() =>
        Node.Of("Crossing").With(new MeshRenderer(Rails), new SpriteRenderer("Level/Tile/crossing") { SortingOrder = -6 });

    static Node Semaphore(out Animator blinker)
    {
        Node left = Lamp(-1), right = Lamp(1);
        // The left lamp burns for the first 0.25 s of each loop and the right one for the second.
        // Dark switches both off explicitly, since a warning can stop during either half. Blinking
        // is a lasting flag: true starts the warning and false ends it.
        blinker = new Animator()
            .State("Dark", Clip.Once(0).Active(left, (0, false)).Active(right, (0, false)))
            .State("Warning", Clip.Loop(BlinkSeconds)
                .Active(left, (0, true), (BlinkSeconds / 2, false)).Active(right, (0, false), (BlinkSeconds / 2, true)))
            .When("Dark", "Warning", TileRailroad.Blinking).When("Warning", "Dark", TileRailroad.Blinking, false);
        return Node.Of("Semaphore", left, right).At(-Corner, 0, Corner).With(new MeshRenderer(Mast), new Shadow(), blinker);

        // Side is -1 or 1 and mirrors the lamp across the mast. The offsets follow those of the
        // dark lamps in Mast, so the two must be changed together.
        static Node Lamp(int side) => Node.Of("Lamp").At(0.06f * side, LampHeight + 0.01f, -0.018f).Inactive().With(
            new MeshRenderer(Bulb, Material.Lamp(Alarm.Lighter(0.25f))) { CastsShadow = false },
            new SpriteRenderer(Texture.Glow, 0.55f) { Stance = Stance.FacingCamera, Material = Material.Additive(Alarm) });
    }
}
