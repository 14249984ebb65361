namespace Kerbside.Shell.Panels;

/// <summary>
/// A panel that comes and goes. Until it has been initialised, in its first frame, a show is remembered and a hide is dropped.
/// </summary>
public abstract class Hideable : Behaviour
{
    public bool initHidden;

    bool initialized;
    bool showAfterInit;
    Tween? showTween;

    public event Action? OnShowStart;
    public event Action? OnShowComplete;
    public event Action? OnHideStart;
    public event Action? OnHideComplete;

    /// <summary>Shown, or on its way in. Setting it moves nothing.</summary>
    public bool shown { get; set; }

    public void Show(bool immediate = false)
    {
        if (!initialized)
            showAfterInit = true;
        else if (!shown)
            Change(show: true, immediate);
    }

    public void Hide(bool immediate = false)
    {
        if (initialized && shown)
            Change(show: false, immediate);
    }

    public void SetShown(bool show, bool immediate = false)
    {
        if (show)
            Show(immediate);
        else
            Hide(immediate);
    }

    public void DeleteShowTween()
    {
        showTween?.Kill();
        showTween = null;
    }

    /// <summary>Takes the present look as the shown one, and starts from there.</summary>
    protected void Initialize()
    {
        shown = initialized = true;
        if (!initHidden)
            return;

        Hide(immediate: true);
        if (showAfterInit)
            Show();
    }

    protected abstract void SetInput(bool on);

    protected abstract void SetLook(bool show);

    protected abstract Tween TweenLook(bool show);

    void Change(bool show, bool immediate)
    {
        shown = show;
        DeleteShowTween();
        SetInput(show);
        (show ? OnShowStart : OnHideStart)?.Invoke();
        if (immediate)
        {
            SetLook(show);
            Complete();
        }
        else
            showTween = TweenLook(show).OnComplete(Complete);

        void Complete() => (show ? OnShowComplete : OnHideComplete)?.Invoke();
    }
}
