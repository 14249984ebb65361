/*
 * Brings a car onto a tile that keeps hold of it and checks how it is let go: by a new order, a
 * signal, an undo or a crash. The usual path is RedInTheMiddle, which drives the red car from (1,
 * 0) onto the middle tile and hands it back with the running game. The tests then look at the
 * car's mode, which tells what holds it, and at its position, height and parent, which the hold
 * may have changed. Several also use the tile a second time, to show that it was left in working
 * order.
 */
namespace Kerbside.Tests.Board;

/// <summary>Carousels, turbines, elevators and parking lifts, each in the middle of a crossing.</summary>
public sealed class HoldingTileTests
{
    /// <summary>
    /// Red starts at (1, 0) facing north and blue at (0, 1) facing east, so their straight ways
    /// cross at (1, 1).
    /// </summary>
    static readonly BoardPlan Crossing = new("""
        .  #  R
        b> #  #
        .  r^ B
        """);

    /// <summary>
    /// Red is the lift's first colour and blue its second, which is accepted along the east-west
    /// line, the way blue comes.
    /// </summary>
    static readonly BoardPlan Lift = Crossing.Tile(1, 1, TileKind.MultiParking, TileColor.Red)
        .Edit(level => level.GetTile(1, 1)!.secondaryColor = TileColor.Blue)
        .Edit(level => level.GetTile(1, 1)!.secondaryDirection = Direction.EastWest);

    [Fact]
    public void ACarouselTurnsACarUntilItIsSentOnAndUndoPutsItBack()
    {
        using var play = RedInTheMiddle(Crossing.Tile(1, 1, TileKind.Carousel), out var red);
        play.Run(1);
        // The car came in facing north, so within a second it has made a quarter turn to the east.
        Assert.Equal((CarMode.Spin, Direction.East), (red.mode, red.direction));

        play.DriveTo(2, 1).Click("Undo").Settle().Run(1);
        Assert.Equal((CarMode.Spin, new Cell(1, 1)), (red.mode, red.GetFieldPosition()));
        // The first undo only brings the car back onto the carousel. The second takes back the
        // move that led there, and must also straighten the car.
        play.DriveTo(2, 1).Click("Undo").Settle().Click("Undo").Settle().Run(1);
        Assert.Equal((CarMode.Stay, Direction.North, 0f), (red.mode, red.direction, red.Node.Euler.Y));
    }

    [Fact]
    public void ACarThatIsHitOnACarouselIsRewoundOffIt()
    {
        using var play = RedInTheMiddle(Crossing.Tile(1, 1, TileKind.Carousel), out var red);
        red.model.Crash(CrashCause.Npc);
        play.Settle();
        Assert.Equal((CarMode.Stay, new Cell(1, 0)), (red.mode, red.GetFieldPosition()));
    }

    [Theory]
    [InlineData(WallKind.Button)]
    [InlineData(WallKind.Switch)]
    [InlineData(WallKind.Hydrant)]
    public void ATurbineLiftsACarOutOfItsPressAndSetsItDownWhenSwitchedOff(WallKind wall)
    {
        using var play = RedInTheMiddle(new BoardPlan(". # \n R r^")
            .Tile(1, 1, TileKind.Turbine, TileColor.Green, state: TileState.Disabled)
            .Wall(1, 1, Direction.West, wall, WallColor.Blue, flipped: wall == WallKind.Hydrant), out var red);
        play.PressWall().RunUntil(() => red.mode == CarMode.Pressing);
        // The turbine starts disabled, and the green signal switches it on while the car is still
        // pressing the wall.
        play.Game.ChangeWallStates(WallColor.Green);
        play.Run(2);
        Assert.True(red is { mode: CarMode.Levitate, Node.Position.Y: > 0.5f });

        play.Game.ChangeWallStates(WallColor.Green);
        // The car is let down gradually, so 0.3 s after the signal it must still count as
        // levitating.
        play.Run(0.3f);
        Assert.Equal(CarMode.Levitate, red.mode);
        play.Settle();
        Assert.Equal((CarMode.Stay, 0f), (red.mode, red.Node.Position.Y));
    }

