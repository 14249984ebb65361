/*
 * Grows and shrinks a tinted ring through its node's scale, which also serves as the record of
 * whether the ring is shown. Show and Hide kill the running tween first, so that two tweens never
 * pull at the scale together.
 */
namespace Kerbside.Traffic.Cars;

/// <summary>The coloured ring under the selected car.</summary>
public sealed class CarSelectionIndicator : Behaviour
{
    const float ShownScale = 1.17f;

    public required SpriteRenderer spriteRenderer;
    public TileColor color;

    Tween? scaleTween;

    /// <summary>Stays true until the ring has shrunk away.</summary>
    public bool IsSelected => Node.LocalScale != Vector3.Zero;

    protected override void OnFirstFrame() => Colorize();

    /// <summary>
    /// Reads the colour field at the moment of the call, so a later change to it shows after
    /// another call.
    /// </summary>
    public void Colorize() => spriteRenderer.Color = GameSettings.GetTileColor(color);

    public void Show(bool immediate)
    {
        scaleTween?.Kill();
        Node.LocalScale = new(immediate ? ShownScale : 0);
        if (!immediate)
            scaleTween = Node.TweenScale(ShownScale, 0.25f).Eased(Ease.OutBack);
    }

    public void Hide(bool immediate)
    {
        scaleTween?.Kill();
        if (immediate)
            Node.LocalScale = Vector3.Zero;
        else
            scaleTween = Node.TweenScale(0, 0.15f).Eased(Ease.InCirc);
    }
}
