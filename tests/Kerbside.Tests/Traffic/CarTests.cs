/*
 * Drives cars over small boards and checks their timing, fuel, lights, activities, crashes,
 * parking hop, fading and trigger contacts. Follow drives a route to its end and returns the
 * seconds it took, whereas Send only starts one, so those tests advance the game themselves with
 * Run or RunUntil. Tests that need every frame collect values in the play.Draw callback, which has
 * to be set before the time they observe. The Car property reads the game now open, so a board
 * must come first.
 */
namespace Kerbside.Tests.Traffic;

public sealed class CarTests
{
    /// <summary>
    /// Tolerance in seconds for measured times: a thirtieth of a second and one percent more, about
    /// 0.034.
    /// </summary>
    const float Frame = 1.01f / 30;

    /// <summary>
    /// The last text row is y = 0, so the car starts on (0, 0) facing north and its parking tile R
    /// is (1, 5).
    /// </summary>
    static readonly BoardPlan Avenue = """
        # R
        # #
        # #
        # #
        # #
        r^ #
        """;

    static Car Car => Game.Current.cars[0];

    /// <summary>
    /// NS ends on the starting tile still facing north, because the car backs up instead of turning
    /// round, yet both tiles it enters cost one fuel and add one to the count.
    /// </summary>
    [Theory]
    [InlineData("NNN", 1.6f, 0, 3, Direction.North)]
    [InlineData("NS", 1.6f, 0, 0, Direction.North)]
    [InlineData("NE", 1.114f, 1, 1, Direction.East)]
    public void EveryTileEnteredTakesItsTimeAndItsFuel(string steps, float seconds, int x, int y, Direction facing)
    {
        using var play = Playthrough.OnBoard(Avenue);
        var fuel = Car.fuel;

        Assert.Equal(seconds, play.Follow(Car, steps), Frame);
        Assert.Equal((steps.Length, fuel - steps.Length, facing), (Car.tilesCount, Car.fuel, Car.direction));
        Assert.Equal(0, Vector3.Distance(new(x, 0, y), Car.Node.Position), 0.02f);
    }

    [Fact]
    public void ACarThatRunsDryStopsOnTheTileItReached()
    {
        using var play = Playthrough.OnBoard(Avenue);
        // Fuel for two tiles against a route of five, so the stop on (0, 2) comes from the empty
        // tank and not from the end of the path.
        Car.fuel = 2;
        play.Follow(Car, "NNNNN");
        Assert.Equal((new Cell(0, 2), CarPopup.Mode.Fuel), (Car.GetFieldPosition(), Car.Popup.mode));

        Car.RefillFuel();
        Assert.Equal(CarPopup.Mode.Finish, Car.Popup.mode);
    }

    [Theory]
    [InlineData("NNNN", 0.2f, 0, 1)]
    [InlineData("NNNN", 0.5f, 0, 1)]
    [InlineData("NNNN", 0.7f, 0, 2)]
    [InlineData("NENN", 0.5f, 1, 1)]
    public void AStoppedCarHaltsAtTheNearestCentreItCanReach(string steps, float after, int x, int y)
    {
        using var play = Playthrough.OnBoard(Avenue);
        Car.Send(steps);
        play.Run(after);
        Car.TrimPath();
        play.RunUntil(() => Car.mode == CarMode.Stay);
        // These routes lead only north and east from (0, 0), so the number of tiles entered equals
        // x + y. NENN, cut at 0.5 s, completes its turn onto (1, 1) with a count of 2.
        Assert.Equal((new Cell(x, y), x + y), (Car.GetFieldPosition(), Car.tilesCount));
    }

    [Theory]
    [InlineData("NE", CarTurnLightMode.TurnRight)]
    [InlineData("SE", CarTurnLightMode.TurnRight)]
    [InlineData("NW", CarTurnLightMode.TurnLeft)]
    public void ItSignalsTheSideItIsHeadingForAndBrakesAtTheEnd(string steps, CarTurnLightMode side)
    {
        using var play = Playthrough.OnBoard("# # #\n# r^ #\nR # #");
        var lights = Car.model.lights;
        List<(CarTurnLightMode, CarStopLightMode)> seen = [];
        Car.Send(steps);
        play.Draw = () => seen.Add((lights.turnLightMode, lights.stopLightMode));
        play.RunUntil(() => Car.mode == CarMode.Stay);

        // Distinct keeps first appearances in order: lights at rest, then the signal, then the
        // brake light alone. It hides the return to rest, which is why the last frame is checked
        // separately.
        Assert.Equal([default, (side, CarStopLightMode.Off), (CarTurnLightMode.Off, CarStopLightMode.On)], seen.Distinct());
        Assert.Equal(default, seen[^1]);
    }

