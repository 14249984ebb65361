/*
 * Checks which need a car's popup shows, how its cloud and the description bubble behave, and that
 * clouds leave their surroundings in sight. Each test opens a small board or a campaign level
 * through Playthrough, brings a car into a situation by driving, tapping or setting its fields,
 * and then reads its popup. The Car property looks the first car up in Game.Current, so it can be
 * used only once a board is open. Clouds and bubble take time to appear, which is why the tests
 * run the game on before they inspect them.
 */
namespace Kerbside.Tests.Traffic;

public sealed class CarPopupTests
{
    static Car Car => Game.Current.cars[0];

    /// <summary>
    /// The tile is the middle cell of the red car's row, where its single step east ends. A parking
    /// tile of another colour (B) still leaves Finish, R| lies across the eastward arrival and
    /// gives Direction, R- lies along it and gives None, and dirt outranks a parking tile already
    /// reached.
    /// </summary>
    [Theory]
    [InlineData("#", false, CarPopup.Mode.Finish)]
    [InlineData("#", true, CarPopup.Mode.Wash)]
    [InlineData("B", false, CarPopup.Mode.Finish)]
    [InlineData("R|", false, CarPopup.Mode.Direction)]
    [InlineData("R-", false, CarPopup.Mode.None)]
    [InlineData("*", false, CarPopup.Mode.None)]
    [InlineData("R", true, CarPopup.Mode.Wash)]
    public void AStoppedCarShowsWhatItStillNeeds(string tile, bool isDirty, CarPopup.Mode need)
    {
        using var play = Playthrough.OnBoard($"r> {tile} R\ng> # G");
        Car.needToWash = isDirty;
        play.Follow(Car, "E");
        Assert.Equal(need, Car.Popup.mode);

        // The mode is checked at once but the clouds a second later, by when a replaced cloud must
        // be gone: none may be left for None, exactly one otherwise.
        play.Run(1);
        Assert.Equal(need == CarPopup.Mode.None ? 0 : 1, Car.Node.FindAllInChildren<CarPopupCloud>().Count);
    }

    /// <summary>
    /// The car is put on (1, 1) facing east, so its right is south. The south wall of (1, 1) and
    /// the north wall of (1, 0) are the same edge named from two cells, and both must give
    /// TurnAround; the north wall of (1, 1) is on its left and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, Direction.South, CarPopup.Mode.TurnAround)]
    [InlineData(0, Direction.North, CarPopup.Mode.TurnAround)]
    [InlineData(1, Direction.North, CarPopup.Mode.Finish)]
    public void AButtonOnTheRightAsksForATurnAround(int y, Direction side, CarPopup.Mode need)
    {
        using var play = Playthrough.OnBoard("r> # R\n# # #");
        Game.Current.GetTile(new Cell(1, y))!.info.GetWall(side).kind = WallKind.Button;
        Car.Node.Position = new(1, 0, 1);
        // Placing the node by hand involves no drive, so the popup is told to work out its state
        // again.
        Car.Popup.UpdateState();
        Assert.Equal(need, Car.Popup.mode);
    }

    [Fact]
    public void AGoalLeavesAParkedCarWithoutACloud()
    {
        using var play = Playthrough.OnBoard("r> R\ng> G");
        play.Follow(Car, "E");
        play.Game.RegisterCarBallGoal();
        Assert.Equal([CarPopup.Mode.None, CarPopup.Mode.Finish], play.Game.cars.Select(car => car.Popup.mode));
    }

    [Fact]
    public void EveryNeedHasACloudThatGrowsInAndWordsThatExplainIt()
    {
        using var play = Playthrough.OnBoard("r> # R").WaitForCamera();
        // Walks the enum itself, so a newly added mode fails here until it has a cloud and a
        // description string whose key ends in its name.
        foreach (var need in Enum.GetValues<CarPopup.Mode>().Where(mode => mode != CarPopup.Mode.None))
        {
            Car.Popup.SetMode(need);
            play.Run(1);
            Assert.Equal(1, Car.Popup.cloud!.Node.LocalScale.X, 0.1f);
            Assert.NotEmpty((string)Strings.Get($"CarPopupDescription_{need}"));
        }
    }

