/*
 * Makes a card for each category and keeps one of them selected. A tap selects the card, gives its
 * item to the editor as the brush and opens a window with the category's items. A pick there
 * updates both the card and the brush, so the next tap on that card takes up the same item again.
 */
namespace Kerbside.Editor.Palettes;

/// <summary>The strip of categories under the editor's board. A tap takes up the category's item and offers its others.</summary>
public sealed class EditorItemsList : Behaviour
{
    public required Template<EditorCategory> sourceCategory;
    public readonly List<EditorCategory> categories = [];

    public EditorCategory? selectedCategory { get; private set; }

    protected override void OnFirstFrame()
    {
        Array.ForEach(Info.editorCategories, AddCategory);
        selectedCategory = categories.FirstOrDefault();
        // Puts the cards in place without animation; without categories there is no selection.
        UpdateCategories(immediate: true);
    }

    static void SetLevelEditorMode(EditorItemInfo? item)
    {
        // A category with no item leaves the brush as it was.
        if (item != null)
            EditorBrush.Current = EditorBrush.Of(item);
    }

    void AddCategory(EditorCategoryInfo info)
    {
        var category = sourceCategory.Copy();
        (category.Node.Name, category.info) = ($"Category ({info.title.GetValue("en")})", info);
        category.OnSelect += OnCategorySelect;
        categories.Add(category);
    }

    void UpdateCategories(bool immediate)
    {
        foreach (var category in categories)
        {
            if (category == selectedCategory)
                category.Show(immediate);
            else
                category.Hide(immediate);
        }
    }

    void OnCategorySelect(EditorCategory category)
    {
        selectedCategory = category;
        SetLevelEditorMode(category.itemInfo);
        UpdateCategories(immediate: false);

        var window = WindowsManager.ShowWindow<EditorItemsWindow>();
        (window.categoryInfo, window.itemInfo) = (category.info, category.itemInfo);
        // The handler holds on to the tapped card, so the pick goes to that one.
        window.OnSelect += item =>
        {
            category.SelectItem(item);
            SetLevelEditorMode(item);
        };
    }
}
