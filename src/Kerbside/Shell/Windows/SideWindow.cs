namespace Kerbside.Shell.Windows;

/// <summary>A window that slides in from the edge of the screen, and out again.</summary>
public class SideWindow() : AnimatedWindow(showDuration: 0.5f, hideDuration: 0.3f)
{
    /// <summary>From where the container is shown to where it is out of sight.</summary>
    public Vector3 hiddenDelta = new(0, -800, 0);
    public float showContainerDelay;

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

        container.Node.LocalPosition = hiddenPosition;
        Play(container.Node.TweenLocalPosition(shownPosition, showDuration), Ease.OutBack)
            .Delay(showContainerDelay).OnComplete(ShowWindowComplete);
    }

    private protected override Tween HideContainer()
    {
        container.SetInput(false);
        return Play(container.Node.TweenLocalPosition(hiddenPosition, hideDuration));
    }
}
