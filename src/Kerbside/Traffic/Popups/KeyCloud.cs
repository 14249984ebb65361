namespace Kerbside.Traffic.Popups;

/// <summary>Shows the colour of the key that the car lacks.</summary>
public sealed class KeyCloud : CarPopupCloud
{
    public required SpriteRenderer keyRenderer;

    public WallColor color { get; private set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        color = popup?.car.needKeyColor ?? WallColor.None;
        keyRenderer.Color = GameSettings.GetWallColor(color);
    }
}
