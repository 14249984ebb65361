namespace Kerbside.Shell.Windows;

/// <summary>A window that slides in from the edge of the screen, and out again.</summary>
public class SideWindow() : AnimatedWindow(showDuration: 0.5f, hideDuration: 0.3f)
{
    /// <summary>From where the container is shown to where it is out of sight.</summary>
    public Vector3 hiddenDelta = new(0, -800, 0);
    public float showContainerDelay;

    Tween? slideTween;

    protected Vector3 shownPosition { get; private set; }
    protected Vector3 hiddenPosition { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        container.SetInput(false);
    }

    private protected override void ShowContainer(bool immediate)
    {
        container.SetInput(true);
        shownPosition = container.Node.LocalPosition;
        hiddenPosition = shownPosition + hiddenDelta;
        if (immediate)
        {
            ShowWindowComplete();
            return;
        }

        SlideInFrom(hiddenDelta);
    }

    /// <summary>Starts the slide, or starts it anew for a window that learns its size only in its first frame.</summary>
    protected void SlideInFrom(Vector3 delta)
    {
        hiddenDelta = delta;
        container.Node.LocalPosition = hiddenPosition = shownPosition + delta;
        slideTween?.Kill();
        slideTween = Play(container.Node.TweenLocalPosition(shownPosition, showDuration), Ease.OutBack)
            .Delay(showContainerDelay).OnComplete(ShowWindowComplete);
    }

    private protected override Tween HideContainer()
    {
        container.SetInput(false);
        return Play(container.Node.TweenLocalPosition(hiddenPosition, hideDuration));
    }
}
