/*
 * Fills a page with level buttons, hides them behind a price while its episode is locked, and
 * handles clicks on them. In the first frame AddButtons runs before InitLock and OnLanguageChange,
 * because the lock counts the buttons and the labels are written on them. Only the campaign list,
 * Profile.preset, can be locked; for other lists the locked panel is destroyed. index must be set
 * before the first frame, since the levels, the lock and the titles follow from it.
 */
namespace Kerbside.Shell.LevelPages;

/// <summary>The level buttons of one episode or one page. An episode that is not open yet shows its price instead.</summary>
public sealed class LevelsPage : Behaviour
{
    const int Slots = LevelsListProfile.levelsPerPage, StarsToOpen = LevelsListProfile.starsCountToOpenEpisode;

    public required Label header, title, lockedMessage;
    public required Template<LevelButton> sourceCompletedLevelButton, sourceCompletedStarsLevelButton, sourceUncompletedLevelButton;
    public required Template sourceEmptyLevelButton;
    public required Node buttonsContainer, additionalButtonsContainer;
    public required Node lockedPanel, lockedIcon, lockAnimation;
    public required LevelsPageUnlockAnimation unlockAnimation;
    public required BuyButton buyButton;
    public int index;

    /// <summary>
    /// Holds the extra buttons and the editor's plus button too, but not the empty slots.
    /// </summary>
    public readonly List<LevelButton> levelButtons = [];

    public bool locked { get; private set; }

    static LevelsListProfile List => Profile.currentLevelsList;

    int StarsOfPreviousEpisode => Profile.GetPresetEpisodeStarsCount(index - 1);

    protected override void OnFirstFrame()
    {
        AddButtons();
        lockAnimation.SetActive(false);
        InitLock();
        Localizing.OnLanguageChange += OnLanguageChange;
        OnLanguageChange();
    }

    /// <summary>
    /// The event would otherwise keep calling a destroyed page.
    /// </summary>
    protected override void OnDestroy() => Localizing.OnLanguageChange -= OnLanguageChange;

    public void UpdateLockedMessage()
    {
        // InitLock or OnBuySuccess may have destroyed the panel.
        if (lockedPanel.Exists())
            lockedMessage.Text = string.Format(Strings.Get("LevelsList_EpisodeLockedMessage"), StarsToOpen, StarsOfPreviousEpisode);
    }

    public void OnBuySuccess()
    {
        if (List != Profile.preset)
            return;

        var episode = Profile.presetEpisodes[index];
        episode.purchased = true;
        lockedPanel.Destroy();
        SetLocked(false);
        // paid must be set by the time the purchase reports success.
        GameEventManager.instance.TriggerUnlockEpisodeEvent(episode.info, buyButton.paid!);
    }

    void AddButtons()
    {
        // The tuning list borrows the campaign's page ranges but takes its levels from its own
        // list, so the loop stops at the levels it has.
        var (first, last) = (LevelsList.HasEpisodes ? Profile.preset : List).GetPageRange(index);
        for (var i = first; i <= Math.Min(last, List.levels.Count - 1); i++)
            AddLevelButton(i, i - first, List.levels[i]);
        // A null level makes the plus button. A full page has no room for it, so it falls to the
        // next page, which PagesCount allows for.
        if (List == Profile.editor && levelButtons.Count < Slots)
            AddLevelButton(last + 1, levelButtons.Count, null);
        // If a page had 20 slots, 18 levels would leave 2 to fill, and 23 would leave none.
        for (var i = levelButtons.Count; i < Slots; i++)
            AddEmptyLevelButton();
    }