    [Fact]
    public void AFlatTyreHalvesTheSpeedUntilItIsMended()
    {
        using var play = Playthrough.OnBoard(Avenue);
        var flat = BrokenTireEffect.Shared;
        Car.AddActiveEffect(flat);
        Assert.Equal(1.6f, play.Follow(Car, "N"), Frame);
        Assert.Equal(CarPopup.Mode.BrokenTire, Car.Popup.mode);

        Car.RemoveActiveEffect(flat);
        Assert.Equal(0.8f, play.Follow(Car, "N"), Frame);
        Assert.Equal(CarPopup.Mode.Finish, Car.Popup.mode);
    }

    [Fact]
    public void ActivitiesNeedAStandingCarAndSomeSendItOnAfterwards()
    {
        using var play = Playthrough.OnBoard(Avenue);
        var (car, token) = (Car, new InterruptionToken(null));
        (Action Start, Action Stop, CarMode During, bool DrivesOn)[] activities =
        [
            (car.StartWashing, car.StopWashing, CarMode.Washing, true),
            (() => car.StartPressing(true, WallColor.Blue), car.StopPressing, CarMode.Pressing, true),
            (car.StartPainting, car.StopPainting, CarMode.Painting, true),
            (car.StartTiresRepairing, car.StopTiresRepairing, CarMode.TiresRepairing, true),
            (() => car.StartConveyorTransporting(token), car.StopConveyorTransporting, CarMode.ConveyorTransporting, true),
            (() => car.StartSpin(token, fromHistory: false), car.StopSpin, CarMode.Spin, true),
            (car.StartParking, car.StopParking, CarMode.Parking, true),
            (car.StartRotating, car.StopRotating, CarMode.Rotating, true),
            (car.StartTeleporting, car.StopTeleporting, CarMode.Teleporting, false),
            (car.StartElevating, car.StopElevating, CarMode.Elevating, false),
            (car.StartLevitate, car.StopLevitate, CarMode.Levitate, false),
        ];

        foreach (var (start, stop, during, drivesOn) in activities)
        {
            start();
            // While one activity runs, its own start is repeated and each of the others is stopped
            // and started, the joined delegates running Stop first. None of this may change the
            // mode.
            Array.ForEach(activities, other => (other.During == during ? other.Start : other.Stop + other.Start)());
            Assert.Equal(during, car.mode);

            // NS brings a car that drives on back to its tile, so the rounds share one starting
            // place. The path is handed over during the activity, because stopping is what sets
            // the car off.
            car.path = car.Route("NS");
            stop();
            Assert.Equal(drivesOn ? CarMode.Move : CarMode.Stay, car.mode);
            Assert.True(car.model.collider.Enabled && !car.model.body.IsKinematic, $"{during} left the body without physics");
            if (drivesOn)
                Assert.Equal((CarPopup.Mode.None, during == CarMode.Rotating), (car.Popup.mode, car.pathItem!.isReverse));
            play.RunUntil(() => car.mode == CarMode.Stay);
        }
    }

    [Fact]
    public void AFallCountsAsACrashHalfASecondAfterItEnds()
    {
        using var play = Playthrough.OnBoard(Avenue);
        var hasCrashed = false;
        Car.OnCrash += _ => hasCrashed = true;
        Car.StartFalling();
        Car.StopFalling();

        // The fall ends with the mode still Falling; the crash shows in OnCrash and
        // model.isCrashed, not as CarMode.Crashed.
        Assert.Equal(0.5f, play.RunUntil(() => hasCrashed), Frame);
        Assert.Equal((CarMode.Falling, true), (Car.mode, Car.model.isCrashed));
    }

