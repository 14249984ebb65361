namespace Kerbside.Data.Catalogs;

/// <summary>A visual theme of the board: its background, its field, and the model sets that it draws from.</summary>
public sealed class SkinInfo(JsonNode json)
{
    /// <summary>The skin that stands in wherever a level names none, or an unknown one.</summary>
    public const string DefaultId = "Summer";

    public readonly string id = json["id"].AsText;
    public readonly Color backColor = MyUtils.HexToColor(json["backColor"].AsText);
    public readonly string field = json["field"].AsText;
    public readonly string decors = json["decors"].AsText;
    public readonly string walls = json["walls"].AsText;

    /// <summary>The model set of tile mechanisms and roaming vehicles.</summary>
    public readonly string npcs = json["npcs"].AsText;
}
