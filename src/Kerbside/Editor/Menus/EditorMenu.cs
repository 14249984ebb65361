namespace Kerbside.Editor.Menus;

/// <summary>A small window beside an object on the editor's board. Every button changes that object and saves the level at once.</summary>
/// <param name="reach">How far from the middle of the screen the menu may stand, so that all of it stays in sight.</param>
public abstract class EditorMenu(float reach) : CenterWindow
{
    /// <summary>Where the object is seen, in the canvas's world. Set by the opener, as is the object itself.</summary>
    public Vector3 menuPosition;

    /// <summary>What the palette calls the object.</summary>
    public string Title
    {
        get
        {
            if (Info.editorCategories.SelectMany(category => category.items).FirstOrDefault(IsItem) is not { } item)
                return "";

            string name = item.title;
            EditorNames.CorrectName(item, Skins.Current, ref name);
            return name;
        }
    }

    /// <summary>The menu has its object and its place.</summary>
    public event Action? OnPlaced;

    /// <summary>Whether the palette's item draws the menu's kind of object.</summary>
    protected abstract bool IsItem(EditorItemInfo item);

    /// <summary>Shows the controls that suit the object as it is now.</summary>
    protected virtual void UpdateButtons() { }

    protected override void OnFirstFrame()
    {
        var node = container.Node;
        node.Position = menuPosition;
        node.At(Math.Clamp(node.LocalPosition.X, -reach, reach), node.LocalPosition.Y, 0);
        UpdateButtons();
        OnPlaced?.Invoke();
    }

    protected override void HideWindow(bool immediate)
    {
        // The object may be gone already.
        container.SetInput(false);
        base.HideWindow(immediate);
    }

    protected static void Save() => LevelEditor.instance?.Save();
}
