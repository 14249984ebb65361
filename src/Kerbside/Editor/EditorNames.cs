namespace Kerbside.Editor;

/// <summary>What the palette's items are called in the skins that dress them up as something else.</summary>
public static class EditorNames
{
    static Dictionary<TileKind, Dictionary<string, LocalizedString>> tiles = [];
    static Dictionary<WallKind, Dictionary<string, LocalizedString>> walls = [];
    static Dictionary<DecorKind, Dictionary<string, LocalizedString>> decors = [];
    static bool inited;

    public static void Init()
    {
        if (inited)
            return;
        (tiles, walls, decors) = Catalog.Read("LevelEditor/editor-names", root =>
            (ReadNames<TileKind>(root["tiles"]), ReadNames<WallKind>(root["walls"]), ReadNames<DecorKind>(root["decors"])));
        inited = true;
    }

    /// <summary>Replaces the name when the skin has its own for the item.</summary>
    public static void CorrectName(EditorItemInfo item, SkinInfo skin, ref string name)
    {
        var skinName = item.drawMode switch
        {
            EditorDrawMode.TileExtension => tiles.GetValueOrDefault(item.tileKind)?.GetValueOrDefault(skin.npcs),
            EditorDrawMode.Wall => walls.GetValueOrDefault(item.wallKind)?.GetValueOrDefault(skin.walls),
            EditorDrawMode.Decor => decors.GetValueOrDefault(item.decorKind)?.GetValueOrDefault(skin.decors),
            _ => null,
        };
        if (skinName != null)
            name = skinName;
    }

    static Dictionary<TKind, Dictionary<string, LocalizedString>> ReadNames<TKind>(JsonNode entries) where TKind : struct, Enum =>
        entries.Items.ToDictionary(
            entry => entry["kind"].AsEnum<TKind>(),
            entry => entry["skins"].Items.ToDictionary(skin => skin["skin"].AsText, skin => new LocalizedString(skin["name"])));
}
