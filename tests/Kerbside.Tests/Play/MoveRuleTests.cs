/*
 * Tests the rules that decide whether a car may step from one tile to the next, and the searches
 * that build routes on them. The first tests ask about single steps, with the car's axis, other
 * cars, walls and mechanisms as the reasons for a refusal. The later ones check which wall a
 * driver can reach, which way a tap chooses and how a search is limited. `Way` turns tiles into
 * text with two digits each, x then y, in the order in which it gets them.
 */
using static Kerbside.Tests.Play.Steering;

namespace Kerbside.Tests.Play;

public class MoveRuleTests
{
    const string Crossing = "# # # \n # r^ # \n # # #";

    [Fact]
    public void OnlyTheFirstStepOfARouteMustFollowTheCarsAxis()
    {
        using var play = Playthrough.OnBoard(Crossing);
        var (car, start) = (play.Car(), play.Tile("11"));
        string StepsFrom(Tile from) => Way(play.Game.tiles.Where(tile => GameExtensions.CanMove(play.Game, car, from, tile)));

        // The path holds just its starting tile, so the next step is the first one and only the
        // tiles north and south of the car are open.
        car.path = new(start, car.direction, isTutorial: false);
        Assert.Equal("12 10", StepsFrom(start));

        car.path.AddTile(play.Tile("12"), allowReverse: true);
        Assert.Equal("02 22 11", StepsFrom(play.Tile("12")));

        // While a temporary path is set, it decides in place of `path`. This one begins on 12 and
        // faces east, so the axis rule applies afresh and 11, allowed a moment ago, is refused.
        car.tempPath = new(play.Tile("12"), Direction.East, isTutorial: false);
        Assert.Equal("02 22", StepsFrom(play.Tile("12")));
    }

    [Fact]
    public void AnotherCarIsInTheWayUnlessItIsLeavingWreckedOrInTheAir()
    {
        using var play = Playthrough.OnBoard("b^ \n r^");
        var (red, blue) = (play.Car(TileColor.Red), play.Car(TileColor.Blue));
        bool CanEnter(CarMode mode, bool isTutorial = false)
        {
            blue.mode = mode;
            return GameExtensions.CanMove(play.Game, red, play.Tile("00"), play.Tile("01"), isTutorial: isTutorial);
        }

        // Lists the modes in which blue does not block red. In a tutorial search even a car that
        // stands still is no obstacle.
        Assert.Equal([CarMode.Move, CarMode.Crashed, CarMode.Teleporting, CarMode.Elevating, CarMode.Levitate, CarMode.Parking],
            Enum.GetValues<CarMode>().Where(mode => CanEnter(mode)));
        Assert.True(CanEnter(CarMode.Stay, isTutorial: true));
    }

    [Fact]
    public void AWallOfEitherTileAndTheMechanismsOfBothCanRefuseAStep()
    {
        // The wall to the north belongs to the centre tile and the one to the west to its
        // neighbour 01. Both close the passage in both directions, which leaves 21 and 10.
        using var play = Playthrough.OnBoard(new BoardPlan(Crossing).Wall(1, 1, Direction.North).Wall(0, 1, Direction.East));
        var centre = play.Tile("11");
        string Exits() => Way(play.Game.neighbourTiles[centre].Where(tile => Tile.IsWayAvailable(centre, tile, TileColor.Red, false)));
        string Entries() => Way(play.Game.neighbourTiles[centre].Where(tile => Tile.IsWayAvailable(tile, centre, TileColor.Red, false)));
        Assert.Equal(("21 10", "21 10"), (Exits(), Entries()));

        centre.extension = new Turnstile { animator = null! };
        // The turnstile admits nothing, so there are no entries. It lets cars out along the row
        // only, and as the wall still closes the west, 21 is the one exit.
        Assert.Equal(("21", ""), (Exits(), Entries()));

        centre.extension = null;
        play.Tile("21").info.kind = TileKind.CarBallGates;
        Assert.Equal("10", Exits());
    }

