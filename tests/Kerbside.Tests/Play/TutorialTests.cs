using Kerbside.Templates.Tutorials;

namespace Kerbside.Tests.Play;

public class TutorialTests
{
    const string TapTheFinish = """{acts:[{k:Touch,x:3,y:1,g:1,p:1,gc:Red,pp:[{x:0,y:1},{x:3,y:1}]}]}""";

    static readonly BoardPlan TwoLanes = "r> # # R \n g> # # G";

    [Fact]
    public void AGhostDrivesTheShownRouteAgainAndAgainUntilTheBoardIsTouched()
    {
        using var play = Playthrough.OnBoard(TwoLanes.Gesture(TapTheFinish)).WaitForCamera();
        var gesture = play.Game.gesture!;
        var first = gesture.carGhost!;
        play.RunUntil(() => first.isMoving);
        play.RunUntil(() => !first.isMoving);
        Assert.Equal((new Cell(3, 1), new Cell(0, 1)), (Cell.At(first.Node.Position), play.Car().GetFieldPosition()));
        Assert.Equal(1.75f, play.RunUntil(() => !first.Exists()), 0.1f);

        play.Click(new Vector2(20, 700));
        Assert.NotNull(play.Game.gesture);

        play.RunUntil(() => play.Tile(2, 1).pathSprites.Count > 0);
        play.Tap(0, 0).Run(3);
        Assert.Null(play.Game.gesture);
        Assert.Empty(play.FindAll<CarGhost>());
        Assert.Empty(play.FindAll<CarPathSprite>());
    }

    [Fact]
    public void InterruptingLeavesThePlayersOwnRouteOnTheBoard()
    {
        using var play = Playthrough.OnBoard(TwoLanes.Gesture(TapTheFinish)).WaitForCamera();
        play.RunUntil(() => play.Tile(2, 1).pathSprites.Count > 0);
        play.PressPointer(play.PointAt(3, 1));
        play.Step(2);
        Assert.Contains(play.Tile(2, 1).pathSprites, sprite => !sprite.isDirty);
    }

