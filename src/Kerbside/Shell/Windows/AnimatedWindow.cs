namespace Kerbside.Shell.Windows;

/// <summary>What the animated windows share: a container with the content, over a backdrop that fades in and out.</summary>
public abstract class AnimatedWindow(float showDuration, float hideDuration) : Window
{
    /// <summary>Without one, presses beside the container reach what lies behind.</summary>
    public CanvasGroup? background;
    public float showDuration = showDuration;
    public float hideDuration = hideDuration;

    public override bool coversBelow => background != null;

    /// <summary>Set by the frame that the template builds round the content.</summary>
    public CanvasGroup container { get => field ?? throw new InvalidOperationException($"{this} has no frame."); set; }

    protected override void OnCreate()
    {
        background?.Alpha = 0;
        background?.Node.SetActive(false);
        container.Node.SetActive(false);
    }

    protected override void ShowWindow(bool immediate)
    {
        DispatchOnShowStart();
        if (!shown)
            return;

        background?.Node.SetActive(true);
        background?.SetInput(true);
        container.Node.SetActive(true);
        if (immediate)
            background?.Alpha = 1;
        else if (background != null)
            Play(background.TweenAlpha(1, showDuration));
        ShowContainer(immediate);
    }

    protected override void HideWindow(bool immediate)
    {
        DispatchOnHideStart();

        // Once the hold of the close is over, a click goes to what the window uncovers, not to its fading backdrop.
        background?.SetInput(false);
        if (immediate)
        {
            HideWindowComplete();
            return;
        }

        if (background != null)
            Play(background.TweenAlpha(0, hideDuration));
        HideContainer().OnComplete(HideWindowComplete);
    }

    /// <summary>Ends in <see cref="Window.ShowWindowComplete"/>.</summary>
    private protected abstract void ShowContainer(bool immediate);

    /// <summary>Returns the tween whose end is the end of the hide.</summary>
    private protected abstract Tween HideContainer();
}