    [Fact]
    public void CarsThatMeetBothCrashAndTheEffectCleansUp()
    {
        // Red is sent from x = 1 to 3 and blue from 4 to 2, so their ways overlap and neither can
        // arrive without meeting the other.
        using var play = Playthrough.OnBoard("R r> # # b< B");
        var cars = Game.Current.cars;
        cars[0].Send("EE");
        cars[1].Send("WW");
        play.RunUntil(() => cars[0].mode == CarMode.Crashed);

        Assert.All(cars, car => Assert.Equal(
            (CarMode.Crashed, CrashCause.Car, CarTurnLightMode.Emergency),
            (car.mode, car.model.crashCause, car.model.lights.turnLightMode)));
        Assert.Contains(play.World.Roots, root => root.Name == "CrashEffect");

        HistoryManager.AutoRewind();
        play.Settle().Run(1.5f);
        Assert.DoesNotContain(play.World.Roots, root => root.Name == "CrashEffect");
        // The crash acts on the model apart from the car's node, so the rewind must bring it back
        // to the node's origin with its body carried again.
        Assert.All(cars, car => Assert.Equal((Vector3.Zero, true), (car.model.Node.LocalPosition, car.model.body.IsCarried)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void AWallStopsACarAtAnySpeed(float speed)
    {
        using var play = Playthrough.OnBoard(Avenue);
        // The fence is only 0.05 thick and stands at z = 2.5, midway between two tile centres. At
        // five times the speed a car covers more ground per frame, so a contact test at frame
        // positions alone could miss it.
        Node.Of("Fence").At(0, 0.15f, 2.5f).Tagged(Tags.Wall).With(new BoxCollider(0.8f, 0.3f, 0.05f)).Spawn();
        Car.speedScaler = speed;
        play.Follow(Car, "NNNNN");

        Assert.Equal(CrashCause.Wall, Car.model.crashCause);
        play.Run(0.5f);
        Assert.InRange(Car.model.Node.Position.Z, 1, 2.5f);
    }

    [Theory]
    [InlineData("r> R\ng> G", false)]
    [InlineData("r> R", true)]
    public void AParkedCarHopsOnceAndGoesOnOnlyWhenTheLevelIsWon(string board, bool goesOn)
    {
        using var play = Playthrough.OnBoard(board);
        var chassis = Car.model.shadowTarget;
        play.Follow(Car, "E");
        // Lets the first hop begin and gives it a second to end, so that what is measured below is
        // only hopping that goes on. With green still unparked there must be none.
        play.RunUntil(() => chassis.LocalPosition.Y > 0.02f, timeout: 1);
        play.Run(1);

        var highest = 0f;
        play.Draw = () => highest = Math.Max(highest, chassis.LocalPosition.Y);
        play.Run(2);
        Assert.Equal(goesOn, highest > 0);
    }

    [Fact]
    public void FadingOutDuringAFadeInStillEndsSolid()
    {
        using var play = Playthrough.OnBoard(Avenue);
        var body = Car.model.bodyMesh;
        // The second fade out interrupts a fade in after 0.1 s and must win: alpha 0.4 and order
        // 1000, not the 1 and 0 that a completed fade in leaves.
        foreach (var (fade, seconds) in new (Action<bool>, float)[] { (Car.FadeOut, 0.6f), (Car.FadeIn, 0.1f), (Car.FadeOut, 0.6f) })
        {
            fade(true);
            play.Run(seconds);
        }
        Assert.Equal((0.4f, 1000), (body.Material.Color.A, body.SortingOrder));

        Car.FadeIn(isFast: true);
        play.Run(0.6f);
        Assert.Equal((1f, 0), (body.Material.Color.A, body.SortingOrder));
    }

    [Fact]
    public void AnAreaCountsACarWhileItsMiddleIsInside()
    {
        using var play = Playthrough.OnBoard(Avenue);
        List<(bool, int)> changes = [];
        // The plate spans z from 1.7 to 2.3, inside the cell y = 2. Both changes must fall in that
        // cell, as they do when the car's middle crosses the edges; its front would reach the
        // plate earlier.
        Node.Of("Plate").At(0, 0, 2).With(new BoxCollider(0.6f, 0.6f, 0.6f) { IsTrigger = true }, new CollisionDetectorAdvanced
        {
            triggerTags = [Tags.CarModel],
            OnStartCollision = () => changes.Add((true, Car.GetFieldPosition().Y)),
            OnStopCollision = () => changes.Add((false, Car.GetFieldPosition().Y)),
        }).Spawn();

        play.Follow(Car, "NNNN");
        Assert.Equal([(true, 2), (false, 2)], changes);
    }
}
