/*
 * Plays short scripted games on small boards to check a turning tile: which ways it opens, the
 * quarter turn it gives a car that stops on it, and what an undo or rewind restores. A test builds
 * a board, drives or signals through a Playthrough, and compares the logical directions of car and
 * table with the expected ones. The helper at the end also compares the drawn rotation, so it has
 * to be called once the car is at rest. Board rows are written from the top down, so the last row
 * is y = 0.
 */
namespace Kerbside.Tests.Board;

public class PathSwitcherTests
{
    /// <summary>
    /// The centre cell (1, 1) has road on its four sides, so the fence test finds a neighbour
    /// whichever side it asks for.
    /// </summary>
    static readonly BoardPlan Cross = """
        .  #  R
        r> #  #
        .  #  .
        """;

    [Theory]
    [InlineData(TileForm.None, Direction.North, "NESW")]
    [InlineData(TileForm.TwoSides, Direction.North, "EW")]
    [InlineData(TileForm.TwoSides, Direction.West, "NS")]
    [InlineData(TileForm.Corner, Direction.North, "ES")]
    [InlineData(TileForm.Corner, Direction.East, "SW")]
    [InlineData(TileForm.TShape, Direction.East, "NSW")]
    public void TheFencesStandOnTheSidesThatTheStepRuleCloses(TileForm form, Direction direction, string open)
    {
        using var play = Playthrough.OnBoard(Cross.Tile(1, 1, TileKind.PathSwitcher, direction: direction, form: form));
        var table = play.Tile(1, 1);
        var fences = table.Node.FindAllInChildren<Collider>().FindAll(part => part is { Tag: Tags.Wall, IsTrigger: false });
        foreach (var side in TileBase.Sides)
        {
            // The case names the open sides by their initials, so "NSW" leaves East closed.
            var (beside, isOpen) = (play.Game.GetTile(table, side)!, open.Contains(side.ToString()[0]));
            Assert.Equal(isOpen, Tile.IsWayAvailable(table, beside, TileColor.Red, isTutorial: false));
            Assert.Equal(isOpen, Tile.IsWayAvailable(beside, table, TileColor.Red, isTutorial: false));
            // Cell centres are one unit apart: a fence on the shared edge lies about 0.5 from the
            // neighbour's centre and one on an adjoining edge about 1.1, so 0.7 picks out the
            // shared edge.
            Assert.Equal(!isOpen, fences.Exists(fence => Vector3.Distance(fence.Bounds.Center, beside.Node.Position) < 0.7f));
        }
    }

    [Fact]
    public void ACarThatStopsIsTurnedAndOneThatPassesIsNot()
    {
        using var play = Playthrough.OnBoard(Cross.Tile(1, 1, TileKind.PathSwitcher, direction: Direction.East, form: TileForm.Corner));
        var switcher = play.Mechanism<TilePathSwitcher>(1, 1);
        // A corner facing East opens South and West, so the car comes in from the west and leaves
        // to the south without stopping on the table.
        play.DriveTo(1, 0);
        Assert.Equal((new Cell(1, 0), Direction.East), (play.Car().GetFieldPosition(), switcher.direction));

        play.Click("Undo").Settle().DriveTo(1, 1);
        AssertFacing(play.Car(), Direction.South);
        Assert.Equal(Direction.South, switcher.direction);

        AssertFacing(play.Click("Undo").Settle().Car(), Direction.East);
        Assert.Equal(Direction.East, switcher.direction);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DrivingOverAPlateTurnsAStandingCarTwiceAndARewindTurnsItBack(bool crashes)
    {
        using var play = Playthrough.OnBoard(new BoardPlan("r> # # R \n . . . . \n b> # # B")
            .Tile(1, 2, TileKind.PathSwitcher, TileColor.Green).Tile(1, 0, TileKind.Weights, TileColor.Green));
        var (rider, switcher) = (play.Car(), play.Mechanism<TilePathSwitcher>(1, 2));
        // Stopping turns the red car from East to South and leaves the table at East. The blue car
        // then crosses the plate on its way to (3, 0), and the press and the release each add a
        // quarter turn, so the table ends at West and the red car at North.
        play.Select(0, 2).DriveTo(1, 2).Select(0, 0).Tap(3, 0);
        play.RunUntil(() => switcher.direction == Direction.West);
        if (crashes)
        {
            play.Car(1).model.Crash(CrashCause.Wall);
            play.Settle();
        }
        else
        {
            AssertFacing(play.Settle().Car(), Direction.North);
            play.Click("Undo").Settle();
        }

        AssertFacing(rider, Direction.South);
        Assert.Equal(Direction.East, switcher.direction);
    }

    [Fact]
    public void ACarThatIsPressingAButtonIsTakenOffItAndTurned()
    {
        using var play = Playthrough.OnBoard(Cross.Tile(1, 1, TileKind.PathSwitcher)
            .Wall(1, 1, Direction.East, WallKind.Button, WallColor.Red));
        play.DriveTo(1, 1).PressWall().RunUntil(() => play.Car().mode == CarMode.Pressing);
        var switcher = play.Mechanism<TilePathSwitcher>(1, 1);
        // Four quarter turns would bring the car back to South. It ends at North, two turns on, so
        // requests that pile up during a turn are not all carried out.
        for (var request = 0; request < 4; request++)
            switcher.OnSignal();
        AssertFacing(play.Settle().Car(), Direction.North);
        AssertFacing(play.Click("Undo").Settle().Car(), Direction.South);
    }

    [Theory]
    [InlineData(TileColor.Red, true)]
    [InlineData(TileColor.Blue, false)]
    public void ACarTurnedIntoADeadEndIsRewoundUnlessASignalCanFreeIt(TileColor plate, bool stays)
    {
        using var play = Playthrough.OnBoard(new BoardPlan("r> # R \n . . . \n b> # B")
            .Tile(1, 2, TileKind.PathSwitcher, TileColor.Red, form: TileForm.TwoSides).Tile(1, 0, TileKind.Weights, plate));
        // The stop turns the open sides from East and West to North and South, where this board
        // has no road. A red plate could still turn the red table, so the car stays; a blue one
        // cannot, and the move is rewound.
        play.Select(0, 2).DriveTo(1, 2);
        Assert.Equal(new Cell(stays ? 1 : 0, 2), play.Car().GetFieldPosition());
        AssertFacing(play.Car(), stays ? Direction.South : Direction.East);
    }

    [Fact]
    public void AnNpcThatWasBeingTurnedWhenAStepOpenedIsFreeAfterTheUndo()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("r> # # R \n . . . . \n # # . .")
            .Tile(0, 0, TileKind.RoadRoller, direction: Direction.East).Tile(1, 0, TileKind.PathSwitcher));
        var (npc, home) = (play.Game.npcs[0], play.Game.npcs[0].Node.Parent);
        play.RunUntil(() => npc.mode == CarMode.Rotating, 30);
        play.DriveTo(1, 2);
        // The rewind is started directly and checked the moment it ends, without settling, so a
        // roller still tied to the table would show. Its own turn to South is kept, because it
        // began before the step.
        HistoryManager.Rewind();
        play.RunUntil(() => !HistoryManager.isRewinding);
        Assert.Equal((home, Direction.South, CarMode.Stay), (npc.Node.Parent, npc.direction, npc.mode));
    }

    static void AssertFacing(Car car, Direction heading)
    {
        Assert.Equal((heading, CarMode.Stay), (car.direction, car.mode));
        Assert.Equal(0, Maths.DeltaAngle(heading.Yaw(), car.Node.Euler.Y), 0.1f);
    }
}
