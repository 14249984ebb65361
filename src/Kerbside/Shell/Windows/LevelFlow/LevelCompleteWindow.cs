namespace Kerbside.Shell.Windows.LevelFlow;

/// <summary>
/// Closes a won level: pays what it earned, and offers the next level, a replay or the way out. It stays until the scene changes.
/// </summary>
public class LevelCompleteWindow : SideWindow
{
    /// <summary>The levels that teach the game, which a player who has won a few of them is offered to skip.</summary>
    const int TutorialLevels = 20;
    const int WinsBeforeSkipOffer = 5;

    // The template sets these on a window of either kind.
    public Label episodeTitle = null!, levelTitle = null!;
    public RewardPanel rewardPanel = null!;
    public Node exitButton = null!, levelsListButton = null!;
    public UIButton nextButton = null!;

    LevelProfile wonLevel = null!;
    int episodeIndex, nextLevelIndex, nextEpisodeIndex, startStarsCount;
    bool needToShowLevelsListAnimation;

    static LevelsListProfile List => Profile.currentLevelsList;

    protected override void OnCreate()
    {
        base.OnCreate();
        hiddenDelta = new(0, -1050, 0);
        (wonLevel, episodeIndex, startStarsCount) = (Level.Record, LevelTitles.Page, Level.instance?.startStarsCount ?? 0);
        episodeTitle.Text = LevelTitles.OfPage(nameof(LevelCompleteWindow), episodeIndex);
        levelTitle.Text = LevelTitles.OfLevel(nameof(LevelCompleteWindow));
        exitButton.SetActive(Level.IsTestPlay);
        levelsListButton.SetActive(!Level.IsTestPlay);

        // Scanned levels stand alone, so none follows.
        nextButton.active = List != Profile.custom && List != Profile.runner;
        if (!Game.IsCampaign)
            return;

        CheckLevelsListAnimation();
        // The win has chosen the next level and stored it already.
        var next = Level.instance?.nextLevel ?? List.levels[NextLevelSearch.FindNextLevelIndex(wonLevel)];
        nextLevelIndex = List.levels.IndexOf(next);
        nextEpisodeIndex = List.GetLevelPage(next);
    }

    /// <summary>There is nothing to go back to, so neither the back key nor a click beside the window closes it.</summary>
    public override void OnOutsideClick() { }

    public void OnNextButtonClick()
    {
        TapAndPay();
        if (Level.IsTestPlay)
            ScenesManager.LoadScene(SceneNames.LevelEditor);
        else if (Game.IsCampaign && IsSkipOfferDue())
            OfferToSkipFirstEpisode();
        else if (Game.IsCampaign)
            SwitchToNextPresetLevel();
        else if (List == Profile.review || List == Profile.stream)
            PlayFollowingLevel();
    }

    public void OnReplayButtonClick()
    {
        TapAndPay();
        Level.Replay();
    }

    public void OnExitButtonClick()
    {
        TapAndPay();
        if (needToShowLevelsListAnimation)
            HandOver(continuePlaying: false);
        if (Game.IsCampaign)
            MakeCurrent(nextEpisodeIndex, nextLevelIndex);
        ScenesManager.LoadScene(Level.IsTestPlay ? SceneNames.LevelEditor : SceneNames.LevelsList);
    }

    void TapAndPay()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        rewardPanel.ForceRewarding();
    }

    /// <summary>New stars are worth showing while they can still open the next episode, or were won in a closed one.</summary>
    void CheckLevelsListAnimation()
    {
        var page = Profile.preset.pageIndex;
        needToShowLevelsListAnimation = page >= 1 && wonLevel.starsCount > startStarsCount
            && (Profile.IsPresetEpisodeLocked(page) || Level.instance is { startEpisodeLocked: true });
    }

    bool IsSkipOfferDue()
    {
        var wins = List.GetCompletedLevelsCount();
        return !Profile.isSkipTutorialShown && Profile.proposeSkipTutorial && List.levels.Count > TutorialLevels
            && wins >= WinsBeforeSkipOffer && wonLevel.index != TutorialLevels - 1
            && wins == List.levels.Take(TutorialLevels).Count(level => level.state == LevelState.Completed);
    }

    void OfferToSkipFirstEpisode()
    {
        Profile.isSkipTutorialShown = true;
        var dialog = WindowsManager.ShowConfirm(MessageDialog.Kind.Question, Strings.Get("LevelCompleteWindow_SkipFirstEpisodeMessage"));
        dialog.closeOnYes = dialog.closeOnNo = false;
        dialog.OnYes += () => SwitchToNextPresetLevel(1, TutorialLevels);
        dialog.OnNo += SwitchToNextPresetLevel;
    }

    void SwitchToNextPresetLevel() => SwitchToNextPresetLevel(nextEpisodeIndex, nextLevelIndex);

    // The levels list shows the way to the level, and opens its preview.
    void SwitchToNextPresetLevel(int episode, int levelIndex)
    {
        HandOver(continuePlaying: true);
        MakeCurrent(episode, levelIndex);
        ScenesManager.LoadScene(SceneNames.LevelsList);
    }

    void HandOver(bool continuePlaying)
    {
        StarsProgress.lastPlayedLevel = wonLevel;
        StarsProgress.showStarsProgress = needToShowLevelsListAnimation;
        StarsProgress.continuePlaying = continuePlaying;
        StarsProgress.prevStarsCount = startStarsCount;
    }

    static void MakeCurrent(int page, int levelIndex)
    {
        List.pageIndex = page;
        List.MakeCurrent(List.levels[levelIndex]);
    }

    void PlayFollowingLevel()
    {
        if (List.levels.ElementAtOrDefault(List.levels.IndexOf(wonLevel) + 1) is not { } next)
            ScenesManager.LoadScene(SceneNames.LevelsList);
        else if (List == Profile.stream && !List.IsLevelInfoLoaded(next.id))
            FetchAndPlay(next);
        else
            PlayLevel(next);
    }

    void FetchAndPlay(LevelProfile next)
    {
        var waitingWindow = WindowsManager.ShowWindow<WaitingWindow>();
        waitingWindow.message.Text = Strings.Get("WaitingWindow_GenericMessage");
        StreamLevelFetch.Of(this).Request(next, OnStreamLevelLoaded, waitingWindow.Close);

        void OnStreamLevelLoaded(LevelProfile level)
        {
            waitingWindow.Close();
            PlayLevel(level);
        }
    }

    void PlayLevel(LevelProfile level)
    {
        if (List.GetLevelPage(level) is var page && page > episodeIndex)
            List.pageIndex = page;
        List.MakeCurrent(level);
        ScenesManager.LoadScene(SceneNames.Level);
    }
}

/// <summary>The window with the three stars, of which a <see cref="LevelStarsAnimation"/> flies two in.</summary>
public sealed class LevelCompleteStarsWindow : LevelCompleteWindow;
