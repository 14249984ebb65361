/*
 * Checks collisions, triggers, bodies, joints, rays and pointer presses by listening to what they
 * report. Put and Vehicle attach a Listener to the nodes they build, and it writes sentences such
 * as "car hits wall" into the shared heard list. Drive moves a node in strides with a frame after
 * each, Hear applies one change and returns what followed, and the tests compare the text or the
 * final poses. North is +Z, and the ground's surface is at y = 0.
 */
namespace Kerbside.Tests.Engine;

public sealed class PhysicsTests : IDisposable
{
    static readonly Vector3 North = Vector3.UnitZ;

    readonly Rig rig = new();
    readonly List<string> heard = [];

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The wall is 0.1 thick and stands inside a beam 0.3 thick. The longest stride, 0.84, exceeds
    /// the car's own length of 0.66, so checking end positions alone could miss both. Moves have to
    /// be followed along the way, with events in the order of contact.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.42f, 1)]
    [InlineData(0.84f, 2)]
    public void ADrivenVehicleMeetsATriggerBeforeTheWallBehindItAndKeepsItsPose(float stride, float timeScale)
    {
        Time.Scale = timeScale;
        Put("wall", 0, 2, new BoxCollider(1, 1, 0.1f));
        Put("beam", 0, 2, new BoxCollider(1, 1, 0.3f) { IsTrigger = true });
        var (car, model) = Vehicle("car", 0, 0);
        model.Node.LocalPosition = new(0.01f, 0.02f, 0.03f);

        Drive(car, North * 4, stride);

        Assert.Equal(
            "car > beam, beam > car, car hits wall, wall hits car, car leaves wall, wall leaves car, car < beam, beam < car",
            string.Join(", ", heard));
        // A carried body reports the hit but is not pushed by it, so its offset from the driver
        // must be exactly what was set.
        Assert.Equal((new Vector3(0.01f, 0.02f, 0.03f), Quaternion.Identity), (model.Node.LocalPosition, model.Node.LocalRotation));
    }

