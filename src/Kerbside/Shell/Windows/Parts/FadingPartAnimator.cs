namespace Kerbside.Shell.Windows.Parts;

/// <summary>A part that fades in as it grows from its first scale.</summary>
public abstract class FadingPartAnimator(float firstScale) : WindowPartAnimator
{
    const float HiddenScale = 0.8f;

    public required CanvasGroup canvasGroup;

    protected override void SetFirstLook() => (Node.LocalScale, canvasGroup.Alpha) = (new(firstScale), 0);

    protected override void SetLook(bool shown)
    {
        base.SetLook(shown);
        canvasGroup.Alpha = shown ? 1 : 0;
    }

    protected override Tween AnimateShow() =>
        Tween.Sequence(this).Then(canvasGroup.TweenAlpha(1, ShowDuration).Eased(Ease.OutCubic)).Alongside(base.AnimateShow());

    protected override Tween AnimateHide() => Tween.Sequence(this)
        .Then(canvasGroup.TweenAlpha(0, HideDuration).Eased(Ease.OutCubic))
        .Alongside(Node.TweenScale(HiddenScale, HideDuration).Eased(Ease.OutCubic));
}

/// <summary>The panel of a window.</summary>
public sealed class WindowBackAnimator() : FadingPartAnimator(firstScale: 0.5f);

/// <summary>A title or a text.</summary>
public sealed class WindowTextAnimator() : FadingPartAnimator(firstScale: 0.8f);
