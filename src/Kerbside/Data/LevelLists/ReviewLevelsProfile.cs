/*
 * Builds one record for each level of the review episodes, then lays the stored progress over
 * them; the records must be there first, because progress finds its level by id.
 */
namespace Kerbside.Data.LevelLists;

/// <summary>The levels that are under review and not yet in the campaign.</summary>
public sealed class ReviewLevelsProfile : LevelsListProfile
{
    const string PREFIX = "Review";
    const string InfoKey = $"{PREFIX}.{INFO_VAR_NAME}";

    public ReviewLevelsProfile()
    {
        foreach (var entry in Info.reviewEpisodes.SelectMany(episode => episode.levels))
            Append(new LevelProfile(entry.id));
        StoredJson.Read(InfoKey, ReadProgress, ClearProgress);
    }

    public override LevelProfile? LoadLevelInfo(string id) => ReadBoard(id, BoardText(Info.GetReviewEpisodeByLevelId(id)?.path, id));

    public override void Save() => SaveRecords(InfoKey);

    void ReadProgress(JsonNode json)
    {
        // Stored progress whose id no level here has is skipped.
        foreach (var element in json["lvl"].Items)
            GetLevelById(element["id"].AsText)?.UpdateFromJSON(element);
    }
}