    [Fact]
    public void ATriggerSeesEveryPieceOfAMoveAndCanTakeTheBlockerAway()
    {
        var blocker = Put("blocker", 0, 2, new BoxCollider(1, 1, 0.1f));
        var beam = Put("beam", 0, 2, new BoxCollider(1, 1, 0.3f) { IsTrigger = true });
        List<float> seen = [];
        beam.Get<Listener>().Inside = other =>
        {
            // The beam begins at z = 1.85 and the blocker at 1.95. The handler runs while the car
            // is between them, so switching the blocker off must count for the rest of the same
            // move.
            blocker.SetActive(false);
            seen.Add(other.Bounds.Center.Z);
            Assert.Equal(other.Bounds.Center.Z, other.Position.Z, 0.001f);
        };

        Drive(Vehicle("car", 0, 0).Car, North * 4, 0.84f);

        Assert.DoesNotContain("car hits blocker", heard);
        // The car overlaps the beam while its centre goes from 1.52 to 2.48, a way of 0.96. Pieces
        // of at most 0.08 can lose one at either end, which leaves about 0.8.
        Assert.True(seen[^1] - seen[0] > 0.75f);
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 0.0801f));
    }

    [Fact]
    public void ATeleportOrAMoveWhileDisabledTouchesNothingOnTheWay()
    {
        Put("first", 0, 0.5f, new BoxCollider(1, 1, 0.1f));
        Put("second", 0, 1.45f, new BoxCollider(1, 1, 0.1f));
        var (car, model) = Vehicle("car", 0, 0);
        rig.Step();

        // A jump of 1 in one frame counts as a teleport, while the strides driven in other tests
        // hit what lies between. At z = 1 the car reaches from 0.67 to 1.33 and so touches neither
        // box.
        car.Position = North;
        rig.Step();
        model.Node.Get<Collider>().Enabled = false;
        car.Position = North * 1.9f;
        // The collider is on again before the next step, so the move made while it was off must be
        // forgotten, not swept afterwards.
        model.Node.Get<Collider>().Enabled = true;
        rig.Step();

        Assert.Empty(heard);
    }

    /// <summary>
    /// The spheres stand 0.5 apart with radii of 0.3, so they overlap in every row. A carried body
    /// counts as dynamic for collisions, a kinematic one does not. A touch makes two entries, one
    /// from each side, however many steps it lasts.
    /// </summary>
    [Theory]
    [InlineData("none", "none", true, false)]
    [InlineData("kinematic", "none", true, true)]
    [InlineData("kinematic", "none", false, false)]
    [InlineData("kinematic", "kinematic", false, false)]
    [InlineData("carried", "kinematic", false, true)]
    [InlineData("carried", "carried", false, true)]
    public void ATriggerNeedsABodyAndACollisionADynamicOne(string first, string second, bool isTrigger, bool touch)
    {
        foreach (var (kind, x) in new[] { (first, 0), (second, 0.5f) })
        {
            var node = Put(kind, x, 0, new SphereCollider(0.3f) { IsTrigger = isTrigger && x > 0 });
            if (kind != "none")
                node.Add(new RigidBody { IsKinematic = kind == "kinematic", IsCarried = kind == "carried" });
        }
        rig.Step(3);

        Assert.Equal(touch ? 2 : 0, heard.Count);
    }

    [Fact]
    public void DisablingRaisesNoExitAndEnablingAFreshEnterWhileShrinkingAwayIsAnExit()
    {
        var area = new BoxCollider(1, 1, 1) { IsTrigger = true };
        Node.Of("area").With(area).Spawn();
        var (car, model) = Vehicle("car", 0, 0);
        model.Node.Holding(Node.Of("bumper").With(new SphereCollider(0.1f), out var bumper).With(new Listener(heard)));
        // Only the bumper's sphere is left on the car. Its contacts are heard by its own listener
        // and then by the one beside the body above it.
        model.Node.Get<Collider>().Destroy();

        Assert.Equal(["bumper > area", "car > area"], Hear(() => { }));
        Assert.Empty(Hear(() => area.Enabled = false));
        Assert.Equal(["bumper > area", "car > area"], Hear(() => area.Enabled = true));
        Assert.Equal(["bumper < area", "car < area"], Hear(() => car.LocalScale = Vector3.Zero));
        Assert.Empty(Hear(() => (car.LocalScale, area.Center) = (Vector3.One, North * 3)));
        // At scale 30 the bumper's radius of 0.1 becomes 3, which reaches the area now spanning z
        // = 2.5 to 3.5.
        Assert.Equal(["bumper > area", "car > area"], Hear(() => car.LocalScale = new(30)));
        Assert.Empty(Hear(bumper.Destroy));
    }

    [Fact]
    public void ACrashedVehicleTumblesOnItsOwnSideOfTheWallUntilItIsPutBack()
    {
        Ground();
        Put("wall", 0, 2, new BoxCollider(1, 1, 0.1f));
        var (car, model) = Vehicle("car", 0, 0);
        Vector3[] points = [];
        model.Node.Get<Listener>().Hit = collision =>
        {
            // The car is freed on its first contact with the wall. Testing IsCarried keeps later
            // contacts of the tumbling wreck from replacing the recorded points.
            if (collision.Other.Node.Name == "wall" && model.IsCarried)
                (model.IsCarried, points) = (false, [.. collision.Points]);
        };

        for (var frame = 0; frame < 10 && model.IsCarried; frame++)
            Drive(car, North * 0.75f, 0.75f);
        rig.Run(2);
        Assert.NotEmpty(points);
        Assert.All(points, point => Assert.Equal(1.95f, point.Z, 0.09f));
        // The wall's near face is at 1.95 and the car is 0.33 long from centre to front, so a
        // wreck resting against it has its centre near 1.62. A larger value would mean that it had
        // got through.
        Assert.InRange(model.Node.Position.Z, 0.8f, 1.65f);
        Assert.InRange(model.Node.Position.Y, -0.02f, 0.35f);

        // The body is kinematic while its pose is reset, then goes back to being carried. The
        // exact zero a second later shows that neither gravity nor old speed acts on it.
        model.IsKinematic = true;
        (car.Position, model.Node.LocalPosition, model.Node.LocalRotation) = (Vector3.Zero, Vector3.Zero, Quaternion.Identity);
        (model.IsKinematic, model.IsCarried) = (false, true);
        rig.Run(1);
        Assert.Equal(Vector3.Zero, model.Node.Position);
    }

    [Theory]
    [InlineData(0.08f, 1)]
    [InlineData(0.42f, 1)]
    [InlineData(0.84f, 2)]
    public void AVehiclePushesABallAheadOfIt(float stride, float timeScale)
    {
        Time.Scale = timeScale;
        Ground();
        var ball = Ball(0, 1);
        var (car, _) = Vehicle("car", 0, 0);

        Drive(car, North * 3, stride);

        // Nose and ball touch at a distance of 0.33 + 0.2 = 0.53, so 0.4 allows some overlap but
        // no passing through. The height check catches a ball squeezed into the ground or thrown
        // up.
        Assert.True(ball.Node.Position.Z > car.Position.Z + 0.4f, $"The ball is at {ball.Node.Position}.");
        Assert.InRange(ball.Node.Position.Y, 0.17f, 0.5f);
    }

    [Fact]
    public void ABarrierStandsStillUntilItIsKnockedOverAndKeepsNoSpeedWhenStoodUpAgain()
    {
        Ground();
        var barrier = Put("barrier", 0, 1, new BoxCollider(0.8f, 0.6f, 0.1f) { Center = new(0, 0.3f, 0) }).Add(new RigidBody());
        rig.Run(20);
        Assert.True(Vector3.Distance(North, barrier.Node.Position) < 0.005f, $"It crept to {barrier.Node.Position}.");

        Drive(Vehicle("car", 0, 0).Car, North * 0.7f, 0.1f);
        rig.Run(0.5f);
        // The pattern both requires that the hit was heard and keeps its index, so the answering
        // entry can be checked right behind it.
        Assert.True(heard.IndexOf("car hits barrier") is >= 0 and var first && heard[first + 1] == "barrier hits car");
        Assert.True(barrier.Node.Up.Y < 0.8f);

        // Turning kinematic drops the speed of the fall; otherwise the barrier would slide or tip
        // after being stood up.
        barrier.IsKinematic = true;
        (barrier.Node.Position, barrier.Node.Rotation) = (North * 3, Quaternion.Identity);
        barrier.IsKinematic = false;
        rig.Run(1);
        Assert.True(Vector3.Distance(North * 3, barrier.Node.Position) < 0.005f);
    }

    [Fact]
    public void AShotCanPassItsBlowOnToTheVehicleThatItFrees()
    {
        Ground();
        var (_, model) = Vehicle("car", 0, 0);
        var shot = Put("shot", -1, 0, new SphereCollider(0.1f) { Center = new(0, 0.15f, 0) });
        shot.Add(new RigidBody { IsKinematic = true });
        var blow = Vector3.Zero;
        shot.Get<Listener>().Hit = collision =>
        {
            // Freed first, so that the impulse acts on a dynamic body. The shot is then removed,
            // which leaves the impulse alone to carry the car past x = 0.3.
            model.IsCarried = false;
            collision.Other.Body!.AddImpulse(2 * (blow = collision.Impulse));
            shot.SetActive(false);
        };

        // A stride of 2.5 / 30 is a speed of 2.5 at thirty frames a second; the expected blow of
        // 1.25 is half of that.
        Drive(shot, Vector3.UnitX, 2.5f / 30);
        rig.Run(1);

        Assert.True(Vector3.Distance(new(1.25f, 0, 0), blow) < 0.05f, $"The blow was {blow}.");
        Assert.True(model.Node.Position.X > 0.3f);
    }

    [Fact]
    public void AHammerDoesNotDriveAWreckThroughTheGround()
    {
        Ground();
        var (_, model) = Vehicle("car", 0, 0);
        model.IsCarried = false;

        // The hammer's underside ends at 0.2 - 0.2 = 0, level with the ground, where a wreck 0.3
        // high has no room. It has to be forced out sideways, not down.
        Drive(Put("hammer", 0, 0, new BoxCollider(0.5f, 0.4f, 0.5f)).At(0, 1.4f, 0.1f), new(0, -1.2f, 0), 0.2f);
        rig.Run(2);

        Assert.InRange(model.Node.Position.Y, -0.02f, 0.35f);
    }

    [Fact]
    public void AChainTrailsItsAnchorAndHoldsTogether()
    {
        var (jib, weight) = Crane();
        var widest = 0f;
        // OutBack overshoots before it settles, which gives the chain an extra jerk.
        jib.TweenTurn(new(0, 90, 0), 1).Eased(Ease.OutBack);
        for (var frame = 0; frame < 300; frame++)
        {
            rig.Step();
            var hang = weight.Position - jib.Children[0].Position;
            // Three joints of 0.3 make a chain of 0.9. The range allows for slight stretch and for
            // bending while it swings.
            Assert.InRange(hang.Length(), 0.7f, 0.96f);
            widest = Math.Max(widest, hang.WithY(0).Length());
        }

        Assert.True(widest > 0.3f);
        // A yaw of 90 takes the anchor from (0, 1.5, 1) to (1, 1.5, 0), and the weight hangs 0.9
        // below it.
        Assert.True(Vector3.Distance(new(1, 0.6f, 0), weight.Position) < 0.2f, $"It hangs at {weight.Position}.");
    }

    /// <summary>
    /// Compares events and final poses as text, so the run has to repeat digit for digit. The
    /// balls' places come from Rng, which the restart sets back.
    /// </summary>
    [Fact]
    public void TheSameMovesGiveTheSameRunTwice()
    {
        var first = Play();
        rig.Restart();
        Assert.Equal(first, Play());

        List<string> Play()
        {
            heard.Clear();
            Ground();
            Crane().Jib.TweenTurn(new(0, 180, 0), 1);
            var balls = Enumerable.Range(0, 6).Select(i => Ball(Rng.Range(-0.2f, 0.2f), 1 + i * 0.45f)).ToList();
            Drive(Vehicle("car", 0, 0).Car, North * 4, 0.2f);
            rig.Run(1);
            return [.. heard, .. balls.Select(ball => $"{ball.Node.Position} {ball.Node.Rotation}")];
        }
    }

    /// <summary>
    /// The doubled sphere has a radius of 0.5 and is met at 2 - 0.5 = 1.5. The turned box shows its
    /// edge, 0.707 from its centre, at 4.29. "beside" starts at x = 0.1, just clear of the ray, and
    /// "beyond" at 10.5, past the limit of 10.
    /// </summary>
    [Fact]
    public void ARayFindsEnabledCollidersNearestFirst()
    {
        Put("far", 0, 5, new BoxCollider(1, 1, 1)).Turned(yaw: 45);
        Put("near", 0, 2, new SphereCollider(0.25f) { IsTrigger = true }).Scaled(2);
        Put("off", 0, 3, new BoxCollider(1, 1, 1) { Enabled = false });
        Put("flat", 0, 3, new BoxCollider(1, 1, 1)).Scaled(0);
        Put("beside", 0.6f, 3, new BoxCollider(1, 1, 1));
        Put("behind", 0, -3, new BoxCollider(1, 1, 1));
        Put("beyond", 0, 11, new BoxCollider(1, 1, 1));

        var hits = Raycast.All(new(Vector3.Zero, North), 10);

        Assert.Equal([("near", 1.5f), ("far", 4.29f)], hits.Select(hit => (hit.Collider.Node.Name, MathF.Round(hit.Distance, 2))));
    }

    [Fact]
    public void APressGoesToTheNearestColliderAndSoDoesItsReleaseWhereverThatHappens()
    {
        var camera = Node.Of("camera").Spawn().Add(new Camera());
        Put("button", 0, 5, new SphereCollider(0.5f) { IsTrigger = true });
        Put("board", 0, 8, new BoxCollider(20, 20, 1));
        Time.Scale = 0;

        // The drag ends over the board, yet the release goes to the button, which took the press.
        // The click at x = -10 is off the screen: it takes the pointer off the board and presses
        // nothing.
        rig.Drag(camera.WorldToScreen(North * 5).AsVector2(), camera.WorldToScreen(new(1.2f, 0, 5)).AsVector2());
        rig.Click(new Vector2(-10, 300));

        Assert.Equal(["button pressed", "button left", "button released", "board left"], heard);
    }

    [Fact]
    public void ABusyBoardAllocatesNothingWhileItsContactsLast()
    {
        Ground();
        for (var i = 0; i < 200; i++)
            Node.Of("tile").At(i % 14, 0, i / 14).With(new BoxCollider(1, 0.02f, 1) { IsTrigger = true }).Spawn();
        var cars = Enumerable.Range(0, 6).Select(i => Vehicle("car", i, 3).Car).ToArray();
        Ball(1, 1);
        Crane();
        Node.Of("camera").At(3, 10, 3).Turned(pitch: 90).With(new Camera()).Spawn();
        rig.MovePointer(Screen.Size / 3);
        // A first round lets buffers grow and code be compiled, so that the second measures steady
        // running.
        Shuttle(100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Shuttle(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Shuttle(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Between 2.9 and 3.1 a car stays within its tile, which spans z = 2.5 to 3.5. No
                // contact begins or ends, so no listener builds a string that would be counted.
                foreach (var car in cars)
                    car.Position = car.Position.WithZ(frame % 2 == 0 ? 3.1f : 2.9f);
                rig.World.Step();
            }
        }
    }

    Node Put(string name, float x, float z, Collider collider) => Node.Of(name).At(x, 0, z).With(collider, new Listener(heard)).Spawn();

    static void Ground() => Node.Of("ground").With(new BoxCollider(40, 0.2f, 40) { Center = new(0, -0.1f, 0) }).Spawn();

    (Node Car, RigidBody Model) Vehicle(string name, float x, float z)
    {
        var model = Node.Of(name).With(new BoxCollider(0.4f, 0.3f, 0.66f) { Center = new(0, 0.15f, 0) }, new Listener(heard));
        return (Node.Of("driver", model.With(new RigidBody { IsCarried = true }, out var body)).At(x, 0, z).Spawn(), body);
    }

    /// <summary>
    /// Raised by its radius before the body is added, so the ball starts resting on the ground.
    /// </summary>
    RigidBody Ball(float x, float z) => Put("ball", x, z, new SphereCollider(0.2f)).At(x, 0.2f, z).Add(new RigidBody { Drag = 1 });

    static (Node Jib, Node Weight) Crane()
    {
        var jib = Node.Of("jib", Node.Of("anchor").At(0, 1.5f, 1).With(new RigidBody { IsKinematic = true }, out var holder));
        // holder is the body above when the joint is made and then becomes the new link, so each
        // link hangs from the last. Neighbouring spheres overlap, 0.2 + 0.2 against a spacing of
        // 0.3, so joined links must not push each other apart.
        for (var i = 1; i <= 3; i++)
        {
            var joint = new Joint(holder) { Anchor = new(0, 0.3f, 0) };
            holder = new RigidBody { Drag = 0.5f, Mass = i == 3 ? 4 : 1 };
            jib.Holding(Node.Of("link").At(0, 1.5f - 0.3f * i, 1).With(new SphereCollider(0.2f), holder, joint));
        }
        return (jib.Spawn(), holder.Node);
    }

    void Drive(Node node, Vector3 way, float stride)
    {
        // Lets the physics see the starting pose, so that the first stride counts as a move from
        // there.
        rig.Step();
        // Whole strides are taken, so the node may pass its goal: 4 in strides of 0.84 ends at
        // 4.2. The 0.001 stops rounding from adding another stride.
        for (var driven = 0f; driven < way.Length() - 0.001f; driven += stride)
        {
            node.Position += way.Normalized() * stride;
            rig.Step();
        }
    }

    /// <summary>
    /// Returns the shared list itself, so a result must be checked before the next call clears it.
    /// </summary>
    List<string> Hear(Action change)
    {
        heard.Clear();
        change();
        rig.Step(2);
        return heard;
    }

    sealed class Listener(List<string> heard) : Behaviour
    {
        /// <summary>
        /// Called on entering and on every stay, so a handler sees the other collider at each piece
        /// of a move.
        /// </summary>
        public Action<Collider>? Inside;
        public Action<Collision>? Hit;

        protected override void OnTriggerEnter(Collider other)
        {
            Note(">", other);
            Inside?.Invoke(other);
        }

        protected override void OnTriggerStay(Collider other) => Inside?.Invoke(other);

        protected override void OnTriggerExit(Collider other) => Note("<", other);

        protected override void OnCollisionEnter(Collision collision)
        {
            // Noted before the handler runs, so the entry stands even if the handler removes one
            // of the two nodes.
            Note("hits", collision.Other);
            Hit?.Invoke(collision);
        }

        protected override void OnCollisionExit(Collision collision) => Note("leaves", collision.Other);

        protected override void OnColliderPress() => heard.Add($"{Node.Name} pressed");

        protected override void OnColliderRelease() => heard.Add($"{Node.Name} released");

        protected override void OnColliderExit() => heard.Add($"{Node.Name} left");

        void Note(string what, Collider other) => heard.Add($"{Node.Name} {what} {other.Node.Name}");
    }
}
