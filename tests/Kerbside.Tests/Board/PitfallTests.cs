/*
 * Checks the hazards and movable things that a car meets along a lane, by driving real moves and
 * reading the state once the game has settled or reached a chosen moment. Many checks depend on
 * timing: RunUntil advances the game to a condition and returns the seconds that passed, so a test
 * can measure a period or act in the middle of a movement. Several tests repeat a move after its
 * rewind, to show that the mechanism and the car are both usable again.
 */
namespace Kerbside.Tests.Board;

/// <summary>Spike traps, weak ground, turntables, and balls with their goals.</summary>
public class PitfallTests
{
    /// <summary>
    /// The car starts at (0, 1) and its finish is at (4, 0), so a drive to the finish passes over
    /// whatever a test puts in the upper row.
    /// </summary>
    static readonly BoardPlan Lane = "r> # # # # \n . . . . R";

    /// <summary>
    /// Phases are 1.25 seconds apart, a quarter of the long period or half of the short one. The
    /// first rise comes at (number - 1) * 1.25, so 4/4 gives 3.75; the caption 0/4 is the exception
    /// and rises at once.
    /// </summary>
    [Theory]
    [InlineData(TileState.Enabled, Direction.West, 0, 5, "1/4")]
    [InlineData(TileState.Enabled, Direction.South, 1.25f, 5, "2/4")]
    [InlineData(TileState.Enabled, Direction.North, 3.75f, 5, "4/4")]
    [InlineData(TileState.Enabled, Direction.NorthSouth, 0, 5, "0/4")]
    [InlineData(TileState.Disabled, Direction.Any, 0, 2.5f, "1/2")]
    [InlineData(TileState.Disabled, Direction.South, 1.25f, 2.5f, "2/2")]
    public void ATrapRisesInItsPhase(TileState state, Direction direction, float firstRise, float period, string caption)
    {
        using var play = Playthrough.OnBoard(Lane.Tile(2, 1, TileKind.SpikesTrap, direction: direction, state: state),
            new() { WaitsForStart = false });
        var trap = play.Mechanism<TileSpikesTrap>(2, 1);
        var spikes = trap.spikesTransform.FindInChildren<Collider>()!;

        Assert.Equal(firstRise, play.RunUntil(() => spikes.Enabled), 0.1f);
        // The first wait covers the time the spikes are up and the second the time they are down,
        // which together make one period.
        Assert.Equal(period, play.RunUntil(() => !spikes.Enabled) + play.RunUntil(() => spikes.Enabled), 0.1f);
        Assert.Equal(caption, ((SpikesTrapOverlay)trap.overlay!).caption.Text);
    }

    [Fact]
    public void ACarCrossesLoweredSpikesAndIsCaughtByRisingOnes()
    {
        using var play = Playthrough.OnBoard(Lane.Tile(1, 1, TileKind.SpikesTrap)).WaitForCamera();
        var (trap, car) = (play.Mechanism<TileSpikesTrap>(1, 1), play.Car());
        // Waiting for a rise and then for the fall gives the crossing the start of a lowered
        // spell, not an unknown remainder of one.
        play.RunUntil(() => trap.isUp);
        play.RunUntil(() => !trap.isUp);
        // The second move stops on the trap, where the next rise catches the car. The rewind then
        // takes back that move alone and leaves the car at (2, 1).
        play.DriveTo(2, 1).Tap(1, 1);

        play.RunUntil(() => car.mode == CarMode.Crashed);
        Assert.Equal(CrashCause.Wall, car.model.crashCause);
        Assert.Equal(new(2, 1), play.Settle().Car().GetFieldPosition());
    }

