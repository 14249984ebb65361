/*
 * Builds a page and a dot for each page of the current level list, then keeps the scroll position,
 * the page index and the backdrop in step. Init makes the nodes, and the SetUp routine sizes and
 * places them over the next frames; until it sets inited, OnFrame does nothing. After that a swipe
 * drives the index from the position, while the arrows and dots set the index first and then
 * scroll to it. The index is also stored in the list's profile, from which SetUp restores the
 * page.
 */
namespace Kerbside.Shell.LevelPages;

/// <summary>Shows the current list of levels as a row of pages, and brings a swipe to rest on a whole one.</summary>
public sealed class LevelsList : Behaviour, ILevelPages
{
    const float StillDistance = 10, ScrollDuration = 0.5f;

    public required LevelsPagePreviewController previewController;
    public required Template<LevelsPage> sourcePage;
    public required Template<LevelsPageButton> sourcePageButton;
    public required ScrollView pagesScrollRect;
    public required GridLayout pagesScrollContent;
    public required HideableCanvasGroup prevButton, nextButton;

    /// <summary>Shown in place of the pages when the list has none.</summary>
    public required Node emptyNote;

    public readonly List<LevelsPage> pages = [];
    public readonly List<LevelsPageButton> pageButtons = [];

    /// <summary>
    /// snapped allows one snap per gesture: a touch or the wheel clears it, and Snap sets it.
    /// </summary>
    bool inited, snapped;
    float prevX;
    int previewedPage = -1;
    Tween? scrollTween;
    WaitingWindow? waitingWindow;

    public event Action<int>? OnPageIndexChanged;

    /// <summary>
    /// Reaching a page of the campaign list also marks its episode as seen. A flag once raised
    /// stays raised, and the unlock message counts as shown only if the episode is open. At the
    /// starting -1 no episode matches, and the first real page counts as a change.
    /// </summary>
    public int pageIndex
    {
        get;
        private set
        {
            field = value;
            if (List != Profile.preset || Profile.presetEpisodes.ElementAtOrDefault(value) is not { } episode)
                return;

            episode.newLabelShown |= episode.info.showNewLabel;
            episode.unlockedMessageShown |= !Profile.IsPresetEpisodeLocked(value);
        }
    } = -1;

    /// <summary>The pages of the current list are the campaign's episodes.</summary>
    internal static bool HasEpisodes => List == Profile.preset || List == Profile.tuning;

    /// <summary>The editor's list has one more slot, which makes a new level.</summary>
    internal static int PagesCount => HasEpisodes
        ? Info.presetEpisodes.Length
        : (int)Math.Ceiling((List.levels.Count + (List == Profile.editor ? 1f : 0)) / LevelsListProfile.levelsPerPage);

    static LevelsListProfile List => Profile.currentLevelsList;

    int LastPage => Math.Max(0, pages.Count - 1);
    /// <summary>
    /// With 5 pages LastPage is 4, so a position of 0.6 gives 2.4 and page 2. Clamping covers a
    /// scroll pulled past either end.
    /// </summary>
    int PageInView => Clamped(Maths.Round(pagesScrollRect.HorizontalPosition * LastPage));
    bool IsScrolling => scrollTween is { IsActive: true };

    public static void Open(LevelsListProfile list)
    {
        Profile.currentLevelsList = list;
        ScenesManager.LoadScene(SceneNames.LevelsList);
    }

    protected override void OnFirstFrame()
    {
        if (List == Profile.stream)
        {
            waitingWindow = WindowsManager.ShowWindow<WaitingWindow>();
            waitingWindow.message.Text = Strings.Get("WaitingWindow_GenericMessage");
            OnLevelListReloaded(List);
        }
        else
            Init();
        UpdatePreview(immediate: true, withSound: false);
    }

    protected override void OnFrame()
    {
        // A position read before SetUp has placed the scroll would overwrite the stored page.
        if (!inited)
            return;

        if (WindowsManager.IsBackKeyForScene)
            ScenesManager.LoadScene(SceneNames.Lobby);

        var x = pagesScrollContent.Node.LocalPosition.X;
        var isStill = Math.Abs(x - prevX) <= StillDistance;
        prevX = x;
        // While a tween runs the index already names its target, and pages passed on the way must
        // not be reported.
        if (!IsScrolling)
            SetPageIndex(PageInView);

        if (TouchManager.touches.Count > 0 || pagesScrollRect.IsWheeling)
        {
            snapped = false;
            if (Input.PointerPressed)
                scrollTween?.Kill();
        }
        else if (isStill && !IsScrolling)
        {
            // This branch runs on every frame at rest, so each of these calls has to be harmless
            // when repeated.
            Snap();
            UpdatePreview(immediate: false, withSound: true);
            UpdateNavigationButtons(immediate: false);
        }
    }

    public void ScrollToPage(int index)
    {
        // Clamped, so a step back from page 0 stays there.
        TurnTo(Clamped(index), immediate: false);
        ScrollToPos(PositionOf(pageIndex));
    }

