namespace Kerbside.Tests.Board;

public class WeightPlateTests
{
    static readonly BoardPlan Plates = new BoardPlan("""
        r> # # R
        b> # # B
        #  # # #
        """).Tile(1, 2, TileKind.Weights, TileColor.Red).Tile(1, 1, TileKind.Weights, TileColor.Red).Tile(1, 0, TileKind.Weights, TileColor.Blue)
        .Wall(3, 0, Direction.West, WallKind.Gate, WallColor.Red);

    [Fact]
    public void AGroupSignalsOnItsFirstPressAndItsLastReleaseAndUndoGoesBackThroughBoth()
    {
        using var play = Playthrough.OnBoard(Plates);
        var signals = 0;
        play.Game.OnWallStatesChanged += () => signals++;

        Expect(play.Select(0, 2).DriveTo(1, 2), 1, isPressed: true);
        Expect(play.Select(0, 1).DriveTo(1, 1), 1, isPressed: true);
        Expect(play.Select(1, 2).DriveTo(2, 2), 1, isPressed: true);
        Expect(play.Select(1, 1).DriveTo(2, 1), 2, isPressed: false);
        Expect(play.Click("Undo").Settle(), 2, isPressed: true);
        Expect(play.Click("Undo").Settle(), 2, isPressed: true);
        Expect(play.Click("Undo").Settle(), 2, isPressed: true);
        Expect(play.Click("Undo").Settle(), 2, isPressed: false);
        Expect(play.Select(0, 2).DriveTo(1, 2), 3, isPressed: true);

        void Expect(Playthrough after, int count, bool isPressed)
        {
            Assert.Equal(count, signals);
            Assert.Equal(isPressed ? WallState.Opened : WallState.Closed, after.Wall(3, 0, Direction.West).state);
            Assert.Equal([false, isPressed, isPressed], Enumerable.Range(0, 3).Select(y => after.Mechanism<TileWeights>(1, y).IsLit));
        }
    }
}
