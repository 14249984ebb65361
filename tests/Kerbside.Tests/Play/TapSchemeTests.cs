/*
 * Checks the two control schemes in which a tap chooses a car and a further tap sends it. Start
 * opens a board with the given scheme, and most tests run once for each scheme in Schemes. The
 * helpers of Steering turn what happens into strings of cells: Driven lists the tiles a car
 * enters, Painted those with a route drawn on them. An empty string therefore means that no tile
 * was entered or painted.
 */
using static Kerbside.Tests.Play.Steering;

namespace Kerbside.Tests.Play;

public class TapSchemeTests
{
    public static TheoryData<ControlType> Schemes => [ControlType.Taptap, ControlType.TapWithPathDrawing];

    static Playthrough Start(BoardPlan board, ControlType scheme) => Playthrough.OnBoard(board, new() { Control = scheme }).WaitForCamera();

    [Theory]
    [MemberData(nameof(Schemes))]
    public void ATapSelectsACarOrSendsTheSelectedOneOrIsRefused(ControlType scheme)
    {
        // Red starts at (0, 2) and blue at (0, 0). The cell (4, 2) touches no other road, so no
        // car can reach it and a tap there is refused.
        using var play = Start("r> # # . # \n # . # . . \n b^ . # . .", scheme);
        var (red, blue) = (play.Car(TileColor.Red), play.Car(TileColor.Blue));
        Assert.Same(red, play.SelectedCar);
        Assert.Equal("12 22 21 20", play.Driven(red, () => play.Tap(2, 0)));

        Assert.Same(blue, play.Tap(0, 0).SelectedCar);
        Assert.Equal((false, true), (red.isSelected, blue.isSelected));
        Assert.Equal("01", play.Driven(blue, () => play.Tap(0, 1)));

        var cross = play.Tap(4, 2).Tile("42").wrongTileSprite;
        // A second refused tap finds the cross still there and must not add another.
        Assert.Same(cross, play.Tap(4, 2).FindAll<WrongTileSprite>().Single());
        play.Run(1);
        Assert.True(cross!.isDestroyed);
        // Only the drive to (0, 1) counts; the two refused taps add nothing.
        Assert.Equal(1, blue.tilesCount);
    }

    [Theory]
    [MemberData(nameof(Schemes))]
    public void ANewTargetIsReachedWheneverDuringTheDriveItIsTapped(ControlType scheme)
    {
        using var play = Start("# # # # # \n # . # . # \n r> # # # #", scheme);
        var car = play.Car();
        // Each pass lets the first drive run one frame longer before the new target is tapped,
        // from no frame at all up to 35. Even passes turn to (4, 0) and odd ones to (0, 2), so the
        // change falls at many points of the drive.
        for (var frames = 0; frames < 36; frames++)
        {
            var target = frames % 2 == 0 ? new Cell(4, 0) : new Cell(0, 2);
            play.Tap(3, 2).Step(frames);
            play.Tap(target.X, target.Y);
            for (var last = car.Node.Position; car.mode == CarMode.Move; last = car.Node.Position)
            {
                play.Step();
                // A car that jumped to its new route instead of driving there would cover more
                // than this in one step.
                Assert.InRange(Vector3.Distance(last, car.Node.Position), 0, 0.2f);
            }

            AssertParkedOn(target.X, target.Y, car);
            // The way back ends with the same leg from (1, 0) to (0, 0), and the fuel is refilled
            // so that one pass does not use up the next one's.
            play.DriveTo(1, 0).DriveTo(0, 0).Game.DecreaseMovedTilesCount(-1);
            car.RefillFuel();
        }
    }

    [Theory]
    [InlineData(ControlType.Taptap, -5)]
    [InlineData(ControlType.TapWithPathDrawing, -5)]
    [InlineData(ControlType.TapWithPathDrawing, 5000)]
    public void APreviewIsDrivenWhenThePointerIsLetGoOffTheBoard(ControlType scheme, float x)
    {
        using var play = Start("r> # #", scheme);
        Assert.Equal("00 10 20", play.Hold("20").Painted());
        play.MovePointer(new(x, Screen.Height / 2));

        // Painted includes the tile under the car, while Driven leaves out the one it starts from,
        // hence 00 only in the first list.
        Assert.Equal("10 20", play.Driven(play.Car(), play.ReleasePointer));
    }

    [Fact]
    public void AGivenRouteIsWipedFromTheCarOnwards()
    {
        using var play = Start("r> # # # #", ControlType.Taptap);
        // The sprites are kept in a list, ordered from the car to the target, because a wiped one
        // can no longer be found on the board.
        var sprites = play.Tap(4, 0).FindAll<CarPathSprite>().OrderBy(sprite => sprite.Node.Position.X).ToList();
        play.Step(3);
        Assert.Equal([false, true, true, true, true], sprites.Select(sprite => sprite.Exists()));

        play.Run(0.3f);
        Assert.Empty(play.FindAll<CarPathSprite>());
    }

