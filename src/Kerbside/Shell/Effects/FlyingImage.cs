namespace Kerbside.Shell.Effects;

/// <summary>
/// Flies a coin, a gem or a star along a curve between two world positions, and then destroys it. Its node has a group.
/// </summary>
public sealed class FlyingImage : Behaviour
{
    const float LegDuration = 0.5f;

    public bool unscaledTime;
    public Vector3 fromPosition;
    public Vector3 toPosition;
    public float fromScale = 0.75f;
    public float toScale;
    public float startDelay;

    /// <summary>How far the middle of the way lies off the straight line.</summary>
    public Vector3 bulge = new(2, 0, 0);

    /// <summary>It has arrived. Not raised when it is destroyed on the way.</summary>
    public event Action<FlyingImage>? OnComplete;

    protected override void OnFirstFrame()
    {
        var group = Node.Get<CanvasGroup>();
        Node.Scaled(fromScale).Position = fromPosition;
        group.Alpha = 0;

        var mid = (fromPosition + toPosition) / 2 + bulge;
        Tween.Sequence(this)
            .Then(Leg(fromPosition, mid, Ease.InQuad))
            .Alongside(Node.TweenScale(1, LegDuration).Eased(Ease.InQuad))
            .Alongside(group.TweenAlpha(1, LegDuration))
            .Then(Leg(mid, toPosition, Ease.OutQuad))
            .Alongside(Node.TweenScale(toScale, LegDuration))
            .Delay(startDelay).Unscaled(unscaledTime).OnComplete(Arrive);
    }

    // Even across and eased upwards, which bends the way.
    Tween Leg(Vector3 from, Vector3 to, Ease rise) => Tween.Between(this, 0, 1, LegDuration, t =>
        Node.Position = new(Maths.Lerp(from.X, to.X, t), Maths.Lerp(from.Y, to.Y, rise.At(t)), fromPosition.Z)).Eased(Ease.Linear);

    void Arrive()
    {
        OnComplete?.Invoke(this);
        Node.Destroy();
    }
}
