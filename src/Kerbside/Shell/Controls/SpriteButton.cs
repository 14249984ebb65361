/*
 * Turns a press, an exit and a release on a collider into one click. A press sets isDown, and
 * leaving the collider clears it, so a release after that raises nothing. SetDown changes the flag
 * and restarts the scale tween together.
 */
namespace Kerbside.Shell.Controls;

/// <summary>A button that stands in the 3D scene, and is pressed through its collider.</summary>
public sealed class SpriteButton : Behaviour
{
    public const float RestScale = 0.18f;

    const float DownScale = 0.22f;

    bool isDown;
    Tween? scaleTween;

    public event Action? OnClick;

    protected override void OnColliderPress()
    {
        if (!isDown && !TouchManager.IsPointerOverUIObject())
            SetDown(true);
    }

    protected override void OnColliderExit()
    {
        if (isDown)
            SetDown(false);
    }

    protected override void OnColliderRelease()
    {
        if (!isDown)
            return;

        // The button springs back even when UI covers the pointer by now; only the click is
        // withheld.
        SetDown(false);
        if (!TouchManager.IsPointerOverUIObject())
            OnClick?.Invoke();
    }

    void SetDown(bool down)
    {
        isDown = down;
        scaleTween?.Kill();
        scaleTween = Node.TweenScale(down ? DownScale : RestScale, 0.25f).Eased(Ease.OutCubic);
    }
}
