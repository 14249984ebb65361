/*
 * Tests what a game sets up from a level: the order of tiles and cars, the timed opening, the
 * placing of the field, the pickups that are laid out and the control scheme in force. It also
 * covers two counters that the game corrects later, the tiles moved and the refills. The tests
 * pass their starting conditions through the options of `OnBoard`, whose `Prepare` callback
 * changes the profile before the pickups are built. After that they read the game object directly
 * or call its methods.
 */
namespace Kerbside.Tests.Play;

public class GameSetUpTests
{
    static readonly BoardPlan Street = "r> # # # R";

    [Fact]
    public void TheBoardIsBuiltRowByRowFromCopiesOfTheLevelsRecords()
    {
        // The level's records are reversed on purpose, so the order expected below, top row first
        // and left to right, has to come from the building of the board.
        using var play = Playthrough.OnBoard(new BoardPlan("G R \n g^ r^").Edit(level => level.tiles.Reverse()));
        var game = play.Game;

        Assert.Equal([new(0, 1), new(1, 1), new(0, 0), new Cell(1, 0)], game.tiles.Select(tile => tile.info.Cell));
        Assert.Equal([TileColor.Green, TileColor.Red], game.cars.Select(car => car.color));
        Assert.NotSame(game.levelProfile.info.GetTile(0, 1), play.Tile(0, 1).info);
        // Red is second in `cars`, so the starting car is not simply the first one on the board.
        Assert.Same(play.CarAt(1, 0), game.GetStartingCar());
        Assert.Same(play.Tile(1, 0), game.GetTile(play.Tile(0, 0), Direction.East));
        Assert.Null(game.GetTile(play.Tile(0, 0), Direction.West));
        Assert.Null(game.GetTile(play.Tile(0, 0), Direction.Any));
    }

    [Fact]
    public void TheBoardAppearsUnderTheCamerasFlightAndThenTheLevelStarts()
    {
        using var play = Playthrough.OnBoard("R G B \n r^ g^ b^", new() { WaitsForStart = false });
        var (game, start) = (play.Game, Time.Now);

        // Returns the time since the start, not since the previous call. The checks below must
        // therefore stay in the order of the events, because a condition that already holds would
        // report the current time.
        float When(Func<bool> condition)
        {
            play.RunUntil(condition);
            return Time.Now - start;
        }

        Assert.InRange(When(() => play.Tile(0, 1).extension?.animator.isShown == true), 0.8f, 0.9f);
        Assert.InRange(When(() => play.Car().animator.isShown), 1.1f, 1.2f);
        Assert.InRange(When(() => game.IsLevelStarted), 1.4f, 1.55f);
        // The level has started by now, but the flight lasts about another second, so the start
        // camera is still the main one.
        Assert.Same(game.camerasManager.startCamera.camera, Camera.Main);
        Assert.InRange(When(() => Camera.Main == game.gameCamera.camera), 2.5f, 2.6f);
        // Both cameras must be in the same place at the switch, or the picture would jump.
        Assert.True(Vector3.Distance(game.camerasManager.startCamera.cameraObject.Position, game.gameCamera.cameraObject.Position) < 0.01f);
    }

    /// <summary>
    /// The middle columns 1, 2 and 3 give 0, 2 and 4. An odd middle goes down at 1 but up at 3,
    /// which matches halving, rounding halves to the even number and doubling.
    /// </summary>
    [Theory]
    [InlineData("r> # R", 0)]
    [InlineData("r> # # # R", 2)]
    [InlineData("r> # # # # # R", 4)]
    public void TheFieldSnapsToEvenCells(string map, float x)
    {
        using var play = Playthrough.OnBoard(map, new() { Skin = "No such skin" });
        Assert.Equal("Summer", play.Game.skinInfo.id);
        Assert.Equal(x, play.Game.Node.FindNode("Field")!.LocalPosition.X);
    }