    [Theory]
    [InlineData("{}", false)]
    [InlineData("{acts:[{k:Rotate},{k:Position,x:1},{k:Select,g:1,gc:Blue},{k:Move,g:1,p:1,pp:[{x:9,y:9},{x:0,y:0},{x:0,y:0},{x:-4}]}]}",
        true)]
    [InlineData("{acts:[{k:Pause,t:-1}]}", true)]
    public void AGestureThatDoesNotFitItsBoardDoesNoHarm(string gesture, bool goesOn)
    {
        using var play = Playthrough.OnBoard(TwoLanes.Gesture(gesture));
        play.Run(15);
        Assert.Equal(goesOn, play.Game.gesture != null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGestureForTheSecondCarWaitsForTheFirstToParkUnlessThePlayerHasSwitchedCars(bool switches)
    {
        using var play = Playthrough.OnBoard(TwoLanes.Gesture("{tk:CarParked,acts:[{k:Select,g:1,gc:Green}]}"),
            new() { CampaignIndex = 0 });
        if (switches)
            play.Select(0, 0).Select(0, 1);
        Assert.Null(play.Game.gesture);
        Assert.Equal(!switches, play.DriveTo(3, 1).Game.gesture != null);
    }

    /// <summary>
    /// The hand of each level that teaches a gesture taps where taps steer, and draws the way where routes are drawn. The help
    /// says the same, and doing what the hand did wins the level. In the fourth level the hand shows the second car, once the
    /// first has parked.
    /// </summary>
    [Theory]
    [MemberData(nameof(GestureLessons))]
    public void TheHandAndHelpOfAGestureLessonTeachTheGestureOfTheSchemeInCharge(
        string level, string lesson, ControlType control, string gesture, (int X, int Y)[] shown)
    {
        using var play = Playthrough.InLevel(level, new() { Control = control });
        if (level == "4")
            Steer(play, gesture, gesture == "Draw" ? [(0, 0), (0, 1), (0, 2), (1, 2), (2, 2), (2, 3)] : [(2, 3)]);

        // The hand taps a car higher up than a tile. Only a scheme that taps has a car chosen.
        List<(int X, int Y)> touched = [];
        var hasChosen = false;
        play.RunUntil(() =>
        {
            if (play.Game.gesture is not { handContainer: var hand, info.actions.Length: var steps } shown)
                return false;
            var cell = Cell.At(hand.Position);
            if (hand.IsActive && !touched.Contains((cell.X, cell.Y)))
                touched.Add((cell.X, cell.Y));
            hasChosen |= hand.IsActive && hand.Position.Y > 1.5f;
            return shown.currentActionIndex == steps - 1 && shown.carGhost?.isMoving == true;
        }, 10);
        Assert.Equal(shown, touched);
        Assert.Equal(level == "4" && gesture == "Click", hasChosen);

        play.Click("Tutorial");
        var help = play.Window<LevelTutorialWindow>();
        Assert.Equal(Strings.Get($"LevelTutorialWindow_{lesson}_{gesture}"), help.message.Text);
        help.Close();
        play.Run(1);

        Steer(play, gesture, shown);
        Assert.True(play.Game.IsLevelCompleted);
    }

    public static TheoryData<string, string, ControlType, string, (int X, int Y)[]> GestureLessons()
    {
        var data = new TheoryData<string, string, ControlType, string, (int X, int Y)[]>();
        foreach (var (control, gesture) in new[]
            { (ControlType.Taptap, "Click"), (ControlType.TapWithPathDrawing, "Click"), (ControlType.Simple, "Draw"), (ControlType.AdditivePath, "Draw") })
        {
            var isDrawn = gesture == "Draw";
            data.Add("1", "FirstDrive", control, gesture, isDrawn ? [(0, 0), (0, 1), (0, 2), (0, 3)] : [(0, 3)]);
            data.Add("2", "Coins", control, gesture, isDrawn ? [(0, 0), (0, 1), (1, 1), (2, 1), (2, 2), (2, 3), (2, 4)] : [(1, 1), (2, 4)]);
            data.Add("4", "ChooseCar", control, gesture, isDrawn ? [(2, 0), (2, 1), (2, 2), (1, 2), (0, 2), (0, 3)] : [(2, 0), (0, 3)]);
        }
        return data;
    }

    /// <summary>Draws through the cells, or clicks each of them in turn: a car to choose it, a tile to drive there.</summary>
    static void Steer(Playthrough play, string gesture, (int X, int Y)[] cells)
    {
        if (gesture == "Draw")
        {
            play.DragThrough(cells).Settle();
            return;
        }

        foreach (var (x, y) in cells)
        {
            if (play.Game.cars.Exists(car => Cell.At(car.Node.Position) == new Cell(x, y)))
                play.Tap(x, y).Settle();
            else
                play.DriveTo(x, y);
        }
    }

    [Theory]
    [InlineData("Gate", true)]
    [InlineData("../Icons/coin", false)]
    public void TheHelpButtonShowsTheMessageAndOnlyAPictureOfItsOwnFolder(string image, bool isShown)
    {
        var rig = new RigOptions { Texts = { ["Tutorial/Gate"] = Resources.Text("Icons/coin", ".svg")! } };
        using var play = Playthrough.OnBoard(TwoLanes.Tutorial($$$"""{i:"{{{image}}}",m:{en:"Mind the gate."}}"""), new() { Rig = rig });
        play.WaitForCamera().Click("Tutorial");
        var window = play.Window<LevelTutorialWindow>();
        Assert.Equal(("Mind the gate.", isShown), (window.message.Text, window.image.Node.IsActive));

        play.Tap(0, 0).Run(1);
        Assert.False(window.Exists());
    }

    /// <summary>A picture that shows a mechanism one way, or a wall on one side, must not teach a level that has it otherwise.</summary>
    [Fact]
    public void APictureOfASettingIsLikeThatSettingInEveryLevelThatShowsIt()
    {
        var taught = Resources.List(".json").Where(path => path.StartsWith("Levels/"))
            .Select(path => JsonNode.Parse(Resources.Text(path, ".json")!)).Where(json => json.IsObject && json["t"].IsObject)
            .Select(json => new LevelInfo(json)).ToLookup(level => level.tutorial!.image);

        Assert.All(LessonPictures.Shown, picture => Assert.All(taught[picture.Picture].DefaultIfEmpty(), level =>
            Assert.True(level?.tiles.Any(tile => IsLike(tile, picture.Setting)),
                level == null ? $"No level shows {picture.Picture}." : $"{picture.Picture} in level {level.id}")));

        static bool IsLike(TileInfo tile, TileInfo shown) =>
            (shown.kind == TileKind.Default || Looks(tile, shown.kind) == Looks(shown, shown.kind))
            && shown.Walls.Zip(tile.Walls).All(walls => walls.First.kind == WallKind.None
                || (walls.Second.kind, walls.Second.color) == (walls.First.kind, walls.First.color));

        // A wash and a spray shop run through their colours in play, so their picture may wear any of them. A turbine is
        // taught at work, whichever way its level starts it. The second colour and direction belong to a parking lift alone.
        static (TileKind, TileColor, Direction, TileState, TileForm, TileColor, Direction) Looks(TileInfo tile, TileKind shown) =>
            (tile.kind, shown is TileKind.CarWash or TileKind.SprayShop ? TileColor.Any : tile.color, tile.direction,
                shown == TileKind.Turbine ? TileState.Enabled : tile.state, tile.form,
                tile.useSecondaryColor ? tile.secondaryColor : TileColor.Any, tile.useSecondaryDirection ? tile.secondaryDirection : Direction.Any);
    }
}
