/*
 * Runs one routine from the first frame: it hides the group, waits for startDelay, plays a sound
 * if one is named, then fades and swells together. The flag unscaledTime picks the clock for the
 * wait and for both tweens.
 */
namespace Kerbside.Shell.Effects;

/// <summary>Flashes an image up, swelling and fading, and then destroys it. Its node has a group.</summary>
public sealed class FlashImage : Behaviour
{
    const float Duration = 1;

    public bool unscaledTime;
    public float startDelay;
    public string soundFX = "";
    public float maxScale = 4;

    protected override void OnFirstFrame() => StartRoutine(Flash(Node.Get<CanvasGroup>()));

    IEnumerable<Wait> Flash(CanvasGroup group)
    {
        group.Alpha = 0;
        yield return unscaledTime ? Wait.RealSeconds(startDelay) : Wait.Seconds(startDelay);

        if (soundFX != "")
            SoundManager.PlaySoundFX(soundFX);
        group.Alpha = 1;
        group.TweenAlpha(0, Duration).Eased(Ease.OutCubic).Unscaled(unscaledTime);
        // Both tweens last equally long, so the node goes as the fade ends.
        Node.TweenScale(maxScale, Duration).Eased(Ease.OutCubic).Unscaled(unscaledTime).OnComplete(Node.Destroy);
    }
}
