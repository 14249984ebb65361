/*
 * Checks a railroad that runs along a whole board row: how its track is laid, when and from which
 * end trains come, what they do to a car, and how they follow the undo history. Trains run on
 * their own clock, so the tests wait for isTrain or a position before they make a move. The
 * history tests open a step at a known point of a run, let time pass, rewind, and compare the
 * train with the values noted before.
 */
namespace Kerbside.Tests.Board;

public class RailroadTests
{
    static readonly BoardPlan Crossing = new BoardPlan("""
        #  # # . # #
        #  . . . . .
        r^ # R . . .
        """).Tile(1, 2, TileKind.Railroad);

    [Fact]
    public void TheTrackSpansTheRowWithLightsOnEachStretchAndGrowsWithTheWin()
    {
        using var play = Playthrough.OnBoard(Crossing);
        var segments = play.Mechanism<TileRailroad>(1, 2).segments;
        // The board is six cells wide, x from 0 to 5, and the track goes four cells past either
        // end, so it runs from -4 to 9, which makes 14 segments.
        Assert.Equal(Enumerable.Range(-4, 14), segments.Select(segment => segment.x));
        // The upper row has a gap at x = 3, so its stretches begin at 0 and 4, and those segments
        // carry the lights.
        Assert.Equal([0, 4], segments.Where(segment => segment.lightsAnimators.Length > 0).Select(segment => segment.x));

        Assert.True(play.DriveTo(2, 0).Game.IsLevelCompleted);
        Assert.Equal(46, segments.Count);
    }

    [Fact]
    public void NeighbouringCrossingsRunOppositeWaysAndEachAlternates()
    {
        using var play = Playthrough.OnBoard(Crossing.Tile(0, 1, TileKind.Railroad));
        var (upper, lower) = (play.Mechanism<TileRailroad>(1, 2), play.Mechanism<TileRailroad>(0, 1));
        Assert.Equal((true, false), (upper.inverseTrainDirection, lower.inverseTrainDirection));

        play.RunUntil(() => lower.isTrain);
        var train = lower.currentTrain!;
        Assert.Equal(new Vector3(9, 0, 1), train.Node.Position);
        var seconds = play.RunUntil(() => !lower.isTrain, 20);
        // The train covers the 13 units between the ends plus twice its length at 5 units a
        // second, with one second on top. A length of 3.5 would give 1 + 20 / 5 = 5 seconds.
        Assert.Equal(1 + (13 + 2 * train.Lenght) / 5f, seconds, 0.1f);
        play.RunUntil(() => lower.isTrain);
        // The previous train started at x = 9, so this one has to start from the opposite end.
        Assert.Equal(new Vector3(-4, 0, 1), lower.currentTrain!.Node.Position);
    }

    [Fact]
    public void ATrainCrashesACarOnTheTrackAndTheRewindTakesTheCarOff()
    {
        using var play = Playthrough.OnBoard(Crossing);
        play.Tap(0, 2).RunUntil(() => play.Car().mode == CarMode.Crashed, 20);
        Assert.Equal(CrashCause.Wall, play.Car().model.crashCause);
        Assert.Equal(new Cell(0, 0), play.Settle().Car().GetFieldPosition());
    }

    [Fact]
    public void EveryUndoPutsTheTrainBackWhereTheStepFoundItUntilTheCrossingIsClosed()
    {
        using var play = Playthrough.OnBoard(Crossing);
        var railroad = play.Mechanism<TileRailroad>(1, 2);
        // With no train yet the comparison with null is false, so the wait goes on until one is
        // there.
        play.RunUntil(() => railroad.currentTrain?.Node.Position.X < 5, 20);
        var wagons = railroad.currentTrain!.wagonIndexes;
        for (var round = 0; round < 2; round++)
        {
            var x = railroad.currentTrain!.Node.Position.X;
            // The first round rewinds straight after the drive and the second after five more
            // seconds, so the stored position must hold however far the train has gone since.
            play.DriveTo(0, 1).Run(5 * round);
            HistoryManager.Rewind();
            play.RunUntil(() => !HistoryManager.isRewinding);
            // At 5 units a second the tolerance of 0.6 allows about 0.12 seconds of travel around
            // the rewind.
            Assert.Equal(x, railroad.currentTrain!.Node.Position.X, 0.6f);
            Assert.Equal(wagons, railroad.currentTrain.wagonIndexes);
        }

        play.DriveTo(0, 1);
        // The history is emptied before the crossing closes, so the undo that follows has no train
        // to bring back.
        railroad.ClearHistory();
        railroad.Close();
        play.Click("Undo").Settle().Run(4);
        Assert.Empty(railroad.Node.FindAllInChildren<RailroadTrain>());
        Assert.False(IsBlinking(railroad));
    }

    [Fact]
    public void UndoingToBeforeATrainCameLeavesTheTrackEmptyAndTheLightsDark()
    {
        using var play = Playthrough.OnBoard(Crossing);
        var railroad = play.Mechanism<TileRailroad>(1, 2);
        play.RunUntil(() => railroad.isTrain);
        play.RunUntil(() => !railroad.isTrain, 20);
        play.Step(3);
        // The step opens on an empty track and the train comes after it, so the undo has to remove
        // a train and not just move one.
        play.DriveTo(0, 1).RunUntil(() => railroad.isTrain);
        play.Click("Undo").Settle();
        Assert.Equal((false, false), (railroad.isTrain, IsBlinking(railroad)));
        // The track must not stay dead after the undo: another train is due within 2.6 seconds.
        play.RunUntil(() => railroad.isTrain, 2.6f);
    }

    static bool IsBlinking(TileRailroad railroad) =>
        railroad.segments.SelectMany(segment => segment.lightsAnimators).Any(light => light.GetBool(TileRailroad.Blinking));
}
