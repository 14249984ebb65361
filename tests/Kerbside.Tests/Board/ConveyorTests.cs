/*
 * Drives cars over conveyor tiles on small simulated boards and checks where the ride ends, what
 * undo and rewind put back, and how flipping the belts changes a ride under way. Most tests start
 * from Belt or from a plan made by adding tiles to it. OnTheBelt brings a car to the moment the
 * belt takes hold of it, so the seconds a test runs afterwards count from the start of the ride.
 */
namespace Kerbside.Tests.Board;

public sealed class ConveyorTests
{
    /// <summary>
    /// The last row of the map is y = 0, so the car starts at (1, 0) facing north, and the belt at
    /// (1, 1) carries it east towards (2, 1).
    /// </summary>
    static readonly BoardPlan Belt = new BoardPlan("""
        # #  # R
        # #  # #
        . r^ . .
        """).Tile(1, 1, TileKind.Conveyor, direction: Direction.East);

    [Fact]
    public void BeltsPassACarOnAndUndoCarriesItBack()
    {
        // The car is sent only to (1, 1), but the second belt at (2, 1) takes it over from the
        // first and sets it down at (3, 1).
        using var play = Playthrough.OnBoard(Belt.Tile(2, 1, TileKind.Conveyor, direction: Direction.East));
        Assert.False(Tile.IsWayAvailable(play.Tile(0, 1), play.Tile(1, 1), TileColor.Red, isTutorial: false));
        Assert.False(play.Mechanism<TileConveyor>(1, 1).frontEnd.IsActiveSelf);

        Assert.Equal(new Cell(3, 1).Center, play.DriveTo(1, 1).Car().Node.Position);
        Assert.Equal(new Cell(1, 0).Center, play.Click("Undo").Settle().Car().Node.Position);
    }

    /// <summary>
    /// Each number is a wait before one flip. A flip after 0.5 s takes the car back over the belt
    /// to (0, 1), while after 1 s it is far enough on to reach (2, 1). Flips at 0.5 s and 0.7 s
    /// cancel out, so it ends at (2, 1) too.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(2, 1f)]
    [InlineData(2, 0.5f, 0.2f)]
    public void AReversedBeltTakesBackACarThatIsNotHalfWayOff(int endX, params float[] flipsAfter)
    {
        using var play = OnTheBelt(Belt);
        foreach (var seconds in flipsAfter)
        {
            play.Run(seconds);
            play.Game.FlipConveyors();
        }

        Assert.Equal(new Cell(endX, 1).Center, play.Settle().Car().Node.Position);
        play.Click("Undo").Settle();
        Assert.Equal((new Cell(1, 0), false), (play.Car().GetFieldPosition(), play.Mechanism<TileConveyor>(1, 1).isFlipped));
    }

    [Fact]
    public void TheChevronsPointTheWayTheBeltRunsAndOnlyARewindRunsThemBackwards()
    {
        using var play = Playthrough.OnBoard(Belt);
        var conveyor = play.Mechanism<TileConveyor>(1, 1);
        var speed = conveyor.belt.speed;

        // The belt begins eastward, so the first flip must turn it west and the second east again.
        foreach (var way in (Direction[])[Direction.West, Direction.East])
        {
            play.Game.FlipConveyors();
            var along = new Cell(1, 1).Towards(way).Center - new Cell(1, 1).Center;
            Assert.Equal((way, speed), (conveyor.currentDirection, conveyor.belt.speed));
            Assert.True(Vector3.Distance(along, conveyor.belt.Node.Forward) < 0.01f, $"The chevrons point {conveyor.belt.Node.Forward}.");
        }

        conveyor.rewinding = true;
        Assert.Equal(-speed, conveyor.belt.speed);
    }

    [Fact]
    public void AnEarlyRouteCallsTheCarBack()
    {
        using var play = OnTheBelt(Belt);
        Assert.Equal(new Cell(1, 2), play.DriveTo(1, 2).Car().GetFieldPosition());
    }

    [Fact]
    public void ACarCarriedOffTheRoadIsRewound()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("R # r<").Tile(1, 0, TileKind.Conveyor));
        // The crash is awaited by itself, because after Settle the car is back at (2, 0) and its
        // position would not show that it ever left the road.
        play.Tap(1, 0).RunUntil(() => play.Car().model.crashCause == CrashCause.OffField);
        Assert.Equal(new Cell(2, 0).Center, play.Settle().Car().Node.Position);
    }

    [Fact]
    public void ASecondVehicleDoesNotStrandTheFirst()
    {
        using var play = OnTheBelt(Belt.Tile(1, 2, TileKind.Start, TileColor.Blue));
        var (first, second) = (play.SelectedCar, play.Game.cars.Single(car => car != play.SelectedCar));
        play.Run(1.2f);
        // The second car is set on the belt by hand, and EndMove makes it arrive there, 1.2 s into
        // the first car's ride.
        second.Node.Position = new Cell(1, 1).Center;
        second.EndMove();

        play.Run(0.3f);
        Assert.Equal((CarMode.Stay, CarMode.ConveyorTransporting), (first.mode, second.mode));
    }

    [Fact]
    public void AnNpcThatAnUndoLeavesAnywhereOnItsRideIsNotStranded()
    {
        // One undo comes early in the ride and one late. The player's car keeps to column 4, so it
        // never meets the NPC in row 2.
        foreach (var ridden in (float[])[0.2f, 1])
        {
            using var play = Playthrough.OnBoard(new BoardPlan("# # # . R \n . . . . # \n . . . . r^")
                .Tile(0, 2, TileKind.Patrol, direction: Direction.East).Tile(1, 2, TileKind.Conveyor, direction: Direction.East));
            var npc = play.Game.npcs[0];
            npc.Node.Position = new Cell(1, 2).Center;
            npc.EndMove(triggerEvent: true);
            play.Run(ridden);
            Assert.Equal(CarMode.ConveyorTransporting, npc.mode);

            play.DriveTo(4, 1).Click("Undo").Settle().Run(2);
            Assert.Equal(new Cell(2, 2), npc.GetFieldPosition());
            Assert.NotEqual(CarMode.ConveyorTransporting, npc.mode);
        }
    }

    [Fact]
    public void AWreckSlidesAlongTheBelt()
    {
        using var play = Playthrough.OnBoard(Belt).Tap(1, 2);
        play.RunUntil(() => play.Car().Node.Position.Z > 0.9f);
        play.Car().model.Crash(CrashCause.Decor);
        play.Run(0.5f);
        // The wreck's model does the sliding. It starts near X = 1, so half a second must move it
        // by roughly 0.15 to 0.4 of a tile.
        Assert.InRange(play.Car().model.Node.Position.X, 1.15f, 1.4f);
    }

    /// <summary>
    /// The caller disposes the result. Selecting (1, 0) first makes SelectedCar the right one on
    /// boards with several cars.
    /// </summary>
    static Playthrough OnTheBelt(BoardPlan board)
    {
        var play = Playthrough.OnBoard(board).Select(1, 0).Tap(1, 1);
        play.RunUntil(() => play.SelectedCar.mode == CarMode.ConveyorTransporting);
        return play;
    }
}
