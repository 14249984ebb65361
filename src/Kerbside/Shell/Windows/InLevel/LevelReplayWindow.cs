/*
 * Confirms a restart and lets the player pick boosters for it. The first frame fills the titles
 * and boosters, and shows the gems panel if gems are involved. Replaying applies the purchases and
 * restarts, while hiding clears the selection.
 */
namespace Kerbside.Shell.Windows.InLevel;

/// <summary>Asks before the level is played again from its start.</summary>
public sealed class LevelReplayWindow : PartsWindow
{
    public required Label title, episodeTitle, levelTitle;
    public required BoostersList boostersList;

    /// <summary>For whatever on the window costs gems.</summary>
    public required HideableAnchoredSidePanel gemsPanel;

    int episodeIndex;

    protected override void OnFirstFrame()
    {
        // Counts from zero: OfPage adds one, so index 2 is shown as 3.
        episodeIndex = LevelTitles.Page;
        title.Text = Strings.Get("LevelReplayWindow_Title");
        UpdateComponents();
    }

    public void OnReplayButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        // The order matters: purchases are settled first, then the boosters handed over, and only
        // then does the replay begin.
        boostersList.ApplyPurchases();
        boostersList.HandToLevel();
        Level.Replay();
    }

    public void OnCloseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    protected override void HideWindow(bool immediate)
    {
        base.HideWindow(immediate);
        gemsPanel.Hide();
        boostersList.UnselectAll();
    }

    void UpdateComponents()
    {
        episodeTitle.Text = LevelTitles.OfPage(nameof(LevelReplayWindow), episodeIndex);
        levelTitle.Text = LevelTitles.OfLevel(nameof(LevelReplayWindow));
        boostersList.ShowBoosters(Level.Record);
        if (boostersList.InvolvesGems)
            gemsPanel.Show();
    }
}