    [Fact]
    public void ASignalShowsInTheLooksOfATurbineAndATeleportAndOnlyTheTeleportsIsUndone()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("# # \n R r^")
            .Tile(0, 1, TileKind.Teleport, TileColor.Green, state: TileState.Disabled).Tile(1, 1, TileKind.Turbine, TileColor.Green)
            .Wall(1, 0, Direction.West, WallKind.Button, WallColor.Green)).Select(1, 0);
        var (pad, fan) = (play.Mechanism<TileTeleport>(0, 1), play.Mechanism<TileTurbine>(1, 1));
        AssertLooks(padOn: false, fanOn: true);

        play.PressWall().Settle();
        AssertLooks(padOn: true, fanOn: false);
        play.Click("Undo").Settle();
        // The press switched both over. Undo switches the teleport back, but the turbine stays
        // off.
        AssertLooks(padOn: false, fanOn: false);

        // The teleport's two signs are compared as opposites, so showing both or neither fails.
        void AssertLooks(bool padOn, bool fanOn) => Assert.Equal(
            (padOn, !padOn, fanOn),
            (pad.signSpriteRenderer.Node.IsActiveSelf, pad.offSignSpriteRenderer.Node.IsActiveSelf, fan.blurObject.IsActiveSelf));
    }

    [Fact]
    public void AnElevatorLetsOthersUnderAndComesDownOnlyWhenTheyHaveGone()
    {
        using var play = Playthrough.OnBoard(Crossing.Tile(1, 1, TileKind.Elevator));
        // With no car lifted, blue may not enter the elevator's tile from the west. It gets
        // through below only after red has gone up.
        Assert.False(Tile.IsWayAvailable(play.Tile(0, 1), play.Tile(1, 1), TileColor.Blue, isTutorial: false));

        var (red, blue, elevator) = (play.CarAt(1, 0), play.CarAt(0, 1), play.Mechanism<TileElevator>(1, 1));
        play.Select(1, 0).DriveTo(1, 1).Select(0, 1).Tap(2, 1).RunUntil(() => blue.IsOnTile(play.Tile(1, 1)));
        // This is asked while blue is on the tile, where red would come down on top of it.
        Assert.False(elevator.CanLowerCar(red));
        play.Settle();
        Assert.Equal((CarMode.Stay, new Cell(2, 1)), (blue.mode, blue.GetFieldPosition()));

        // Red is up in the air, so the click is aimed at the point on the screen where the middle
        // of its collider appears.
        play.Tap(1, 1).Click(play.Game.gameCamera.camera.WorldToScreen(red.model.collider.Bounds.Center).AsVector2());
        play.Settle();
        Assert.Equal((CarMode.Stay, 0f, false), (red.mode, red.Node.Position.Y, elevator.IsLifted));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressLowersALiftedCarOrTakesTheCarBehindItButNeverBoth(bool onLiftedCar)
    {
        using var play = Playthrough.OnBoard(new BoardPlan("bv \n # \n r^ \n # \n # \n # \n #").Tile(0, 5, TileKind.Elevator));
        // The clicks below are worked out from the camera's view, so the camera has to be ready
        // first.
        var (red, blue) = (play.WaitForCamera().CarAt(0, 4), play.CarAt(0, 6));
        play.Select(0, 4).DriveTo(0, 5);

        // On the screen the lifted red car covers the point of blue's node, so a click there
        // lowers red and keeps it selected. The other point reaches blue, which becomes the
        // selected car while red stays up.
        play.Click(onLiftedCar ? play.Game.gameCamera.camera.WorldToScreen(blue.Node.Position).AsVector2() : play.PointAt(0, 6));
        play.Settle();
        Assert.Equal(onLiftedCar ? (CarMode.Stay, red) : (CarMode.Elevating, blue), (red.mode, play.SelectedCar));
    }

    [Theory]
    [InlineData(TileKind.Elevator, 0.1f)]
    [InlineData(TileKind.Elevator, 3)]
    [InlineData(TileKind.Turbine, 3)]
    [InlineData(TileKind.MultiParking, 0.3f)]
    [InlineData(TileKind.Conveyor, 0)]
    public void ACrashTakesAHeldCarBack(TileKind kind, float heldSeconds)
    {
        var direction = kind == TileKind.Conveyor ? Direction.East : Direction.North;
        using var play = Playthrough.OnBoard(Crossing.Tile(1, 1, kind, TileColor.Red, direction)).Select(1, 0).Tap(1, 1);
        var (red, home) = (play.SelectedCar, play.SelectedCar.Node.Parent);
        // Any mode other than Stay or Move means that the tile has taken hold. It is remembered so
        // that the end of the test can see the same hold come about again.
        play.RunUntil(() => red.mode is not (CarMode.Stay or CarMode.Move));
        var heldMode = red.mode;
        play.Run(heldSeconds);
        // The crash happens to the other car, so the held one goes back only because the whole
        // game is rewound.
        play.CarAt(0, 1).model.Crash(CrashCause.Decor);

        play.Settle().Run(2);
        Assert.Equal((CarMode.Stay, home, new Cell(1, 0).Center), (red.mode, red.Node.Parent, red.Node.Position));
        play.Select(1, 0).Tap(1, 1).RunUntil(() => red.mode == heldMode, timeout: 3);
    }

    [Fact]
    public void ACrashWaitsForAMovingJackButNotForACarThatHasFallen()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("# # # \n r^ g^ b^")
            .Tile(0, 1, TileKind.Elevator).Tile(1, 1, TileKind.GooPuddle));
        // Car 1 is falling into the goo and car 0 has only begun to rise when car 2 crashes. The
        // rewind must hold off until the jack is up, but a wait for the fallen car as well could
        // keep it from starting.
        play.Select(1, 0).Tap(1, 1).RunUntil(() => play.Car(1).mode == CarMode.Falling);
        play.Select(0, 0).Tap(0, 1).RunUntil(() => play.Car(0).mode == CarMode.Elevating);
        play.Car(2).model.Crash(CrashCause.Decor);

        play.RunUntil(() => HistoryManager.isRewinding);
        Assert.True(play.Mechanism<TileElevator>(0, 1).IsLifted);
        Assert.All(play.Settle().Game.cars, car => Assert.Equal(CarMode.Stay, car.mode));
    }

    [Fact]
    public void ALiftFinishesOneCarAboveAndOneBelow()
    {
        using var play = RedInTheMiddle(Lift, out var red);
        // Red is parked and finished up on the lift, but the level stays open until blue stands
        // below.
        Assert.Equal((CarMode.Parking, true, false), (red.mode, red.model.isFinished, play.Game.IsLevelCompleted));
        Assert.True(play.Select(0, 1).DriveTo(1, 1).Game.IsLevelCompleted);
    }

    [Fact]
    public void ALiftTakesOnlyACarThatFitsAndUndoTakesItUpAndDownAgain()
    {
        using var play = Playthrough.OnBoard(Lift);
        var (red, blue) = (play.CarAt(1, 0), play.CarAt(0, 1));
        play.Select(0, 1).DriveTo(1, 1);
        // Blue comes first, while the lift is still down, and is not taken in. It can drive on to
        // (2, 1).
        Assert.Equal((CarMode.Stay, false), (blue.mode, blue.model.isFinished));

        play.DriveTo(2, 1).Select(1, 0).DriveTo(1, 1);
        play.Game.currentController.SelectCar(red);
        play.DriveTo(1, 2).Click("Undo").Settle();
        // Y = 1 is the height of the raised lift, so undoing the drive to (1, 2) has put the car
        // back on top.
        Assert.Equal((CarMode.Parking, new Vector3(1, 1, 1)), (red.mode, red.Node.Position));

        play.Click("Undo").Settle();
        Assert.Equal((CarMode.Stay, new Cell(1, 0).Center), (red.mode, red.Node.Position));
        Assert.False(play.Mechanism<TileMultiParking>(1, 1).IsLifted);
    }

    /// <summary>
    /// The caller disposes the result. The board must have a car at (1, 0) that can reach (1, 1),
    /// and red is that car whatever its colour.
    /// </summary>
    static Playthrough RedInTheMiddle(BoardPlan board, out Car red)
    {
        var play = Playthrough.OnBoard(board).Select(1, 0);
        red = play.SelectedCar;
        return play.DriveTo(1, 1);
    }
}
