/*
 * Drives the level editor as a player would, by taps, drags and menu keys, and checks the result
 * mostly in the saved level and sometimes in the live scene. Most tests open a small board with
 * InEditor, act through the chained calls of Playthrough, and read the record back through
 * SavedLevel or Saved. Editor gives access to the objects on screen where the record is not
 * enough, such as a wall being dragged or the end of a belt. AssertWarned handles refusals: it
 * checks the message and closes it, so that the next action meets the board again.
 */
using static Kerbside.Tools.Driving.Playthrough;

namespace Kerbside.Tests.Editor;

public sealed class EditorTests
{
    /// <summary>
    /// Nine road cells, with x and y from 0 to 2; the bottom line of a plan is row 0.
    /// </summary>
    const string Square = """
        #  #  #
        #  #  #
        #  #  #
        """;

    /// <summary>
    /// Looked up on each use, because a restart or a scene change can replace the editor.
    /// </summary>
    static LevelEditor Editor => LevelEditor.Current;

    [Fact]
    public void ALevelIsBuiltWonAndFoundAgainAfterARestart()
    {
        using var play = InEditor();
        // The first tap on a cell places the chosen item and the second opens its menu, which is
        // why start and finish are tapped twice. The car is turned blue and the finish is not, so
        // the test play is refused.
        play.Edit(0, 0).Edit(1, 0).Edit(2, 0).Edit(3, 0)
            .Choose(TileKind.Start).Edit(1, 0).Edit(1, 0).Use("Rotate", "Blue").CloseMenu().Move(new(1, 0), new(0, 0))
            .Choose(TileKind.Finish).Edit(3, 0).Edit(3, 0).Use("AnyDirection").CloseMenu()
            .Choose(WallKind.Gate).Edit(2, 0, Direction.East).Move(new(2, 0), new(1, 0), Direction.East, Direction.East)
            .Choose(WallKind.Button).Edit(0, 0, Direction.North).Use("TestPlay");
        AssertWarned(play, "LevelEditor_NotMatchedMessage");

        play.Edit(3, 0).Use("Blue").CloseMenu().Use("Pause", "Play").WaitForStart().WaitForCamera();
        Assert.True(play.PressWall().Settle().DriveTo(3, 0).Game.IsLevelCompleted);

        // Taken before the game is killed, so the comparison below shows that the edits were saved
        // as they were made and not on a regular exit.
        var built = SavedLevel.GetJSON(true, true);
        play.Restart(killed: true);
        play.OpenInEditor(Profile.editor.levels[0]);
        Assert.Equal(built, Profile.currentLevel!.info.GetJSON(true, true));
        // The gate and the button.
        Assert.Equal(2, Editor.tiles.Sum(tile => tile.Walls.Count()));
    }

    /// <summary>
    /// The rows go from the first rule to the last: some road, a start, a finish, then enough
    /// finishes of fitting colours. Any fits a colour on either side, a spray shop lifts the demand
    /// on colour but not on number, and one multi-parking takes two cars.
    /// </summary>
    [Theory]
    [InlineData("", "DrawRoad")]
    [InlineData("Finish:Red", "SpecifyStart")]
    [InlineData("Start:Red", "SpecifyFinish")]
    [InlineData("Start:Red Start:Red Finish:Red Finish:Any", null)]
    [InlineData("Start:Red Start:Blue Finish:Any", "NotMatched")]
    [InlineData("Start:Red Start:Blue Finish:Red Finish:Red", "NotMatched")]
    [InlineData("Start:Red Start:Red Finish:Blue Finish:Green SprayShop:None", null)]
    [InlineData("Start:Red Start:Red Finish:Blue SprayShop:None", "NotMatched")]
    [InlineData("Start:Any Finish:Red", null)]
    [InlineData("Start:Red Start:Blue MultiParking:Red", null)]
    public void ThePlayCheckNamesTheFirstBrokenRule(string board, string? fault)
    {
        // An empty board text yields no tiles at all. The tiles share the cell (0, 0), so the rows
        // differ by kind and colour alone.
        var tiles = board.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(tile => tile.Split(':'))
            .Select(parts => new TileInfo(0, 0) { kind = Enum.Parse<TileKind>(parts[0]), color = Enum.Parse<TileColor>(parts[1]) });
        Assert.Equal(fault == null ? null : $"LevelEditor_{fault}Message", PlayCheck.FindFault([.. tiles]));
    }

