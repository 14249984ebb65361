/*
 * Checks weight plates, which send a signal to things of their colour when a car presses or leaves
 * them, and how that signal fits into the undo history. Plates of one colour act as a group that
 * is pressed while a car stands on at least one of them. The first test follows a counter, a gate
 * and the plate lights through a chain of moves and undos; the others cover a signal that starts
 * another movement and a mechanism that appears in the middle of a step.
 */
namespace Kerbside.Tests.Board;

public class WeightPlateTests
{
    static readonly BoardPlan Plates = new BoardPlan("""
        r> # # R
        b> # # B
        #  # # #
        """)
        .Tile(1, 2, TileKind.Weights, TileColor.Red).Tile(1, 1, TileKind.Weights, TileColor.Red)
        .Tile(1, 0, TileKind.Weights, TileColor.Blue).Wall(3, 0, Direction.West, WallKind.Gate, WallColor.Red);

    [Fact]
    public void AGroupSignalsOnItsFirstPressAndItsLastReleaseAndUndoGoesBackThroughBoth()
    {
        using var play = Playthrough.OnBoard(Plates);
        var signals = 0;
        play.Game.OnWallStatesChanged += () => signals++;

        // The arguments are evaluated before the call, so the move is over when Expect reads the
        // counter.
        Expect(play.Select(0, 2).DriveTo(1, 2), 1, isPressed: true);
        Expect(play.Select(0, 1).DriveTo(1, 1), 1, isPressed: true);
        // Red leaves its plate while blue still holds the other, so no signal is sent; it comes
        // with the next move, when blue leaves too.
        Expect(play.Select(1, 2).DriveTo(2, 2), 1, isPressed: true);
        Expect(play.Select(1, 1).DriveTo(2, 1), 2, isPressed: false);
        // The undos restore the gate and the lights without sending signals, so the counter stays
        // at 2 until the last drive presses the group anew.
        Expect(play.Click("Undo").Settle(), 2, isPressed: true);
        Expect(play.Click("Undo").Settle(), 2, isPressed: true);
        Expect(play.Click("Undo").Settle(), 2, isPressed: true);
        Expect(play.Click("Undo").Settle(), 2, isPressed: false);
        Expect(play.Select(0, 2).DriveTo(1, 2), 3, isPressed: true);

        void Expect(Playthrough after, int count, bool isPressed)
        {
            Assert.Equal(count, signals);
            Assert.Equal(isPressed ? WallState.Opened : WallState.Closed, after.Wall(3, 0, Direction.West).state);
            // The entries are for y = 0 to 2: the blue plate stays dark, and the two red ones
            // light together even if one car stands on one of them.
            Assert.Equal([false, isPressed, isPressed], Enumerable.Range(0, 3).Select(y => after.Mechanism<TileWeights>(1, y).IsLit));
        }
    }

    [Fact]
    public void APressThatSendsOffAWaitingCarIsUndoneTogetherWithTheMoveBefore()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("r> # # # \n # # # R").Tile(0, 0, TileKind.Weights, TileColor.Red)
            .Tile(2, 1, TileKind.Teleport, TileColor.Red, state: TileState.Disabled)
            .Tile(2, 0, TileKind.Teleport, TileColor.Red, state: TileState.Disabled));
        var plate = play.DriveTo(1, 1).DriveTo(2, 1).Mechanism<TileWeights>(0, 0);
        // The plate is pressed directly, not by a car, so the signal that switches the pads on and
        // flies the waiting car to (2, 0) opens no step of its own.
        plate.OnStartPressing();
        Assert.Equal(new Cell(2, 0), play.Settle().Car().GetFieldPosition());

        play.Click("Undo").Settle();
        // One undo leads back to (1, 1), before the drive onto the pad, and not just to (2, 1),
        // where the car waited.
        Assert.Equal((new Cell(1, 1), false, false), (play.Car().GetFieldPosition(), plate.isPressed, plate.IsLit));
        Assert.Equal(TileState.Disabled, play.Tile(2, 1).extension!.state);
    }

    [Theory]
    [InlineData(TileKind.Weights)]
    [InlineData(TileKind.PathSwitcher)]
    public void AMechanismThatAppearsDuringAStepWorksAfterItsUndo(TileKind kind)
    {
        using var play = Playthrough.OnBoard("r> # # # \n . . # R").Tap(1, 1);
        // The tile gets its mechanism after the tap has opened the step, so the undo goes back to
        // a time when that mechanism did not exist.
        var tile = play.Tile(2, 1);
        (tile.info.kind, tile.info.color) = (kind, TileColor.Red);
        tile.RefreshExtension();
        tile.extension!.animator.Show(isAnimated: false, delay: 0);

        play.Settle().Click("Undo").Settle().DriveTo(2, 1);
        Assert.True(tile.extension is TileWeights { isPressed: true } or TilePathSwitcher { direction: Direction.East });
    }
}