    [Fact]
    public void ARestingPointerGetsANewPreviewWhenAnotherCarHasMoved()
    {
        // The only way to (3, 1) leads through (2, 1). Red's preview runs there while blue is
        // still on its way; once blue has parked on (2, 1) no route is left, and the preview must
        // go although the pointer has not moved.
        using var play = Start("# # # . \n r> # # # \n . . b> .", ControlType.Taptap);
        var blue = play.Car(TileColor.Blue);
        (blue.direction, blue.path) = (Direction.North, new(play.Tile("20"), Direction.North, isTutorial: false));
        blue.path.AddTile(play.Tile("21"), allowReverse: true);
        blue.StartMove();
        Assert.Equal("11 21 31", Way(play.Hold("31").SelectedCar.tempPath));

        Assert.Equal("", play.Settle().Painted());
    }

    /// <summary>
    /// The first tap only selects blue, as red holds the selection at the start. The lift would
    /// take any car, so an empty lifted means that it was not asked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Schemes))]
    public void OnlyASecondTapOnACarMakesItAct(ControlType scheme)
    {
        using var play = Start("r> # \n b> #", scheme);
        var lift = new Lift { animator = null! };
        play.Tile("00").extension = lift;

        play.Tap(0, 0);
        Assert.Null(lift.lifted);
        play.Tap(0, 0);
        Assert.Same(play.Car(TileColor.Blue), lift.lifted);
        play.Tile("00").extension = null;
    }

    [Theory]
    [MemberData(nameof(Schemes))]
    public void ATapWhileTheSelectedCarIsBusyIsRefusedButAnotherCarCanBeTaken(ControlType scheme)
    {
        using var play = Start(new BoardPlan("r> # # R \n b> # # B").Tile(1, 1, TileKind.CarWash, direction: Direction.EastWest), scheme);
        var (red, blue) = (play.Car(TileColor.Red), play.Car(TileColor.Blue));
        // The wash is one tile ahead of red, so its tilesCount is 1 and must stay so after the
        // refused tap.
        play.Tap(1, 1).RunUntil(() => red.mode == CarMode.Washing);

        Assert.NotNull(play.Tap(3, 1).Tile("31").wrongTileSprite);
        Assert.Equal((CarMode.Washing, 1), (red.mode, red.tilesCount));
        Assert.Same(red, play.SelectedCar);
        Assert.Same(blue, play.Tap(0, 0).SelectedCar);
    }

    [Fact]
    public void TheRingShowsOnlyTheCarOfTheSchemeInCharge()
    {
        using var play = Start("r> # # \n b> # #", ControlType.TapWithPathDrawing);
        var (red, blue) = (play.Car(TileColor.Red), play.Car(TileColor.Blue));
        Assert.Equal("Red", Ringed());

        // A tap scheme taken up in mid-level holds no car, and a tap on a tile sends none.
        ControlSwitcher.OnTaptapButtonClick();
        Assert.Equal("", Ringed());
        Assert.Equal("", play.Driven(red, () => play.Tap(2, 1)));

        Assert.Equal("Blue", Ringed(() => play.Tap(0, 0)));
        ControlSwitcher.OnSimpleButtonClick();
        Assert.Equal("", Ringed());
        ControlSwitcher.OnTapWithDrawButtonClick();
        // Blue was chosen under the other tap scheme, yet red is ringed again: each scheme keeps
        // its own car.
        Assert.Equal("Red", Ringed());
        Assert.Equal((true, false), (red.isSelected, blue.isSelected));

        // Runs the action, if there is one, and lets the rings catch up before it reads them.
        string Ringed(Action? act = null)
        {
            act?.Invoke();
            play.Run(0.3f);
            return string.Join(" ", play.Game.cars.Where(car => car.selection.IsSelected).Select(car => car.color));
        }
    }

    [Fact]
    public void ACarWithoutFuelIgnoresTheDrawingScheme()
    {
        using var play = Start("r> # #", ControlType.TapWithPathDrawing);
        play.Car().fuel = 0;

        // The drag starts on the car and follows open road, so only the empty tank can keep it
        // from leaving its tile.
        Assert.Equal("", play.DrivenByDrag(play.Car(), "00 10 20"));
    }

    sealed class Lift : TileExtension
    {
        public Car? lifted;

        public override bool CanLiftCar(Car car) => true;

        public override void LiftCar(Car car) => lifted = car;
    }
}
