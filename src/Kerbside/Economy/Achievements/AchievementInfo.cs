namespace Kerbside.Economy.Achievements;

/// <summary>An achievement of the catalog.</summary>
public sealed class AchievementInfo(JsonNode json)
{
    public readonly string id = json["id"].AsText;

    /// <summary>The string-table key of the title.</summary>
    public readonly string nameString = json["name"].AsText;

    /// <summary>The string-table key of the description, in which "{0}" stands for the condition's count.</summary>
    public readonly string descriptionString = json["description"].AsText;

    /// <summary>The name of a sprite under "Achievements/Icons/".</summary>
    public readonly string icon = json["icon"].AsText;

    public readonly ConditionInfo condition = new(json["condition"]);
    public readonly PriceInfo reward = new(json["reward"]);

    public Sprite? FindIcon() => Sprite.Find("Achievements/Icons/" + icon);
}
