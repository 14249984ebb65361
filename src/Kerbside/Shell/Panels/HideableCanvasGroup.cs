/*
 * Gives Hideable its look: showFactor, 0 when hidden and 1 when shown, is written to the group's
 * alpha by UpdateView, and input is switched as soon as a change starts.
 */
namespace Kerbside.Shell.Panels;

/// <summary>A panel that fades out of sight, also while the game is paused.</summary>
public sealed class HideableCanvasGroup : Hideable
{
    const float Duration = 0.3f;
    const float ShowDelay = 0.1f;

    public required CanvasGroup canvasGroup;
    public float showFactor = 1;

    protected override void OnFirstFrame() => Initialize();

    public void UpdateView() => canvasGroup.Alpha = showFactor;

    protected override void SetInput(bool on) => canvasGroup.SetInput(on);

    protected override void SetLook(bool show) => SetFactor(show ? 1 : 0);

    /// <summary>
    /// Starts from the present factor, so a fade cut short turns back without a jump.
    /// </summary>
    protected override Tween TweenLook(bool show) =>
        Tween.To(this, () => showFactor, SetFactor, show ? 1 : 0, Duration).Delay(show ? ShowDelay : 0).Eased(Ease.OutCubic).Unscaled();

    void SetFactor(float factor)
    {
        showFactor = factor;
        UpdateView();
    }
}
