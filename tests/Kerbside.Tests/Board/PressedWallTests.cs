/*
 * Checks the things mounted on walls that a car beside them can press: buttons, switches, locks
 * and hydrants. A board puts one next to the car's path and, where needed, a gate of the same
 * colour elsewhere, whose state shows how often the press took effect. Presses go through the car,
 * the wall or the panel button, and Settle lets the press finish before the state is read. Gates
 * follow an undo, whereas hydrants keep their new state.
 */
using static Kerbside.Data.Levels.Direction;

namespace Kerbside.Tests.Board;

public class PressedWallTests
{
    /// <summary>
    /// The car's column, x = 0, leads straight from its start to the finish, and the gates stand in
    /// column 1, so a closed gate does not block the drives made here.
    /// </summary>
    static readonly BoardPlan Street = "R # \n # # \n r^ #";

    static BoardPlan GateWith(WallKind kind, int y = 0) =>
        Street.Wall(0, y, West, kind, WallColor.Blue).Wall(1, 1, North, WallKind.Gate, WallColor.Blue);

    [Theory]
    [InlineData("car")]
    [InlineData("wall")]
    [InlineData("panel")]
    public void EachWayOfPressingTogglesTheGatesOfThatColourOnceAndIsUndone(string pointedAt)
    {
        using var play = Playthrough.OnBoard(GateWith(WallKind.Button).Wall(1, 0, North, WallKind.Gate, WallColor.Red)).WaitForCamera();
        var (blue, red) = (play.Wall(1, 1, North), play.Wall(1, 0, North));
        Playthrough Press() =>
            pointedAt switch { "car" => play.PressWall(), "wall" => play.PressWall(0, 0, West), _ => play.Click("Press") };

        // The second press comes three steps after the first, while that one is still under way,
        // and must not count. If it did, the blue gate would have been toggled twice and be closed
        // again.
        Press().Step(3);
        Press().Settle();
        Assert.Equal((WallState.Opened, WallState.Closed), (blue.state, red.state));

        Press().Settle();
        Assert.Equal(WallState.Closed, blue.state);
        // Two presses took effect, so two undos lead back through Opened to the Closed state at
        // the start; the ignored press leaves no step behind.
        play.Click("Undo").Settle();
        Assert.Equal(WallState.Opened, blue.state);
        play.Click("Undo").Settle();
        Assert.Equal(WallState.Closed, blue.state);
    }

    [Fact]
    public void OneButtonServesBothItsSidesButOneCarAtATime()
    {
        // The button is declared on the east side of (0, 0) but also serves the car at (1, 0),
        // since both cells share that wall.
        using var play = Playthrough.OnBoard(new BoardPlan("R G \n # # \n rv g^").Wall(0, 0, East, WallKind.Button, WallColor.Blue));
        var button = play.Wall(0, 0, East);
        Assert.True(button.HasCarNearby(out var first) && button.DoCarAction(first));
        Assert.True(button.HasCarNearby(out var second));
        // While the first car is pressing, the second is still reported as nearby, but its action
        // is refused and it stays at rest.
        Assert.False(button.DoCarAction(second));
        Assert.Equal((TileColor.Red, CarMode.Stay), (first.color, second.mode));
    }

    [Fact]
    public void ALockWantsTheKeyOfItsColourAndLeavesItWithTheCar()
    {
        // The key lies on the car's finish. Recolouring that tile to green lets the red car fetch
        // the key without winning the level.
        using var play = Playthrough.OnBoard(GateWith(WallKind.Lock, y: 1).Drop(0, 2, DropKind.Key, WallColor.Blue)
            .Edit(level => level.GetTile(0, 2)!.color = TileColor.Green));
        play.DriveTo(0, 1).PressWall(0, 1, West).Settle().Run(0.5f);
        Assert.Equal((WallState.Closed, true, false), (play.Wall(1, 1, North).state, play.Car().needKey, play.CanClick("Press")));

        // The car has to come back beside the lock before the panel offers the press. Opening the
        // gate does not use up the key.
        play.DriveTo(0, 2).DriveTo(0, 1).Click("Press").Settle();
        Assert.Equal(WallState.Opened, play.Wall(1, 1, North).state);
        Assert.NotNull(play.Car().GetKey(WallColor.Blue));
    }

    [Theory]
    [InlineData(WallKind.Button, "button_blue")]
    [InlineData(WallKind.Switch, "switch")]
    [InlineData(WallKind.Hydrant, null)]
    [InlineData(WallKind.Conductor, null)]
    public void ThePanelPicturesWhatTheStandingCarCanPress(WallKind kind, string? picture)
    {
        using var play = Playthrough.OnBoard(GateWith(kind, y: 1));
        play.DriveTo(0, 1).Run(0.5f);
        Assert.Equal(picture != null, play.CanClick("Press"));
        // The expected picture falls back to Sprite.Solid when it cannot be loaded.
        if (picture != null)
            Assert.Same(Sprite.Load($"Level/WallButtonPreviews/{picture}") ?? Sprite.Solid, WallButtonPreview.instance!.image.Sprite);

        play.DriveTo(0, 0).Run(0.5f);
        Assert.False(play.CanClick("Press"));
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void OnlyTheLevelThatIntroducesButtonsPointsAtOne(int index, bool points)
    {
        using var play = Playthrough.OnBoard(GateWith(WallKind.Button), new() { CampaignIndex = index });
        var arrow = ((WallButton)play.Wall(0, 0, West)).highlight.arrowPivot;
        // The arrow takes a while to appear, so the test waits before deciding whether it is
        // shown.
        play.Run(3.2f);
        Assert.Equal(points, arrow.IsActive);

        play.PressWall().Step(2);
        Assert.False(arrow.IsActive);
    }

    [Fact]
    public void AHydrantDousesItsOilTurnsOneOtherAndIsNotUndone()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("# # R \n # # # \n # r^ #")
            .Tile(0, 0, TileKind.OilPuddle, state: TileState.Disabled).Wall(0, 0, East, WallKind.Hydrant)
            .Tile(0, 1, TileKind.OilPuddle).Wall(0, 2, South, WallKind.Hydrant, state: WallState.Opened, flipped: true)
            .Wall(2, 1, East, WallKind.Hydrant, state: WallState.Opened));
        (bool, bool) Fires() => (play.Mechanism<TileOilPuddle>(0, 0).fire.IsActive, play.Mechanism<TileOilPuddle>(0, 1).fire.IsActive);
        // A Disabled puddle does not burn by itself, yet the one at (0, 0) does here: the hydrant
        // on its edge decides, not the state of the tile.
        Assert.Equal((true, false), Fires());
        // A hydrant that is already open refuses the car.
        Assert.False(play.Wall(0, 2, South).DoCarAction(play.Car()));

        play.PressWall().Settle().Click("Undo").Settle();
        // The press puts out the near fire and closes the open hydrant at (0, 2), which lights the
        // puddle below it. The undo changes neither back.
        Assert.Equal((false, true), Fires());
        // Just one other hydrant is turned, so this one, which has no puddle beside it, stays
        // open.
        Assert.Equal(WallState.Opened, play.Wall(2, 1, East).state);
    }
}
