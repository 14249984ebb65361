/*
 * Tests how pointer drags become routes under the four control schemes, and what happens to the
 * painted route and the selection when a car drives, crashes or loses its route. Cells are written
 * as two digits, x then y, so "12" is x 1, y 2. `Hold` leads the pointer over such cells and
 * leaves it down, so a second `Hold` continues the same drag until `ReleasePointer` ends it.
 * `DrivenByDrag` does a whole drag and returns the cells that the car then drove through.
 */
using static Kerbside.Tests.Play.Steering;

namespace Kerbside.Tests.Play;

public class DrawingSchemeTests
{
    const string Yard = "# # # # \n # # # # \n # # # # \n r^ # # #";
    const string Street = ". . . . # \n r> # # # #";

    /// <summary>
    /// The opening flight goes on after the level has started, so the camera must come to rest
    /// before cells are aimed at with the pointer.
    /// </summary>
    static Playthrough Start(string map, ControlType scheme) => Playthrough.OnBoard(map, new() { Control = scheme }).WaitForCamera();

    /// <summary>
    /// The car starts on 00 facing north, so a first step to 10 is impossible. Simple drops such a
    /// drag, AdditivePath backs up for it (01 00 10), and TapWithPathDrawing goes round (01 11 10
    /// 20). In AdditivePath the jump from 12 to 01 is consistent with a fill through 11: after 01
    /// 11 12 that retraces the route and leaves 01, but after 01 02 12 the tile 11 is new, so the
    /// route grows into a loop. Taptap ignores the line drawn and takes the shortest way to its
    /// last cell.
    /// </summary>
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
        // Growing the route must keep the sprites already laid, so this compares the object itself
        // and not just its look.
        Assert.Same(first, play.Hold("12").Tile("01").pathSprites.Single());
        Assert.Equal(["RotatePathSouthRight"], play.Hold("13").Tile("12").pathSprites.Select(sprite => sprite.Node.Name));
        // `Painted` lists tiles in board order, top row first and then left to right, not in the
        // order of the route.
        Assert.Equal("13 02 12 01 00", play.Painted());

        play.ReleasePointer();
        play.RunUntil(() => play.Car().pathItem?.tile == play.Tile("02"));
        // The car has reached 02, so the paint is gone from 00, 01 and 02 itself, and only the
        // part still ahead remains.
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
        // At 0.7 the car is between the centres of cells 0 and 1, so the next centre, where it has
        // to stop, is that of cell 1.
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
        // The car may halt at the marker before its position reads exactly 3, so standing still
        // ends the wait too. The four values of x release the pointer early, around the last
        // stretch and at the marker.
        play.Hold("30 40 41").RunUntil(() => car.Node.Position.X >= x || car.mode == CarMode.Stay);
        play.ReleasePointer();
        play.Settle();

        AssertParkedOn(4, 1, car);
        // The last step, from 40 to 41, goes up a row, so facing north shows that the added part
        // was really driven.
        Assert.Equal(Direction.North, car.direction);
    }

    [Fact]
    public void LettingGoOfTheMarkerJustBeforeTheCarArrivesDoesNotStrandIt()
    {
        using var play = Start(Street, ControlType.AdditivePath);
        play.Hold("00 10 20 30").ReleasePointer();
        play.Run(0.3f);
        // The marker on 30 is pressed but nothing is drawn from it, so the old route must survive
        // the release while the car is on its last stretch.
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
        // Clears the route while the pointer is still down. The cells dragged over afterwards must
        // neither start a new route nor leave the car selected.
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
        // Waiting for the crash first makes sure that the `Stay` awaited next is the one after it.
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

        // This drag begins beside the car. Without the tap before it such a drag does nothing, as
        // "11 01 02" shows for the same scheme.
        Assert.Equal("01 02", play.Tap(0, 0).DrivenByDrag(play.Car(), "01 02"));
    }

    [Fact]
    public void AnEmptyRouteLeftByAnotherSchemeDoesNotSwallowADrawing()
    {
        using var play = Start(Yard, ControlType.Simple);
        play.Tap(0, 0).Game.SetController(ControlType.TapWithPathDrawing);

        Assert.Equal("01 02", play.DrivenByDrag(play.Car(), "00 01 02"));
    }
    /// <summary>
    /// The last way of each is drawn as a player draws it: pressing the car, which another car's drive left unselected, and
    /// dragging on without a stop. It begins backwards, out of a bay or back round a corner, and must leave the car parked.
    /// </summary>
    [Theory]
    [InlineData("3", "1,0 NE", "2,1 WNN")]
    [InlineData("7", "1,0 NNENNWS; 0,0 NNEENN", "1,3 NW")]
    [InlineData("7", "1,0 NWN", "0,2 SENENWNW; 0,0 NNEENN")]
    [InlineData("12", "0,0 NENNENN; 2,5 SSWW; 0,3 ES; 2,0 N; 1,2 press", "1,2 NWNN")]
    [InlineData("13", "0,0 N; 0,1 SE; 1,0 WNN; 0,2 press; 0,2 SEEN; 2,2 S; 2,1 press", "2,1 NNN; 2,0 NNNWN")]
    public void AWayDrawnBackwardsOutOfABayParksTheCar(string level, string before, string drawn)
    {
        using var play = Playthrough.InLevel(level).WaitForCamera();
        new Solution(before).Play(play);
        foreach (var way in drawn.Split("; "))
        {
            var (place, steps) = (way.Split(' ')[0].Split(',').Select(int.Parse).ToArray(), way.Split(' ')[1]);
            List<Cell> route = [new(place[0], place[1])];
            // The cast relies on `Direction` numbering north, east, south and west from 0 to 3, in
            // the order of the letters.
            foreach (var step in steps)
                route.Add(route[^1].Towards((Direction)"NESW".IndexOf(step)));

            // A hand cuts each corner: at a turn it passes a quarter of a tile inside the tile's centre.
            var centres = route.Select(cell => play.PointAt(cell.X, cell.Y)).ToList();
            // Each inner point moves halfway towards the midpoint of its neighbours. On a straight
            // stretch that midpoint is the centre itself, so nothing changes. For a turn through
            // (0,0), (0,1), (1,1) it is (0.5, 0.5), which gives (0.25, 0.75). The two ends stay on
            // their centres.
            play.Drag([.. centres.Select((centre, i) => i == 0 || i == centres.Count - 1
                ? centre : Vector2.Lerp(centre, Vector2.Lerp(centres[i - 1], centres[i + 1], 0.5f), 0.5f))]);
            play.Settle();
        }

        play.RunUntil(() => Level.Record.state == LevelState.Completed, timeout: 10);
    }
}