    [Fact]
    public void TheRoadGrowsToFiveByNineAndNoFurther()
    {
        using var play = InEditor();
        // Walks from (0, 0) to (-4, 4) diagonally and then straight up to (-4, 8), which spans
        // five columns and nine rows with only nine tiles.
        for (var i = 0; i < 9; i++)
            play.Edit(-Math.Min(i, 4), i);

        // Each cell lies one step beyond a different edge of that span: right, left, bottom and
        // top.
        foreach (var (x, y) in new[] { (1, 0), (-5, 8), (0, -1), (-4, 9) })
        {
            // Makes sure that the tap lands on the visible board area, so that the warning comes
            // from the size limit.
            Assert.InRange(EditorPoint(new(x, y)).Y / Canvas.PixelsPerUnit, 420, 1700);
            AssertWarned(play.Edit(x, y), "LevelEditor_MaxSizeMessage");
        }
        Assert.Equal(9, SavedLevel.tiles.Count);
    }

    [Fact]
    public void RemovedRoadHandsItsWallsToItsNeighbours()
    {
        using var play = InEditor(new BoardPlan("# # #").Wall(1, 0, Direction.East).Wall(1, 0, Direction.South));
        // The east wall passes to the neighbour at (2, 0) as its west wall. Nothing lies to the
        // south to take the other one, so the tile stays and that wall's menu opens instead.
        play.Edit(1, 0);
        Assert.Equal(WallKind.HardWall, SavedLevel.GetTile(2, 0)!.westWall.kind);
        Assert.Equal(Direction.South, play.Window<EditorWallMenu>().wall.side);

        // Once the south wall is gone, the same tap removes the tile.
        play.Use("Remove").Edit(1, 0);
        Assert.Null(SavedLevel.GetTile(1, 0));
        Assert.Equal(Direction.West, play.Edit(2, 0, Direction.West).Window<EditorWallMenu>().wall.side);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADraggedWallTakesItsNewSideAndOpensNoMenu(bool findsNearest)
    {
        using var play = InEditor(new BoardPlan(Square).Wall(0, 0, Direction.North).Wall(2, 2, Direction.North));
        DevelopSettings.findNearesCellsInLevelEditor = findsNearest;
        var wall = Editor.GetTile(new(0, 0))!.northWall!;

        // The north side of (2, 2) is already taken, so the wall stays where it was.
        play.Move(new(0, 0), new(2, 2), Direction.North, Direction.North);
        Assert.Equal(new Cell(0, 0), wall.tile!.info.Cell);

        play.CloseMenu().Move(new(0, 0), new(2, 0), Direction.North, Direction.East);
        Assert.Equal((Direction.East, WallKind.None), (wall.side, SavedLevel.GetTile(0, 0)!.northWall.kind));

        // A drag that ends where it began must not count as a tap, which would open the menu.
        play.Drag(EditorPoint(new(2, 0), Direction.East), EditorPoint(new(1, 0), Direction.South), EditorPoint(new(2, 0), Direction.East));
        Assert.Equal((0, 9), (WindowsManager.openedWindowsCount, SavedLevel.tiles.Count));

        play.Edit(2, 0, Direction.East);
        Assert.Equal(Direction.East, Editor.touchController.selectedWallCell!.position);
    }

    [Fact]
    public void ARailroadKeepsItsRowClear()
    {
        using var play = InEditor(new BoardPlan(Square).Tile(0, 1, TileKind.Railroad).Tile(0, 0, TileKind.Manhole)
            .Wall(1, 0, Direction.West).Decor(3, 2, DecorKind.Bush));
        // The refused edits below are compared with this text as a whole, so a change to any saved
        // part of the board would show.
        var before = SavedLevel.GetJSON(true, true);

        AssertWarned(play.Choose(TileKind.Finish).Edit(2, 1), "LevelEditor_CantPlace");
        // First new items, then existing ones, are brought into the railroad's row 1. After that
        // the railroad itself is moved to row 0, which holds a manhole and a wall, and to row 2,
        // which holds a bush beside the road.
        play.Choose(WallKind.Gate).Edit(2, 1, Direction.East).Choose(DecorKind.Bush).Edit(3, 1)
            .Move(new(0, 0), new(2, 1)).CloseMenu()
            .Move(new(1, 0), new(2, 1), Direction.West, Direction.West).CloseMenu()
            .Move(new(3, 2), new(3, 1)).CloseMenu()
            .Move(new(0, 1), new(2, 0)).CloseMenu()
            .Move(new(0, 1), new(1, 2)).CloseMenu();
        Assert.Equal(before, SavedLevel.GetJSON(true, true));

        // Within its own row the railroad may move.
        play.Move(new(0, 1), new(2, 1));
        Assert.Equal(TileKind.Railroad, Saved(2, 1).kind);
    }

    [Theory]
    [InlineData(Direction.North, Direction.South, Direction.East)]
    [InlineData(Direction.West, Direction.East, Direction.North)]
    public void NoWallStandsOnAnElevatorsFlank(Direction facing, Direction end, Direction flank)
    {
        using var play = InEditor(new BoardPlan(Square).Tile(1, 1, TileKind.Elevator, direction: facing));
        // Tries one flank and then the side opposite to it; with an elevator facing north these
        // are east and west.
        play.Choose(WallKind.HardWall).Edit(1, 1, flank).Edit(1, 1, Location.GetReverseDirection(flank));
        Assert.Empty(Editor.tiles.SelectMany(tile => tile.Walls));

        // The side opposite to the one it faces does accept a wall, which shows that the refusals
        // were about the flanks and not about the tile.
        play.Edit(1, 1, end);
        Assert.Single(Editor.tiles.SelectMany(tile => tile.Walls));
    }

    [Fact]
    public void APickupGoesOnlyOnMechanismsThatCanCarryIt()
    {
        using var play = InEditor(new BoardPlan("# # # R").Tile(0, 0, TileKind.Manhole).Tile(1, 0, TileKind.EarthCrack));
        play.Choose(DropKind.Key).Edit(0, 0);
        // The key lies on the manhole, and placing it opened no menu.
        Assert.Equal((WallColor.Red, 0), (Assert.Single(SavedLevel.drops).color, WindowsManager.openedWindowsCount));

        // With the key still chosen, a tap on the finish opens the finish's menu and places
        // nothing.
        play.Edit(3, 0).Window<EditorFinishMenu>();
        play.CloseMenu().Move(new(0, 0), new(3, 0)).CloseMenu().Move(new(0, 0), new(1, 0)).Move(new(1, 0), new(2, 0))
            .Move(new(0, 0), new(2, 0));
        // After these moves there is still a single key, and it lies on plain road in column 2.
        Assert.Equal((2, TileKind.Default), (Assert.Single(SavedLevel.drops).x, Saved(2, 0).kind));
    }

    [Fact]
    public void ANewMechanismFitsWhatTheLastOneLeftInTheRecord()
    {
        using var play = InEditor(new BoardPlan("#").Tile(0, 0, TileKind.Finish, TileColor.Any, Direction.EastWest));
        // Any and EastWest are what the removed finish had; the new start must not take them over
        // and comes out red and facing east.
        play.Edit(0, 0).Use("Remove").Choose(TileKind.Start).Edit(0, 0);

        var start = Saved(0, 0);
        Assert.Equal((TileColor.Red, Direction.East), (start.color, start.direction));
    }

    [Fact]
    public void DirectionKeysLeadFromEachFormToTheOthers()
    {
        using var play = InEditor(new BoardPlan("#").Tile(0, 0, TileKind.Finish, TileColor.Red)).Edit(0, 0);
        (string Key, Direction Result)[] steps =
        [
            ("TwoDirections", Direction.NorthSouth), ("Rotate", Direction.EastWest), ("OneDirection", Direction.East),
            ("TwoDirections", Direction.EastWest), ("AnyDirection", Direction.Any), ("OneDirection", Direction.North),
        ];
        // The order of the steps matters, as each key starts from the direction left by the one
        // before: from EastWest, OneDirection gives East, but from Any it gives North.
        foreach (var (key, result) in steps)
        {
            play.Use(key);
            Assert.Equal(result, Saved(0, 0).direction);
        }
    }

    [Fact]
    public void TheLiftsMenuEditsThePlaceThatIsOpenAndLowersItAgain()
    {
        using var play = InEditor(new BoardPlan("#").Tile(0, 0, TileKind.MultiParking, TileColor.Red));
        // Rotate acts on the lower place. Lift switches to the upper one, so the keys after it
        // change the secondary colour and direction and leave the red and east of the lower place
        // alone.
        play.Edit(0, 0).Use("Rotate", "Lift", "TwoDirections", "Colors", "Green").CloseMenu();

        var lift = Saved(0, 0);
        Assert.Equal((TileColor.Red, Direction.East), (lift.color, lift.direction));
        Assert.Equal((TileColor.Green, Direction.NorthSouth), (lift.secondaryColor, lift.secondaryDirection));
        // Closing the menu has to bring the lift down again.
        Assert.False(((TileMultiParking)Editor.tiles[0].extension!).IsLifted);
    }

    [Fact]
    public void ATypedTagIsSavedWhenItsMenuCloses()
    {
        using var play = InEditor(new BoardPlan("#").Drop(0, 0, DropKind.CarPart));
        play.Edit(0, 0).Use("Tag").Type("a \"wheel\"");
        // A tap elsewhere on the board closes the menu here, without the usual CloseMenu. The
        // quotation marks in the tag must come through saving unchanged.
        play.Edit(2, -2);
        Assert.Equal("a \"wheel\"", SavedLevel.drops[0].tag);
    }

    [Fact]
    public void BeltsInALineLoseTheEndsBetweenThem()
    {
        using var play = InEditor(new BoardPlan(Square).Tile(0, 0, TileKind.Conveyor));
        // Kept from before the edits, so that the same end piece is seen to hide when a belt joins
        // on and to return when that belt moves away.
        var end = ((TileConveyor)Editor.GetTile(new(0, 0))!.extension!).frontEnd;

        play.Choose(TileKind.Conveyor).Edit(0, 1);
        Assert.False(end.IsActiveSelf);
        play.Move(new(0, 1), new(2, 2));
        Assert.True(end.IsActiveSelf);
    }

    [Fact]
    public void ClearingKeepsTheSkinAndRemovingForgetsTheLevel()
    {
        using var play = InEditor(new BoardPlan("r^ # R").Drop(1, 0, DropKind.Coin).Decor(0, 1, DecorKind.Tree).Skin("Circus"));
        Assert.Equal(Info.GetSkin("Circus")!.backColor, Editor.gameCamera.camera.Background);

        // The test play is used as a probe: the message about missing road shows that clearing
        // emptied the board.
        AssertWarned(play.Use("Clear", "Yes", "TestPlay"), "LevelEditor_DrawRoadMessage");
        Assert.Equal(("Circus", 0), (SavedLevel.skin, SavedLevel.tiles.Count + SavedLevel.drops.Count + SavedLevel.decors.Count));
        // The scene must be as empty as the record.
        Assert.Empty(Editor.Node.FindAllInChildren<SceneObject>());

        play.Use("RemoveLevel", "Yes").WaitForScene(SceneNames.LevelsList);
        Assert.Empty(Profile.editor.levels);
    }

    [Fact]
    public void CarsAloneAppearFromTheTopRowDownAfterAPauseAndThenTheBoardTakesTouches()
    {
        using var play = InLobby();
        Profile.currentLevelsList = Profile.editor;
        Profile.currentLevel = Profile.editor.SaveLevel(Profile.editor.AddLevel(new BoardPlan("""
            .  r^
            r^ r^
            """).ToLevel()).id);
        ScenesManager.LoadScene(SceneNames.LevelEditor);
        // Time is measured from the frame on which the three tiles exist, not from the request to
        // load the scene.
        play.RunUntil(() => LevelEditor.instance is { tiles.Count: 3 });

        var opened = Time.RealNow;
        var appeared = new Dictionary<Cell, float>();
        play.RunUntil(() =>
        {
            foreach (var tile in Editor.tiles.Where(tile => tile.extension?.animator.Node.LocalScale.X > 0))
                appeared.TryAdd(tile.info.Cell, Time.RealNow - opened);
            return !Editor.touchMask.IsActiveSelf;
        });

        Assert.Equal([new(1, 1), new(0, 0), new(1, 0)], appeared.OrderBy(car => car.Value).Select(car => car.Key));
        Assert.InRange(appeared[new(1, 1)], 0.75f, 0.9f);
        // The last car is two places behind the first, so the gap between neighbours is about 0.1
        // seconds.
        Assert.InRange(appeared[new(1, 0)] - appeared[new(1, 1)], 0.15f, 0.25f);
        Assert.True(Editor.itemsListPanel.shown);
    }

    [Fact]
    public void StartTilesShowTheChosenCarsInTurnAndTheirMenuRepaintsTheSameCar()
    {
        using var play = InLobby();
        (Profile.cars[4].selected, Profile.selectedCarId) = (true, Profile.cars[4].details.id);
        play.OpenInEditor(Profile.editor.SaveLevel(Profile.editor.AddLevel(new BoardPlan("r^ r^ r^").ToLevel()).id)!);

        // Looks the model up anew on each call, so that the check after the repaint would notice a
        // replaced one.
        CarModel Model(int x) => ((EditorCar)Editor.GetTile(new(x, 0))!.extension!).model!;
        var (first, second) = (Model(0), Model(1));
        Assert.NotEqual(first.Node.Name, second.Node.Name);
        // Two cars are chosen for three tiles, so the third tile starts again with the first car.
        Assert.Equal(first.Node.Name, Model(2).Node.Name);

        play.Edit(0, 0).Use("Blue", "Rotate");
        Assert.Same(first, Model(0));
        Assert.Equal(TileColor.Blue, first.defaultColor);
    }

    [Fact]
    public void ThePauseWindowStopsTimeNamesTheLevelAndChecksItBeforeAPlay()
    {
        using var play = InLobby();
        var levels = Enumerable.Range(0, 3).Select(_ => Profile.editor.AddLevel()!).ToList();
        play.OpenInEditor(levels[2]);

        var window = play.Use("Pause").Window<LevelEditorWindow>();
        // The title counts from one: the level at index 2 is shown as 3.
        Assert.Equal((0f, string.Format(Strings.Get("LevelEditorWindow_LevelTitle"), 3)), (Time.Scale, window.levelTitle.Text));

        // The new level has no road, so the play is refused and the pause window must stay open
        // behind the message.
        AssertWarned(play.Use("Play"), "LevelEditor_DrawRoadMessage");
        Assert.True(window.Exists());
        play.Use("Continue");
        Assert.Equal((1f, 0), (Time.Scale, WindowsManager.openedWindowsCount));
    }

    static TileInfo Saved(int x, int y) => SavedLevel.GetTile(x, y)!;

    /// <summary>
    /// Waits for the message, compares its text and presses Ok; without that last step the dialog
    /// would stay in the way of the following taps.
    /// </summary>
    static void AssertWarned(Playthrough play, string key)
    {
        play.Window<MessageDialog>();
        Assert.Contains((string)Strings.Get(key), play.ShownTexts());
        play.Use("Ok");
    }
}