    void AddLevelButton(int position, int indexOnPage, LevelProfile? level)
    {
        // The pattern also matches null, so the plus button gets the uncompleted look.
        var source = level is not { state: LevelState.Completed } ? sourceUncompletedLevelButton
            : DevelopSettings.displayTilesCount ? sourceCompletedStarsLevelButton
            : sourceCompletedLevelButton;
        // With 20 slots, indexOnPage 20 would be the first to go to the additional container.
        var isExtra = indexOnPage >= Slots;
        var button = source.Copy(isExtra ? additionalButtonsContainer : buttonsContainer);
        (button.Node.Name, button.level, button.index, button.indexOnPage) = ($"LevelButton ({position})", level, position, indexOnPage);
        button.OnClick += OnLevelButtonClick;
        (button as LevelUncompletedButton)?.columnIcon.SetActive(isExtra);
        (button as LevelStarsButton)?.columnIcon?.SetActive(isExtra);
        levelButtons.Add(button);
    }

    void AddEmptyLevelButton() => sourceEmptyLevelButton.Copy().Name = "EmptyLevelButton";

    void InitLock()
    {
        if (List != Profile.preset)
        {
            lockedPanel.Destroy();
            SetLocked(false);
            return;
        }

        SetLocked(Profile.IsPresetEpisodeLocked(index));
        lockedPanel.SetActive(locked);
        if (!locked)
            return;

        // Divided last, so that a price of exactly a half rounds as one.
        var price = (float)((StarsToOpen - StarsOfPreviousEpisode) * Profile.episodeUnlockPrice) / StarsToOpen;
        // Only the missing share is charged: with 40 stars needed, 30 held and a full price of
        // 100, 10 * 100 / 40 = 25 gems.
        buyButton.price = new(PriceCurrency.Gems, Maths.Round(price));
    }

    /// <summary>
    /// The locked panel is left to the callers, which show, hide or destroy it themselves.
    /// </summary>
    void SetLocked(bool state)
    {
        locked = state;
        buttonsContainer.SetActive(!state);
        additionalButtonsContainer.SetActive(!state && levelButtons.Count > Slots);
    }

    void OnLanguageChange()
    {
        if (LevelsList.HasEpisodes)
            SetTitles("LevelsList_EpisodeHeader", Info.presetEpisodes[index].title);
        else if (List == Profile.review)
            SetTitles("LevelsList_PageHeader", Strings.Get("LevelsList_ReviewTitle"));
        else if (List == Profile.editor)
            SetTitles("LevelsList_PageHeader", Strings.Get("LevelsList_EditorTitle"));
        else if (List == Profile.stream)
            SetTitles("LevelsList_PageHeader", Strings.Get("LevelsList_StreamTitle"));

        if (locked)
            UpdateLockedMessage();
        UpdateLevelsLabels();
    }

    void SetTitles(string headerKey, string name) =>
        (header.Text, title.Text) = (string.Format(Strings.Get(headerKey), index + 1, LevelsList.PagesCount), name);

    void UpdateLevelsLabels()
    {
        foreach (var button in levelButtons)
        {
            // The stream counts down: of 30 levels, index 0 is number 30 and index 29 is number 1.
            var number = List == Profile.stream ? List.levels.Count - button.index : button.index + 1;
            button.label.Text = button.level == null ? "+" : $"{number}";
        }
    }

    void OnLevelButtonClick(LevelButton button)
    {
        // Stored before anything opens, so that the list comes back to this page.
        List.pageIndex = index;
        if (button.level is not { } level)
        {
            Profile.currentLevel = Profile.editor.AddLevel();
            ScenesManager.LoadScene(SceneNames.LevelEditor);
        }
        else if (level.isLocked)
            WindowsManager.ShowMessage(
                MessageDialog.Kind.Info, string.Format(Strings.Get("LevelsList_LevelLockedMessage"), button.label.Text));
        else if (List != Profile.runner)
            OpenPreview(level);
    }

    static void OpenPreview(LevelProfile level)
    {
        // Has to come first, so that the level is current when the window opens.
        List.MakeCurrent(level);
        WindowsManager.ShowWindow<LevelPreviewWindow>();
        if (List != Profile.review && List != Profile.stream)
            StarsProgress.SetLevelSelection(level);
    }
}
