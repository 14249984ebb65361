namespace Kerbside.Traffic.Popups;

/// <summary>One cloud of a popup. It grows in, bobs to catch the eye, and can be tapped.</summary>
public class CarPopupCloud : Behaviour
{
    const int ProgressSortingOrder = 20001;
    const float GrowSeconds = 0.5f;
    const float ShrinkSeconds = 0.3f;
    const float SquashSeconds = 0.3f;

    /// <summary>Takes the car's colour, like <see cref="progress"/>.</summary>
    public SpriteRenderer? icon;

    public WorldText? progress;

    /// <summary>The cloud itself, whose little puffs trail down towards the car.</summary>
    public required SpriteRenderer shape;

    /// <summary>What the bubble with the explanation points at.</summary>
    public required Node descriptionPoint;

    public CarPopup? popup;

    /// <summary>Waits for the cloud that it replaces to shrink away.</summary>
    public bool useDelay;

    Tween? scaleTween;
    bool isHiding;

    public event Action? OnClick;

    protected override void OnCreate() => Node.LocalScale = Vector3.Zero;

    protected override void OnFirstFrame()
    {
        progress?.SortingOrder = ProgressSortingOrder;
        if (!isHiding)
            ScaleTo(Vector3.One, GrowSeconds).Delay(useDelay ? ShrinkSeconds : 0).Eased(Ease.OutBack).OnComplete(Jump);
    }

    protected override void OnColliderPress() => OnClick?.Invoke();

    public void Tint(Color color)
    {
        icon?.Color = color;
        progress?.Color = color;
    }

    public void Hide()
    {
        isHiding = true;
        ScaleTo(Vector3.Zero, ShrinkSeconds).Eased(Ease.OutCubic).OnComplete(Node.Destroy);
    }

    public void ShowProgress(float value) => progress?.Text = $"{Maths.Round(Maths.Clamp01(value) * 100)}<size=24>%</size>";

    void Jump() => Squash(0.05f).OnComplete(() => Squash(-0.05f).OnComplete(Jump));

    Tween Squash(float amount) => ScaleTo(new(1 + amount, 1 - amount, 1), SquashSeconds).Eased(Ease.InOutQuad);

    Tween ScaleTo(Vector3 end, float seconds)
    {
        scaleTween?.Kill();
        return scaleTween = Node.TweenScale(end, seconds);
    }
}
