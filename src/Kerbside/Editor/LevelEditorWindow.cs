/*
 * Keeps the titles in the current language and passes the player's choice on. Continue and close
 * only close the window, and the editor's OnHideComplete handler then restarts time. Play and exit
 * call the editor's own handlers.
 */
namespace Kerbside.Editor;

/// <summary>The editor's pause window: offers to go on building, to try the level out or to leave. Its opener stops time.</summary>
public sealed class LevelEditorWindow : PartsWindow
{
    public required WindowPartAnimator settingsButtonAnimator;
    public required Label episodeTitle, levelTitle;

    protected override void OnFirstFrame()
    {
        Localizing.OnLanguageChange += OnLanguageChange;
        OnLanguageChange();
    }

    /// <summary>
    /// The event would otherwise keep this window alive and write to the labels of a destroyed one.
    /// </summary>
    protected override void OnDestroy() => Localizing.OnLanguageChange -= OnLanguageChange;

    public override void Close()
    {
        base.Close();
        // The settings button has its own animator, which is told to hide here after the base
        // class has begun closing.
        settingsButtonAnimator.Hide(immediate: false);
    }

    public void OnContinueButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    public void OnCloseButtonClick() => OnContinueButtonClick();

    public static void OnPlayButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        // A level with a fault brings up a warning here and no scene is loaded.
        LevelEditor.Current.OnPlayButtonClick();
    }

    public static void OnExitButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        LevelEditor.OnBackButtonClick();
    }

    void OnLanguageChange()
    {
        episodeTitle.Text = string.Format(Strings.Get("LevelEditorWindow_PageTitle"), 1);
        levelTitle.Text = LevelTitles.OfLevel(nameof(LevelEditorWindow));
    }
}