    [Fact]
    public void ACarBeforeALockAsksForAKeyOfTheLocksColourAgainOnceTheNextMoveIsUndone()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("# R\nr^ #").Wall(0, 1, Direction.West, WallKind.Lock, WallColor.Blue));
        play.DriveTo(0, 1).PressWall(0, 1, Direction.West).Settle().Run(1);
        AssertAsksForBlueKey();

        play.DriveTo(0, 0);
        Assert.Equal((CarPopup.Mode.Finish, WallColor.None), (Car.Popup.mode, Car.needKeyColor));
        // Takes back only the drive to (0, 0). The car stands before the lock again and must
        // recover both the mode and the key colour without another press on the wall.
        play.Click("Undo").Settle().Run(1);
        AssertAsksForBlueKey();

        static void AssertAsksForBlueKey()
        {
            var cloud = Assert.IsType<KeyCloud>(Car.Popup.cloud);
            Assert.Equal((CarPopup.Mode.Key, WallColor.Blue), (Car.Popup.mode, cloud.color));
            Assert.Equal(GameSettings.GetWallColor(WallColor.Blue), cloud.keyRenderer.Color);
        }
    }

    [Fact]
    public void NoCarMayParkBeforeTheBallHasScored()
    {
        // The ball starts one cell ahead of the car, so the drive from x = 0 to 3 pushes it from 1
        // into the gates at 4: the goal and the parking come from one move.
        var pitch = new BoardPlan("r> # # R #").Tile(1, 0, TileKind.CarBall, TileColor.Blue)
            .Tile(4, 0, TileKind.CarBallGates, TileColor.Blue, Direction.West);
        using var play = Playthrough.OnBoard(pitch).WaitForCamera();
        Assert.Equal(CarPopup.Mode.CarBall, Car.Popup.mode);

        play.DriveTo(3, 0);
        Assert.True(play.Game.IsLevelCompleted);
        Assert.Equal(CarPopup.Mode.None, Car.Popup.mode);
    }

    [Fact]
    public void AWashingCarCountsUpItsProgress()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("r> # R").Tile(1, 0, TileKind.CarWash, direction: Direction.Any));
        Car.needToWash = true;
        play.Tap(1, 0).RunUntil(() => Car.mode == CarMode.Washing);
        play.Run(GameSettings.carWashDuration / 2);

        var percent = int.Parse(Car.Popup.cloud!.progress!.Text.Split('<')[0]);
        Assert.Equal(CarPopup.Mode.WashingProgress, Car.Popup.mode);
        Assert.InRange(percent, 40, 60);
    }

    [Fact]
    public void ATapOpensTheBubbleAndAnyOtherClosesIt()
    {
        using var play = Playthrough.OnBoard("r^ # # # b^\nR # # # B");
        var bubble = Car.Popup.description;
        var clouds = Game.Current.cars.ConvertAll(car => car.Popup);
        play.Run(1);

        // Each pair is what to tap and whether the bubble is open afterwards. A second tap on the
        // same cloud closes it, a tap on the other car's cloud leaves it open, and null stands for
        // the empty point (2, 0, 4) beyond the board.
        foreach (var (popup, opens) in new[] { (clouds[0], true), (clouds[0], false), (clouds[0], true), (clouds[1], true), (null, false) })
        {
            var target = popup?.cloud!.Node.Get<Collider>().Bounds.Center ?? new(2, 0, 4);
            play.Click(Camera.Main!.WorldToScreen(target).AsVector2());
            play.Run(0.4f);
            Assert.Equal(opens ? 1 : 0, bubble.cloud.Node.LocalScale.X);
            Assert.InRange(bubble.cloud.Node.Rect.ScreenArea.Max.X, 0, Screen.Width);
        }
        Assert.Equal(Strings.Get("CarPopupDescription_Finish"), bubble.label.Text);
    }

    public static TheoryData<string> CampaignLevels => [.. Solution.Recorded.Keys];

    /// <summary>
    /// Each cloud, as it comes, leaves in sight the walls round its car, the mechanisms beside it and the clouds already there.
    /// </summary>
    [Theory, MemberData(nameof(CampaignLevels)), Trait("Kind", "Slow")]
    public void ACloudCoversNoWallOrMechanismRoundItsCarNorAnotherCloud(string id)
    {
        using var play = Playthrough.InLevel(id);
        // Holds the cloud last examined for each popup, null included, so a cloud is measured
        // once, when it is first drawn, and its successor is measured anew.
        var placed = new Dictionary<CarPopup, CarPopupCloud?>();
        List<string> faults = [];
        play.Draw = () =>
        {
            foreach (var car in play.Game.cars)
            {
                var popup = car.Node.FindInChildren<CarPopup>()!;
                if (placed.GetValueOrDefault(popup) == popup.cloud)
                    continue;

                // The cloud is measured as it is drawn at its full size, whatever the placement says of it.
                placed[popup] = popup.cloud;
                if (popup.cloud is not { } cloud)
                    continue;
                var scale = cloud.Node.LocalScale;
                cloud.Node.LocalScale = Vector3.One;
                var area = CarPopup.ScreenArea(play.Game.gameCamera.camera, cloud.shape);
                cloud.Node.LocalScale = scale;
                faults.AddRange(Covered(play, car, area).Select(what => $"{car.color} {popup.mode} cloud at {Place(car.GetFieldPosition())} covers {what}"));
            }
        };

        Solution.Recorded[id].Play(play);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static IEnumerable<string> Covered(Playthrough play, Car car, Rect area)
    {
        var camera = play.Game.gameCamera.camera;
        var cell = car.GetFieldPosition();
        foreach (var tile in play.Game.tiles.Where(tile => Math.Abs(tile.info.x - cell.X) <= 1 && Math.Abs(tile.info.y - cell.Y) <= 1))
        {
            // Walls count on the car's own cell too, a mechanism only on the neighbouring ones.
            var things = tile.Walls.Select(wall => (wall.Node, wall.info.kind.ToString()))
                .Concat(tile.extension is { } mechanism && tile.info.Cell != cell ? [(mechanism.Node, tile.info.kind.ToString())] : []);
            foreach (var (node, name) in things)
            {
                if (node.FindAllInChildren<MeshRenderer>().Any(part => Overlap(area, CarPopup.ScreenArea(camera, part.Bounds))))
                    yield return $"{name} of {Place(tile.info.Cell)}";
            }
        }

        foreach (var other in play.Game.cars.Where(other => other != car))
        {
            if (other.Node.FindInChildren<CarPopup>()!.cloudArea is { } cloud && Overlap(area, cloud))
                yield return $"the cloud of {other.color}";
        }
    }

    static string Place(Cell cell) => $"({cell.X}, {cell.Y})";

    /// <summary>
    /// Rectangles that merely touch have an intersection of zero width or height and do not count.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.Intersection(b) is { Width: > 0, Height: > 0 };
}
