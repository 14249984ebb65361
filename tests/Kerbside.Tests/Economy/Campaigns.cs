namespace Kerbside.Tests.Economy;

/// <summary>A campaign of three episodes of twenty like levels, each won with three stars by driving two tiles north.</summary>
static class Campaigns
{
    public const int Episodes = 3, PerEpisode = 20;

    public static readonly BoardPlan Board = new BoardPlan("R\n#\nr^").Stars(2);

    public static RigOptions Generated()
    {
        Dictionary<string, string> texts = [];
        var episodes = Enumerable.Range(0, Episodes).Select(episode =>
        {
            var ids = Enumerable.Range(episode * PerEpisode + 1, PerEpisode).ToList();
            ids.ForEach(id => texts[$"Levels/Made/level-{id}"] = Board.ToLevel().GetJSON(includeSkin: true, includeStars: true));
            var levels = string.Join(",", ids.Select(id => $$"""{"id":"{{id}}","tiles":2}"""));
            return $$"""{"id":"{{episode + 1}}","skin":"Summer","path":"Made","levels":[{{levels}}]}""";
        });
        texts["Levels/preset"] = $$"""{"episodes":[{{string.Join(",", episodes)}}]}""";
        return new() { Texts = texts };
    }

    public static void Complete(int first, int count, int stars)
    {
        foreach (var level in Profile.preset.levels.GetRange(first, count))
            (level.tilesCount, level.state) = (8 - 2 * stars, LevelState.Completed);
    }

    /// <summary>Wins the level at that place, and waits for its window.</summary>
    public static Playthrough Win(int index, Action? prepare = null)
    {
        var play = Playthrough.OnBoard(Board, new() { CampaignIndex = index, Rig = Generated(), Prepare = prepare });
        play.DriveTo(0, 2).Window<LevelCompleteWindow>();
        return play;
    }
}
