using static Kerbside.Tests.Play.Steering;

namespace Kerbside.Tests.Play;

public class DrawingSchemeTests
{
    const string Yard = "# # # # \n # # # # \n # # # # \n r^ # # #";
    const string Street = ". . . . # \n r> # # # #";

    static Playthrough Start(string map, ControlType scheme) => Playthrough.OnBoard(map, new() { Control = scheme }).WaitForCamera();

    [Theory]
    [InlineData(ControlType.Simple, "00 01 02 12", "01 02 12")]
    [InlineData(ControlType.Simple, "00 10", "")]
    [InlineData(ControlType.Simple, "00 02", "")]
    [InlineData(ControlType.Simple, "00 01 12", "01 02 12")]
    [InlineData(ControlType.Simple, "00 01 02 01", "01 02 01")]
    [InlineData(ControlType.Simple, "11 01 02", "")]
    [InlineData(ControlType.AdditivePath, "00 01 02 03 02 01", "01")]
    [InlineData(ControlType.AdditivePath, "00 01 00", "")]
    [InlineData(ControlType.AdditivePath, "00 10", "01 00 10")]
    [InlineData(ControlType.AdditivePath, "00 01 11 12 01", "01")]
    [InlineData(ControlType.AdditivePath, "00 01 02 12 01", "01 02 12 11 01")]
    [InlineData(ControlType.AdditivePath, "00 01 02 11", "01 11")]
    [InlineData(ControlType.TapWithPathDrawing, "00 10 20", "01 11 10 20")]
    [InlineData(ControlType.TapWithPathDrawing, "00 01 02 12 11 21", "01 02 12 11 21")]
    [InlineData(ControlType.TapWithPathDrawing, "00 01 02 03 02", "01 02")]
    [InlineData(ControlType.TapWithPathDrawing, "00 01 02 01 00", "")]
    [InlineData(ControlType.TapWithPathDrawing, "00 01 11 10 00", "01 11 10")]
    [InlineData(ControlType.TapWithPathDrawing, "00 01 02 12 11 00", "01 02 12 11")]
    [InlineData(ControlType.Taptap, "00 01 02 12 11 21", "01 11 21")]
    public void ADragSendsTheCar(ControlType scheme, string drag, string driven)
    {
        using var play = Start(Yard, scheme);

        Assert.Equal(driven, play.DrivenByDrag(play.Car(), drag));
        Assert.Equal("", play.Painted());
    }

    [Fact]
    public void ARouteKeepsItsSpritesAsItGrowsAndLosesThemUnderTheCar()
    {
        using var play = Start(Yard, ControlType.Simple);
        var first = play.Hold("00 01 02").Tile("01").pathSprites.Single();
        Assert.Same(first, play.Hold("12").Tile("01").pathSprites.Single());
        Assert.Equal(["RotatePathSouthRight"], play.Hold("13").Tile("12").pathSprites.Select(sprite => sprite.Node.Name));
        Assert.Equal("13 02 12 01 00", play.Painted());

        play.ReleasePointer();
        play.RunUntil(() => play.Car().pathItem?.tile == play.Tile("02"));
        Assert.Equal("13 12", play.Painted());

        play.Settle().Run(1);
        Assert.Empty(play.FindAll<CarPathSprite>());
    }

    [Theory]
    [InlineData(ControlType.Simple)]
    [InlineData(ControlType.AdditivePath)]
    [InlineData(ControlType.Taptap)]
    [InlineData(ControlType.TapWithPathDrawing)]
    public void APressOnADrivingCarStopsItAtTheNextCentre(ControlType scheme)
    {
        using var play = Start(Street, scheme);
        play.Hold("00 10 20 30 40").ReleasePointer();
        play.RunUntil(() => play.Car().Node.Position.X > 0.7f);
        play.Tap(1, 0).Settle();

        AssertParkedOn(1, 0, play.Car());
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.2f)]
    [InlineData(2.7f)]
    [InlineData(3)]
    public void MoreIsDrawnFromTheMarkerWhereverTheCarIsAtTheRelease(float x)
    {
        using var play = Start(Street, ControlType.AdditivePath);
        var car = play.Car();
        play.Hold("00 10 20 30").ReleasePointer();
        play.Run(0.3f);
        play.Hold("30 40 41").RunUntil(() => car.Node.Position.X >= x || car.mode == CarMode.Stay);
        play.ReleasePointer();
        play.Settle();

        AssertParkedOn(4, 1, car);
        Assert.Equal(Direction.North, car.direction);
    }

    [Fact]
    public void LettingGoOfTheMarkerJustBeforeTheCarArrivesDoesNotStrandIt()
    {
        using var play = Start(Street, ControlType.AdditivePath);
        play.Hold("00 10 20 30").ReleasePointer();
        play.Run(0.3f);
        play.Hold("30").RunUntil(() => play.Car().Node.Position.X > 2);
        play.ReleasePointer();

        AssertParkedOn(3, 0, play.Settle().Car());
    }

    [Theory]
    [InlineData(ControlType.Simple)]
    [InlineData(ControlType.AdditivePath)]
    public void ADragEndsWhenTheRouteIsTakenAway(ControlType scheme)
    {
        using var play = Start(Yard, scheme);
        play.Hold("00 01").Car().ClearPath();

        Assert.Equal("", play.DrivenByDrag(play.Car(), "02 03"));
        Assert.Null(play.Game.currentController.selectedCar);
        Assert.Equal("", play.Painted());
    }

    [Theory]
    [InlineData(ControlType.Simple)]
    [InlineData(ControlType.AdditivePath)]
    [InlineData(ControlType.Taptap)]
    [InlineData(ControlType.TapWithPathDrawing)]
    public void ACrashLeavesNoRouteBehindAndTheCarsCanBeSteeredAgain(ControlType scheme)
    {
        using var play = Start("r> # # # # b<", scheme);
        var (red, blue) = (play.Car(TileColor.Red), play.Car(TileColor.Blue));
        play.Hold("00 10 20 30 40").ReleasePointer();
        play.Hold("50 40 30 20 10").ReleasePointer();
        play.RunUntil(() => red.mode == CarMode.Crashed);
        play.RunUntil(() => red.mode == CarMode.Stay && blue.mode == CarMode.Stay);
        play.Settle().Run(1);
        Assert.Empty(play.FindAll<CarPathSprite>());
        Assert.Empty(play.FindAll<CarEndPathSprite>());

        Assert.Equal("10", play.DrivenByDrag(red, "00 10"));
    }

    [Fact]
    public void APressedCarStaysSelectedForTheNextDrag()
    {
        using var play = Start(Yard, ControlType.Simple);

        Assert.Equal("01 02", play.Tap(0, 0).DrivenByDrag(play.Car(), "01 02"));
    }

    [Fact]
    public void AnEmptyRouteLeftByAnotherSchemeDoesNotSwallowADrawing()
    {
        using var play = Start(Yard, ControlType.Simple);
        play.Tap(0, 0).Game.SetController(ControlType.TapWithPathDrawing);

        Assert.Equal("01 02", play.DrivenByDrag(play.Car(), "00 01 02"));
    }
}
