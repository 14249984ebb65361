/*
 * Switches a tab between its resting and its selected look. SetSelected works out the target
 * values once, assigns or tweens them, and shows or hides the label to match. The pointer methods
 * squash content through scaleTween, apart from selectTween, so a press and a selection can run
 * side by side.
 */
namespace Kerbside.Shell.Home;

/// <summary>A tab of the lobby. The selected one grows, lifts its icon and shows its name.</summary>
public sealed class LobbyTab : Behaviour
{
    public const float RestingHeight = 200, RestingIconScale = 0.65f;

    const float SelectedHeight = 280, ExtraWidth = 100, IconLift = 100, Duration = 0.5f;

    public required LayoutElement layoutElement;
    public required UiRect content;
    public required CanvasGroup selectedBack;
    public required Node icon;
    public required HideableSidePanel label;

    Tween? selectTween, scaleTween;

    public bool selected { get; private set; }

    protected override void OnFirstFrame()
    {
        var group = label.Node.Get<CanvasGroup>();
        // The label turns clear only after it has slid out, and opaque as it starts to slide in,
        // so both slides can be seen.
        label.OnHideComplete += () => group.Alpha = 0;
        label.OnShowStart += () => group.Alpha = 1;
    }

    public void SetSelected(bool state, bool immediate)
    {
        selected = state;
        selectTween?.Kill();
        var (width, height, alpha) = state ? (ExtraWidth, SelectedHeight, 1) : (0, RestingHeight, 0);
        var (iconScale, iconPlace) = state ? (1, new Vector3(0, IconLift, 0)) : (RestingIconScale, Vector3.Zero);
        if (immediate)
        {
            (layoutElement.PreferredWidth, content.Height, selectedBack.Alpha) = (width, height, alpha);
            icon.Scaled(iconScale).At(iconPlace);
        }
        else
        {
            // OutBack overshoots before it settles, so height and icon bounce only on selection;
            // the width eases plainly either way.
            var bounce = state ? Ease.OutBack : Ease.OutCubic;
            selectTween = Tween.Sequence(this)
                .Then(layoutElement.TweenPreferredSize(layoutElement.PreferredSize with { X = width }, Duration).Eased(Ease.OutCubic))
                .Alongside(Tween.To(this, () => content.Height, content.SetHeight, height, Duration).Eased(bounce))
                .Alongside(selectedBack.TweenAlpha(alpha, Duration).Eased(Ease.OutCubic))
                .Alongside(icon.TweenScale(iconScale, Duration).Eased(bounce))
                .Alongside(icon.TweenLocalPosition(iconPlace, Duration).Eased(bounce));
        }

        label.SetShown(state, immediate);
    }

    public void OnPointerDown()
    {
        // A tab that is already selected does not give under the pointer.
        if (!selected)
            Squash.Press(ref scaleTween, content.Node, new(1, 0.87f, 1));
    }

    /// <summary>
    /// Uses Press with a scale of one, not Release, to return without overshoot. It does not check
    /// selected, because the tab may have been selected since the pointer went down and would
    /// otherwise stay squashed.
    /// </summary>
    public void OnPointerUp() => Squash.Press(ref scaleTween, content.Node, Vector3.One);
}
