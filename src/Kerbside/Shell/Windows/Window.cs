namespace Kerbside.Shell.Windows;

/// <summary>
/// The base of every pop-up. A window is shown once and destroyed when it has been hidden. This base does both at once;
/// <see cref="PartsWindow"/>, <see cref="SideWindow"/> and <see cref="CenterWindow"/> animate them.
/// </summary>
public class Window : Behaviour
{
    const float DeferredShowDelay = 0.4f;
    const float CoverSeconds = 0.2f;

    // Coming back, it lets the window in front fade a good part of the way first, so that the two are not seen through each
    // other, and is whole again 0.3 s after that window's close, on the machine's clock however slowly the frames come.
    const float UncoverDelay = 0.1f;

    /// <summary>The name of its template and of its node.</summary>
    public string type = "";
    public bool keepOnSceneChange;

    readonly List<Tween> tweens = [];
    bool isHideOver;
    CanvasGroup? cover;
    Tween? coverTween;

    /// <summary>The player dismissed it, by the back key or a click beside it.</summary>
    public event Action<Window>? OnCancel;

    public event Action<Window>? OnShowStart;
    public event Action<Window>? OnShowComplete;
    public event Action<Window>? OnHideStart;
    public event Action<Window>? OnHideComplete;

    public bool shown { get; private set; }

    /// <summary>From the end of the show animation to the start of the hide.</summary>
    public bool showComplete { get; protected set; }

    /// <summary>A window in front with a backdrop of its own hides this one, until it goes.</summary>
    public bool isCovered { get; private set; }

    /// <summary>Whether it darkens and takes in the whole screen, so that nothing behind it is seen or clicked.</summary>
    public virtual bool coversBelow => false;

    public void Show(bool immediate, bool deferred = false)
    {
        if (shown)
            return;

        shown = true;
        if (deferred)
            Play(Tween.After(this, DeferredShowDelay, () => ShowWindow(immediate)));
        else
            ShowWindow(immediate);
    }

    /// <summary>
    /// With <paramref name="holds"/>, what the player presses where it lay reaches nothing behind it until the screen has shown
    /// the moment <see cref="PointerHold.Seconds"/> later, even once it has gone: it was aimed at the window. A scene that
    /// changes under its windows needs none.
    /// </summary>
    public void Hide(bool immediate, bool holds = true)
    {
        if (!shown)
            return;

        shown = false;
        StopTweens();
        if (holds)
        {
            Cover.HoldPointer(PointerHold.Seconds);
            PointerHold.Over(Node);
        }
        HideWindow(immediate);
    }

    public virtual void OnOutsideClick()
    {
        if (!showComplete)
            return;

        DispatchOnCancel();
        Close();
    }

    /// <summary>
    /// A click on the backdrop dismisses the window. Like any control, the backdrop answers only a press made once the screen
    /// has shown it whole and at rest: a click on one that is still fading in or coming back was aimed at what the player saw
    /// there a moment before.
    /// </summary>
    public void OnBackdropClick() => OnOutsideClick();

    /// <summary>
    /// Whether the player had the window in full sight at that moment of <see cref="Time.SteadyNow"/>: the last picture
    /// presented by then showed every control of it whole and at rest, neither covered, nor fading in, nor popping in, nor on
    /// its way back. The back key reaches it only so, as a press reaches its controls.
    /// </summary>
    public bool IsSeenAt(double moment) => Canvas.ShowedAtRest(Node, moment);

    CanvasGroup Cover => cover ??= Node.Find<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    /// <summary>Made with the window, so that what covers it fades the window as a whole.</summary>
    internal void TakeCover() => _ = Cover;

    public virtual void Close() => WindowsManager.HideWindow(this);

    /// <summary>Cuts the hide animation short.</summary>
    internal void FinishHiding()
    {
        StopTweens();
        if (!isHideOver)
            HideWindowComplete();
        WindowsManager.RemoveWindow(this);
    }

    /// <summary>
    /// Fades the window out of sight while another stands in front of it, and back when that one leaves. One that opens
    /// behind a cover is never seen at all.
    /// </summary>
    internal void SetCovered(bool state, bool isOpening)
    {
        if (state == isCovered)
            return;

        isCovered = state;
        var group = Cover;
        coverTween?.Kill();
        if (state)
        {
            group.SetInput(false);
            if (isOpening)
                group.Alpha = 0;
            else
                coverTween = group.TweenAlpha(0, CoverSeconds).Eased(Ease.OutCubic).InSteadyTime();
        }
        else
        {
            // It stops the pointer at once, so that nothing behind it takes a click meant for it, and answers once the screen
            // has shown it whole. Its fade keeps to the machine's clock: a busy machine that makes the frames last neither
            // shows it late nor loses the clicks that follow.
            group.SetInput(true);
            coverTween = group.TweenAlpha(1, CoverSeconds).Delay(UncoverDelay).Eased(Ease.OutCubic).InSteadyTime();
        }
    }

    /// <summary>Raises <see cref="OnShowStart"/> first, and ends in <see cref="ShowWindowComplete"/>.</summary>
    protected virtual void ShowWindow(bool immediate)
    {
        DispatchOnShowStart();
        Node.SetActive(true);
        ShowWindowComplete();
    }

    protected virtual void ShowWindowComplete()
    {
        showComplete = true;
        DispatchOnShowComplete();
    }

    /// <summary>Begins with <see cref="DispatchOnHideStart"/>, and ends in <see cref="HideWindowComplete"/>.</summary>
    protected virtual void HideWindow(bool immediate)
    {
        DispatchOnHideStart();
        HideWindowComplete();
    }

    protected virtual void HideWindowComplete()
    {
        if (isHideOver)
            return;

        isHideOver = true;
        DispatchOnHideComplete();
        WindowsManager.DestroyWindow(this);
    }

    /// <summary>
    /// Runs a tween of the show or the hide on the machine's clock, so that a window comes and goes in the time that the player
    /// sees pass. A hide stops whatever is left of the show.
    /// </summary>
    protected Tween Play(Tween tween, Ease ease = Ease.OutCubic)
    {
        tweens.Add(tween);
        return tween.Eased(ease).InSteadyTime();
    }

    protected void DispatchOnCancel() => OnCancel?.Invoke(this);

    protected void DispatchOnShowStart() => OnShowStart?.Invoke(this);

    protected void DispatchOnShowComplete() => OnShowComplete?.Invoke(this);

    /// <summary>Also clears <see cref="showComplete"/>.</summary>
    protected void DispatchOnHideStart()
    {
        showComplete = false;
        OnHideStart?.Invoke(this);
    }

    protected void DispatchOnHideComplete() => OnHideComplete?.Invoke(this);

    void StopTweens()
    {
        tweens.ForEach(static tween => tween.Kill());
        tweens.Clear();
    }
}
