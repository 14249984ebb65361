/*
 * Sends a car at walls that stand on the edge between two tiles, and checks who may cross, in
 * which direction, and what undo, crashes and rewinds leave of the wall. Most tests use Street, a
 * single column of tiles, with a wall that With puts in the car's way. Some go through taps and
 * the Undo button as a player would, while others set a wall's state or call its methods directly
 * to reach a moment that play alone would hardly hit.
 */
using static Kerbside.Data.Levels.Direction;

namespace Kerbside.Tests.Board;

public class CrossedWallTests
{
    /// <summary>
    /// The car starts at (0, 0) facing north and the finish is at (0, 5).
    /// </summary>
    static readonly BoardPlan Street = "R \n # \n # \n # \n # \n r^";

    /// <summary>
    /// The wall is on the north edge of (0, 1), so a car crosses it between (0, 1) and (0, 2).
    /// </summary>
    static BoardPlan With(WallKind kind, WallColor color = WallColor.None, WallState state = WallState.Closed, bool flipped = false) =>
        Street.Wall(0, 1, North, kind, color, state, flipped);

    /// <summary>
    /// The last two flags tell whether the car gets from (0, 0) to (0, 2), and whether it then gets
    /// back to (0, 1). An open one-pass gate gives true and false, a red fence gives a red car true
    /// both ways, and a green one refuses it.
    /// </summary>
    [Theory]
    [InlineData(WallKind.Gate, WallColor.Red, WallState.Closed, false, false, false)]
    [InlineData(WallKind.Gate, WallColor.Red, WallState.Opened, false, true, true)]
    [InlineData(WallKind.OnePass, WallColor.None, WallState.Closed, false, false, false)]
    [InlineData(WallKind.OnePass, WallColor.None, WallState.Opened, false, true, false)]
    [InlineData(WallKind.LaserFence, WallColor.Red, WallState.Closed, false, true, true)]
    [InlineData(WallKind.LaserFence, WallColor.Green, WallState.Opened, false, false, false)]
    [InlineData(WallKind.Roadblocker, WallColor.None, WallState.Closed, false, true, false)]
    [InlineData(WallKind.Roadblocker, WallColor.None, WallState.Opened, true, false, false)]
    [InlineData(WallKind.TireSpikes, WallColor.None, WallState.Closed, false, true, true)]
    [InlineData(WallKind.Barrier, WallColor.None, WallState.Closed, false, false, false)]
    [InlineData(WallKind.Hydrant, WallColor.None, WallState.Opened, false, false, false)]
    [InlineData(WallKind.Conductor, WallColor.Red, WallState.Opened, false, false, false)]
    public void ACarCrossesUnharmedOrIsRefused(WallKind kind, WallColor color, WallState state, bool flipped, bool there, bool back)
    {
        using var play = Playthrough.OnBoard(With(kind, color, state, flipped));
        // A crash is rewound, which would leave the car at y = 0 just as a refusal does, so it has
        // to be caught as it happens.
        play.Game.OnCrash += () => Assert.Fail("The car crashed.");

        play.Tap(0, 2).Settle().Run(1);
        Assert.Equal(there ? 2 : 0, play.Car().GetFieldPosition().Y);
        play.Tap(0, 1).Settle();
        // A car that was refused still stands at y = 0 and can drive to (0, 1), which is short of
        // the wall. So 2 is expected only when the car got across and may not return.
        Assert.Equal(there && !back ? 2 : 1, play.Car().GetFieldPosition().Y);
    }

    [Theory]
    [InlineData(WallKind.OnePass)]
    [InlineData(WallKind.LaserFence)]
    [InlineData(WallKind.Roadblocker)]
    public void UndoLeavesTheWallAsItWasAndItWorksAgain(WallKind kind)
    {
        using var play = Playthrough.OnBoard(With(kind, WallColor.Red, WallState.Opened));
        var wall = play.Wall(0, 1, North);
        (WallState, int) Look() =>
            (wall.state, wall.Node.FindAllInChildren<Collider>().Count(part => part is { Enabled: true, IsTrigger: false }));
        // The state alone is not enough: the number of enabled solid colliders shows whether the
        // wall really blocks the way.
        var before = Look();

        // The first undo takes back the move to (0, 3), and the second the one that crossed the
        // wall. The final drive crosses it once more.
        play.DriveTo(0, 2).DriveTo(0, 3).Click("Undo").Settle().Click("Undo").Settle().Run(1);
        Assert.Equal(before, Look());
        Assert.Equal(new Cell(0, 4), play.DriveTo(0, 4).Car().GetFieldPosition());
    }

    [Fact]
    public void BoostersOutlastSignalsAndRewinds()
    {
        using var play = Playthrough.OnBoard(With(WallKind.Gate, WallColor.Blue).Wall(0, 2, North, WallKind.LaserFence, WallColor.Green));
        var (gate, fence) = ((WallGate)play.Wall(0, 1, North), (WallLaserFence)play.Wall(0, 2, North));
        // The gate must be barred from closing before it is opened. The blue signal and the rewind
        // would each otherwise shut it, and the red car could reach neither the green fence nor
        // (0, 4).
        gate.canClose = false;
        gate.ChangeState();
        fence.AllowAnyColor();

        play.Game.ChangeWallStates(WallColor.Blue);
        HistoryManager.instance!.RewindToStart();
        Assert.Equal(new Cell(0, 4), play.DriveTo(0, 4).Car().GetFieldPosition());
        Assert.False(fence.CanPass(TileColor.None));
    }

