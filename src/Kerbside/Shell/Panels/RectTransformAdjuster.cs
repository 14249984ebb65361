/*
 * Keeps the bottom offset at the banner's height, or at 0 without one. Four ad events and the
 * first frame lead to Adjust, which passes the wanted offset to SetOffset; that applies it at once
 * or tweens to it.
 */
namespace Kerbside.Shell.Panels;

/// <summary>Lifts the bottom edge of its rectangle clear of a banner. The top stays where it is.</summary>
public sealed class RectTransformAdjuster : Behaviour
{
    const float Duration = 0.2f;

    Vector2 offset;
    Vector2 destOffset;
    Tween? offsetTween;

    protected override void OnFirstFrame()
    {
        AdsManager.OnBannerShow += Adjust;
        AdsManager.OnBannerHide += Adjust;
        AdsManager.OnAudioAdStart += Adjust;
        AdsManager.OnAudioAdEnd += Adjust;
        Adjust();
    }

    protected override void OnDestroy()
    {
        AdsManager.OnBannerShow -= Adjust;
        AdsManager.OnBannerHide -= Adjust;
        AdsManager.OnAudioAdStart -= Adjust;
        AdsManager.OnAudioAdEnd -= Adjust;
    }

    public void Adjust() => SetOffset(new(0, AdsManager.isBannerShown ? AdsManager.bannerHeight : 0), immediate: false);

    public void SetOffset(Vector2 newOffset, bool immediate)
    {
        // Compared with the target, not the present offset, so a repeated event does not restart a
        // running tween.
        if (newOffset == destOffset)
            return;

        destOffset = newOffset;
        offsetTween?.Kill();
        if (immediate)
            Apply(destOffset);
        else
            offsetTween = Tween.To(this, () => offset, Apply, destOffset, Duration).Eased(Ease.OutCubic).Unscaled();
    }

    /// <summary>
    /// Keeps offset in step with the rectangle, as the next tween starts from it.
    /// </summary>
    void Apply(Vector2 value) => Node.Rect.OffsetMin = offset = value;
}
