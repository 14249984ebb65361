namespace Kerbside.Board.Views;

/// <summary>The mark that answers a tap on a tile where the car cannot go. It pops up, lingers and removes itself.</summary>
public sealed class WrongTileSprite : Behaviour
{
    public required SpriteRenderer spriteRenderer;
    public required float showDuration, hideDelay, hideDuration;

    public bool isDestroyed => !this.Exists();

    protected override void OnFirstFrame() =>
        spriteRenderer.Node.Scaled(0).TweenScale(1, showDuration).Eased(Ease.OutCubic).OnComplete(Hide);

    void Hide()
    {
        spriteRenderer.TweenAlpha(0, hideDuration).Delay(hideDelay).Eased(Ease.OutCubic);
        spriteRenderer.Node.TweenScale(0, hideDuration).Delay(hideDelay).Eased(Ease.OutCubic).OnComplete(Node.Destroy);
    }
}
