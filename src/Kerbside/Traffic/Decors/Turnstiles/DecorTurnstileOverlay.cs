namespace Kerbside.Traffic.Decors.Turnstiles;

/// <summary>Shows which way a turnstile will turn.</summary>
public sealed class DecorTurnstileOverlay : DecorOverlay
{
    public required SpriteRenderer sprite;

    public override void Refresh(bool first) => sprite.Node.Scaled(decorModel?.decor?.info.isFlipped == true ? -1 : 1, 1, 1);
}