    /// <summary>
    /// The car faces north, so its left is west. Its own west wall comes first; without one, the
    /// wall of tile 01 that faces the car is found, and the East in the second case is that wall's
    /// side. The car's own east wall is there in each case but is never chosen, as the null shows.
    /// </summary>
    [Theory]
    [InlineData(true, true, Direction.West)]
    [InlineData(false, true, Direction.East)]
    [InlineData(false, false, null)]
    public void TheDriverReachesTheWallOnTheLeftAndHisOwnTilesFirst(bool hasOwn, bool hasFacing, Direction? side)
    {
        var board = new BoardPlan(Crossing).Wall(1, 1, Direction.East);
        board = hasOwn ? board.Wall(1, 1, Direction.West) : board;
        using var play = Playthrough.OnBoard(hasFacing ? board.Wall(0, 1, Direction.East) : board);

        Assert.Equal(side, GameExtensions.GetInteractableWall(play.Game, play.Car())?.side);
    }

    /// <summary>
    /// Ways of equal length are settled by fixed preferences. From a car facing north, 10 is three
    /// steps away both round by 11 and by stepping ahead and back, and going round wins; if the
    /// round trip is longer, the step back is used. Where the car must leave its tile and return to
    /// it, it backs out first unless `stepForward` is set: 00 01 11 against 02 01 11. Its heading
    /// decides between two equal loops, as the cases with "r^" and "rv" show.
    /// </summary>
    [Theory]
    [InlineData("# \n r^ \n #", "01", false, "")]
    [InlineData("# \n r^ \n #", "00", false, "00")]
    [InlineData("# \n b^ \n r^", "02", false, "")]
    [InlineData("# # \n r^ #", "11", false, "01 11")]
    [InlineData("# # \n r> #", "11", false, "10 11")]
    [InlineData("# # \n r^ #", "10", false, "01 11 10")] // a step back would be as long
    [InlineData("# # # \n # . # \n r^ # #", "10", false, "01 00 10")] // it is shorter
    [InlineData("# . . \n r^ # #", "20", false, "01 00 10 20")] // it is the only way
    [InlineData("# . \n r^ # \n # .", "11", false, "00 01 11")]
    [InlineData("# . \n r^ # \n # .", "11", true, "02 01 11")]
    [InlineData("# . \n r^ #", "10", false, "01 00 10")]
    [InlineData("r^ #", "10", false, "")]
    [InlineData("# # # \n r^ . # \n # # #", "21", false, "02 12 22 21")]
    [InlineData("# # # \n rv . # \n # # #", "21", false, "00 10 20 21")]
    [InlineData("# # # \n # # # \n r> # #", "22", false, "10 11 12 22")] // north before east
    public void ATapTakesTheShortestWayThatBeginsAlongTheCarsAxis(string map, string target, bool stepForward, string way)
    {
        using var play = Playthrough.OnBoard(map);
        var (scheme, car) = ((TaptapGameController)play.Game.currentController, play.Car(TileColor.Red));
        scheme.SelectCar(car);

        Assert.Equal(way, Way(scheme.ProcessTile(play.Tile(target), play.Game.GetTileUnder(car)!, stepForward)));
    }

    /// <summary>
    /// The way comes back from the target to the start with both ends included, so these five tiles
    /// are four steps. A limit of 4 therefore finds nothing and 5 does, while -1 means no limit.
    /// The tutorial case searches without a car and passes through the blue one on 11.
    /// </summary>
    [Theory]
    [InlineData(4, false, "")]
    [InlineData(5, false, "20 21 11 01 00")]
    [InlineData(-1, false, "20 21 11 01 00")]
    [InlineData(-1, true, "20 21 11 01 00")]
    public void ASearchFindsOnlyWaysOfFewerStepsThanItsLimit(int limit, bool isTutorial, string way)
    {
        using var play = Playthrough.OnBoard(isTutorial ? "# b> # \n r^ . #" : "# # # \n r^ . #");
        var car = isTutorial ? null : play.Car();
        GameExtensions.CanBuildPath(play.Game, car, play.Tile("00"), play.Tile("20"), out var found, limit, Direction.North, isTutorial);

        Assert.Equal(way, Way(found));
    }

    /// <summary>Lets nothing in, and lets out only along its row.</summary>
    sealed class Turnstile : TileExtension
    {
        public override bool CanDriveAlong(Direction axis) => axis == Direction.EastWest;

        public override bool CanEnter(Direction dir) => false;
    }
}
