namespace Kerbside.Services.Developer;

/// <summary>Checks of the campaign's content. Each logs what it finds as one warning.</summary>
public static class ConsoleButtonActions
{
    public static void CheckStarsCountForPresetLevels()
    {
        var findings = Info.presetEpisodes.SelectMany(BoardsOf).Select(level => (level.Entry.tiles[0], level.Board.stars[0]) switch
        {
            var (listed, own) when listed == own => null,
            (var listed, 0) => $"Tiles missing in level json: id={level.Entry.id}; in preset json={listed}",
            (0, var own) => $"Tiles missing in preset json: id={level.Entry.id};  in level json={own}",
            var (listed, own) => $"Tiles missmatch: id={level.Entry.id}; in preset json={listed};  in level json={own}",
        });
        Log.Warning(string.Join('\n', findings.OfType<string>().DefaultIfEmpty("No issues found")));
    }

    public static void CheckDropsCountForPresetEpisodes() => Log.Warning(string.Join('\n', Info.presetEpisodes.Select(episode =>
    {
        var drops = BoardsOf(episode).SelectMany(level => level.Board.drops).ToLookup(drop => drop.kind);
        return $"Episode {episode.id}: coins={drops[DropKind.Coin].Count()}; gems={drops[DropKind.Gem].Count()}; "
            + $"car parts={drops[DropKind.CarPart].Count()}";
    })));

    public static void FindLevelsWithAdinmo()
    {
        var levels = Info.presetEpisodes.SelectMany(BoardsOf, (episode, level) => (episode.skin, level.Board)).Index().ToList();
        Log.Warning($"Levels with AdinMo:\n\t- with Airplane: {With(DecorKind.Airplane)}\n\t- with Billboard: {With(DecorKind.Billboard)}"
            + $"\n\t- with Skyscraper: {With(DecorKind.Cafe, inSkin: "HongKong")}");

        string With(DecorKind kind, string? inSkin = null) => string.Join(", ",
            from level in levels
            where (inSkin == null || level.Item.skin == inSkin) && level.Item.Board.decors.Exists(decor => decor.kind == kind)
            select level.Index + 1);
    }

    static IEnumerable<(LevelIdInfo Entry, LevelInfo Board)> BoardsOf(EpisodeInfo episode) =>
        episode.levels.Select(entry => (entry, Profile.preset.TryLoadLevelInfo(entry.id)?.info ?? new LevelInfo(entry.id)));
}
