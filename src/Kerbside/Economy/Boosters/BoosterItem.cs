/*
 * Folds a button open or shut by a share between 0 and 1, which scales both the node and the width
 * it claims in the layout.
 */
namespace Kerbside.Economy.Boosters;

/// <summary>A booster's button in a strip. It folds away sideways while the booster is not on offer.</summary>
public class BoosterItem : Behaviour
{
    const float ShowSeconds = 0.3f, HideSeconds = 0.2f;

    public required Image icon;
    public required LayoutElement layoutElement;

    /// <summary>Set by the strip that makes the item.</summary>
    public BoosterProfile booster = null!;

    float layoutWidth, unfolded = 1;
    Tween? foldTween;

    public event Action? OnSelect;

    public bool isVisible { get; private set; }

    public void UpdateIcon() => icon.Sprite = booster.info.GetIcon(Profile.GetCurrentLevelSkin());

    /// <summary>
    /// The state changes at once, so OnClick already ignores an item that is still folding away.
    /// The old tween is killed because both would write the share, and the new one starts from the
    /// share reached so far.
    /// </summary>
    public virtual void SetVisible(bool state, bool immediate = false)
    {
        isVisible = state;
        foldTween?.Kill();
        var (end, seconds) = state ? (1, ShowSeconds) : (0, HideSeconds);
        if (immediate)
            Unfold(end);
        else
            foldTween = Tween.Between(this, unfolded, end, seconds, Unfold).Eased(Ease.OutCubic).Unscaled();
    }

    public void OnClick()
    {
        if (isVisible)
            OnSelect?.Invoke();
    }

    /// <summary>
    /// The full width must be read before the first fold, which sets the preferred width to 0.
    /// </summary>
    protected override void OnCreate()
    {
        layoutWidth = layoutElement.PreferredWidth;
        SetVisible(false, immediate: true);
    }

    void Unfold(float share)
    {
        unfolded = share;
        Node.Scaled(share, 1, 1);
        layoutElement.PreferredWidth = share * layoutWidth;
    }
}
