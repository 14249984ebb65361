namespace Kerbside.Shell.Controls;

/// <summary>Lets the group on its node glow up and die down, over and over.</summary>
public sealed class UIButtonHighlighter : Behaviour
{
    const float Beat = 0.5f;
    const float GlowAlpha = 0.5f;

    protected override void OnFirstFrame()
    {
        var canvasGroup = Node.Get<CanvasGroup>();
        canvasGroup.Alpha = 0;
        Glow(canvasGroup);
    }

    void Glow(CanvasGroup group) => Tween.Sequence(this)
        .Pause(Beat)
        .Then(group.TweenAlpha(GlowAlpha, Beat).Eased(Ease.InCubic))
        .Then(group.TweenAlpha(0, Beat).Eased(Ease.OutCubic))
        .OnComplete(() => Glow(group));
}
