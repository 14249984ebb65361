/*
 * Builds two board tiles: a ball that physics can roll, and a goal that notices when the ball
 * enters. The meshes are made once as static fields and shared by every tile built. In Goal, a
 * trigger box inside the net reports through the detector to TileCarBallGates, which also holds
 * the paddle and the two lamps for right and wrong. The Tags.CarBall tag links the two tiles: Ball
 * sets it and the goal's detector filters on it.
 */
namespace Kerbside.Templates.Board.Balls;

/// <summary>A beach ball on a penalty spot, and a goal whose mouth is towards +z.</summary>
static class BallTemplates
{
    const float Radius = 0.2f;

    /// <summary>Chosen so that a pushed ball comes to rest on the middle of the tile ahead of the car.</summary>
    const float RollDrag = 2.3f;

    /// <summary>
    /// In tile units, with the floor at height 0. The frame, net, lamps and walls are all measured
    /// from these, but the trigger box and the paddle have sizes of their own and must be adjusted
    /// by hand.
    /// </summary>
    const float HalfMouth = 0.4f, BarHeight = 0.48f, Front = 0.3f, Back = -0.4f;

    /// <summary>
    /// Four slices of 45 degrees leave four gaps of the same width, which PaleSegments fills by
    /// turning the same mesh by 45 degrees.
    /// </summary>
    static readonly Mesh Segments = Shapes.Lathe(2, Outlines.Arc(Radius, 180, 0, 10), sweep: 45).Around(4);
    static readonly Mesh PaleSegments = Segments.Turned(yaw: 45).Painted(Paints.Cream);
    /// <summary>
    /// Raised by 0.004 so that it does not flicker against the floor.
    /// </summary>
    static readonly Mesh Spot = Shapes.Ring(0.3f, 0.335f).At(0, 0.004f, 0).Painted(Paints.Cream);

    /// <summary>
    /// Six net lines run from front to back at x = -0.4, -0.24, -0.08, 0.08, 0.24 and 0.4; i % 5 is
    /// 0 for the first and last, which makes the outer two thicker. The three cross lines use
    /// points 1 to 3 of NetLine, since the crossbar and the back rod already lie at points 0 and 4.
    /// </summary>
    static readonly Mesh Frame = Shapes.Merge(
        Shapes.Tube(0.028f, [new(-HalfMouth, 0, Front), new(-HalfMouth, BarHeight, Front), new(HalfMouth, BarHeight, Front),
            new(HalfMouth, 0, Front)], 8),
        Shapes.Rod(0.018f, new(-HalfMouth, 0.02f, Back), new(HalfMouth, 0.02f, Back)),
        Shapes.Rod(0.018f, new(HalfMouth, 0.02f, Front), new(HalfMouth, 0.02f, Back)).MirroredX(),
        Shapes.Repeat(6, i => Shapes.Tube(i % 5 == 0 ? 0.018f : 0.007f, NetLine(float.Lerp(-HalfMouth, HalfMouth, i / 5f)), 4)),
        Shapes.Repeat(3, i => Shapes.Rod(0.007f, NetLine(-HalfMouth)[i + 1], NetLine(HalfMouth)[i + 1], 4))).Painted(Paints.Cream)
            .Grounded();

    /// <summary>
    /// Hangs down from its origin, so turning the Bumper node swings it about the hinge.
    /// </summary>
    static readonly Mesh Paddle = Shapes.Merge(
        Shapes.Rod(0.016f, Vector3.Zero, new(0, -0.25f, 0)).Painted(Paints.Iron),
        Shapes.Capsule(0.06f, 0.5f, 8).Turned(roll: 90).At(0, -0.3f, 0).Painted(Paints.Warning));

    static readonly Mesh Beacon = Shapes.Sphere(0.07f, 8).At(HalfMouth, BarHeight + 0.06f, Front).MirroredX();

