/*
 * Shows the level's titles and the ways on from a pause. OnFirstFrame fixes the episode index,
 * then OnLanguageChange writes both texts, at once and again on each change of language until
 * OnDestroy unsubscribes.
 */
namespace Kerbside.Shell.Windows.InLevel;

/// <summary>Offers to go on, to play the level again or to leave it. Its opener stops the game.</summary>
public sealed class LevelPauseWindow : PartsWindow
{
    public required Label episodeTitle, levelTitle;
    public required Node exitButton, levelsListButton;

    int episodeIndex;

    protected override void OnFirstFrame()
    {
        // The tuning list takes its page from the preset list, whatever the kind of play; other
        // lists use LevelTitles.Page.
        episodeIndex = Profile.currentLevelsList == Profile.tuning ? Profile.preset.GetLevelPage(Level.Record) : LevelTitles.Page;
        exitButton.SetActive(Level.IsTestPlay);
        levelsListButton.SetActive(!Level.IsTestPlay);
        Localizing.OnLanguageChange += OnLanguageChange;
        OnLanguageChange();
    }

    /// <summary>
    /// The event outlives the window, so a handler left on it would keep the window in memory and
    /// write to its labels.
    /// </summary>
    protected override void OnDestroy() => Localizing.OnLanguageChange -= OnLanguageChange;

    public void OnContinueButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    public void OnCloseButtonClick() => OnContinueButtonClick();

    public static void OnReplayButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Level.Replay();
    }

    public static void OnExitButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Level.Leave();
    }

    void OnLanguageChange()
    {
        episodeTitle.Text = LevelTitles.OfPage(nameof(LevelPauseWindow), episodeIndex);
        levelTitle.Text = LevelTitles.OfLevel(nameof(LevelPauseWindow));
    }
}
