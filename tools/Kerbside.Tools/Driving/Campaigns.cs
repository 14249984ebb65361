namespace Kerbside.Tools.Driving;

/// <summary>A campaign of like levels, each won with three stars by driving two tiles north.</summary>
public static class Campaigns
{
    public const int Episodes = 3, PerEpisode = 20;

    public static readonly BoardPlan Board = new BoardPlan("R\n#\nr^").Stars(2);

    static readonly string[] Skins = ["Summer", "CandyLand", "Circus", "HongKong", "Halloween", "Cyberpunk"];

    /// <summary>One episode for each size, or else three of twenty levels. The later levels of an episode are marked as harder.</summary>
    public static RigOptions Generated(params int[] sizes)
    {
        Dictionary<string, string> texts = [];
        var (id, board) = (0, Board.ToLevel().GetJSON(includeSkin: false, includeStars: true));
        var episodes = (sizes is [] ? [PerEpisode, PerEpisode, PerEpisode] : sizes).Select((size, i) => $$"""
            {"id": "{{i + 1}}", "title": {"en": "{{Skins[i]}}"}, "skin": "{{Skins[i]}}", "path": "Made",
             "levels": [{{string.Join(',', Enumerable.Range(0, size).Select(Entry))}}]}
            """);
        texts["Levels/preset"] = $$"""{"episodes": [{{string.Join(',', episodes)}}]}""";
        return new() { Texts = texts };

        string Entry(int place)
        {
            texts[$"Levels/Made/level-{++id}"] = board;
            return $$"""{"id": "{{id}}", "tiles": 2, "dif": "{{(Difficulty)(place / 6 % 4)}}"}""";
        }
    }

    public static void Complete(int first, int count, int stars)
    {
        foreach (var level in Profile.preset.levels.GetRange(first, count))
        {
            var limits = level.idInfo!.tiles;
            (level.tilesCount, level.state) = (stars switch { 3 => limits[0], 2 => limits[1], _ => limits[1] + 2 }, LevelState.Completed);
        }
    }

    /// <summary>Wins the level at that place, and waits for its window.</summary>
    public static Playthrough Win(int index, Action? prepare = null)
    {
        var play = Playthrough.OnBoard(Board, new() { CampaignIndex = index, Rig = Generated(), Prepare = prepare });
        play.DriveTo(0, 2).Window<LevelCompleteWindow>();
        return play;
    }
}
