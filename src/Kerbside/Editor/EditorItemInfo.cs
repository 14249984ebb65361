namespace Kerbside.Editor;

/// <summary>What a touch on the editor's board draws.</summary>
public enum EditorDrawMode { Road, TileExtension, Wall, Drop, Decor }

/// <summary>One item of the editor's palette. Of its four kinds, only the one that its mode draws matters.</summary>
public sealed class EditorItemInfo(JsonNode json)
{
    public readonly EditorDrawMode drawMode = json["drawMode"].AsEnum<EditorDrawMode>();
    public readonly TileKind tileKind = json["tileKind"].AsEnum<TileKind>();
    public readonly WallKind wallKind = json["wallKind"].AsEnum<WallKind>();
    public readonly DropKind dropKind = json["dropKind"].AsEnum<DropKind>();
    public readonly DecorKind decorKind = json["decorKind"].AsEnum<DecorKind>();
    public readonly LocalizedString title = new(json["title"]);

    /// <summary>Whether the item is listed only in admin mode.</summary>
    public readonly bool adminMode = json["adminMode"].AsFlag;
}
