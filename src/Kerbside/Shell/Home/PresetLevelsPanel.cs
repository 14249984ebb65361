/*
 * Chooses a campaign level at the first frame, makes it current and previews it. The title and the
 * play button then work from nextLevel and nextEpisodeIndex, which stay fixed while the panel
 * lives.
 */
namespace Kerbside.Shell.Home;

/// <summary>Offers the next level of the campaign, and leads to the list of them all.</summary>
public sealed class PresetLevelsPanel : Behaviour
{
    /// <summary>
    /// Static, so it outlasts the panel: only the first panel of a run passes over
    /// Profile.currentLevel and goes straight to ChooseLevel.
    /// </summary>
    static bool isFirst = true;

    public required Label episodeTitle;
    public required LevelPreview levelPreview;
    public required Node newLabel;

    LevelProfile nextLevel = null!;
    int nextEpisodeIndex;

    static PresetLevelsProfile Campaign => Profile.preset;

    protected override void OnFirstFrame()
    {
        nextLevel = !isFirst && Profile.currentLevel is { } current && Campaign.levels.Contains(current) ? current : ChooseLevel();
        isFirst = false;
        Campaign.MakeCurrent(nextLevel);
        nextEpisodeIndex = Campaign.GetLevelPage(nextLevel);

        levelPreview.isPreset = true;
        levelPreview.Create(nextLevel.info);
        // Comes after nextLevel and nextEpisodeIndex are set, since the handler reads both.
        Localizing.OnLanguageChange += OnLanguageChange;
        OnLanguageChange();
        newLabel.SetActive(Profile.presetEpisodes.Exists(episode => episode.IsNew));
    }

    protected override void OnDestroy() => Localizing.OnLanguageChange -= OnLanguageChange;

    public void OnPlayButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Profile.currentLevelsList = Campaign;
        // Set again because another list or level may have become current since the first frame.
        Profile.currentLevel = nextLevel;

        // What follows a win goes by this page, and the player may have left the list on another.
        Campaign.pageIndex = nextEpisodeIndex;
        if (nextLevel.isBought)
            ScenesManager.LoadScene(SceneNames.Level);
        else
            WindowsManager.ShowWindow<LevelPreviewWindow>();
    }

    public static void OnLevelsButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        LevelsList.Open(Campaign);
    }

    /// <summary>
    /// Tries the last played level, then the first one waiting, then the last of the campaign,
    /// which must have at least one.
    /// </summary>
    static LevelProfile ChooseLevel() =>
        Campaign.GetLevelById(Profile.lastPlayedLevelId) ?? Campaign.levels.Find(IsWaiting) ?? Campaign.levels[^1];

    /// <summary>
    /// The level's episode must be unlocked as well as the level itself.
    /// </summary>
    static bool IsWaiting(LevelProfile level) =>
        level is { state: LevelState.Uncompleted, isLocked: false } && !Profile.IsPresetEpisodeLocked(Campaign.GetLevelPage(level));

    /// <summary>
    /// Both indexes count from zero and are shown from one: level index 4 on page 1 reads as 5 and
    /// 2.
    /// </summary>
    void OnLanguageChange() => episodeTitle.Text = string.Format(Strings.Get("Lobby_NextTitle"), nextLevel.index + 1, nextEpisodeIndex + 1);
}