    [Fact]
    public void WeakGroundBearsAPassingCarAndSwallowsOneThatStopsEveryTime()
    {
        using var play = Playthrough.OnBoard(Lane.Tile(1, 1, TileKind.EarthCrack));
        var (car, home) = (play.Car(), play.Car().Node.Parent);
        // The second round shows that the rewind has restored the ground as well as the car, so
        // that it can give way again.
        for (var time = 0; time < 2; time++)
        {
            play.Select(0, 1).Tap(1, 1).RunUntil(() => HistoryManager.isAutoRewinding);
            Assert.True(car.Node.Position.Y < -0.5f);

            play.Settle();
            Assert.Equal((new Vector3(0, 0, 1), CarMode.Stay, home), (MyUtils.RoundTo(car.Node.Position, 2), car.mode, car.Node.Parent));
            Assert.True(play.Mechanism<TileEarthCrack>(1, 1).collider.IsActive);
        }
        // The finish lies beyond the crack, so this drive shows that passing over it is harmless
        // even after two collapses.
        Assert.True(play.Select(0, 1).DriveTo(4, 0).Game.IsLevelCompleted);
    }

    [Fact]
    public void ARewindThatBeginsInTheMiddleOfATurnTakesTheCarOffTheTurntable()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("# # \n r^ b^")
            .Tile(0, 1, TileKind.Teleport, TileColor.Red).Tile(1, 1, TileKind.Manhole));
        var (blue, home) = (play.Car(1), play.Car(1).Node.Parent);
        // A lone teleport makes the red car's move end in an automatic rewind. The wait is timed
        // so that this rewind begins while the blue car, sent off next, is still turning on the
        // turntable.
        play.Select(0, 0).Tap(0, 1).Select(1, 0).Run(3.6f);
        play.Tap(1, 1).RunUntil(() => HistoryManager.isAutoRewinding && blue.mode == CarMode.Rotating);

        play.Settle().Run(2);
        Assert.Equal((CarMode.Stay, home, Direction.North), (blue.mode, blue.Node.Parent, blue.direction));
        Assert.InRange(Vector3.Distance(new(1, 0, 0), blue.Node.Position), 0, 0.05f);
        // The turntable must still work after the broken turn: a car that arrives facing North
        // leaves it facing South.
        Assert.Equal(Direction.South, play.Select(1, 0).DriveTo(1, 1).SelectedCar.direction);
    }

    [Fact]
    public void ATurntableTurnsACarRoundAndUndoTurnsItBack()
    {
        using var play = Playthrough.OnBoard(Lane.Tile(2, 1, TileKind.Manhole)).DriveTo(2, 1);
        var car = play.Car();
        Assert.Equal((Direction.West, 270), (car.direction, MathF.Round(car.Node.Euler.Y)));

        // This undo takes back the drive to (1, 1) and must leave the turn at (2, 1) alone; the
        // next undo takes back the arrival and the turn together.
        play.DriveTo(1, 1).Click("Undo").Settle();
        Assert.Equal((new Cell(2, 1), Direction.West, 270), (car.GetFieldPosition(), car.direction, MathF.Round(car.Node.Euler.Y)));

        play.Click("Undo").Settle();
        Assert.Equal((new Cell(0, 1), Direction.East, 90), (car.GetFieldPosition(), car.direction, MathF.Round(car.Node.Euler.Y)));
        Assert.True(play.DriveTo(4, 0).Game.IsLevelCompleted);
    }

    [Theory]
    [InlineData(TileColor.Blue, true)]
    [InlineData(TileColor.Green, false)]
    public void AGoalKeepsTheBallOfItsColourAndThrowsOutAnother(TileColor goalColor, bool scores)
    {
        // The ball at x = 1 lies between the red car and its finish at x = 3, with the goal behind
        // that at x = 4, so one drive sends the ball on to the goal.
        var pitch = new BoardPlan("r> # # R #").Tile(1, 0, TileKind.CarBall, TileColor.Blue)
            .Tile(4, 0, TileKind.CarBallGates, goalColor, Direction.West);
        using var play = Playthrough.OnBoard(pitch).WaitForCamera().Tap(3, 0);
        var (ball, goal) = (play.Mechanism<TileCarBall>(1, 0).carBall, play.Mechanism<TileCarBallGates>(4, 0));

        play.RunUntil(() => goal.indicatorGoal.IsActive || goal.indicatorWrong.IsActive, timeout: 6);
        // A ball of the wrong colour needs time to be thrown out again, so its position is read
        // well after the indicator has lit.
        play.Run(4);
        Assert.Equal((scores, scores, scores), (goal.carBall == ball, ball.Node.Position.X > 3.7f, play.Game.IsLevelCompleted));
    }
}
