namespace Kerbside.Economy.Episodes;

/// <summary>
/// On the levels list: the bar of the stars that open the next episode, and the marker on the selected level.
/// After a win it flies the new stars into the bar, and leads the player on to the next level.
/// </summary>
public sealed partial class StarsProgress : Behaviour
{
    const int Goal = LevelsListProfile.starsCountToOpenEpisode;
    const float MarkerLift = 12;

    /// <summary>What the level-complete window hands over: the level just won, and the stars that it had before.</summary>
    public static LevelProfile? lastPlayedLevel;
    public static int prevStarsCount;

    /// <summary>Stars were won that count towards the next episode.</summary>
    public static bool showStarsProgress;

    /// <summary>The player asked for the next level.</summary>
    public static bool continuePlaying;

    public required ILevelPages levelsList;
    public required CanvasGroup container;
    public required Node touchMask, starIcon, selection;
    public required Label currentValue, targetValue;
    public required Image progressFill;
    public required Template<FlyingImage> flyingStar;
    public required Template<FlashImage> flashStar;

    bool isContainerShown = true;
    Tween? containerTween;
    Routine? selecting;
    EpisodeProfile? currentEpisode;
    int episodeIndex, starsCount;

    public static event Action<LevelProfile>? onLevelSelect;

    /// <summary>While it is set, the level buttons ignore clicks.</summary>
    public static bool animationPlaying { get; private set; }

    public static void SetLevelSelection(LevelProfile level) => onLevelSelect?.Invoke(level);

    protected override void OnCreate()
    {
        selection.SetActive(false);
        touchMask.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        onLevelSelect += OnLevelSelect;
        if (Game.IsCampaign && lastPlayedLevel is { } won && (showStarsProgress || continuePlaying))
        {
            BeginSequence(won);
            return;
        }

        showStarsProgress = continuePlaying = false;
        if (Game.IsCampaign)
        {
            levelsList.OnPageIndexChanged += OnPageIndexChanged;
            UpdateContainer(Profile.preset.pageIndex, immediate: true);
        }
        else
            SetContainerShown(false, immediate: true);
        Select(Profile.currentLevel, attach: true);
    }

    protected override void OnDestroy()
    {
        if (animationPlaying)
            Time.Scale = 1;
        showStarsProgress = continuePlaying = animationPlaying = false;
        onLevelSelect -= OnLevelSelect;
        levelsList.OnPageIndexChanged -= OnPageIndexChanged;
        currentEpisode?.OnChange -= OnEpisodeChange;
    }

    /// <summary>The bar shows only for an open episode that has a closed one after it.</summary>
    public void UpdateContainer(int index, bool immediate)
    {
        currentEpisode?.OnChange -= OnEpisodeChange;
        currentEpisode = Profile.presetEpisodes.ElementAtOrDefault(index);
        currentEpisode?.OnChange += OnEpisodeChange;

        var isShown = index >= 1 && index + 1 < Profile.presetEpisodes.Count
            && !Profile.IsPresetEpisodeLocked(index) && Profile.IsPresetEpisodeLocked(index + 1);
        if (isShown)
            ShowCount(Profile.GetPresetEpisodeStarsCount(index));
        SetContainerShown(isShown, immediate);
    }

    void ShowCount(int stars)
    {
        starsCount = stars;
        (currentValue.Text, targetValue.Text) = ($"{Math.Min(stars, Goal)}", $"{Goal}");
        progressFill.FillAmount = (float)stars / Goal;
        progressFill.Node.SetActive(stars > 0);
    }

    void SetContainerShown(bool show, bool immediate)
    {
        if (show == isContainerShown)
            return;

        isContainerShown = show;
        containerTween?.Kill();
        var (alpha, scale) = show ? (1, 1) : (0, 1.5f);
        if (immediate)
            (container.Alpha, container.Node.LocalScale) = (alpha, new(scale));
        else
            containerTween = Tween.Sequence(this)
                .Then(container.TweenAlpha(alpha, 0.5f).Eased(Ease.OutCubic))
                .Alongside(container.Node.TweenScale(scale, 0.5f).Eased(Ease.OutCubic));
    }

    void OnPageIndexChanged(int index) => UpdateContainer(index, immediate: false);

    void OnEpisodeChange(EpisodeProfile episode) => UpdateContainer(Profile.preset.pageIndex, immediate: false);

    void OnLevelSelect(LevelProfile level) => Select(level, attach: true);

    void Select(LevelProfile? level, bool attach)
    {
        selecting?.Stop();
        if (level != null)
            selecting = StartRoutine(InitSelection(level, attach));
    }

    IEnumerable<Wait> InitSelection(LevelProfile level, bool attach)
    {
        // The list takes this long to build its pages and to scroll to the right one.
        yield return Wait.For(Frames(4));
        if (levelsList.FindButton(level) is not { } button)
            yield break;

        selection.SetActive(true);
        selection.Position = MarkerPlace(button);
        if (attach)
            Attach(button);
        selection.MoveToFront();
        yield return Wait.NextFrame;
        selection.Scaled(1);
    }

    void Attach(LevelButton button)
    {
        selection.SetParent(button.uiButton.content.Node);
        selection.Scaled(1).Position = MarkerPlace(button);
    }

    static Vector3 MarkerPlace(LevelButton button) =>
        button.Node.ToWorld(new(button.Node.Rect.Area.Center + new Vector2(0, MarkerLift), 0));

    static IEnumerable<Wait> Frames(int count) => Enumerable.Repeat(Wait.EndOfFrame, count);
}
