namespace Kerbside.Shell.Windows.Parts;

/// <summary>
/// Pops one part of a window in and out on the machine's clock, as the window fades, so that a busy machine shows it at rest
/// as soon as a quick one. It starts out hidden.
/// </summary>
public abstract class WindowPartAnimator : Behaviour
{
    protected const float ShowDuration = 0.3f;
    protected const float HideDuration = 0.2f;

    Tween? running;

    /// <summary>Not raised by an immediate show.</summary>
    public event Action<WindowPartAnimator>? OnShowComplete;

    public event Action<WindowPartAnimator>? OnHideComplete;

    public bool isShown { get; private set; }

    // A part that is switched off while its window opens is created later, and must keep the look it has been given by then.
    protected sealed override void OnCreate()
    {
        if (!isShown)
            SetFirstLook();
    }

    protected override void OnDestroy() => running?.Kill();

    public void Show(bool immediate, float delay = 0)
    {
        if (isShown)
            return;

        isShown = true;
        running?.Kill();
        if (immediate)
            SetLook(shown: true);
        else
            running = AnimateShow().Delay(delay).InSteadyTime().OnComplete(() => OnShowComplete?.Invoke(this));
    }

    public void Hide(bool immediate, float delay = 0)
    {
        if (!isShown)
            return;

        isShown = false;
        running?.Kill();
        if (immediate)
        {
            SetLook(shown: false);
            OnHideComplete?.Invoke(this);
        }
        else
            running = AnimateHide().Delay(delay).InSteadyTime().OnComplete(() => OnHideComplete?.Invoke(this));
    }

    protected virtual void SetFirstLook() => SetLook(shown: false);

    protected virtual void SetLook(bool shown) => Node.Scaled(shown ? 1 : 0);

    protected virtual Tween AnimateShow() => Node.TweenScale(1, ShowDuration).Eased(Ease.OutBack);

    protected virtual Tween AnimateHide() => Node.TweenScale(0, HideDuration).Eased(Ease.OutCubic);
}

/// <summary>A picture or a model, which grows out of nothing.</summary>
public sealed class WindowCarAnimator : WindowPartAnimator;

/// <summary>A button, which shoots up and then settles.</summary>
public sealed class WindowButtonAnimator : WindowPartAnimator
{
    protected override Tween AnimateShow() =>
        Tween.Sequence(this).Then(Node.TweenScale(new Vector3(0.5f, 1.3f, 0.5f), 0.1f).Eased(Ease.InQuad)).Then(base.AnimateShow());
}
