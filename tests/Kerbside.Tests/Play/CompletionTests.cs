/*
 * Checks when a parked car counts as finished, when that ends the level, and how crashes, trapped
 * cars and tile mechanisms affect it. The tests build a small board from text, drive or place cars
 * on it, and then read the game's state or counters hooked to its events. The last line of a map
 * is row 0 and x counts from the left, so in a map of three lines the first car of the first line
 * stands on (0, 2). `Witness` is a tile mechanism that logs the calls it gets, in order.
 */
namespace Kerbside.Tests.Play;

public class CompletionTests
{
    /// <summary>
    /// The red car arrives heading east. "R&gt;" and "R-" accept that heading, while "R&lt;" wants
    /// the opposite one and "*|" the other axis, so even a finish for any colour can refuse a car.
    /// </summary>
    [Theory]
    [InlineData("R", true)]
    [InlineData("*", true)]
    [InlineData("R>", true)]
    [InlineData("R-", true)]
    [InlineData("G", false)]
    [InlineData("R<", false)]
    [InlineData("*|", false)]
    public void AFinishTakesItsColourInItsDirection(string finish, bool wins)
    {
        using var play = Playthrough.OnBoard($"r> # {finish}");
        Assert.Equal(wins, play.DriveTo(2, 0).Game.IsLevelCompleted);
        Assert.Equal(wins, play.Car().model.isFinished);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ADirtyCarOrAFlatTyreDoesNotCount(bool isDirty, bool isFlat)
    {
        // Colour and direction match here, so only the flag set below can hold back the win.
        using var play = Playthrough.OnBoard("r> R");
        (play.Car().needToWash, play.Car().model.isTireBroken) = (isDirty, isFlat);
        Assert.False(play.DriveTo(1, 0).Game.IsLevelCompleted);
    }

    [Fact]
    public void TheLastCarToParkWinsTheLevelOnce()
    {
        using var play = Playthrough.OnBoard("r> # R \n . . . \n g> # G", new() { CampaignIndex = 0 });
        var (wins, parkings) = (0, 0);
        play.Game.OnComplete += () => wins++;
        GameEventManager.instance.AddEventHandler(GameEvent.EventType.CarParked, _ => parkings++);

        play.DriveTo(2, 2);
        Assert.Equal((0, 1), (wins, parkings));

        play.Select(0, 0).DriveTo(2, 0);
        // Asks for another check after the win. The count of wins must stay at 1, so a repeated
        // check may not raise `OnComplete` again.
        play.Game.CheckCompleteionLater(0);
        play.Run(3);
        Assert.Equal((1, 2), (wins, parkings));
        Assert.Same(play.Game.camerasManager.finishCamera.camera, Camera.Main);
    }

    [Fact]
    public void AWinDuringTheOpeningFlightKeepsTheFinishCamera()
    {
        using var play = Playthrough.OnBoard("r> R");
        play.Car().Node.Position = new Cell(1, 0).Center;
        play.Game.CheckCompletion(null);
        // Runs on past the point where the opening flight would hand over to the game camera,
        // which must not replace the finish camera.
        play.Run(2);
        Assert.Equal(CameraMode.Finish, play.Game.camerasManager.mode);
    }

    /// <summary>
    /// A car's first step must follow its axis. Walls on both sides shut in the east-facing red car
    /// of the first case; in the third, the north-facing one has no tile ahead or behind. Green can
    /// still move each time, yet the trap is reported.
    /// </summary>
    [Theory]
    [InlineData("# r> # \n g> # G", true, true)]
    [InlineData("# r> # \n g> # G", false, false)]
    [InlineData("# r^ # \n . . . \n g> # G", false, true)]
    public void ACarThatCanNeverMoveTrapsTheBoardWhileOthersStillCan(string map, bool isWalledIn, bool isTrapped)
    {
        var board = new BoardPlan(map);
        using var play = Playthrough.OnBoard(isWalledIn ? board.Wall(1, 1, Direction.East).Wall(0, 1, Direction.East) : board);
        var traps = 0;
        play.Game.OnAllCarsTrapped += () => traps++;

        play.Select(0, 0).DriveTo(1, 0);
        Assert.Equal(isTrapped ? 1 : 0, traps);
    }

    [Fact]
    public void ACrashIsReportedWithItsCauseAndNothingIsWonBehindIt()
    {
        using var play = Playthrough.OnBoard("r> # R \n . . . \n g> # G", new() { CampaignIndex = 0 });
        var (crashes, reports) = (0, 0);
        play.Game.OnCrash += () => crashes++;
        GameEventManager.instance.AddEventHandler(GameEvent.EventType.CarCrashed, _ => reports++);

        // Red has entered its finish cell but not yet parked when green crashes, so its arrival
        // falls after the crash and must not count.
        play.Tap(2, 2).RunUntil(() => play.Car(0).GetFieldPosition().X == 2);
        play.Car(1).model.Crash(CrashCause.Decor);
        Assert.Null(play.Game.GetCar(0, 0));
        Assert.Equal(0.125f, play.Game.gameCamera.maxDeltaOffset);

        play.RunUntil(() => play.Car(0).mode == CarMode.Stay);
        Assert.Equal((1, 1), (crashes, reports));
        Assert.False(play.Car(0).model.isFinished);
    }

    [Fact]
    public void AMechanismHearsOfItsCarAndItsColourAndMayKeepTheCarFromParking()
    {
        using var play = Playthrough.OnBoard("r> R G");
        var mechanism = new Witness { animator = new() };
        play.Tile(1, 0).extension = play.Tile(1, 0).Node.Add(mechanism);

        Assert.False(play.DriveTo(1, 0).Game.IsLevelCompleted);
        // The tile and its car are red, so the green signal must not reach the mechanism: `Heard`
        // holds a single "signal".
        play.Game.ChangeWallStates(WallColor.Green);
        play.Game.ChangeWallStates(WallColor.Red);
        play.DriveTo(0, 0);
        Assert.Equal(["stop", "signal", "leave"], mechanism.Heard);
    }

    sealed class Witness : TileExtension
    {
        public List<string> Heard { get; } = [];

        public override bool TakeCar(Car car)
        {
            // Returning true makes the mechanism keep the car, which is why reaching the matching
            // finish does not complete the level.
            Heard.Add("stop");
            return true;
        }

        public override void OnCarLeave(Car car) => Heard.Add("leave");

        public override void OnSignal() => Heard.Add("signal");
    }
}
