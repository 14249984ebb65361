/*
 * Grows the node from zero scale to full size and shrinks it back, with isShown turning a repeated
 * call into nothing; a completed hide destroys the node.
 */
namespace Kerbside.Board.Finishes;

/// <summary>Shows and hides a scene object by its scale alone. It tells only of the ends of its animations.</summary>
public sealed class FinishAnimator : SceneObjectAnimator
{
    const float ShowSeconds = 0.4f, HideSeconds = 0.3f;

    Tween? scaleTween;

    public override void Show(bool isAnimated, float delay)
    {
        if (isShown)
            return;

        isShown = true;
        // A hide still under way would otherwise go on to destroy the node that is being shown
        // again.
        scaleTween?.Kill();
        if (isAnimated)
            scaleTween = Node.TweenScale(1, ShowSeconds).Delay(delay).Eased(Ease.OutBack).OnComplete(RaiseShowComplete);
        else
            Node.LocalScale = Vector3.One;
    }

    public override void Hide(bool isAnimated, float delay)
    {
        // Hiding what is not shown leaves the node undestroyed.
        if (!isShown)
            return;

        isShown = false;
        scaleTween?.Kill();
        if (isAnimated)
            scaleTween = Node.TweenScale(0, HideSeconds).Delay(delay).Eased(Ease.OutCubic).OnComplete(RaiseHideComplete)
                .OnComplete(Node.Destroy);
        else
            Node.Destroy();
    }

    protected override void OnCreate() => Node.LocalScale = Vector3.Zero;
}