    [Fact]
    public void RewindingToTheStartShutsAOnePassGateThatBeganShutAndStopsEverySpike()
    {
        using var play = Playthrough.OnBoard(With(WallKind.OnePass));
        var gate = (OnePassWallGate)play.Wall(0, 1, North);
        play.Run(1);
        gate.OpenPassThru();
        // Two steps leave the gate's opening unfinished when the rewind comes. The second that
        // follows gives a leftover animation time to move a spike away from its shown position.
        play.Step(2);

        HistoryManager.instance!.RewindToStart();
        play.Run(1);
        Assert.Equal(WallState.Closed, gate.state);
        Assert.All(gate.spikes, spike =>
            Assert.Equal((gate.spikesShownPosition, true), (spike.LocalPosition.Y, spike.Get<Collider>().Enabled)));
    }

    [Fact]
    public void ABarrierStandsUpAfterTheCrashThatFelledItButNotAfterALaterUndo()
    {
        using var play = Playthrough.OnBoard(With(WallKind.Barrier));
        var barrier = (WallBarrier)play.Wall(0, 1, North);
        (WallState, string) Condition() => (barrier.state, barrier.model.Tag);

        // No route leads through a barrier, so it is open just while this one is found.
        barrier.state = WallState.Opened;
        play.Tap(0, 4).Step(2);
        // The route has been found by now, so closing the barrier again makes the car run into it.
        barrier.state = WallState.Closed;
        play.RunUntil(() => play.Car().mode == CarMode.Crashed, 5);
        Assert.Equal((WallState.Opened, Tags.WallBroken), Condition());
        play.Settle().Run(0.5f);
        Assert.Equal(Tags.Wall, barrier.model.Tag);
        Assert.True(barrier.model.LocalPosition.Length() < 0.03f);

        (barrier.state, barrier.model.Tag) = (WallState.Opened, Tags.WallBroken);
        // The barrier is felled by hand, outside any move. Undoing a drive that stops short of it
        // must leave it down, and only the rewind to the start puts it up.
        play.DriveTo(0, 1).Click("Undo").Settle();
        Assert.Equal((WallState.Opened, Tags.WallBroken), Condition());

        HistoryManager.instance!.RewindToStart();
        Assert.Equal((WallState.Closed, Tags.Wall), Condition());
    }

    [Fact]
    public void ARampTurnsBackHalfwayAndItsBlockerWaitsUntilItIsUp()
    {
        using var play = Playthrough.OnBoard(With(WallKind.Roadblocker));
        var ramp = (WallRoadblocker)play.Wall(0, 1, North);
        ramp.rampDownDuration = 3;
        play.DriveTo(0, 3).Run(1);
        Assert.True(ramp.collider.IsActive && !ramp.isRampDown);

        // The collider is switched off by hand so that whatever turns it on again shows. The rise
        // is called back after two steps, and if its ending still ran, the collider would be
        // active a second later.
        ramp.collider.SetActive(false);
        ramp.RampDown(immediate: true);
        ramp.RampUp(immediate: false);
        play.Step(2);
        ramp.RampDown(immediate: false);
        play.Run(1);
        Assert.False(ramp.collider.IsActive);
    }

    [Fact]
    public void ARampGoesByTheWayThatASwitchedBeltRunsNow()
    {
        using var play = Playthrough.OnBoard(new BoardPlan(". . R \n # # # \n . r^ .")
            .Wall(1, 0, West, WallKind.Switch).Tile(1, 1, TileKind.Conveyor, direction: West).Wall(1, 1, East, WallKind.Roadblocker));
        // As built, the belt would carry the car west to (0, 1). The switch turns it east, so the
        // ride leads over the roadblocker on its east edge to (2, 1).
        Assert.Equal(new Cell(2, 1), play.PressWall().Settle().DriveTo(1, 1).Car().GetFieldPosition());
    }

    [Fact]
    public void TyresBurstOnceAndOnlyUndoingThatMoveMendsThem()
    {
        using var play = Playthrough.OnBoard(With(WallKind.TireSpikes).Wall(0, 2, North, WallKind.TireSpikes));
        var (car, bursts) = (play.Car(), 0);
        car.OnBreakTire += _ => bursts++;
        Assert.False(play.DriveTo(0, 1).Car().model.isTireBroken);

        // The move to (0, 2) bursts the tyres, and the one to (0, 3) crosses a second set of
        // spikes without another burst. Undoing only the latter must leave them burst.
        play.DriveTo(0, 2).DriveTo(0, 3).Click("Undo").Settle();
        Assert.Equal((true, 1), (car.model.isTireBroken, bursts));
        play.Click("Undo").Settle();
        Assert.False(car.model.isTireBroken);
        Assert.True(play.DriveTo(0, 2).Car().model.isTireBroken);
    }

    [Theory]
    [InlineData(WallKind.Gate)]
    [InlineData(WallKind.OnePass)]
    [InlineData(WallKind.Barrier)]
    public void AWallThatAppearsDuringAStepSitsOutItsUndo(WallKind kind)
    {
        using var play = Playthrough.OnBoard(Street);
        var tile = play.Tap(0, 2).Tile(0, 4);
        // Two steps in, the car is under way, so the wall is made in the middle of a move. It
        // stands on (0, 4), beyond the car's goal, and the undo must not take it for something the
        // move changed.
        play.Step(2);
        // The tile's info is filled in first, because RefreshWall works from it and northWall is
        // used right after.
        tile.info.GetWall(North).Copy(new() { kind = kind, color = WallColor.Red });
        tile.RefreshWall(tile.info.GetWall(North));
        tile.northWall!.animator.Show(isAnimated: true, delay: 0);

        play.Settle().Click("Undo").Settle();
        Assert.Equal(WallState.Closed, tile.northWall.state);
        Assert.Contains(tile.northWall.Node.FindAllInChildren<Collider>(), part => part is { Enabled: true, IsTrigger: false });
    }
}
