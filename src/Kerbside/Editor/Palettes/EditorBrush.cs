/*
 * Bundles the draw mode with one kind per mode, so that a palette can hand the editor a whole
 * choice in one assignment. Only the kind that belongs to the mode counts; the Of methods leave
 * the others at their defaults. The same value also yields the icon, from the skin's model set
 * where the catalog allows it and from the shared folder otherwise.
 */
namespace Kerbside.Editor.Palettes;

/// <summary>What a touch on the board draws: the five values that a palette gives the editor.</summary>
public readonly record struct EditorBrush(
    EditorDrawMode drawMode, TileKind tileKind = default, WallKind wallKind = default,
    DropKind dropKind = default, DecorKind decorKind = default)
{
    /// <summary>The one that the open editor holds.</summary>
    public static EditorBrush Current
    {
        // Reading or writing throws when no editor is open, because LevelEditor.Current does.
        get
        {
            var editor = LevelEditor.Current;
            return new(
                editor.drawMode, editor.selectedTileKind, editor.selectedWallKind, editor.selectedDropKind, editor.selectedDecorKind);
        }
        set
        {
            // The record is taken apart in the order of its parameters, so the fields in the
            // assignment must keep that order.
            var editor = LevelEditor.Current;
            (editor.drawMode, editor.selectedTileKind, editor.selectedWallKind, editor.selectedDropKind, editor.selectedDecorKind) = value;
        }
    }

    /// <summary>The name of the kind that its mode draws.</summary>
    public string KindName => drawMode switch
    {
        EditorDrawMode.TileExtension => tileKind.ToString(),
        EditorDrawMode.Wall => wallKind.ToString(),
        EditorDrawMode.Drop => dropKind.ToString(),
        EditorDrawMode.Decor => decorKind.ToString(),
        _ => drawMode.ToString(),
    };

    public static EditorBrush Of(TileKind kind) => new(EditorDrawMode.TileExtension, tileKind: kind);

    public static EditorBrush Of(WallKind kind) => new(EditorDrawMode.Wall, wallKind: kind);

    public static EditorBrush Of(DropKind kind) => new(EditorDrawMode.Drop, dropKind: kind);

    public static EditorBrush Of(DecorKind kind) => new(EditorDrawMode.Decor, decorKind: kind);

    public static EditorBrush Of(EditorItemInfo item) => new(item.drawMode, item.tileKind, item.wallKind, item.dropKind, item.decorKind);

    /// <summary>Its icon as the skin dresses it.</summary>
    public Sprite? Icon(SkinInfo skin) => Sprite.Find(IconPath(ModelSetIn(skin)));

    /// <summary>Without a model set, the icon that all skins share.</summary>
    public string IconPath(string? modelSet = null)
    {
        // Walls, drops and decors carry their mode in the file name, and tiles do not. A decor
        // kind named Tree in a set named city would give "LevelEditor/city/icon_decor_tree", and
        // without a set "LevelEditor/icon_decor_tree".
        var group = drawMode is EditorDrawMode.Wall or EditorDrawMode.Drop or EditorDrawMode.Decor ? $"{drawMode}_" : "";
        return $"LevelEditor/{(modelSet == null ? "" : modelSet + "/")}icon_{(group + KindName).ToLowerInvariant()}";
    }

    /// <summary>
    /// Tiles and walls use the skin's set only if their details list it. A decor that is not common
    /// uses it regardless, and a common one only if listed. Drops, and kinds without details, get
    /// null and so the shared icon.
    /// </summary>
    string? ModelSetIn(SkinInfo skin) => drawMode switch
    {
        EditorDrawMode.TileExtension when Info.GetTileDetails(tileKind)?.skins.Contains(skin.npcs) == true => skin.npcs,
        EditorDrawMode.Wall when Info.GetWallDetails(wallKind)?.skins.Contains(skin.walls) == true => skin.walls,
        EditorDrawMode.Decor when Info.GetDecorDetails(decorKind) is { } row && (!row.isCommon || row.skins.Contains(skin.decors)) =>
            skin.decors,
        _ => null,
    };
}
