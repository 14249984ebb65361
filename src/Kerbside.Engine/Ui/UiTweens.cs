namespace Kerbside.Engine.Ui;

/// <summary>Tweens of what stands on a canvas. A node's position and scale are tweened as anywhere else.</summary>
public static class UiTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, end, duration);

    /// <summary>An ease that overshoots stops at zero, since a size below that would mean no preference.</summary>
    public static Tween TweenPreferredSize(this LayoutElement element, Vector2 end, float duration)
    {
        var floor = Vector2.Min(end, Vector2.Zero);
        return Tween.To(element, () => element.PreferredSize, value => element.PreferredSize = Vector2.Max(value, floor), end, duration);
    }

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(image, () => image.FillAmount, value => image.FillAmount = value, end, duration);

    extension(Graphic graphic)
    {
        public Tween TweenAlpha(float end, float duration) =>
            Tween.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, end, duration);
    }

    extension(ScrollView view)
    {
        public Tween TweenHorizontalPosition(float end, float duration) =>
            Tween.To(view, () => view.HorizontalPosition, value => view.HorizontalPosition = value, end, duration);

        public Tween TweenVerticalPosition(float end, float duration) =>
            Tween.To(view, () => view.VerticalPosition, value => view.VerticalPosition = value, end, duration);
    }
}
