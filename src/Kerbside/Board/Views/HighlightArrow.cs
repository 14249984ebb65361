namespace Kerbside.Board.Views;

/// <summary>A hint: an arrow that taps on something, with a ring where it touches, while that thing blinks.</summary>
public sealed class HighlightArrow : Behaviour
{
    const float RingScale = 1.5f, RingAlpha = 0.75f;
    const float RingInSeconds = 0.35f, RingOutSeconds = 0.15f;

    public required Node arrowPivot;
    public required Animator arrowAnimator;
    public required SpriteRenderer touch;
    public required MaterialBlinker[] blinkers;

    Tween? touchTween;

    public void TurnOn()
    {
        arrowAnimator.Node.SetActive(true);
        arrowAnimator.Play("ArrowMove");
        Array.ForEach(blinkers, blinker => blinker.StartBlinking());
    }

    public void TurmnOff()
    {
        arrowAnimator.Node.SetActive(false);
        ResetTouch();
        Array.ForEach(blinkers, blinker => blinker.StopBlinking());
    }

    /// <summary>Plays the ring once. The arrow's clip calls this at the moment of its tap.</summary>
    public void ShowTouch()
    {
        ResetTouch();
        touchTween = Tween.Sequence(this)
            .Then(touch.Node.TweenScale(RingScale, RingInSeconds + RingOutSeconds).Eased(Ease.Linear))
            .Alongside(FadeRing(RingAlpha, RingInSeconds))
            .Alongside(FadeRing(0, RingOutSeconds).Delay(RingInSeconds));
    }

    protected override void OnFirstFrame() => TurmnOff();

    protected override void OnFrame() => arrowPivot.LocalRotation *= Rotations.Yaw(Time.Delta * Maths.RadiansToDegrees);

    Tween FadeRing(float alpha, float seconds) =>
        Tween.To(this, () => touch.Alpha, a => touch.Alpha = a, alpha, seconds).Eased(Ease.Linear);

    void ResetTouch()
    {
        touchTween?.Kill();
        touch.Alpha = 0;
        touch.Node.LocalScale = Vector3.Zero;
    }
}
