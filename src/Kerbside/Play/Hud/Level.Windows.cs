/*
 * Opens windows over the running level and puts the level back when they hide. PauseFor stops the
 * clock and the rewind and tells the listeners, whereas the booster, tutorial, undo and losing
 * windows open without it. HidePanelsFor and ClearTopFor tie panels to a window's life and give
 * them back as its hiding starts; after PauseFor, time resumes only once the hiding is complete.
 */
namespace Kerbside.Play.Hud;

// The buttons of the screen, and the windows that interrupt play.
public partial class Level
{
    const float LosingWindowDelay = 1;

    RefillConfirmDialog? refillConfirmDialog;

    /// <summary>Stops the game, a running rewind included, for as long as the window is there. It then goes on as it was.</summary>
    public static Window PauseFor(string windowType)
    {
        var window = WindowsManager.ShowWindow(windowType);
        // Kept so that a pause opened while time already stands at 0 puts back 0, not 1.
        var timeScale = Time.Scale;
        Time.Scale = 0;
        HistoryManager.Pause();
        Pause();
        window.OnHideComplete += _ =>
        {
            Time.Scale = timeScale;
            HistoryManager.Unpause();
            Unpause();
        };
        return window;
    }

    public void OnPauseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        HidePanelsFor(PauseFor(nameof(LevelPauseWindow)));
    }

    public virtual void OnResetButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Replay();
    }

    public void OnBoostersButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        if (BoostersPanel.IsTimeTaken)
            return;

        var window = WindowsManager.ShowWindow<BoosterSelectWindow>();
        // Boosters applied in the window are counted by the same method as those of the panel, so
        // either marks the attempt as helped.
        window.OnBoosterApplied += RegisterBoosterUse;
        HidePanelsFor(window);
    }

    public static void OnTutorialButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        WindowsManager.ShowWindow<LevelTutorialWindow>().tutorialInfo = Record.info.tutorial;
    }

    public static void OnRewindButtonClick() => WindowsManager.ShowWindow<UndoWindow>();

    public void ShowRefillDialog()
    {
        // Without this, a repeated call would open a second dialog over the first, and its pause
        // would store a time scale of 0.
        if (refillConfirmDialog.Exists() || game.IsLevelCompleted)
            return;

        SoundManager.PlaySoundFX(SoundFX.Arcade_Fuel);
        refillConfirmDialog = (RefillConfirmDialog)PauseFor(nameof(RefillConfirmDialog));
        refillConfirmDialog.OnYes += game.IncRefillCount;
        refillConfirmDialog.OnNo += game.Lose;
    }

    public void ShowLosingWindow()
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            SoundManager.PlaySoundFX(SoundFX.Arcade_Stuck);
            HidePanels();
            yield return Wait.Seconds(LosingWindowDelay);

            // Tells the listeners only; unlike PauseFor, it leaves Time.Scale and the rewind as
            // they are.
            Pause();
            WindowsManager.ShowWindow(Profile.isAdminMode ? "LevelLosingWindow" : "LevelLosingWindowWithoutUndo").OnHideComplete += _ =>
            {
                ShowPanels();
                Unpause();
            };
        }
    }

    IEnumerable<Wait> ShowLevelCompleteWindow()
    {
        yield return Wait.RealSeconds(1);
        if (!DevelopSettings.displayTilesCount)
        {
            WindowsManager.ShowWindow<LevelCompleteWindow>();
            yield break;
        }

        var window = WindowsManager.ShowWindow<LevelCompleteStarsWindow>();
        yield return Wait.RealSeconds(0.5f);
        // The window may be gone after the half second; the flight of the stars is then skipped,
        // but fuelStarsAnimation is hidden all the same.
        window.OrNull()?.Node.Get<LevelStarsAnimation>().ShowAnimation(fuelStarsAnimation.starTargets, fuelStarsAnimation.flyingStars);
        fuelStarsAnimation.Hide();
    }

    /// <summary>A booster's dialog dims the screen only a little, and shows the gems where the top bar is.</summary>
    void ClearTopFor(Window dialog)
    {
        topPanel.Hide();
        fuelIndicatorPanel.Hide();
        dialog.OnHideStart += _ =>
        {
            topPanel.Show();
            fuelIndicatorPanel.Show();
        };
    }

    /// <summary>
    /// Whether the level is won is asked when the window starts to hide, not when it opens.
    /// </summary>
    void HidePanelsFor(Window window)
    {
        HidePanels();
        window.OnHideStart += _ =>
        {
            // A booster can win the level behind its window.
            if (!isWon)
                ShowPanels();
        };
    }
}
