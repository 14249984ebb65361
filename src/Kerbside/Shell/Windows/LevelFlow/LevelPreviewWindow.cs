/*
 * Fills the window from Level.Record in UpdateComponents, first from OnFirstFrame and again after
 * an arrow press. StepToOpenLevel changes the current level at once and starts the preview's hide;
 * when that hide ends, OnPreviewHideComplete refills the window and shows the preview again. A
 * stream level whose board is not loaded goes through StreamLevelFetch, and OnStreamLevelLoaded
 * then shows the parts instead. Between the press and the refill, isStepping bars Play, and
 * shownPrice keeps the charge equal to the price on display.
 */
namespace Kerbside.Shell.Windows.LevelFlow;

/// <summary>
/// Presents the current level before it is played: its miniature, its stars, and its price if it has to be bought.
/// On the levels list, arrows step through the other open levels of its page.
/// </summary>
public sealed class LevelPreviewWindow : PartsWindow
{
    const float PlayWidth = 428;
    const float PlayWidthWithPrice = 590;

    public required Label title, episodeTitle, levelTitle, playButtonLabel, priceLabel;
    public required Image playButtonIcon;
    public required LevelPreview levelPreview;
    public required WindowPartAnimator levelPreviewAnimator, playButtonAnimator;
    public required LevelPreviewStars stars;
    public required BoostersList boostersList;
    public required UIButton playButton, nextButton, prevButton;
    public required Node loadingIndicator, price;
    public required HideableAnchoredSidePanel gemsPanel;

    /// <summary>
    /// Both level indexes are inclusive positions in List.levels, read once in OnFirstFrame, so the
    /// arrows stay on the page that the window opened with.
    /// </summary>
    int episodeIndex, firstLevelIndex, lastLevelIndex;
    bool isBannerShown;

    /// <summary>The level's price as the window shows it. Play takes this, even where the remote settings have changed it since.</summary>
    int shownPrice;

    /// <summary>An arrow has made another level current, and the window does not show it yet.</summary>
    bool isStepping;

    static LevelsListProfile List => Profile.currentLevelsList;
    bool NeedsBuying => !Level.Record.isBought && shownPrice != 0;
    static bool IsPreset => List == Profile.preset || List == Profile.tuning;
    static bool IsOnLevelsList => ScenesManager.currentScene == SceneNames.LevelsList;

    protected override void OnCreate()
    {
        base.OnCreate();
        loadingIndicator.SetActive(false);
        // Remembered so that OnDestroy brings back a banner only if one was up before.
        isBannerShown = AdsManager.isBannerShown;
        if (isBannerShown)
            AdsManager.HideBanner();
    }

    /// <summary>A level tried out from the editor is offered for editing rather than for play.</summary>
    public static (string title, string button) TextKeys(bool isTestPlay) =>
        isTestPlay ? ("LevelPreviewWindow_EditTitle", "LevelPreviewWindow_EditButton") : ("LevelPreviewWindow_PlayTitle", "LevelPreviewWindow_PlayButton");

    protected override void OnFirstFrame()
    {
        episodeIndex = LevelTitles.Page;
        (firstLevelIndex, lastLevelIndex) = List.GetPageRange(episodeIndex);

        var keys = TextKeys(Level.IsTestPlay);
        title.Text = Strings.Get(keys.title);
        playButtonLabel.Text = Strings.Get(keys.button);
        playButtonIcon.Sprite = Sprite.Load(Level.IsTestPlay ? "Icons/edit" : "Icons/play");
        levelPreview.isPreset = IsPreset;
        // The end of the preview's hide alone triggers the refill; the play button's hide is not
        // listened to.
        levelPreviewAnimator.OnHideComplete += OnPreviewHideComplete;
        boostersList.OnChanged += UpdateGemsPanel;
        UpdateComponents(first: true);
    }

    protected override void OnDestroy()
    {
        if (isBannerShown)
            AdsManager.ShowBanner();
    }

    public void OnPlayButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        // The level has already changed while its picture shrinks away: Play waits for the window to show it.
        if (isStepping)
            return;

        if (Game.IsCampaign && Level.Record is { isBought: false } level)
        {
            // With 50 gems and a price of 80 the store opens and nothing is charged; with 100 gems
            // the player keeps 20. A price of 0 passes as well, and the level is marked as bought.
            if (Profile.gems < shownPrice)
            {
                Wallet.OpenStore();
                return;
            }

            Profile.gems -= shownPrice;
            level.isBought = true;
        }

