/*
 * Plays the recorded solutions against the real levels and checks the level catalog as a whole.
 * Solutions come from text files through Solution.Recorded, whose keys are level ids and also
 * supply the test cases; Win replays one and compares crashes, stars and tiles with the ideal
 * result. The catalog tests load the boards from the lobby and look for missing solutions, rarely
 * used elements and roads that occur twice.
 */
namespace Kerbside.Tests.Campaign;

public class CampaignTests
{
    /// <summary>The four turns of a board, and the four turns of its mirror image.</summary>
    static readonly Func<int, int, (int X, int Y)>[] Symmetries =
    [
        (x, y) => (x, y), (x, y) => (y, -x), (x, y) => (-x, -y), (x, y) => (-y, x),
        (x, y) => (-x, y), (x, y) => (y, x), (x, y) => (x, -y), (x, y) => (-y, -x),
    ];

    public static TheoryData<string> Solved => [.. Solution.Recorded.Keys];

    /// <summary>Each solution that waits for a train, with the other seeds that the trains are drawn from.</summary>
    public static TheoryData<string, int> WaitingForTrains()
    {
        var cases = new TheoryData<string, int>();
        foreach (var line in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Solutions")).SelectMany(File.ReadLines))
        {
            // The pattern drops empty lines as well as those that start with #, since an empty
            // string has no first character to match.
            if (line is not [not '#', ..] || !line.Contains(" train "))
                continue;
            // Seed 1 is left out because the test of the recorded solutions already plays with it,
            // which leaves eleven seeds for each line.
            for (var seed = 2; seed <= 12; seed++)
                cases.Add(line.Split(':')[0], seed);
        }
        return cases;
    }

    [Theory, MemberData(nameof(Solved)), Trait("Kind", "Slow")]
    public void TheRecordedSolutionWinsWithThreeStarsAndNoTileToSpare(string id) => Win(id, seed: 1);

    // Trains wait a random while between runs, so a passage that needs a lucky gap fails on some seed.
    [Theory, MemberData(nameof(WaitingForTrains)), Trait("Kind", "Slow")]
    public void ASolutionThatWaitsForATrainWinsWhateverTheGaps(string id, int seed) => Win(id, seed);

    static void Win(string id, int seed)
    {
        using var play = Playthrough.InLevel(id, new() { Rig = new() { Seed = seed } });
        var crashes = 0;
        // The handler is attached before the solution starts, so a crash that is rewound on the
        // way still counts against it.
        play.Game.OnCrash += () => crashes++;

        Solution.Recorded[id].Play(play);
        play.RunUntil(() => Level.Record.state == LevelState.Completed, timeout: 10);
        // The tile count must equal the first threshold exactly: a solution that needs fewer tiles
        // fails too, as it would show that the threshold is too generous.
        Assert.Equal((0, 3, Level.Record.info.stars[0]), (crashes, Level.Record.starsCount, Level.Record.tilesCount));
    }

    // A pickup in a side bay is a choice between it and the third star: the best solution leaves it, and each detour for one costs two tiles.
    [Theory, Trait("Kind", "Slow")]
    [InlineData("63", 1, "0,0 NN; 1,2 NNW; 0,4 E; 1,4 E; at 16.8; 2,0 NNE; 3,2 WWNNW; 0,4 E; 1,4 WN")]
    [InlineData("93", 1, "3,0 S; 3,-1 NNNNN; 1,0 NN; 3,4 SWW; at 13.0; 1,2 SEENN; 1,3 S; 3,3 N; 1,2 N; 1,3 WN")]
    [InlineData("102", 1, "0,0 NW; -1,1 ENE; 1,2 W; 0,2 ENNEN; at 10.5; 2,0 NNWNNW; 0,4 E; 1,4 WN")]
    [InlineData("113", 1, "2,0 E; 3,0 WWN; 1,1 press; 1,1 NNEN; 0,0 ENNN; 1,3 WN")]
    [InlineData("124", 2, "1,2 NN; 1,1 press; 1,1 NNNN; train 6; 1,5 NNN; 1,8 SWW; 1,0 S; 1,-1 NN; 1,1 press; 1,4 N; 1,1 NNNW; 1,5 SS; " +
        "0,4 EN; train 6; 1,5 NNN; 1,3 NW; -1,7 EEN")]
    public void EachPickupInABayCostsTwoTilesMore(string id, int bays, string detours)
    {
        var best = Drive(Solution.Recorded[id]);
        var greedy = Drive(new Solution(detours));
        // The best solution leaves as many pickups as there are bays, and the greedy one leaves
        // none.
        Assert.Equal((bays, 0), (best.Left, greedy.Left));
        // Level 124 has two bays, so its greedy route must take four tiles more than the best one.
        Assert.Equal(best.Tiles + 2 * bays, greedy.Tiles);

        (int Left, int Tiles) Drive(Solution solution)
        {
            // Both routes start in a fresh game with the same seed, so that the difference in
            // tiles comes from the route.
            using var play = Playthrough.InLevel(id, new() { Rig = new() { Seed = 1 } });
            solution.Play(play);
            var left = play.FindAll<DropModel>().Count(drop => !drop.isTaken);
            play.RunUntil(() => Level.Record.state == LevelState.Completed, timeout: 10);
            return (left, Level.Record.tilesCount);
        }
    }

    [Fact]
    public void EveryLevelHasASolutionAndTheThresholdThatItsCatalogGives()
    {
        using var play = Playthrough.InLobby();
        Assert.Equal([20, 20, 20, 20, 20, 25], Info.presetEpisodes.Select(episode => episode.levels.Length));
        // The sorted lists are compared whole, so a level without a solution fails just as a
        // solution without a level does.
        Assert.Equal(Profile.preset.levels.Concat(Profile.review.levels).Select(level => level.id).Order(), Solution.Recorded.Keys.Order());

        ConsoleButtonActions.CheckStarsCountForPresetLevels();
        Assert.Equal("No issues found", play.Messages[^1].Text);
    }

    [Fact]
    public void TheOtherOrderHoldsTheSameLevelsInEachEpisodeAndStartsAlike()
    {
        using var play = Playthrough.InLobby();
        // Catalog copies ids and tile thresholds into new lists, so this result survives when the
        // episodes are loaded in the other order.
        var usual = Catalog();
        Info.LoadAlternativePresetEpisodes();
        var other = Catalog();

        // The first eight levels keep their places; after them an episode may be shuffled, but its
        // levels stay in it with the same thresholds.
        Assert.Equal(usual[0][..8], other[0][..8]);
        Assert.All(usual.Zip(other), episode =>
        {
            Assert.NotEqual(episode.First, episode.Second);
            Assert.Equal(episode.First.Order(), episode.Second.Order());
        });

        static List<List<(string, int)>> Catalog() =>
            [.. Info.presetEpisodes.Select(episode => episode.levels.Select(level => (level.id, level.tiles[0])).ToList())];
    }

    [Fact]
    public void EveryKindOfThingIsMetInThreeLevelsAndNoRoadTwice()
    {
        DecorKind[] hazards =
        [
            DecorKind.Turnstile, DecorKind.WreckingBall, DecorKind.Transformator, DecorKind.Fan, DecorKind.Hammer, DecorKind.Flamer,
            DecorKind.Cannon,
        ];
        using var play = Playthrough.InLobby();
        var boards = Profile.preset.levels.ConvertAll(BoardOf);

        MetThrice(Enum.GetValues<TileKind>(), board => board.tiles.Select(tile => tile.kind));
        // The range skips the first value of the enum, here and for the drops, so that value need
        // not occur on a board.
        MetThrice(Enum.GetValues<WallKind>()[1..], board => board.tiles.SelectMany(tile => tile.Walls).Select(wall => wall.kind));
        MetThrice(Enum.GetValues<DropKind>()[1..], board => board.drops.Select(drop => drop.kind));
        MetThrice(hazards, board => board.decors.Select(decor => decor.kind));
        // Levels are grouped by the shape of their road, and a group with more than one member is
        // reported by its ids, joined with "and".
        Assert.Empty(Profile.preset.levels.Zip(boards).GroupBy(level => RoadShape(level.Second), level => level.First.id)
            .Where(repeat => repeat.Count() > 1).Select(repeat => string.Join(" and ", repeat)));

        // Boards are counted, not things: five buttons on one board still count as one meeting.
        void MetThrice<T>(T[] kinds, Func<LevelInfo, IEnumerable<T>> kindsOn) =>
            Assert.DoesNotContain(kinds, kind => boards.Count(board => kindsOn(board).Contains(kind)) < 3);
    }

    [Theory, InlineData(0), InlineData(2), InlineData(5)]
    public void AnEpisodeWithACarToCollectHasItsPartsInTenLevels(int page)
    {
        using var play = Playthrough.InLobby();
        var boards = Profile.preset.levels.Where(level => Profile.preset.GetLevelPage(level) == page).Select(BoardOf);
        // The largest episode has 25 levels, so it is the lower bound of ten that carries the
        // check.
        Assert.InRange(boards.Count(board => board.drops.Exists(drop => drop.kind == DropKind.CarPart)), 10, 25);
    }

    static LevelInfo BoardOf(LevelProfile level) => Profile.preset.TryLoadLevelInfo(level.id)!.info;

    /// <summary>The cells of the road, the same for a board however it is turned or mirrored and whatever stands on it.</summary>
    static string RoadShape(LevelInfo board) => Symmetries.Select(map =>
    {
        // Each of the eight views is moved so that its smallest x and y are 0 and its cells are
        // sorted; the smallest text of the eight then stands for the shape. Cells (0,0) and (1,0)
        // give "(0, 0) (1, 0)" as they lie and "(0, 0) (0, 1)" when turned, so a flat pair and an
        // upright one both end up as the second text.
        var cells = board.tiles.ConvertAll(tile => map(tile.x, tile.y));
        var (left, bottom) = (cells.Min(cell => cell.X), cells.Min(cell => cell.Y));
        return string.Join(' ', cells.Select(cell => (cell.X - left, cell.Y - bottom)).Order());
    }).Min(StringComparer.Ordinal)!;
}
