namespace Kerbside.Shell.Controls;

/// <summary>Brings the vertical scroll view on its node, which is one item high, to rest on a whole item.</summary>
public sealed class ScrollRectSnap : Behaviour
{
    const float RestingSpeed = 0.05f;
    const float Tolerance = 0.0001f;
    const float Duration = 0.5f;

    public float itemHeight = 100;

    Tween? snapTween;

    ScrollView scrollRect => field ??= Node.Get<ScrollView>();

    bool isSnapping => snapTween is { IsActive: true };

    protected override void OnFrame()
    {
        if (scrollRect.IsDragged || scrollRect.IsWheeling)
            snapTween?.Kill();
        else if (!isSnapping && Math.Abs(scrollRect.Velocity.Y) < RestingSpeed)
            Snap();
    }

    /// <summary>Exactly half goes down.</summary>
    static int Nearest(float f) => (int)f + (f - (int)f > 0.5f ? 1 : 0);

    void Snap()
    {
        var content = scrollRect.Content.Rect;
        var travel = content.Height - itemHeight;
        if (travel <= 0)
            return;

        var target = Maths.Clamp01(1 - itemHeight * Nearest(content.AnchoredPosition.Y / itemHeight) / travel);
        if (Math.Abs(scrollRect.VerticalPosition - target) > Tolerance)
            snapTween = scrollRect.TweenVerticalPosition(target, Duration).Unscaled();
    }
}