    [Template("Level/Tile/CarBall")]
    static Node Ball()
    {
        var ball = new CarBall
        {
            collider = new SphereCollider(Radius),
            body = new() { Mass = 0.3f, Drag = RollDrag },
            renderer = new((Segments, Material.Paint()), (PaleSegments, Material.Paint())),
        };
        // Lifted by its radius so that it rests on the floor.
        var node = Node.Of("Ball").At(0, Radius, 0).Turned(pitch: 25, roll: 20).Tagged(Tags.CarBall)
            .With(ball.body, ball.collider, ball.renderer, new Shadow { FloorHeight = 0 }, ball);
        return Node.Of("CarBall", node, Handles.ForEditor()).With(new MeshRenderer(Spot))
            .PopsIn(out var pop).With(new TileCarBall { animator = pop, carBall = ball });
    }

    [Template("Level/Tile/CarBallGates")]
    static Node Goal()
    {
        var (counter, detector) = (new CollisionsCounter(),
            new CollisionDetectorAdvanced { triggerTags = [Tags.CarBall], checkCenter = false });
        // Spans z from -0.16 to 0.04, well behind the mouth at 0.3, so a ball that only touches
        // the front of the goal does not reach it.
        var area = Node.Of("GoalArea")
            .With(new BoxCollider(0.5f, 0.3f, 0.2f) { Center = new(0, 0.2f, -0.06f), IsTrigger = true }, counter, detector);
        // The collider is 0.7 wide, which fits between posts 0.8 apart. Its lower edge is 0.42
        // below the hinge at 0.46, so it clears the floor by 0.04.
        var bumper = Node.Of("Bumper").With(
            new MeshRenderer(Paddle), new RigidBody { IsKinematic = true },
                new BoxCollider(0.7f, 0.3f, 0.08f) { Center = new(0, -0.27f, 0) });
        var mark = new SpriteRenderer("Level/Tile/goal", 0.92f) { SortingOrder = -3 };

        var root = Node.Of("CarBallGates",
                area, Node.Of("Hinge", bumper).At(0, BarHeight - 0.02f, -0.14f).Turned(yaw: 180), Node.Of("Mark").With(mark), Net(),
                    Handles.ForEditor(),
                Light("Scored", Color.Hex(0x9cf58a)).As(out var scored), Light("Wrong", Color.Hex(0xff6a5a)).As(out var wrong))
            .With(new MeshRenderer(Frame), new Shadow()).PopsIn(out var pop);
        detector.OnStartCollision = root.Add(new TileCarBallGates
        {
            animator = pop,
            goalArea = area,
            colCounter = counter,
            bumperPivot = bumper,
            markSprite = mark,
            indicatorGoal = scored,
            indicatorWrong = wrong,
        }).OnBallInGoalArea;
        return root;
    }

    /// <summary>
    /// Walls at both sides and the back; the front stays open for the ball.
    /// </summary>
    static Node Net() => Node.Of("Net").With(
        new BoxCollider(0.04f, BarHeight, Front - Back) { Center = new(HalfMouth, BarHeight / 2, (Front + Back) / 2) },
        new BoxCollider(0.04f, BarHeight, Front - Back) { Center = new(-HalfMouth, BarHeight / 2, (Front + Back) / 2) },
        new BoxCollider(2 * HalfMouth, BarHeight, 0.04f) { Center = new(0, BarHeight / 2, Back) });

    static Node Light(string name, Color color) => Node.Of(name).Inactive().With(new MeshRenderer(Beacon, Material.Lamp(color))).Holding(
        Node.Of("Sparkle").At(0, BarHeight, Front).With(new ParticleSystem().Burst(24).FromBox(0.8f, 0, 0).Life(0.5f, 0.9f).Speed(1, 2)
            .Cone(35).Gravity(4).Size(0.05f, 0.09f).SizeOverLife(1, 1, 0).Tint(color)));

    /// <summary>
    /// Runs from the crossbar back and down to the rear rod. Frame picks points by index, so their
    /// number and order matter.
    /// </summary>
    static Vector3[] NetLine(float x) =>
        [new(x, BarHeight, Front), new(x, BarHeight, 0.08f), new(x, BarHeight, -0.14f), new(x, BarHeight / 2, -0.3f), new(x, 0.02f, Back)];
}
