/*
 * Staggers the parts' own animators on show, but shrinks and fades the container as one on hide.
 * The show counts as complete when the last part in the array has finished, and input is open from
 * the start of the show to the start of the hide.
 */
namespace Kerbside.Shell.Windows;

/// <summary>A window whose parts pop in one after another, and which shrinks away as a whole.</summary>
public class PartsWindow() : AnimatedWindow(showDuration: 0.5f, hideDuration: 0.3f)
{
    const float PartsSpread = 0.2f;
    const float HiddenScale = 0.8f;

    /// <summary>In the order of showing; at least one.</summary>
    public WindowPartAnimator[] partAnimators = [];
    public float showPartsDelay = 0.05f;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Four parts give 0.05 s each, so the last starts at 0.15 s; more parts start closer
        // together.
        showPartsDelay = PartsSpread / partAnimators.Length;
        container.SetInput(false);
    }

    private protected override void ShowContainer(bool immediate)
    {
        container.SetInput(true);
        for (var i = 0; i < partAnimators.Length; i++)
            partAnimators[i].Show(immediate, showPartsDelay * i);

        if (immediate)
            ShowWindowComplete();
        else
            partAnimators[^1].OnShowComplete += OnLastPartShown;
    }

    private protected override Tween HideContainer()
    {
        container.SetInput(false);
        Play(container.Node.TweenScale(HiddenScale, hideDuration));
        return Play(container.TweenAlpha(0, hideDuration));
    }

    void OnLastPartShown(WindowPartAnimator part)
    {
        part.OnShowComplete -= OnLastPartShown;
        // The parts' tweens are not among those that Hide stops, so the last one can finish after
        // the window has begun to close.
        if (shown)
            ShowWindowComplete();
    }
}
