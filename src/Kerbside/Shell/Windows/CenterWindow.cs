/*
 * Scales and fades a container together between a small, transparent look and its full size.
 * OnCreate sets the hidden look, from which ShowContainer grows and to which HideContainer
 * returns, while the base class handles the backdrop.
 */
namespace Kerbside.Shell.Windows;

/// <summary>A small window, such as a context menu, that quickly grows and fades into place.</summary>
public class CenterWindow() : AnimatedWindow(showDuration: 0.2f, hideDuration: 0.2f)
{
    public float minScale = 0.9f;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetLook(minScale, alpha: 0);
    }

    private protected override void ShowContainer(bool immediate)
    {
        if (immediate)
        {
            SetLook(1, alpha: 1);
            ShowWindowComplete();
        }
        else
            TweenLook(1, alpha: 1, showDuration).OnComplete(ShowWindowComplete);
    }

    private protected override Tween HideContainer() => TweenLook(minScale, alpha: 0, hideDuration);

    void SetLook(float scale, float alpha) => (container.Node.LocalScale, container.Alpha) = (new(scale), alpha);

    Tween TweenLook(float scale, float alpha, float duration)
    {
        Play(container.Node.TweenScale(scale, duration));
        // Both tweens last equally long, so the returned fade can stand for the end of the pair.
        return Play(container.TweenAlpha(alpha, duration));
    }
}
