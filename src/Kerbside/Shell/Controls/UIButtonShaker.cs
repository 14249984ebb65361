namespace Kerbside.Shell.Controls;

/// <summary>Draws the eye to a button with a pulse every few seconds, also while the game is paused.</summary>
public sealed class UIButtonShaker : Behaviour
{
    const float PulseScale = 1.1f;

    public bool isBlinkingOnStart = true;
    public float startDelay = 1;
    public float delay = 3;
    public float speedFactor = 1;

    Routine? blinking;
    Tween? blinkTween;

    public bool isBlinkStarted => blinking is { IsRunning: true };

    protected override void OnFirstFrame()
    {
        if (isBlinkingOnStart)
            StartBlink();
    }

    public void StartBlink()
    {
        if (!isBlinkStarted)
            blinking = StartRoutine(Blink());
    }

    /// <summary>Leaves the scale where the pulse has taken it.</summary>
    public void StopBlink()
    {
        blinkTween?.Kill();
        blinking?.Stop();
    }

    IEnumerable<Wait> Blink()
    {
        yield return Wait.RealSeconds(startDelay);
        while (true)
        {
            if (speedFactor == 0)
                speedFactor = 1;

            blinkTween?.Kill();
            blinkTween = Tween.Sequence(this)
                .Then(Node.TweenScale(PulseScale, 0.4f / speedFactor).Eased(Ease.InCubic))
                .Then(Node.TweenScale(1, 2 / speedFactor).Eased(Ease.OutElastic))
                .Unscaled();
            yield return Wait.RealSeconds(delay);
        }
    }
}
