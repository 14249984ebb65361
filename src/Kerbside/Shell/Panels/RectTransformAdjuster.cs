namespace Kerbside.Shell.Panels;

/// <summary>Lifts the bottom edge of its rectangle clear of a banner. The top stays where it is.</summary>
public sealed class RectTransformAdjuster : Behaviour
{
    const float Duration = 0.2f;

    Vector2 offset;
    Vector2 destOffset;
    Tween? offsetTween;

    public void SetOffset(Vector2 newOffset, bool immediate)
    {
        if (newOffset == destOffset)
            return;

        destOffset = newOffset;
        offsetTween?.Kill();
        if (immediate)
            Apply(destOffset);
        else
            offsetTween = Tween.To(this, () => offset, Apply, destOffset, Duration).Eased(Ease.OutCubic).Unscaled();
    }

    void Apply(Vector2 value) => Node.Rect.OffsetMin = offset = value;
}
