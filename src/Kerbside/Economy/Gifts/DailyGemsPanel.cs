/*
 * Decides when the folded gift is seen and how it looks. Three sources drive it: a change of worth
 * switches between countdown and gift, a scene load sets isLobby and isLevel and resets the
 * layout, and a window opening or closing may slide it in or out of a level. Show and Hide act
 * only on a real change of isShown and end in Slide, which also brings the particles up to date.
 * The flags have to be set before these calls, since the methods below read them instead of taking
 * arguments.
 */
namespace Kerbside.Economy.Gifts;

/// <summary>
/// The timed gift at the edge of the screen. In the lobby it is always there, with a countdown while it must be waited for;
/// in a level it slides in only when it is ready and no window is in its way.
/// </summary>
public sealed partial class DailyGemsPanel : Behaviour
{
    const float Duration = 0.4f;
    const float DisabledAlpha = 0.25f;

    /// <summary>Stands behind the windows in the lobby, and before them elsewhere.</summary>
    public required Canvas layer;
    public required CanvasGroup content, collapsedContent;
    public required Node back, disabledContent, collapsedWideContent, collapsedNarrowContent;
    public required ParticleSystem collapsedWideParticles, collapsedNarrowParticles;
    public float shownX = -30, hiddenX = 500;
    public float collapsedLobbyWidth = 460, collapsedLobbyHeight = 186, collapsedLevelWidth = 158, collapsedLevelHeight = 160;

    bool isDisabled, isShown, isLobby, isLevel;
    Tween? slideTween;

    public static event Action? OnShowPanel;
    public static event Action? OnHidePanel;

    public static DailyGemsPanel? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// True while there is a gift to collect and it is still folded.
    /// </summary>
    bool IsInviting => !isDisabled && !isExpanded;

    Vector2 CollapsedSize => isLobby ? new(collapsedLobbyWidth, collapsedLobbyHeight) : new(collapsedLevelWidth, collapsedLevelHeight);

    protected override void OnCreate() => instance ??= this;

    protected override void OnFirstFrame()
    {
        touchMask.Alpha = expandedContent.Alpha = 0;
        touchMask.SetInput(false);
        expandedContent.Node.SetActive(false);
        rewardLabel.Text = $"{DailyGemsManager.dailyReward}";
        // Forced, because isDisabled starts as false and a gift that is already due would look
        // like no change.
        UpdateDisabled(isFirst: true);
        // Hide returns at once for a panel that is not shown, so it is marked as shown first to
        // make it move to hiddenX.
        isShown = true;
        Hide(immediate: true);

        DailyGemsManager.OnDailyRewardChanged += OnDailyRewardChanged;
        ScenesManager.OnLoadComplete += OnSceneLoadComplete;
        WindowsManager.OnWindowShow += OnWindowsChange;
        WindowsManager.OnWindowHide += OnWindowsChange;
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive this panel, so each subscription made on the first
        // frame is undone here.
        DailyGemsManager.OnDailyRewardChanged -= OnDailyRewardChanged;
        ScenesManager.OnLoadComplete -= OnSceneLoadComplete;
        WindowsManager.OnWindowShow -= OnWindowsChange;
        WindowsManager.OnWindowHide -= OnWindowsChange;
    }

    public static bool IsShowwn() => instance is { isShown: true };

    /// <summary>
    /// A request more than an order: it works only in a level with a gift ready, and the open
    /// windows may still make it hide.
    /// </summary>
    public void ShowPanel() => CheckWindows();

    public void HidePanel() => Hide(immediate: false);

    void OnSceneLoadComplete()
    {
        // Opened as the fade began: what it had paused has gone with the old scene.
        Collapse();
        Unpause();
        // Collapse may just have started a tween towards the old scene's size, which would go on
        // overwriting the size set below.
        sizeTween?.Kill();

        (isLobby, isLevel) = (ScenesManager.currentScene == SceneNames.Lobby, ScenesManager.currentScene == SceneNames.Level);
        // With the windows' canvas at 10, the panel's layer is 8 in the lobby and 11 elsewhere.
        layer.SortingOrder = WindowsManager.instance!.windowsCanvas.SortingOrder + (isLobby ? -2 : 1);
        collapsedWideContent.SetActive(isLobby);
        collapsedNarrowContent.SetActive(!isLobby);
        content.Node.Rect.Size = CollapsedSize;
        UpdateParticles();
        // A level starts with the panel away. A window event, a gift falling due or ShowPanel
        // brings it in later.
        if (isLobby)
            Show(immediate: true);
        else
            Hide(immediate: true);
    }

    void OnWindowsChange(Window window, bool immediate) => CheckWindows();

    void CheckWindows()
    {
        // The lobby's panel never leaves because of windows, and an open gift is not slid away
        // from under the player.
        if (!isLevel || !IsInviting)
            return;

        // Gems are most welcome beside the windows that ask for them.
        if (WindowsManager.GetOpenedWindows().All(window => window is StoreWindow or BoosterConfirmDialog))
            Show(immediate: false);
        else
            Hide(immediate: false);
    }

    void OnDailyRewardChanged(int worth)
    {
        // The open gift goes on showing the sum it will pay; Collapse makes up for the update
        // skipped here.
        if (isExpanded)
            return;

        rewardLabel.Text = $"{worth}";
        UpdateDisabled(isFirst: false);
    }

    void UpdateDisabled(bool isFirst)
    {
        var disabled = DailyGemsManager.dailyReward == 0 && !isExpanded;
        // Growth from 10 to 11 gems changes no state, so it does not start the fade again.
        if (disabled != isDisabled || isFirst)
        {
            isDisabled = disabled;
            disabledContent.SetActive(disabled);
            back.SetActive(!disabled);
            collapsedContent.Node.SetActive(!disabled);
            Smooth(content.TweenAlpha(disabled ? DisabledAlpha : 1, Duration));
            // Needs the new isDisabled, which it reads through IsInviting: in a level, this is
            // what slides a gift in when it falls due.
            CheckWindows();
        }
        UpdateParticles();
    }

    void UpdateParticles()
    {
        // Both are stopped first, since a scene change may have switched which of the two is in
        // use.
        collapsedWideParticles.Stop();
        collapsedNarrowParticles.Stop();
        if (IsInviting && isShown)
            (isLobby ? collapsedWideParticles : collapsedNarrowParticles).Play();
    }

    void Show(bool immediate)
    {
        if (isShown)
            return;

        // Set before Slide, whose particle update reads it.
        isShown = true;
        Slide(shownX, Ease.OutBack, immediate);
        OnShowPanel?.Invoke();
    }

    void Hide(bool immediate)
    {
        if (!isShown)
            return;

        isShown = false;
        buttonShaker.StopBlink();
        Slide(hiddenX, Ease.OutCubic, immediate);
        OnHidePanel?.Invoke();
    }

    void Slide(float x, Ease ease, bool immediate)
    {
        UpdateParticles();
        slideTween?.Kill();
        // Only X is replaced, so the panel keeps its height and depth.
        var end = Node.LocalPosition with { X = x };
        if (immediate)
            Node.LocalPosition = end;
        else
            slideTween = Node.TweenLocalPosition(end, Duration).Eased(ease).Unscaled();
    }

    /// <summary>
    /// Unscaled, so that the panel still moves while an open gift holds Time.Scale at 0.
    /// </summary>
    static Tween Smooth(Tween tween) => tween.Eased(Ease.OutCubic).Unscaled();
}