    /// <summary>
    /// Unlike ScrollToPage it does not clamp, so the index must be that of an existing page.
    /// </summary>
    public void SetToPage(int index)
    {
        TurnTo(index, immediate: true);
        pagesScrollRect.HorizontalPosition = PositionOf(index);
    }

    public void OnPrevButtonClick() => StepBy(-1);

    public void OnNextButtonClick() => StepBy(1);

    /// <summary>
    /// Finds nothing until the pages have filled levelButtons in their own first frame.
    /// </summary>
    public LevelButton? FindButton(LevelProfile level) =>
        pages.SelectMany(page => page.levelButtons).FirstOrDefault(button => button.level == level);

    /// <summary>
    /// Puts back the locked look that ShowUnlock then fades away, so it has to be called first.
    /// </summary>
    public void PrepareUnlock(int index)
    {
        pages[index].unlockAnimation.Init();
        pages[index].UpdateLockedMessage();
    }

    public void ShowUnlock(int index)
    {
        pages[index].lockedIcon.SetActive(false);
        pages[index].lockedMessage.Node.SetActive(false);
        pages[index].unlockAnimation.Show();
    }

    void OnLevelListReloaded(LevelsListProfile list)
    {
        list.UpdateLevelsCount();
        Init();
        waitingWindow?.Close();
        waitingWindow = null;
    }

    void Init()
    {
        for (var i = 0; i < PagesCount; i++)
        {
            AddPage(i);
            AddPageButton(i);
        }

        emptyNote.SetActive(pages.Count == 0);
        // The stored page may lie past the end of a list that has shrunk. UpdatePreview and SetUp
        // rely on the clamped value.
        List.pageIndex = Clamped(List.pageIndex);
        StartRoutine(SetUp());
    }

    void AddPage(int i)
    {
        var page = sourcePage.Copy();
        (page.Node.Name, page.index) = ($"Page ({i})", i);
        pages.Add(page);
    }

    void AddPageButton(int i)
    {
        var button = sourcePageButton.Copy();
        (button.Node.Name, button.index) = ($"PageButton ({i})", i);
        button.OnClick += OnPageButtonClick;
        pageButtons.Add(button);
    }

    IEnumerable<Wait> SetUp()
    {
        yield return Wait.EndOfFrame;
        UpdateNavigationButtons(immediate: true);
        Adjust();

        // The new cell width changes the width of the content, so the layout gets a frame before a
        // relative position is set.
        yield return Wait.EndOfFrame;
        pagesScrollRect.HorizontalPosition = PositionOf(List.pageIndex);
        inited = true;
    }

    void Adjust()
    {
        pagesScrollContent.CellSize = pagesScrollContent.CellSize with { X = pagesScrollRect.Rect.Width };
        pagesScrollRect.WheelStep = pagesScrollRect.Rect.Width;
    }

    void OnPageButtonClick(LevelsPageButton button)
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        ScrollToPage(button.index);
    }

    void StepBy(int step)
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonArrow);
        ScrollToPage(pageIndex + step);
    }

    void TurnTo(int index, bool immediate)
    {
        // Goes first, as the preview and the buttons read the index it stores.
        SetPageIndex(index);
        UpdatePreview(immediate, withSound: true);
        UpdateNavigationButtons(immediate);
    }

    void SetPageIndex(int i)
    {
        if (i == pageIndex)
            return;

        List.pageIndex = pageIndex = i;
        OnPageIndexChanged?.Invoke(i);
    }

    void Snap()
    {
        if (snapped)
            return;

        snapped = true;
        // At 0 and 1 a page is already whole.
        if (pagesScrollRect.HorizontalPosition is > 0 and < 1)
            ScrollToPos(PositionOf(PageInView));
    }

    void ScrollToPos(float pos)
    {
        scrollTween?.Kill();
        scrollTween = pagesScrollRect.TweenHorizontalPosition(pos, ScrollDuration).Eased(Ease.OutCubic);
    }

    void UpdateNavigationButtons(bool immediate)
    {
        prevButton.SetShown(pageIndex != 0);
        nextButton.SetShown(pageIndex + 1 < pageButtons.Count, immediate);
        for (var i = 0; i < pageButtons.Count; i++)
            pageButtons[i].SetSelected(i == pageIndex);
    }

    void UpdatePreview(bool immediate, bool withSound)
    {
        if (previewedPage == List.pageIndex)
            return;

        previewedPage = List.pageIndex;
        // Lists without episodes share the backdrop Episode1 and have no sound.
        var episode = HasEpisodes ? Info.presetEpisodes[previewedPage] : null;
        previewController.ShowPreview($"Episode{episode?.id ?? "1"}", immediate, withSound, episode?.sound ?? "");
    }

    int Clamped(int index) => Math.Clamp(index, 0, LastPage);

    /// <summary>
    /// Page 1 of 5 lies at 1 / 4 = 0.25. A single page would divide zero by zero.
    /// </summary>
    float PositionOf(int index) => LastPage == 0 ? 0 : (float)index / LastPage;
}
