namespace Kerbside.Data.SceneObjects;

/// <summary>
/// Shows and hides its node with clips, after a delay. The node is invisible until it is shown, and destroyed once it is hidden.
/// </summary>
public sealed class KeyframesAnimator : SceneObjectAnimator
{
    public const string Shown = "Shown";

    /// <summary>Follows <see cref="Shown"/>, and calls the two completions at the ends of its clips.</summary>
    public required Animator keyframesAnimator;

    Tween? delayTween;

    protected override void OnCreate()
    {
        Node.LocalScale = Vector3.Zero;
        keyframesAnimator.Enabled = false;
    }

    public override void Show(bool isAnimated, float delay)
    {
        if (isShown)
            return;

        isShown = true;
        delayTween?.Kill();
        RaiseShowStart();
        if (isAnimated)
        {
            delayTween = Tween.After(this, delay, Appear);
            return;
        }

        keyframesAnimator.Enabled = false;
        Node.LocalScale = Vector3.One;
        AnimationShowComplete();
    }

    public override void Hide(bool isAnimated, float delay)
    {
        if (!isShown)
            return;

        isShown = false;
        delayTween?.Kill();
        RaiseHideStart();
        if (isAnimated)
            delayTween = Tween.After(this, delay, Disappear);
        else
            AnimationHideComplete();
    }

    public void AnimationShowComplete() => RaiseShowComplete();

    public void AnimationHideComplete()
    {
        RaiseHideComplete();
        Node.Destroy();
    }

    void Appear()
    {
        keyframesAnimator.Enabled = true;
        keyframesAnimator.SetBool(Shown, true);
    }

    void Disappear()
    {
        keyframesAnimator.SetBool(Shown, false);

        // What never played its appearing clip has no animator running to play the other.
        if (!keyframesAnimator.Enabled)
            AnimationHideComplete();
    }
}
