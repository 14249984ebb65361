/*
 * Fills a grid with one copied item per listed entry of a category, then works out the slide-in
 * distance from the number of rows. categoryInfo, and itemInfo if an item is to be marked, must be
 * set before the first frame. Picking an item raises OnSelect and then closes the window.
 */
namespace Kerbside.Editor.Palettes;

/// <summary>The items of one category in a grid, which slides up from the bottom of the screen by its own height.</summary>
public sealed class EditorItemsWindow : SideWindow
{
    public const float ItemWidth = 240, ItemHeight = 260, RowGap = 20, TopMargin = 95, BottomMargin = 50;

    const float SideMargins = 80;

    public required Template<EditorItemsWindowItem> sourceItem;
    public required Label title;
    public EditorCategoryInfo? categoryInfo;

    /// <summary>The item to mark as selected.</summary>
    public EditorItemInfo? itemInfo;

    public readonly List<EditorItemsWindowItem> items = [];

    public event Action<EditorItemInfo>? OnSelect;

    protected override void OnFirstFrame()
    {
        if (categoryInfo == null)
            return;

        title.Text = categoryInfo.title;
        foreach (var item in categoryInfo.ListedItems)
            AddItem(item);

        // Rows are rounded up so that a part-filled one counts: a container 1040 wide fits (1040 -
        // 80) / 240 = 4 columns, 9 items need 3 rows, and the slide starts 780 + 95 + 40 + 50 =
        // 965 below.
        var columns = Math.Max(1, (int)((container.Node.Rect.Width - SideMargins) / ItemWidth));
        var rows = (items.Count + columns - 1) / columns;
        SlideInFrom(new(0, -(rows * ItemHeight + TopMargin + (rows - 1) * RowGap + BottomMargin), 0));
    }

    void AddItem(EditorItemInfo info)
    {
        var item = sourceItem.Copy();
        (item.Node.Name, item.info) = ($"Item ({info.title.GetValue("en")})", info);
        item.OnSelect += _ => OnItemSelect(info);
        item.SetSelected(info == itemInfo);
        items.Add(item);
    }

    void OnItemSelect(EditorItemInfo info)
    {
        OnSelect?.Invoke(info);
        Close();
    }
}