    [Theory]
    [InlineData(0, new[] { DropKind.Coin })]
    [InlineData(null, new[] { DropKind.Coin, DropKind.Coin, DropKind.Gem })]
    public void OnlyTheCampaignLeavesOutPickupsThatWereTakenBefore(int? campaignIndex, DropKind[] built)
    {
        // Pickups are known by their place in the level's list: the gem is 0, the coin at x 1 is 1
        // and the coin at x 2 is 2. Marking coin 2 and gem 0 as taken leaves only the coin at x 1,
        // while the built list is ordered by column.
        var board = Street.Drop(3, 0, DropKind.Gem).Drop(1, 0, DropKind.Coin).Drop(2, 0, DropKind.Coin);
        using var play = Playthrough.OnBoard(board, new()
        {
            CampaignIndex = campaignIndex,
            Prepare = () => Profile.currentLevel!.AddCoinsAndGems([2], [0]),
        });

        Assert.Equal(built, play.Game.drops.Select(drop => drop.info!.kind));
        Assert.Equal(1, play.Game.drops[0].info!.x);
    }

    [Fact]
    public void ACarPartLiesOnlyWhereAnEpisodesCarStillLacksIt()
    {
        using var play = Playthrough.OnBoard(Street, new() { CampaignIndex = 0 });
        var (game, part) = (play.Game, new DropInfo(2, 0, DropKind.CarPart));
        var car = Profile.GetCarByPresetEpisode(Info.presetEpisodes[0].id)!;
        Assert.NotNull(game.AddDrop(part));

        // A level that has dropped out of its list is on no page.
        Profile.preset.levels.Remove(game.levelProfile);
        var id = game.levelProfile.id;
        game.levelProfile.id = "stray";
        Assert.Null(game.AddDrop(part));

        game.levelProfile.id = id;
        // A part is stored under the id of the level where it lies, so the car now owns this one
        // and it is not laid out again.
        car.AddPart(id);
        Assert.Null(game.AddDrop(part));
    }

    /// <summary>
    /// The cars start with 5 and 30 tiles. Taking 20 empties the first and takes the other 15 from
    /// the second. The value -1 clears both counts, while 0 and -2 change nothing.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 15)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 5, 30)]
    [InlineData(-2, 5, 30)]
    public void TilesAreGivenBackToTheCarsInOrder(int tiles, int first, int second)
    {
        using var play = Playthrough.OnBoard("r> # R \n g> # G");
        (play.Car(0).tilesCount, play.Car(1).tilesCount) = (5, 30);
        play.Game.DecreaseMovedTilesCount(tiles);
        Assert.Equal([first, second], play.Game.cars.Select(car => car.tilesCount));
    }

    [Fact]
    public void OneControlSchemeIsEnabledAtATime()
    {
        using var play = Playthrough.OnBoard(Street, new() { Control = ControlType.AdditivePath });
        // An undefined scheme number must leave the additive scheme enabled and must not switch
        // every scheme off.
        play.Game.SetController((ControlType)7);
        Assert.IsType<GameControllerAdditivePath>(Assert.Single(play.FindAll<GameController>(), scheme => scheme.Enabled));

        play.Game.SetController(ControlType.Taptap);
        Assert.IsType<TaptapGameController>(Assert.Single(play.FindAll<GameController>(), scheme => scheme.Enabled));
    }

    [Fact]
    public void UndoTakesBackTheRefillsOfAMove()
    {
        using var play = Playthrough.OnBoard(Street);
        // The refills have to come while the car is under way to belong to this move. The count
        // goes from 1 to 3, and undoing the move brings back 1.
        play.Tap(3, 0).Run(0.3f);
        play.Game.IncRefillCount();
        play.Game.IncRefillCount();
        Assert.Equal(3, play.Settle().Game.refillCount);

        HistoryManager.Rewind();
        Assert.Equal(1, play.Settle().Game.refillCount);
    }
}
