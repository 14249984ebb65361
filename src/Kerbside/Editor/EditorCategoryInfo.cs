namespace Kerbside.Editor;

/// <summary>One button of the editor's palette, with the items behind it.</summary>
public sealed class EditorCategoryInfo(JsonNode json)
{
    public readonly LocalizedString title = new(json["title"]);
    public readonly EditorItemInfo[] items = json["items"].ToArray(item => new EditorItemInfo(item));

    /// <summary>Those that this player is offered.</summary>
    public IEnumerable<EditorItemInfo> ListedItems => items.Where(item => !item.adminMode || Profile.isAdminMode);
}
