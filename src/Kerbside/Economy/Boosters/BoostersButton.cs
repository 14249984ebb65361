/*
 * Compares the time since the last press, or since being enabled, with a limit each frame, and
 * starts an endless routine of throbs once it is reached. Rest stops that routine and restarts the
 * count.
 */
namespace Kerbside.Economy.Boosters;

/// <summary>Throbs once the player has done nothing for a while, as a hint that help is at hand.</summary>
public sealed class BoostersButton : Behaviour
{
    const float IdleSeconds = 10;

    public required Node blinkContent;

    float blinkTimer;
    Routine? blinking;

    public bool isBlinking => blinking != null;

    protected override void OnEnable() => Rest();

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
            Rest();
        if (!isBlinking && Time.Now - blinkTimer >= IdleSeconds)
            blinking = StartRoutine(Blink());
    }

    void Rest()
    {
        blinking?.Stop();
        (blinking, blinkTimer) = (null, Time.Now);
    }

    /// <summary>
    /// A throb takes 0.4 s to grow and 2 s to settle, so it is over before the next one starts
    /// after 2.5 s.
    /// </summary>
    IEnumerable<Wait> Blink()
    {
        while (true)
        {
            blinkContent.TweenScale(1.2f, 0.4f).Eased(Ease.InCubic).OnComplete(() => blinkContent.TweenScale(1, 2).Eased(Ease.OutElastic));
            yield return Wait.Seconds(2.5f);
        }
    }
}
