namespace Kerbside.Play.Hud;

/// <summary>
/// The column of settings, replay and exit that folds out over the board, and away again at a tap anywhere else. The game
/// goes on behind it, and stops only for the windows that it opens.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    /// <summary>The height of an entry, and of the menu's own button above them.</summary>
    public const float RowHeight = 160;

    const float FoldSeconds = 0.3f;

    public required CanvasGroup canvasGroup;
    public required GridLayout gridLayout;

    /// <summary>The buttons that stand where the menu unfolds.</summary>
    public required HideableSidePanel verticalSidePanel;

    float showFactor;
    Tween? showTween;
    Routine? tapCheck;
    bool isPressed;
    float oldTimeScale = 1;
    Window? settingsWindow, replayWindow;

    public bool shown { get; private set; }

    protected override void OnFirstFrame()
    {
        (verticalSidePanel.showDelay, verticalSidePanel.showDuration) = (0, FoldSeconds);
        (verticalSidePanel.hideDuration, verticalSidePanel.hideEase) = (0.2f, Ease.OutBack);
        SetShown(false, immediate: true);
        Game.Current.OnCrash += OnGameComplete;
        Game.Current.OnComplete += OnGameComplete;
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
        {
            tapCheck?.Stop();
            tapCheck = StartRoutine(FoldUnlessPressed(IsOnMenu(Input.Pointer)));
        }
        if (WindowsManager.IsBackKeyForScene)
            SetShown(!shown, immediate: false);
    }

    protected override void OnDestroy()
    {
        Time.Scale = 1;
        Game.instance?.OnCrash -= OnGameComplete;
        Game.instance?.OnComplete -= OnGameComplete;
    }

    public void Show(bool immediate = false)
    {
        if (!shown)
            SetShown(true, immediate);
    }

    public void Hide(bool immediate = false)
    {
        if (shown)
            SetShown(false, immediate);
    }

    /// <summary>The press is on one of the menu's buttons, and so must not fold it.</summary>
    public void OnButtonDown() => isPressed = true;

    public void OnMenuButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        SetShown(!shown, immediate: false);
    }

    public void OnSettingsButtonClick() => settingsWindow = Open("SettingsWindow");

    public void OnReplayButtonClick() => replayWindow = Open(nameof(LevelReplayWindow));

    public static void OnExitButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Level.Leave();
    }

    Window Open(string windowType)
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Hide();
        oldTimeScale = Time.Scale;
        return Level.PauseFor(windowType);
    }

    /// <summary>A crash or the win clears the menu and its windows out of the way.</summary>
    void OnGameComplete()
    {
        foreach (var window in new[] { settingsWindow, replayWindow }.Where(window => window.Exists()))
        {
            Time.Scale = oldTimeScale;
            window!.Close();
        }
        Hide();
    }

    /// <summary>
    /// A press on the menu that reached none of its buttons, since the player had not yet seen the button there at rest, leaves
    /// the menu as it is: it was aimed at the menu, not beside it.
    /// </summary>
    IEnumerable<Wait> FoldUnlessPressed(bool isOnMenu)
    {
        yield return Wait.EndOfFrame;
        if (!isPressed && !isOnMenu)
            Hide();
        isPressed = false;
    }

    bool IsOnMenu(Vector2 screenPoint) =>
        shown && Canvas.NodeAt(screenPoint)?.FindInParents<Control>() is { } button && button.Node.IsWithin(canvasGroup.Node);

    void SetShown(bool show, bool immediate)
    {
        shown = show;
        showTween?.Kill();
        canvasGroup.SetInput(show);
        if (show)
        {
            verticalSidePanel.Hide(immediate);
            DailyGemsPanel.instance?.HidePanel();
        }
        else
        {
            verticalSidePanel.Show(immediate);
            DailyGemsPanel.instance?.ShowPanel();
        }

        var factor = show ? 1 : 0;
        if (immediate)
            UpdateGrid(factor);
        else
            showTween = Tween.Between(this, showFactor, factor, FoldSeconds, UpdateGrid)
                .Eased(show ? Ease.OutBack : Ease.OutCubic).Unscaled();
    }

    void UpdateGrid(float factor)
    {
        canvasGroup.Alpha = showFactor = factor;
        gridLayout.Spacing = (1 - factor) * -RowHeight;
        gridLayout.Padding = new(0, (int)(factor * RowHeight), 0, 0);
    }
}
