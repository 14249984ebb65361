/*
 * Runs small boards in a played game to pin down where the roaming NPCs drive: round a block, out
 * and back along a street, into a car, and up to each other. Each test opens a plan with
 * Playthrough.OnBoard, takes its NPCs from play.Game.npcs and lets game time pass before it
 * asserts. Trail turns an NPC's movement into text, so that a route can be compared with one
 * string.
 */
namespace Kerbside.Tests.Traffic;

/// <summary>The patrol car and the road roller.</summary>
public class RoamingTests
{
    /// <summary>
    /// The loop is the eight cells round the gap at 1,3, and 3,4 is the dead end off its corner at
    /// 2,4. An empty row keeps the car's road apart from it.
    /// </summary>
    static readonly BoardPlan Ring = new BoardPlan("""
        #  # # #
        #  . # .
        #  # # .
        .  . . .
        r> # # R
        """).Tile(0, 3, TileKind.Patrol, state: TileState.Disabled);

    /// <summary>
    /// The roller starts at the west end facing west, so it can only get along the street
    /// backwards, to 3,2.
    /// </summary>
    static readonly BoardPlan Street = new BoardPlan("""
        # #  # #
        . #  . .
        . r^ # R
        """).Tile(0, 2, TileKind.RoadRoller, direction: Direction.West);

    [Fact]
    public void ThePatrolCirclesTheBlockAndLeavesTheDeadEndAlone()
    {
        using var play = Playthrough.OnBoard(Ring);
        Assert.Equal("0,3 0,4 1,4 2,4 2,3 2,2 1,2 0,2 0,3 0,4", Trail(play, play.Game.npcs[0], cells: 10));
    }

    [Theory]
    [InlineData(TileState.Enabled, "1,0 1,1 0,1")]
    [InlineData(TileState.Disabled, "1,0 1,1 2,1")]
    public void AtAForkWithoutALoopThePatrolTakesItsPreferredSide(TileState state, string trail)
    {
        // The patrol comes north from 1,0 to the fork at 1,1. Its tile state picks the arm:
        // Enabled leads west to 0,1, Disabled east to 2,1.
        using var play = Playthrough.OnBoard(new BoardPlan("# # # . r^ \n . # . . R").Tile(1, 0, TileKind.Patrol, state: state));
        Assert.Equal(trail, Trail(play, play.Game.npcs[0], cells: 3));
    }

    [Fact]
    public void ThePatrolDrivesOnAfterAnUndoWhereverTheStepFoundIt()
    {
        using var play = Playthrough.OnBoard(Ring).WaitForCamera();
        var patrol = play.Game.npcs[0];
        foreach (var inTurn in (bool[])[false, true])
        {
            play.RunUntil(() => patrol.pathItem is { fromCenter: false } segment && segment.IsTurn == inTurn);
            // Each pass has its own pair of positions, so the handlers subscribed in the first
            // pass do not write to those of the second.
            Vector3 atStart = default, afterUndo = default;
            HistoryManager.OnRecordingStart += _ => atStart = patrol.Node.Position;
            HistoryManager.OnFirstRewindComplete += _ => afterUndo = patrol.Node.Position;

            play.DriveTo(1, 0).Click("Undo").Settle();
            Assert.True(Vector3.Distance(atStart, afterUndo) < 0.01f, $"{atStart} became {afterUndo}");
            // A lap has eight cells, so nine visits begun anywhere on it must end where they
            // started and give eight distinct cells.
            Assert.Equal(8, Trail(play, patrol, cells: 9).Split(' ').Distinct().Count());
        }
    }

    [Fact]
    public void TheRollerBacksAlongItsStreetAndReturnsAfterFiveSeconds()
    {
        using var play = Playthrough.OnBoard(Street);
        var roller = play.Game.npcs[0];
        play.RunUntil(() => roller.mode == CarMode.Move);
        play.RunUntil(() => roller.speed == 0.6f);
        play.RunUntil(() => roller.mode == CarMode.Stay);
        // It has moved east while still facing west, which shows that it reversed and did not turn
        // round.
        Assert.Equal((new Cell(3, 2), Direction.West), (roller.GetFieldPosition(), roller.direction));

        // RunUntil returns the time it took, here counted from the moment the roller came to rest.
        Assert.Equal(5, play.RunUntil(() => roller.mode == CarMode.Move), 0.1f);
        play.RunUntil(() => roller.speed == 0.8f);
    }

