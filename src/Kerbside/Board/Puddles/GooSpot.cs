namespace Kerbside.Board.Puddles;

/// <summary>A trail on the road, which fades after a while and is gone.</summary>
public sealed class GooSpot : Behaviour
{
    const float DestroyDelay = 0.1f;

    public required SpriteRenderer renderer;
    public float lifeTime = 1;
    public float hideDuration = 0.5f;

    protected override void OnFirstFrame() => Tween.Between(this, 1, 0, hideDuration, factor => renderer.Alpha = Maths.Clamp01(factor))
        .Delay(lifeTime).Eased(Ease.InBack).OnComplete(() => Node.Destroy(DestroyDelay));
}
