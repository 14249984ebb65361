using System.Diagnostics;

namespace Kerbside.Data.LevelLists;

/// <summary>The campaign. Its pages are its episodes.</summary>
public sealed class PresetLevelsProfile : LevelsListProfile
{
    const string PREFIX = "Preset";
    const string DATA_VAR_NAME = "Data";
    const string InfoKey = $"{PREFIX}.{INFO_VAR_NAME}";
    const string DataKey = $"{PREFIX}.{DATA_VAR_NAME}";
    const int SlowCarryOverMilliseconds = 10;

    public PresetLevelsProfile() => Init();

    public override bool KeepsPickups => true;

    public override int pageIndex
    {
        set
        {
            if (value == pageIndex)
                return;

            base.pageIndex = value;
            SaveData();
        }
    }

    /// <summary>Builds new records for the campaign that the catalogs now hold, and gives them the stored progress.</summary>
    public void Init()
    {
        var previous = levels;
        StartAfresh();
        foreach (var episode in Info.presetEpisodes)
        {
            foreach (var (place, entry) in episode.levels.Index())
                Append(new LevelProfile(entry) { index = levels.Count, indexInEpisode = place });
        }

        StoredJson.Read(InfoKey, json => ReadProgress(json["lvl"].Items, previous), ClearProgress);
        StoredJson.Read(DataKey, json => pageIndex = json["pi"].AsInt);
    }

    /// <summary>What stands for a record from before a switch of campaign: the level with its id, else the one in its place.</summary>
    public LevelProfile? GetCounterpart(LevelProfile? level) =>
        level == null ? null : GetLevelById(level.id) ?? levels.ElementAtOrDefault(level.index);

    public override LevelProfile? LoadLevelInfo(string id) => ReadBoard(id, BoardText(Info.GetPresetEpisodeByLevelId(id)?.path, id));

    public override int GetLevelPage(LevelProfile level) => Profile.presetEpisodes.FindIndex(episode => episode.ContainsLevelId(level.id));

    public override (int First, int Last) GetPageRange(int page)
    {
        var first = Info.presetEpisodes.Take(page).Sum(episode => episode.levels.Length);
        return (first, first + Info.presetEpisodes[page].levels.Length - 1);
    }

    public override void Save() => SaveRecords(InfoKey);

    void SaveData() => Preferences.SetString(DataKey, new JsonWriter().Add("pi", pageIndex).ToString());

    /// <summary>Progress goes to the level with the same id, or else to the level in the same place if that has none.</summary>
    void ReadProgress(IReadOnlyList<JsonNode> stored, List<LevelProfile> previous)
    {
        HashSet<int> matched = [];
        List<int> unmatched = [];
        foreach (var (place, element) in stored.Index())
        {
            if (GetLevelById(element["id"].AsText) is { } level)
            {
                level.UpdateFromJSON(element);
                matched.Add(level.index);
            }
            else if (place < levels.Count)
            {
                unmatched.Add(place);
            }
        }

        var watch = Stopwatch.StartNew();
        var isCorrected = false;
        foreach (var place in unmatched.Except(matched))
            isCorrected |= CarryOver(stored[place], levels[place], previous.ElementAtOrDefault(place));
        if (watch.ElapsedMilliseconds > SlowCarryOverMilliseconds)
            Log.Warning($"Updating levels on switching levels list took {watch.ElapsedMilliseconds}ms");

        if (isCorrected)
            Save();
    }

    /// <summary>Gives the level another one's progress, and tells whether the tiles count had to change.</summary>
    static bool CarryOver(JsonNode progress, LevelProfile level, LevelProfile? predecessor)
    {
        level.UpdateFromJSON(progress);
        var before = level.tilesCount;
        if (level.state == LevelState.Completed && predecessor?.idInfo is { } entry)
            level.CorrectTilesCount(entry.tiles);
        if (level.tilesCount == before)
            return false;

        if (Profile.isDebugMode)
            Log.Info($"Tiles count changed for level {level.id}: before={before}, now={level.tilesCount}");
        return true;
    }
}
