namespace Kerbside.Traffic.Routes;

/// <summary>The marker at the end of a route, from which the player can draw on.</summary>
public sealed class CarEndPathSprite : Behaviour
{
    const float ShowDelay = 0.1f;
    const float Seconds = 0.25f;

    public required SpriteRenderer spriteRenderer;

    /// <summary>On a node tagged <see cref="Tags.PathEnd"/>.</summary>
    public required Collider collider;

    public TileColor color;
    public Car? relatedCar;
    public Tile? parentTile;
    public bool isDirty;
    public float hideDelay = 0.1f;

    protected override void OnFirstFrame()
    {
        spriteRenderer.Color = GameSettings.GetTileColor(color);
        Node.LocalScale = Vector3.Zero;
        Node.TweenScale(1, Seconds).Delay(ShowDelay).Eased(Ease.OutCubic);
    }

    public void Hide()
    {
        collider.Enabled = false;
        spriteRenderer.TweenAlpha(0, Seconds).Delay(hideDelay).Eased(Ease.OutCubic);
        Node.TweenScale(0, Seconds).Delay(hideDelay).Eased(Ease.OutCubic).OnComplete(Node.Destroy);
    }
}
