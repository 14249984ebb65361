namespace Kerbside.Data.Catalogs;

public enum Difficulty { Easy, Medium, Hard, VeryHard }

/// <summary>An episode's entry for one level: what the menus need to know without loading its board.</summary>
public sealed class LevelIdInfo
{
    public string id = "";
    public string name = "";
    public Difficulty difficulty;

    /// <summary>The most tiles that may be driven for three stars, and for two.</summary>
    public int[] tiles = [0, 0];

    public LevelIdInfo()
    {
    }

    public LevelIdInfo(JsonNode json)
    {
        id = json["id"].AsText;
        tiles = LevelInfo.StarThresholds(json["tiles"].AsInt);
        difficulty = json["dif"].TryEnum(out Difficulty named) ? named : Difficulty.Easy;
    }
}