    [Fact]
    public void TheRollerRunsIntoACarInItsWayAndBothAreMendedByTheRewind()
    {
        using var play = Playthrough.OnBoard(Street).DriveTo(1, 2);
        var (car, roller) = (play.Car(), play.Game.npcs[0]);
        var beacon = roller.model.Node.FindInChildren<EmergencyLight>()!.lights;
        Assert.True(beacon.IsActive);
        play.RunUntil(() => car.mode == CarMode.Crashed);
        Assert.Equal((CrashCause.Npc, CrashCause.Car), (car.model.crashCause, roller.model.crashCause));
        play.RunUntil(() => !beacon.IsActive, timeout: 1);

        play.Settle();
        Assert.Equal((new Cell(1, 0), true), (car.GetFieldPosition(), beacon.IsActive));
        Assert.Equal("0,2 1,2 2,2 3,2", Trail(play, roller, cells: 4));
    }

    [Theory]
    [InlineData(TileKind.RoadRoller, 15, 2)]
    [InlineData(TileKind.Patrol, 5, 4)]
    public void NpcsOnOneStreetStopShortOfEachOther(TileKind kind, float seconds, int farthest)
    {
        var street = new BoardPlan("# # # # # # \n . . . . . . \n r> R . . . .")
            .Tile(0, 2, kind, direction: Direction.East).Tile(5, 2, TileKind.RoadRoller, direction: Direction.West);
        using var play = Playthrough.OnBoard(street);
        var reached = 0;
        // Keeps the highest X of any frame, so that driving back later cannot hide an overshoot.
        play.Draw = () => reached = Math.Max(reached, play.Game.npcs[0].GetFieldPosition().X);
        play.Run(seconds);

        Assert.Equal(farthest, reached);
        Assert.All(play.Game.npcs, npc => Assert.False(npc.model.isCrashed));
    }

    [Fact]
    public void ARollerTakenOffTheStreetIsForgottenWithoutHavingLeft()
    {
        var street = new BoardPlan("# # # # # # \n . . . . . . \n r> R . . . .")
            .Tile(0, 2, TileKind.Patrol, direction: Direction.East).Tile(3, 2, TileKind.RoadRoller, direction: Direction.West);
        using var play = Playthrough.OnBoard(street);
        var (patrol, roller) = (play.Game.npcs[0], play.Game.npcs[1]);
        var tracker = patrol.Node.FindInChildren<NpcTrafficTracker>()!;
        List<string> seen = [];
        tracker.OnNpcEnter += npc => seen.Add($"enter {npc.kind}");
        tracker.OnNpcLeave += npc => seen.Add($"leave {npc.kind}");
        tracker.OnNpcObstacle += npc => seen.Add($"held up by a roller {(play.Game.npcs.Contains(npc) ? "on" : "off")} the board");
        play.RunUntil(() => seen.Count > 0);

        play.UseBooster(EffectKind.RemoveRoller);
        // Being held up before the removal is expected, so those lines are dropped. A line ending
        // in "off the board" would stay and fail the comparison below.
        seen.RemoveAll(line => line.EndsWith("on the board"));
        play.RunUntil(() => patrol.GetFieldPosition().X == 5, timeout: 12);
        Assert.Equal(["enter RoadRoller"], seen);
        Assert.False(roller.Exists());
    }

    /// <summary>
    /// The starting cell counts as the first, so three cells mean waiting for two changes, as in
    /// "1,0 1,1 0,1". An NPC that stands still adds nothing.
    /// </summary>
    static string Trail(Playthrough play, NpcBase npc, int cells)
    {
        List<Cell> trail = [npc.GetFieldPosition()];
        while (trail.Count < cells)
        {
            play.RunUntil(() => npc.GetFieldPosition() != trail[^1], timeout: 12);
            trail.Add(npc.GetFieldPosition());
        }
        return string.Join(' ', trail.Select(cell => $"{cell.X},{cell.Y}"));
    }
}