        // Reached only when the level needs no payment or has just been paid for, so a return for
        // lack of gems leaves the boosters untouched.
        boostersList.ApplyPurchases();
        boostersList.HandToLevel();
        ScenesManager.LoadScene(Level.IsTestPlay ? SceneNames.LevelEditor : SceneNames.Level);
    }

    public void OnCloseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    public void OnPrevButtonClick() => StepToOpenLevel(-1);

    public void OnNextButtonClick() => StepToOpenLevel(1);

    public void UpdateGemsPanel()
    {
        if (NeedsBuying || boostersList.InvolvesGems)
            gemsPanel.Show();
        else
            gemsPanel.Hide();
    }

    protected override void HideWindow(bool immediate)
    {
        base.HideWindow(immediate);
        gemsPanel.Hide();
        boostersList.UnselectAll();
    }

    void UpdateComponents(bool first)
    {
        var level = Level.Record;
        (isStepping, shownPrice) = (false, level.price);
        boostersList.SetInteractable(true);
        episodeTitle.Text = LevelTitles.OfPage(nameof(LevelPreviewWindow), episodeIndex);
        levelTitle.Text = LevelTitles.OfLevel(nameof(LevelPreviewWindow));
        // The board has to be fetched first, so this pass ends before the preview is created.
        // OnStreamLevelLoaded creates it later, and a failed fetch closes the window.
        if (List == Profile.stream && !List.IsLevelInfoLoaded(level.id))
        {
            SetLoading(true);
            boostersList.ShowBoosters(level);
            StreamLevelFetch.Of(this).Request(level, OnStreamLevelLoaded, Close);
            return;
        }

        levelPreview.Create(level.info);
        boostersList.ShowBoosters(level, immediate: first);
        stars.Show(level);

        // The wide button makes room for the price: 590 while the level is for sale, 428
        // otherwise.
        var isForSale = Game.IsCampaign && NeedsBuying;
        playButton.Node.Wide(isForSale ? PlayWidthWithPrice : PlayWidth);
        price.SetActive(isForSale);
        priceLabel.Text = $"{shownPrice}";
        UpdateGemsPanel();

        // StepToOpenLevel has hidden the button before any later pass; the first pass has no such
        // hide to undo.
        if (!first)
            playButtonAnimator.Show(false);
        nextButton.Node.SetActive(IsOnLevelsList);
        prevButton.Node.SetActive(IsOnLevelsList);
    }

    void StepToOpenLevel(int step)
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonArrow);
        // Walks the page as a ring, with positions counted from its first level. On a page of 10,
        // stepping back from position 0 gives (0 - 1 + 10) % 10 = 9, the last level. Adding count
        // keeps the sum from going negative, and the tenth step returns to the start, so the
        // current level is kept if no other is open.
        var (count, from) = (lastLevelIndex - firstLevelIndex + 1, List.levels.IndexOf(Level.Record) - firstLevelIndex);
        var level = Enumerable.Range(1, count).Select(steps => List.levels[firstLevelIndex + (from + step * steps + count) % count])
            .FirstOrDefault(candidate => !candidate.isLocked, Level.Record);

        List.MakeCurrent(level);
        UpdateSelectionOnStarsProgress();
        // A second press during the shrink moves the current level on again, while Hide ignores a
        // part that is already hidden. The one completion then shows whichever level is current.
        isStepping = true;
        boostersList.SetInteractable(false);
        levelPreviewAnimator.Hide(false);
        playButtonAnimator.Hide(false);
        stars.Hide();
    }

    static void UpdateSelectionOnStarsProgress()
    {
        if (IsOnLevelsList && IsPreset)
            StarsProgress.SetLevelSelection(Level.Record);
    }

    void OnPreviewHideComplete(WindowPartAnimator animator)
    {
        UpdateComponents(first: false);
        // While a board is being fetched the preview stays hidden, since it would still hold the
        // previous level.
        if (!StreamLevelFetch.Of(this).IsWaiting)
            levelPreviewAnimator.Show(false);
    }

    /// <summary>
    /// Show does nothing on a part that is already shown, so this serves both the opening of the
    /// window and an arrow step.
    /// </summary>
    void OnStreamLevelLoaded(LevelProfile level)
    {
        SetLoading(false);
        levelPreview.Create(Level.Record.info);
        levelPreviewAnimator.Show(false);
        playButtonAnimator.Show(false);
    }

    void SetLoading(bool loading)
    {
        // With Play and both arrows off, the player can neither start a level without its board
        // nor step away during the fetch.
        nextButton.active = playButton.active = prevButton.active = !loading;
        loadingIndicator.SetActive(loading);
    }
}
