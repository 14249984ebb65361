/*
 * Answers the editor's buttons by loading another scene, opening a window, or asking first when
 * level content would be lost. Clearing and removing hang on the OnYes event of the dialog that
 * Ask returns, so they wait for a yes. The pause handler is also called from OnFrame for the back
 * key.
 */
namespace Kerbside.Editor;

// The buttons over the board.
public sealed partial class LevelEditor
{
    /// <summary>Shows a text of the string table as a warning.</summary>
    public static void Warn(string key) => WindowsManager.ShowMessage(MessageDialog.Kind.Warning, Strings.Get(key));

    public static void OnBackButtonClick() => ScenesManager.LoadScene(SceneNames.LevelsList);

    public static void OnPauseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Time.Scale = 0;
        // The scale goes back to 1 when the window has finished hiding, so it is still 0 while the
        // window closes.
        WindowsManager.ShowWindow<LevelEditorWindow>().OnHideComplete += _ => Time.Scale = 1;
    }

    public static void OnShareButtonClick() => WindowsManager.ShowWindow<LevelEditorShareWindow>();

    public static void OnSkinChangeButtonClick() => WindowsManager.ShowWindow<LevelSkinSelectWindow>();

    public static void OnQRCodeButtonClick() => LevelCodes.Export(Current.level.info);

    public void OnPlayButtonClick()
    {
        // A non-null result is the string table key of the fault, and it keeps the level from
        // being played.
        if (PlayCheck.FindFault(level.info.tiles) is { } key)
            Warn(key);
        else
            ScenesManager.LoadScene(SceneNames.Level);
    }

    public void OnClearLevelButtonClick() => Ask("Do you want to clear all elements from current level?").OnYes += ClearLevel;

    public void OnRemoveLevelButtonClick() => Ask("Do you want to remove current level?").OnYes += () =>
    {
        // The editor has to be left after this, as its level is no longer in the list.
        Profile.currentLevelsList.RemoveLevel(level.id);
        ScenesManager.LoadScene(SceneNames.LevelsList);
    };

    public void OnJsonButtonClick() => Log.Info(level.info.GetJSON(includeSkin: false, includeStars: false));

    static ConfirmDialog Ask(string question) => WindowsManager.ShowConfirm(MessageDialog.Kind.Question, question);
}
