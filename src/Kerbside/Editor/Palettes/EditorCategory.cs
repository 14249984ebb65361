/*
 * Displays one category and its current item, and reports taps through OnSelect. The strip that
 * owns the card sets info before the first frame and calls Show or Hide as the selection changes.
 */
namespace Kerbside.Editor.Palettes;

/// <summary>One card of the palette's strip. It shows the item last chosen from its category, and rises while it is selected.</summary>
public sealed class EditorCategory : Behaviour
{
    public const float Rise = 160;

    const float MoveSeconds = 0.3f;

    public required UIButton uiButton;
    public required Node content;
    public required CanvasGroup frame;
    public required Label title, itemTitle;
    public required Image icon;
    public EditorCategoryInfo? info;

    /// <summary>
    /// Starts as true to match the raised position, so a first Show changes nothing and a first
    /// Hide lowers the card.
    /// </summary>
    bool shown = true;
    Tween? contentTween, frameTween;

    public event Action<EditorCategory>? OnSelect;

    public EditorItemInfo? itemInfo { get; private set; }

    protected override void OnFirstFrame()
    {
        if (info == null)
            return;

        Localizing.OnLanguageChange += OnLanguageChange;
        uiButton.downScale = new(1.05f, 0.95f, 1);
        // The first listed item stands in until the user picks one; an empty category gets null
        // and shows no icon.
        SelectItem(info.ListedItems.FirstOrDefault());
    }

    protected override void OnDestroy() => Localizing.OnLanguageChange -= OnLanguageChange;

    public void SelectItem(EditorItemInfo? item)
    {
        itemInfo = item;
        icon.Sprite = item == null ? null : EditorBrush.Of(item).Icon(Skins.Current);
        // Writes both titles again, since the item's title has changed as well.
        OnLanguageChange();
    }

    public void Show(bool immediate) => SetShown(true, immediate);

    public void Hide(bool immediate) => SetShown(false, immediate);

    public void OnPointerClick() => OnSelect?.Invoke(this);

    void OnLanguageChange() => (title.Text, itemTitle.Text) = (info?.title ?? "", itemInfo?.title ?? "");

    void SetShown(bool isShown, bool immediate)
    {
        if (isShown == shown)
            return;

        shown = isShown;
        // A move still under way must stop, or two tweens would pull the same card in different
        // directions.
        contentTween?.Kill();
        frameTween?.Kill();
        // Raised is height 0 with the frame opaque; lowered is 160 down with the frame
        // transparent.
        var (y, alpha) = shown ? (0, 1) : (-Rise, 0);
        if (immediate)
        {
            (content.LocalPosition, frame.Alpha) = (new(0, y, 0), alpha);
            return;
        }

        contentTween = content.TweenLocalY(y, MoveSeconds).Eased(Ease.OutBack);
        frameTween = frame.TweenAlpha(alpha, MoveSeconds).Eased(Ease.OutCubic);
    }
}
