namespace Kerbside.Data.Catalogs;

/// <summary>An episode of the campaign or of the review list.</summary>
public sealed class EpisodeInfo(JsonNode json)
{
    public readonly string id = json["id"].AsText;
    public readonly bool showNewLabel = json["newLabel"].AsFlag;
    public readonly LocalizedString title = new(json["title"]);
    public readonly int requiredStars = json["requiredStars"].AsInt;
    public readonly PriceInfo price = new(json["price"]);

    /// <summary>The skin of the levels that name none themselves.</summary>
    public readonly string? skin = json["skin"].Text;

    /// <summary>The folder under "Levels/" that holds the boards.</summary>
    public readonly string? path = json["path"].Text;

    public readonly string? sound = json["sound"].Text;
    public readonly LevelIdInfo[] levels = json["levels"].ToArray(level => new LevelIdInfo(level));

    public LevelIdInfo? GetLevel(string? id) => Array.Find(levels, level => level.id == id);
}
