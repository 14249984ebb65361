namespace Kerbside.Editor;

/// <summary>Lists the skins, and rebuilds the edited level in the one that is chosen.</summary>
public sealed class LevelSkinSelectWindow : PartsWindow
{
    /// <summary>For a skin that can be chosen, and for the one that the level has.</summary>
    public required Template<LevelSkinSelectWindowItem> itemSource, disabledItemSource;

    public readonly List<LevelSkinSelectWindowItem> items = [];

    protected override void OnFirstFrame()
    {
        foreach (var skin in Info.skins)
            AddItem(skin, disabled: skin.id == Profile.currentLevel?.info.skin);
    }

    void AddItem(SkinInfo skin, bool disabled)
    {
        var item = (disabled ? disabledItemSource : itemSource).Copy(itemSource.Parent);
        (item.Node.Name, item.skin, item.disabled) = (skin.id, skin.id, disabled);
        item.OnSelect += OnItemSelect;
        items.Add(item);
    }

    static void OnItemSelect(LevelSkinSelectWindowItem item)
    {
        var list = Profile.currentLevelsList;
        if ((list != Profile.editor && list != Profile.tuning) || Profile.currentLevel is not { } level)
            return;

        level.info.skin = item.skin;
        list.SaveLevel(level.id);
        ScenesManager.LoadScene(ScenesManager.currentScene);
    }
}
