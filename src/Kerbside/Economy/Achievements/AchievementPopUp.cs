/*
 * Slides a container in to X 0, holds it, then slides it up to Y 300 and completes the hide. Show
 * and hide both go through Slide, whose callback moves the window on to its next stage, and the
 * end of the show starts the timer that closes it. The slides and the timer run unscaled, so a
 * paused game does not hold them up. The profile must be set before the first frame, which reads
 * it once.
 */
namespace Kerbside.Economy.Achievements;

/// <summary>A note that slides in from the side to announce an achievement, and leaves over the top a little later.</summary>
public sealed class AchievementPopUp : Window
{
    const float autoHideDelay = 3.5f, showDuration = 1, hideDuration = 0.75f;
    const float HiddenY = 300;

    public required UiRect container;
    public required Image icon;
    public required Label title;

    public bool autoHide = true;
    public AchievementProfile? profile;

    Tween? timer, slide;

    public override void OnOutsideClick()
    {
        // Otherwise the timer would still call Close after the click.
        timer?.Kill();
        base.OnOutsideClick();
    }

    protected override void OnFirstFrame()
    {
        title.Text = profile?.name ?? "";
        icon.Sprite = profile?.info.FindIcon() ?? icon.Sprite;
    }

    protected override void ShowWindow(bool immediate)
    {
        DispatchOnShowStart();
        Node.SetActive(true);
        Slide(container.AnchoredPosition with { X = 0 }, immediate ? 0 : showDuration, Ease.OutBack, ShowWindowComplete);
    }

    protected override void ShowWindowComplete()
    {
        base.ShowWindowComplete();
        if (autoHide)
            timer = Tween.After(this, autoHideDelay, Close).Unscaled();
    }

    protected override void HideWindow(bool immediate)
    {
        showComplete = false;
        DispatchOnHideStart();
        Slide(container.AnchoredPosition with { Y = HiddenY }, immediate ? 0 : hideDuration, Ease.OutCubic, HideWindowComplete);
    }

    /// <summary>
    /// Stops the running slide first, so two tweens never write the same position and a hide begins
    /// from wherever the container is. With zero seconds it places the container and calls done
    /// before returning.
    /// </summary>
    void Slide(Vector2 position, float seconds, Ease ease, Action done)
    {
        slide?.Kill();
        if (seconds > 0)
        {
            slide = Tween.To(this, () => container.AnchoredPosition, value => container.AnchoredPosition = value, position, seconds)
                .Eased(ease).Unscaled().OnComplete(done);
            return;
        }

        container.AnchoredPosition = position;
        done();
    }
}
