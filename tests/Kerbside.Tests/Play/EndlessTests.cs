namespace Kerbside.Tests.Play;

public class EndlessTests
{
    /// <summary>The segments that one tap crosses at any moment.</summary>
    static readonly string[] Plain = ["avenue", "roundabout", "dog-leg-west", "dog-leg-east", "slalom", "stairs", "no-return", "turntable"];

    /// <summary>The stops, from the entry, of those segments that need some. A stop that is given twice presses the wall there.</summary>
    static readonly Dictionary<string, (int X, int Y)[]> Stops = new()
    {
        ["toll-gate"] = [(0, 1), (0, 1)],
        ["lost-key"] = [(1, 1), (0, 0), (0, 2), (0, 2)],
        ["oil-fire"] = [(-2, 2), (-1, 3)],
        ["ferry"] = [(0, 1)],
    };

    public static TheoryData<string> Segments => [.. Resources.List(".json").Where(path => path.StartsWith("Levels/Runner/Segments/"))];

    [Theory, MemberData(nameof(Segments)), Trait("Kind", "Slow")]
    public void EverySegmentLeadsFromItsOneEntryToItsOneExit(string path)
    {
        var segment = new LevelInfo(JsonNode.Parse(Resources.Text(path)!));
        Assert.Single(segment.GetBottomConnectingTiles());
        Assert.Single(segment.GetTopConnectingTiles());
        using var play = Playthrough.OnBoard(new BoardPlan("r^").Edit(level => level.Attach(segment, WallColor.Green))).WaitForCamera();
        Assert.Contains(Profile.runner.segments, listed => listed.id == segment.id);

        var car = play.Car();
        foreach (var (x, y) in Stops.GetValueOrDefault(segment.id, []))
            play.Tap(x, y + 1).Settle();

        // Where timing matters, a crash is rewound and the car tries again a little later.
        var exit = play.Game.tiles[0].info.Cell;
        for (var attempt = 0; attempt < 5 && car.GetFieldPosition() != exit; attempt++)
            play.Select(car.GetFieldPosition().X, car.GetFieldPosition().Y).Tap(exit.X, exit.Y).Settle().Run(0.7f * attempt);
        Assert.Equal(exit, car.GetFieldPosition());
    }

    [Fact, Trait("Kind", "Slow")]
    public void ALongRunKeepsTheBoardAheadAndItsSizeLevel()
    {
        using var play = Playthrough.InEndlessMode(Only(Plain));
        var game = (GameInfinite)play.Game;
        List<int> nodeCounts = [];
        while (game.carMaxY < 200)
        {
            var row = play.Car().GetFieldPosition().Y;
            var next = game.tiles.GroupBy(tile => tile.info.y).First(line => line.Key <= row + 4 && line.Count() == 1).Single().info;
            play.DriveTo(next.x, next.y).Run(0.5f);
            Assert.True(game.isLevelPlaying);
            nodeCounts.Add(play.World.Roots.Sum(root => root.Subtree(includeInactive: true).Count()));
        }

        var (early, late) = (nodeCounts[5..25].Average(), nodeCounts[^20..].Average());
        Assert.InRange(late / early, 0.8, 1.2);
        Assert.Equal(game.tiles.Count, game.levelProfile.info.tiles.Count);
    }

    [Fact]
    public void TheFireCatchesADawdlerWhichEndsTheRunAndPaysItsCoinOnce()
    {
        using var play = Playthrough.InEndlessMode(Only(Plain));
        var (game, car, coins) = ((GameInfinite)play.Game, play.Car(), Profile.coins);
        play.DriveTo(0, 2).DriveTo(1, 0);

        play.RunUntil(() => car.mode == CarMode.Crashed, timeout: 16);
        Assert.Equal((CrashCause.None, false, coins + 1), (car.model.crashCause, game.isLevelPlaying, Profile.coins));

        var rows = game.tiles.Count;
        play.Settle().Tap(0, 2).Settle().Run(20);
        Assert.Equal(rows, game.tiles.Count);

        play.Click("Reset").RunUntil(() => Game.instance is { IsLevelStarted: true } next && next != game);
        Assert.Equal((new Cell(1, 0), coins + 1), (play.Car().GetFieldPosition(), Profile.coins));
    }

    static RigOptions Only(string[] segments) =>
        new() { Texts = { ["Levels/Runner/segments"] = $"{{segments:[{string.Concat(segments.Select(id => $"{{s:\"{id}\"}},"))}]}}" } };
}
